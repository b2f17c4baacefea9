namespace Tessaro.Game;

/// <summary>How the desktop's simulated ad network behaves.</summary>
public sealed record DesktopAdSettings
{
    /// <summary>Seconds from a load request to its answer.</summary>
    public double LoadDelaySeconds { get; init; } = 2.0;

    /// <summary>Share of loads that fail (0 none, 1 all); a load without network always fails.</summary>
    public double FailureRate { get; init; } = 0.1;

    /// <summary>Seconds a rewarded video runs before its reward is granted.</summary>
    public float VideoSeconds { get; init; } = 5f;

    /// <summary>Seconds an interstitial counts down (it can be closed at any time).</summary>
    public float InterstitialSeconds { get; init; } = 3f;

    /// <summary>Seed of the failures, so a run can be repeated.</summary>
    public int Seed { get; init; } = 1;
}
