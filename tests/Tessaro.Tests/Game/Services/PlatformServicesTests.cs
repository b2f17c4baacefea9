/*
 * Sends one event of each kind through GameTracker and counts what reaches a recording analytics
 * client, with the analytics switch off and then on.
 */
using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Fakes;

namespace Tessaro.Tests.Game.Services;

public sealed class PlatformServicesTests : GameTestBase
{
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_analytics_client_sends_only_while_analytics_is_on(bool enabled, int sent)
    {
        var analytics = new RecordingAnalytics();
        PlatformServices.Use(analytics: analytics);
        GlobalVariable._EnableAnalitycs = enabled;
        var tracker = new GameObject("GameTracker").AddComponent<GameTracker>();
        // Set by hand, so the switch alone decides whether events pass.
        tracker.GAInitialise = true;

        tracker.TechEvent("boot");
        tracker.LevelStarted();
        tracker.LevelCompleted(7);
        tracker.TutorialStarted(1);
        HeadlessHost.Reset();

        // Each call was made once, so every count is 0 with the switch off and 1 with it on. The
        // recorder is a local object and can still be read after the reset.
        Assert.Equal(sent, analytics.TechEvents.Count);
        Assert.Equal(sent, analytics.LevelsStarted);
        Assert.Equal(sent, analytics.LevelsCompleted.Count);
        Assert.Equal(enabled ? new[] { "TutorialStarted:1" } : Array.Empty<string>(), analytics.TutorialEvents);
    }
}
