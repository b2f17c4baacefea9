namespace Tessaro.Game;

/// <summary>The account values the ads service is started and asked with; on the desktop they only name the simulated units.</summary>
public static class AdsAccount
{
    public static string AppId = "tessaro-desktop";
    public static string RewardedVideoUnit = "tessaro-rewarded";
    public static string InterstitialUnit = "tessaro-interstitial";
    public static string BannerUnit = "tessaro-banner";

    /// <summary>Devices that get test ads.</summary>
    public static string[] TestDevices = { "desktop-test-1", "desktop-test-2", "desktop-test-3", "desktop-test-4" };

    /// <summary>The interstitial step counter in the key-value store.</summary>
    public const string StepCounterKey = "interstential_step_counter";
}
