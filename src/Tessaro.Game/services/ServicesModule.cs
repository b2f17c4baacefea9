namespace Tessaro.Game;

/// <summary>The platform services' templates and statics: ads, analytics, notifications.</summary>
public static class ServicesModule
{
    public static void RegisterTemplates()
    {
    }

    public static void ResetStatics()
    {
        AdsManager.ResetStatics();
        GameTracker.ResetStatics();
        LocalPush.ResetStatics();
    }
}
