namespace Tessaro.Game;

/// <summary>
/// The platform services the game talks to, chosen once by the program (or a test) before the engine starts.
/// The game's own behaviours (<see cref="AdsManager"/>, <see cref="GameTracker"/>, <see cref="LocalPush"/>)
/// keep their <c>current</c> and methods and hand the work to these. Until chosen, every one does nothing.
/// </summary>
public static class PlatformServices
{
    public static IAds Ads { get; set; } = new NullAds();
    public static IAnalytics Analytics { get; set; } = new NullAnalytics();
    public static INotifications Notifications { get; set; } = new NullNotifications();
    public static IRemoteConfig RemoteConfig { get; set; } = new NullRemoteConfig();
    public static IGameServices GameServices { get; set; } = new NullGameServices();
    public static ILinkOpener Links { get; set; } = new NullLinkOpener();

    /// <summary>Chooses the services; one left out is the null one.</summary>
    public static void Use(IAds? ads = null, IAnalytics? analytics = null, INotifications? notifications = null,
        IRemoteConfig? remoteConfig = null, IGameServices? gameServices = null, ILinkOpener? links = null)
    {
        Ads = ads ?? new NullAds();
        Analytics = analytics ?? new NullAnalytics();
        Notifications = notifications ?? new NullNotifications();
        RemoteConfig = remoteConfig ?? new NullRemoteConfig();
        GameServices = gameServices ?? new NullGameServices();
        Links = links ?? new NullLinkOpener();
    }

    /// <summary>Every service the null one.</summary>
    public static void UseNull() => Use();
}
