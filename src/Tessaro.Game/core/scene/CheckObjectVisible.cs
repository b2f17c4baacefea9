using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>On the boot logo: reports, once per run, that the logo has been seen.</summary>
public class CheckObjectVisible : Behaviour
{
    public static bool visible;

    /// <summary>The logo's renderer became visible to a camera.</summary>
    public void OnBecameVisible() => visible = true;

    internal static void ResetStatics() => visible = false;
}
