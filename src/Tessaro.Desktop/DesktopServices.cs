using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Desktop;

/// <summary>The platform services of a player's run: analytics and game services keep their files in the data folder, notifications go to the desktop.</summary>
public static class DesktopServices
{
    public static void Use(bool analytics)
    {
        AnalyticsOption.on = analytics;
        PlatformServices.Analytics = new JsonLinesAnalytics(DataFolder.Combine(JsonLinesAnalytics.FileName));
        PlatformServices.GameServices = new LocalGameServices(DataFolder.Combine("gameservices.json"), GameServicesValues.LocalPlayerName);
        PlatformServices.Notifications = new NotificationScheduler(new GdbusNotifier());
    }
}
