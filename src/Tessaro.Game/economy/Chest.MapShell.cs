using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>A map chest beside a map-bonus level, as far as the map's streaming uses it so far: its level.</summary>
public partial class Chest : Behaviour
{
    public int level;

    public void SetVariables(string st) =>
        level = int.TryParse(st, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int n) ? n : 0;

    protected override void OnDisable() => level = 0;
}
