namespace Tessaro.Game;

/// <summary>One goal entry: the tag of the tiles it counts and the count to reach.</summary>
public class VictoryStorage
{
    /// <summary>Tile tag ("Red", "Cover", "Gnome", ...).</summary>
    public string block = "";

    public int count;
}
