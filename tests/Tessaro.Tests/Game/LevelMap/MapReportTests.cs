using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Fakes;

namespace Tessaro.Tests.Game.LevelMap;

/// <summary>What a win on the map tells the services: the coins before the win's coins, and a new highest level to the leaderboard.</summary>
public sealed class MapReportTests : IDisposable
{
    private readonly MapRunWorld w = new();
    private readonly FakeGameServices services = new() { Authenticated = true };

    public MapReportTests()
    {
        PlatformServices.GameServices = services;
        new GameObject("GameCenter").AddComponent<GameCenter>();
        w.Host.Run(1);
        services.Answer();
        // The settings object copied its own switch at the start.
        GlobalVariable._EnableAnalitycs = true;
    }

    public void Dispose() => w.Dispose();

    [Theory]
    // the frontier, the level played, how it is left -> the levels reported
    [InlineData(5, 5, "map", new long[] { 5 })]
    [InlineData(5, 5, "next", new long[] { 5 })]
    [InlineData(5, 3, "map", new long[0])]
    public void Leaving_a_won_frontier_reports_it_and_a_replay_reports_nothing(int frontier, int level, string leave, long[] reported)
    {
        w.StandAt(frontier);
        w.Win(level, 300, 0);
        if (leave == "map") w.Levels.LevelClosed();
        else w.Levels.UnlockNextAndGetActiveLevel();
        Assert.Equal(reported, services.Scores);
    }

    [Fact]
    public void A_progress_win_sends_the_coin_balance_before_the_wins_coins()
    {
        w.StandAt(5);
        w.Levels.lastPlayedLevel = 4;
        int before = Storage.GetMoneyBalance();
        w.Win(5, 300, 0, 1);
        Assert.Contains("design PlayerLevelCoins:4 " + before, w.Fixture.Analytics.Events);
        Assert.True(Storage.GetMoneyBalance() > before);

        w.Fixture.Analytics.Events.Clear();
        w.Win(2, 300, 0);
        Assert.DoesNotContain(w.Fixture.Analytics.Events, e => e.StartsWith("design PlayerLevelCoins", StringComparison.Ordinal));
    }
}
