using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Fakes;

namespace Tessaro.Tests.Game.Services;

/// <summary>Interstitials at level starts: the step counter, its saving across runs, and the frontier threshold.</summary>
public sealed class InterstitialPacingTests : GameTestBase
{
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "tessaro-ads-" + Guid.NewGuid().ToString("N"));
    private FakeAds ads = new();

    public override void Dispose()
    {
        base.Dispose();
        try { Directory.Delete(dataDir, true); }
        catch (IOException) { }
    }

    /// <summary>A run on the test's data folder with the ads started by these thresholds.</summary>
    private AdsManager StartRun(int frontier, long firedLevel, long step)
    {
        NewHost(new EngineOptions { DataDir = dataDir });
        Storage.currentLevel = frontier;
        Host.Start(useDataFolder: true);
        Host.Run(1);
        ads = new FakeAds();
        var remote = new FakeRemoteConfig();
        remote.Values["interstential_fired_level"] = firedLevel;
        remote.Values["interstential_fired_level_step"] = step;
        return AdsRun.Start(Host, ads, remote);
    }

    /// <summary>The level starts, as the board's reveal reports them; "x" where an interstitial was shown.</summary>
    private string LevelStarts(AdsManager manager, int count)
    {
        var shown = "";
        for (int i = 0; i < count; i++)
        {
            int before = ads.Interstitials.Sum(a => a.Shows);
            manager.Map_MapCreatedEventMethod();
            Host.Run(3);
            shown += ads.Interstitials.Sum(a => a.Shows) > before ? "x" : "-";
        }
        return shown;
    }

    [Fact]
    public void With_a_step_of_2_every_third_eligible_start_shows_one_and_the_count_survives_a_restart()
    {
        var manager = StartRun(frontier: 5, firedLevel: 3, step: 2);
        Assert.Equal("--x--", LevelStarts(manager, 5));
        Assert.Equal(2, manager.interstential_step_counter);
        Host.Engine.Quit();

        manager = StartRun(frontier: 5, firedLevel: 3, step: 2);

        Assert.Equal(2, manager.interstential_step_counter);
        Assert.Equal("x--x", LevelStarts(manager, 4));
    }

    [Fact]
    public void Below_the_threshold_no_interstitial_is_shown_from_a_level_start_or_a_handler_and_nothing_is_counted()
    {
        var manager = StartRun(frontier: 4, firedLevel: 5, step: 0);
        Assert.True(ads.Interstitials.Single().IsLoaded());
        var handler = new GameObject("Interstitial").AddComponent<InterstentialHandler>();

        Assert.Equal("----", LevelStarts(manager, 4));
        handler.ShowInterstential();
        Host.Run(3);

        Assert.Equal(0, ads.Interstitials.Sum(a => a.Shows));
        Assert.False(Prefs.HasKey("interstential_step_counter"));

        // The frontier reaches the threshold: each start shows one now (step 0).
        Storage.currentLevel = 5;
        Assert.Equal("xx", LevelStarts(manager, 2));
    }
}
