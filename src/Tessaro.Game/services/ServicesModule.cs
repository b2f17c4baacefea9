/*
 * Registers, under fixed names, callbacks that add one service component to the game object they
 * are given, and clears the static state of the service classes. The rating templates are
 * registered by their own class, which is called from here.
 */
namespace Tessaro.Game;

/// <summary>The platform services' templates and statics: ads, remote configuration, analytics, notifications,
/// game services with achievements, rating prompts.</summary>
public static class ServicesModule
{
    public const string AdsManagerTemplate = "game/AdsManager";
    public const string RemoteControlTemplate = "game/RemoteControl";
    public const string GameCenterTemplate = "game/GameCenter";
    public const string LocalPushTemplate = "game/LocalPush";
    public const string AchievementManagerTemplate = "game/AchievementManager";

    public static void RegisterTemplates()
    {
        Engine.Templates.Register(AdsManagerTemplate, go => go.AddComponent<AdsManager>());
        Engine.Templates.Register(RemoteControlTemplate, go => go.AddComponent<RemoteControl>());
        Engine.Templates.Register(GameCenterTemplate, go => go.AddComponent<GameCenter>());
        Engine.Templates.Register(LocalPushTemplate, go => go.AddComponent<LocalPush>());
        Engine.Templates.Register(AchievementManagerTemplate, go => go.AddComponent<AchievementManager>());
        RatingTemplates.Register();
    }

    /// <summary>
    /// A class that gains static state needs a call here, or its old value carries over past the
    /// reset. LocalPush and AchievementManager only reset their fields and destroy no object.
    /// PlatformServices is not in this list.
    /// </summary>
    public static void ResetStatics()
    {
        AdsManager.ResetStatics();
        RemoteControl.ResetStatics();
        AdScreen.ResetStatics();
        BannerStrip.ResetStatics();
        GameTracker.ResetStatics();
        LocalPush.ResetStatics();
        GameCenter.ResetStatics();
        AnalyticsOption.ResetStatics();
        GameServicesScreen.ResetStatics();
        AchievementManager.ResetStatics();
        RateUs.ResetStatics();
    }
}
