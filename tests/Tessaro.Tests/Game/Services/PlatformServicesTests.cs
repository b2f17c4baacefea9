using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Fakes;

namespace Tessaro.Tests.Game.Services;

public sealed class PlatformServicesTests : IDisposable
{
    public void Dispose()
    {
        PlatformServices.UseNull();
        GlobalVariable.ResetStatics();
    }

    [Fact]
    public void With_no_video_service_none_is_available_and_a_request_fails_at_once()
    {
        PlatformServices.UseNull();
        using var log = Log.Capture();
        string result = "";

        AdsManager.ShowRewardedVideo(() => result = "watched", () => result = "failed");

        Assert.False(AdsManager.RewardedVideoAvalible());
        Assert.Equal("failed", result);
        Assert.Contains(log.Lines, l => l.Contains("AdsManager:: no rewarded video to show"));
    }

    [Theory]
    [InlineData(false, false, "failed")]
    [InlineData(true, false, "failed")]
    [InlineData(true, true, "watched")]
    public void The_ads_behaviour_hands_availability_and_videos_to_the_chosen_service(bool available, bool watches, string expected)
    {
        var ads = new FakeAds { Available = available, Watches = watches };
        PlatformServices.Use(ads: ads);
        string result = "";

        AdsManager.ShowRewardedVideo(() => result = "watched", () => result = "failed");

        Assert.Equal(available, AdsManager.RewardedVideoAvalible());
        Assert.Equal((expected, 1), (result, ads.Shows));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_analytics_client_sends_only_while_analytics_is_on(bool enabled, int sent)
    {
        var analytics = new RecordingAnalytics();
        PlatformServices.Use(analytics: analytics);
        GlobalVariable._EnableAnalitycs = enabled;
        var tracker = new GameTracker();

        tracker.TechEvent("boot");
        tracker.LevelStarted();
        tracker.LevelCompleted(7);
        tracker.TutorialStarted(1);

        Assert.Equal(sent, analytics.TechEvents.Count);
        Assert.Equal(sent, analytics.LevelsStarted);
        Assert.Equal(sent, analytics.LevelsCompleted.Count);
        Assert.Equal(enabled ? new[] { "TutorialStarted:1" } : Array.Empty<string>(), analytics.TutorialEvents);
    }
}
