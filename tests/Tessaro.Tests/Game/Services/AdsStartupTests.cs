/*
 * Checks what has to be in place before the ads client asks for anything: a usable remote
 * configuration, a finished fetch and a network. Tests that need to watch the start itself use
 * AdsRun.Place and call Create themselves; the others use AdsRun.Start, which returns once the
 * thresholds have been read. The fakes count loads, fetches and reads, and those counts show how
 * far the start got.
 */
using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Fakes;

namespace Tessaro.Tests.Game.Services;

/// <summary>How the ads client starts once per run: the remote configuration's state, the fetch, the network.</summary>
public sealed class AdsStartupTests : GameTestBase
{
    public AdsStartupTests()
    {
        NewHost();
        Host.Run(1);
    }

    public override void Dispose()
    {
        // Reachability is static and one test turns it off, so it is restored for whatever runs
        // next.
        Network.Reachable = true;
        base.Dispose();
    }

    [Fact]
    public void Without_a_remote_configuration_no_ad_is_asked_for_in_the_whole_run()
    {
        var ads = new FakeAds { Available = true };
        var remote = new FakeRemoteConfig { Status = DependencyStatus.UnavailableMissing };
        var manager = AdsRun.Place(Host, ads, remote);
        manager.Create();
        AdsRun.Pump(Host, () => RemoteControl.isRemoteInitialized == 1, "the dependency check never ended");

        // Ten minutes of play, with the network there all along.
        Host.Step = 0.5f;
        // 1200 frames of 0.5 s are 600 s, long enough for the 30 s network check to come round
        // many times.
        Host.Run(1200);

        Assert.Equal((0, 0, 0), (ads.Video.Loads, remote.Fetches, remote.Reads));
        Assert.False(RemoteControl.fetchCycleComplete);
        Assert.False(AdsManager.RewardedVideoReady());
        Assert.Contains(LogLines, l => l.Contains("UnavailableMissing"));
    }

    /// <summary>
    /// The first column picks how the fetch task ends: with an error, cancelled, or normally with a
    /// status that is not a success. The last is the log text expected for that status and reason.
    /// </summary>
    public static TheoryData<string, LastFetchStatus, FetchFailureReason, string> FailedFetches => new()
    {
        { "faulted", LastFetchStatus.Failure, FetchFailureReason.Error, "Fetch encountered an error." },
        { "canceled", LastFetchStatus.Failure, FetchFailureReason.Throttled, "Fetch throttled until 2026-03-04T05:06:07" },
        { "completed", LastFetchStatus.Pending, FetchFailureReason.Invalid, "Latest Fetch call still pending." },
    };

    [Theory]
    [MemberData(nameof(FailedFetches))]
    public void A_fetch_that_fails_or_is_throttled_still_completes_and_its_values_stay_off(string ending, LastFetchStatus status,
        FetchFailureReason reason, string line)
    {
        var ads = new FakeAds { Available = true };
        var remote = new FakeRemoteConfig
        {
            FetchError = ending switch { "faulted" => new IOException("down"), "canceled" => new TaskCanceledException(), _ => null },
            FetchResult = new FetchInfo(status, reason, new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc), default),
        };
        // The service holds a banner value that would ask for a banner; reading 0 below shows that
        // a failed fetch never activates it.
        remote.Values["banner_fired_level"] = 5;

        // Start returns only after four reads, so getting past this line already shows that a
        // failed fetch does not hold up the start.
        var manager = AdsRun.Start(Host, ads, remote);

        Assert.True(RemoteControl.fetchCycleComplete);
        Assert.Equal(1, remote.Fetches);
        Assert.Contains(LogLines, l => l.Contains(line));
        // Nothing was activated: every value reads 0, so no kind is switched on.
        Assert.Equal((0L, 0L), (manager.enable_admob_rewarded_video, manager.banner_fired_level));
        Assert.Equal((0, 0), (ads.Video.Loads, ads.Banners.Count));
    }

    [Fact]
    public void Without_network_at_start_the_ads_start_at_the_first_check_that_finds_it()
    {
        Network.Reachable = false;
        var ads = new FakeAds { Available = true };
        var remote = new FakeRemoteConfig();
        var manager = AdsRun.Place(Host, ads, remote);
        manager.Create();
        AdsRun.Pump(Host, () => RemoteControl.isRemoteInitialized == 2, "the remote configuration never started");
        Host.Run(1);
        float firstCheck = Time.time;
        Host.Step = 0.1f;

        // 100 frames of 0.1 s use up 10 s of the 30 s interval. The network then returns between
        // two checks, and nothing may happen until the next one; 400 more frames give 40 s for it.
        Host.Run(100);
        Assert.Equal(0, remote.Reads);
        Network.Reachable = true;
        Assert.True(Host.RunUntil(() => remote.Reads >= 4, 400), "the thresholds were never read");

        // The check repeats every 30 s; the fetch poll adds a second.
        Assert.InRange(Time.time - firstCheck, 30.8f, 31.3f);
        Host.Run(2);
        Assert.True(AdsManager.RewardedVideoReady());
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(50, 1)]
    [InlineData(0, 0)]
    public void Any_banner_value_above_0_asks_for_the_banner_whatever_the_frontier(long value, int banners)
    {
        // The frontier of 3 lies between the tested values 1 and 50, and both give one banner, so
        // the value acts as a switch and not as a level to reach.
        Storage.currentLevel = 3;
        var remote = new FakeRemoteConfig();
        remote.Values["banner_fired_level"] = value;

        var ads = new FakeAds();

        AdsRun.Start(Host, ads, remote);

        Assert.Equal(banners, ads.Banners.Count);
    }
}
