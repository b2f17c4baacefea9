/*
 * Checks that the Disable components on the board's two layers clear them in order and that
 * DisableOnLevelComplete reacts to the start of the level-won sequence. The constructor starts a
 * host, Board builds the two layers, and a test then triggers the end through GameManager.GameOver
 * or the sequence's DestroyActionEnd. The fade takes one pause per child, so
 * SecondsUntilTilesHidden measures how long the tile layer lasted and that time shows which
 * children were walked through.
 */
using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.Board;

namespace Tessaro.Tests.Game.LevelEnd;

/// <summary>Clearing the board away at the level's end, and the effects and buttons that stop when the sequence starts.</summary>
public sealed class FadeOutTests : GameTestBase
{
    private const float Pause = 0.1f;

    public FadeOutTests()
    {
        NewHost();
        Host.Start();
        Host.Run(1);
    }

    public override void Dispose()
    {
        Host.Engine.Quit();
        base.Dispose();
    }

    private static GameObject Layer(string name, int children)
    {
        var layer = new GameObject(name);
        for (int i = 0; i < children; i++) new GameObject(name + i).transform.SetParent(layer.transform, false);
        return layer;
    }

    private (GameObject cells, GameObject tiles) Board(int tileCount, int cellCount)
    {
        // The names carry meaning: a Disable on a layer called "Decor" does nothing, as
        // Only_the_cell_layer_acts checks.
        var cells = Layer("BaseLayer", cellCount);
        var tiles = Layer("BlockLayer", tileCount);
        cells.AddComponent<Disable>().time = Pause;
        tiles.AddComponent<Disable>().time = Pause;
        // Both components get frames to run before the end is raised; the tests rely on them being
        // ready by then.
        Host.Run(2);
        return (cells, tiles);
    }

    private float SecondsUntilTilesHidden(GameObject tiles)
    {
        float start = Time.time;
        Assert.True(Host.RunUntil(() => !tiles.activeSelf, 1000), "the tile layer stayed");
        return Time.time - start;
    }

    [Theory]
    [InlineData(4, 5)]
    [InlineData(0, 3)]
    public void A_lost_level_fades_every_tile_then_every_cell_then_hides_the_tiles(int tileCount, int cellCount)
    {
        var (cells, tiles) = Board(tileCount, cellCount);

        GameManager.GameOver();
        float seconds = SecondsUntilTilesHidden(tiles);

        // With 4 tiles and 5 cells this is 9 x 0.1 = 0.9 s, with 0 tiles and 3 cells 0.3 s. The
        // margins allow for whole frames.
        Assert.InRange(seconds, (tileCount + cellCount) * Pause - 0.02f, (tileCount + cellCount) * Pause + 0.05f);
        // Passing true includes inactive children; without it the faded cells would not be found
        // and the check would pass on an empty list. The layer's own transform is part of the
        // result, so it is filtered out.
        Assert.All(cells.GetComponentsInChildren<Transform>(true).Where(t => t != cells.transform), t => Assert.False(t.gameObject.activeSelf));
    }

    [Fact]
    public void A_won_level_fades_only_the_cells_after_the_sequence_has_ended()
    {
        var (_, tiles) = Board(4, 5);
        var sequence = new GameObject("MapScoreManager").AddComponent<MapScoreManager>();
        Host.Run(1);

        sequence.DestroyActionEnd();
        float seconds = SecondsUntilTilesHidden(tiles);

        // Five cells at 0.1 s make 0.5 s. Had the four tiles been faded as well, it would be 0.9
        // s.
        Assert.InRange(seconds, 5 * Pause - 0.02f, 5 * Pause + 0.05f);
    }

    [Fact]
    public void A_tile_added_after_the_fade_began_keeps_showing()
    {
        var (_, tiles) = Board(2, 1);
        GameManager.GameOver();
        var late = new GameObject("Late");
        late.transform.SetParent(tiles.transform, false);

        SecondsUntilTilesHidden(tiles);

        // activeSelf is the object's own flag, so it stays true although the parent layer is now
        // hidden.
        Assert.True(late.activeSelf);
    }

    [Fact]
    public void Only_the_cell_layer_acts()
    {
        // There is no "BaseLayer" here, so nothing may start a fade even though the game is over.
        var other = Layer("Decor", 2);
        other.AddComponent<Disable>().time = Pause;
        var tiles = Layer("BlockLayer", 1);
        var onTiles = tiles.AddComponent<Disable>();
        Host.Run(2);

        GameManager.GameOver();
        Host.Run(60);

        // The reference was never cleared, so equality with null means the component on the tile
        // layer has been destroyed.
        Assert.True(onTiles == null);
        Assert.True(tiles.activeSelf);
        Assert.All(other.GetComponentsInChildren<Transform>(true), t => Assert.True(t.gameObject.activeSelf));
    }

    [Fact]
    public void At_the_sequence_start_effects_stop_and_an_object_without_effects_hides()
    {
        var plain = new GameObject("Glow");
        plain.AddComponent<DisableOnLevelComplete>();
        var sparkles = new GameObject("Sparkles");
        var ps = sparkles.AddComponent<ParticleSystem>();
        sparkles.AddComponent<DisableOnLevelComplete>();
        Host.Run(2);
        // Played only now, so that isPlaying is true just before the event and its false
        // afterwards is the event's doing.
        ps.Play();

        MapScoreManager.RaiseDestroyActionStart();

        Assert.False(plain.activeSelf);
        Assert.True(sparkles.activeSelf);
        Assert.False(ps.isPlaying);
    }
}
