using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.Text;

namespace Tessaro.Tests.Game.Services;

/// <summary>
/// Achievements save under their own names: a name, or a name + "Reported", that another part of the game also
/// stores would mix two saved values. The keys a shipped run stores (start, title map, a level played) and
/// the notification lists' keys must all differ from them.
/// </summary>
public sealed class AchievementKeyTests : GameTestBase
{
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "tessaro-keys-" + Guid.NewGuid().ToString("N"));

    public override void Dispose()
    {
        Prefs.Reset();
        DataFolder.Configure(null);
        try
        {
            Directory.Delete(dataDir, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temp cleaner.
        }
        base.Dispose();
    }

    [Fact]
    public void No_achievement_name_or_its_reported_key_is_a_key_the_game_stores_otherwise()
    {
        Directory.CreateDirectory(dataDir);
        var result = LevelRun.Play(RepoResources.Path, dataDir, 1, seed: 1);
        Assert.True(result.Outcome != PlayOutcome.Unfinished, "level 1 did not end");
        ResetGame();
        NewHost(new EngineOptions { ResourcesRoot = RepoResources.Path, DataDir = dataDir, Setup = GameSetup.Register });
        Host.Start(useDataFolder: true);
        Host.Run(600);
        Host.Engine.Quit();

        var stored = new HashSet<string>(new KeyValueStore(Path.Combine(dataDir, "prefs.json")).Keys, StringComparer.Ordinal);
        foreach (var kind in Enum.GetNames<LocalPushMessages>()) stored.Add(kind);
        foreach (var key in new[] { LocalPush.AllowKey, LocalPush.AskCounterKey, LocalPush.LevelsCountKey, GameCenter.IfAllowLoginKey })
            stored.Add(key);
        Assert.True(stored.Count > 10, "the run stored too few keys to tell: " + string.Join(", ", stored));

        var own = AchievementValues.List.SelectMany(a => new[] { a.name, a.name + Achievement.ReportedSuffix }).ToList();
        Assert.Equal(own.Count, own.Distinct(StringComparer.Ordinal).Count());
        Assert.Empty(own.Intersect(stored, StringComparer.Ordinal));
    }
}
