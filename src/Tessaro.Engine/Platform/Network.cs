namespace Tessaro.Engine;

/// <summary>Whether the game may treat the network as reachable; a setting on the desktop, not a probe.</summary>
public static class Network
{
    private static volatile bool reachable = true;

    public static bool Reachable
    {
        get => reachable;
        set => reachable = value;
    }
}
