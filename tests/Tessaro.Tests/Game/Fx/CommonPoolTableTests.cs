/*
 * The game's table of common pools is checked against what the effects ask of it: which pools may
 * grow, which indexes are filled, and what their objects carry. Most tests make the registry from
 * the real template through FxFixture and look into its pools. The sprite test also reads the list
 * of atlas sprites from the repository, so it has to run from a folder below the solution.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Fx;

public sealed class CommonPoolTableTests : IDisposable
{
    private readonly FxFixture f = new();

    public void Dispose() => f.Dispose();

    [Theory]
    [InlineData(CommonPoolIndex.ScoreLabel)]
    [InlineData(CommonPoolIndex.CountdownScoreLabel)]
    [InlineData(CommonPoolIndex.CoverScoreLabel)]
    [InlineData(CommonPoolIndex.TileToGoal)]
    [InlineData(CommonPoolIndex.GnomeToGoal)]
    [InlineData(CommonPoolIndex.Balloon)]
    [InlineData(CommonPoolIndex.BalloonNoKind)]
    public void Pools_that_feed_goal_counters_and_score_labels_grow(int index)
    {
        // Single also fails the test when an index is missing from the table or listed twice.
        Assert.True(CommonPoolTable.Entries.Single(e => e.Index == index).AutoResize);
    }

    [Fact]
    public void Every_index_the_code_asks_for_has_a_filled_pool_of_the_right_kind()
    {
        var pools = f.CommonPools();
        int[] flights = { 19, 20, 21, 22, 23, 24, 25, 26, 27, 28, 31, 34 };
        int[] asked = { 0, 12, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 25, 26, 27, 28, 29, 30, 33, 34, 35 };

        foreach (int index in asked)
        {
            var obj = pools.GetPooledObjectReturn(0, index, Vector3.zero, Vector3.zero);
            Assert.True(obj != null, "index " + index);
            // The comparison works both ways: an object from pool 19 must have a SplineWalker, and
            // one from pool 0 must not.
            Assert.Equal(flights.Contains(index), obj!.GetComponent<SplineWalker>() != null);
            Assert.NotNull(obj.GetComponent<PooledObject>());
        }
        Assert.Null(pools.poolObj_xp[32]);
        // A missing template is reported in the log, so the log is searched as well as the
        // objects.
        Assert.DoesNotContain(f.LogLines, l => l.Contains("template is missing", StringComparison.Ordinal));
    }

    [Fact]
    public void Tile_bursts_are_indexed_by_their_colour()
    {
        var pools = f.CommonPools();

        // The colour's enum value is used directly as the pool index, so renumbering the colours
        // without moving the pools breaks the bursts.
        foreach (BlockColours colour in Enum.GetValues<BlockColours>().Where(c => c != BlockColours.None))
            Assert.Equal("Burst" + colour, pools.poolObj_xp[(int)colour]!.PoolName);
    }

    [Fact]
    public void Every_atlas_sprite_the_pooled_effects_ask_for_is_in_the_game_atlases()
    {
        var pools = f.CommonPools();
        var names = pools.poolObj_xp.Where(p => p != null)
            .SelectMany(p => p!.ObjectList)
            .SelectMany(o => o.GetComponentsInChildren<AtlasSprite>(true))
            .Select(a => a.spriteName)
            .ToHashSet();
        var listed = File.ReadAllLines(Path.Combine(RepositoryRoot(), "resources", "atlas", "sprites.txt"))
            .Where(l => l.StartsWith("atlas ", StringComparison.Ordinal))
            .Select(l => l["atlas ".Length..].Trim())
            .ToHashSet();

        // Without this check, an empty set of names would let the next line pass with nothing
        // compared.
        Assert.NotEmpty(names);
        Assert.Empty(names.Except(listed));
    }

    private static string RepositoryRoot()
    {
        // The search climbs from the test binaries' folder until it finds the solution, so it does
        // not depend on how deep the build output lies.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tessaro.sln"))) return dir.FullName;
        throw new InvalidOperationException("no Tessaro.sln above " + AppContext.BaseDirectory);
    }
}
