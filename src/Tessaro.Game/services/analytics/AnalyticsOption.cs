namespace Tessaro.Game;

/// <summary>The command line's analytics switch: the settings object then starts with analytics on.</summary>
public static class AnalyticsOption
{
    public static bool on;

    internal static void ResetStatics() => on = false;
}
