/*
 * Checks what clearing one tile does to the score, the goal count and the tile object itself,
 * along with the tile rules around it: matching, chains, the appear trigger and the flash. Most
 * tests build a small board without a tray, wait for the reveal and then call the tile directly,
 * so no turn or drag takes part. Score and goals are read through static members, PlayerVariable
 * and Victory, and the score is compared as a difference from its value just before the clear.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Tiles;

public class TileClearTests
{
    /// <summary>
    /// The row must hold five cells to match the others, and it becomes row 0. The c in the last
    /// row puts a cover on cell (2, 0), which the cover test relies on.
    /// </summary>
    private static string Level(string goal, string row) => $"""
        board
        {row}
        _ _ _ _ _
        c _ _ _ _
        end
        goal {goal}
        moves 20
        colours Red Green Blue
        """;

    private static TileObject Tile(TileWorld w, int r, int c) => w.TileAt(r, c)!.GetComponent<TileObject>()!;

    /// <summary>Score added and the first goal entry's count left after clearing the tile in slot (0, c).</summary>
    [Theory]
    [InlineData("CollectColour Red=3", "R G _ _ _", 0, 0, 1, 2)]
    [InlineData("CollectColour Red=3", "R G _ _ _", 1, 0, 1, 3)]
    [InlineData("CollectColour Red=3", "R G _ _ _", 0, 1, 2, 2)]
    [InlineData("CollectColour Red=3", "R G _ _ _", 0, 2, 5, 2)]
    [InlineData("Stars Red=2", "*R R _ _ _", 0, 0, 1, 1)]
    [InlineData("Stars Red=2", "*R R _ _ _", 1, 0, 1, 2)]
    [InlineData("DestroyFace Red=2", "@R R _ _ _", 0, 0, 1, 1)]
    [InlineData("DestroyFace Red=2", "@R R _ _ _", 1, 0, 1, 2)]
    [InlineData("DestroyBox Box=2", "_ _ _ _ #", 4, 0, 1, 1)]
    public void Each_kind_scores_and_counts_for_its_goal(string goal, string row, int column, int particleNum, int score, int left)
    {
        // For a plain red tile, particleNum 0, 1 and 2 add 1, 2 and 5 points. The goal falls by
        // one only when the tile is of the goal's kind: a green leaves Red=3 at 3, and a plain red
        // beside a starred one leaves Stars Red=2 at 2.
        using var w = new TileWorld(Level(goal, row), tray: false);
        w.Until(() => Map.mapIsSet, "the reveal");
        int before = PlayerVariable.score;
        // The tile is fetched before its cell is cleared, because the helper finds it through the
        // cell.
        var tile = Tile(w, 0, column);
        w.Map.ClearMapCell(0, column);
        tile.DestroyTile(particleNum);
        Assert.Equal(score, PlayerVariable.score - before);
        Assert.Equal(left, Victory.current!.goalLeft[0]);
        Assert.True(tile.destroyPending);
        w.Run(1);
        // The variable still holds a reference, so this can be true only through the engine's own
        // equality, which treats a destroyed object as null.
        Assert.True(tile == null, "the cleared tile is gone at the end of the frame");
    }

    [Fact]
    public void A_cover_clears_its_cells_flag_and_counts_once()
    {
        using var w = new TileWorld(Level("DestroyCover Cover=1", "_ _ _ _ _"), tray: false);
        w.Until(() => Map.mapIsSet, "the reveal");
        var cell = w.Map.map[2, 0].cell!;
        // A cover is held in the cell's cover field, apart from the block that TileAt reads.
        var cover = cell.cover!.GetComponent<TileObject>()!;
        Assert.Equal((2, 0), (cover.Row, cover.Column));
        cover.DestroyTile(0);
        Assert.False(cell.coverExist);
        Assert.True(Victory.current!.goalComplete[0]);
    }

    [Fact]
    public void A_level_without_a_goal_kind_still_scores()
    {
        using var w = new TileWorld(Level("CollectColour Red=3", "R G _ _ _"), tray: false);
        w.Until(() => Map.mapIsSet, "the reveal");
        // With no goal kind set the clear still scores 1, but the goal entry must stay at its
        // starting 3.
        Victory.conditions = Conditions.None;
        int before = PlayerVariable.score;
        Tile(w, 0, 0).DestroyTile(0);
        Assert.Equal(1, PlayerVariable.score - before);
        Assert.Equal(3, Victory.current!.goalLeft[0]);
    }

    [Theory]
    [InlineData(BlockColours.Red, BlockColours.Red, true)]
    [InlineData(BlockColours.None, BlockColours.Red, false)]
    [InlineData(BlockColours.Red, BlockColours.None, true)]
    public void Only_a_coloured_tile_starts_a_match(BlockColours mine, BlockColours other, bool same)
    {
        // No TileWorld is built here, so the engine is reset by hand; the two tiles need no map to
        // be compared.
        HeadlessHost.Reset();
        var a = new GameObject("a").AddComponent<TileObject>();
        var b = new GameObject("b").AddComponent<TileObject>();
        a.fieldBrickColour = mine;
        b.fieldBrickColour = other;
        a.Assign("Red", 0, 0);
        b.Assign("Red", 0, 1);
        // Both tiles are assigned the same type, so fieldBrickColour alone separates the cases.
        // The rule is one-sided: Red against None matches, None against Red does not, so the
        // colour of the tile being asked decides.
        Assert.Equal(same, a.IsSameType(b));
    }

    [Fact]
    public void Chains_come_off_the_outermost_first()
    {
        using var w = new TileWorld(Level("CollectColour Red=3", "R2 G _ _ _"), tray: false);
        w.Until(() => Map.mapIsSet, "the reveal");
        var tile = Tile(w, 0, 0);
        Assert.Equal(2, tile.GetPower());
        // Each call that returns false takes one chain off. From power 2 the first call removes
        // chains_2, the second removes chains_1, and the third finds none left and returns true.
        Assert.False(tile.CheckPower());
        // The removed chain is looked up only after a frame has run, when its destruction has
        // taken effect.
        w.Run(1);
        Assert.Null(tile.transform.Find("chains_2(Clone)"));
        Assert.NotNull(tile.transform.Find("chains_1(Clone)"));
        Assert.False(tile.CheckPower());
        Assert.True(tile.CheckPower());
    }

    [Fact]
    public void Shown_tiles_appear_with_start_at_the_first_reveal_and_spawn_later()
    {
        using var w = new TileWorld(Level("CollectColour Red=3", "R G _ _ _"), tray: false);
        w.Until(() => Map.mapIsSet, "the reveal");
        var tile = Tile(w, 0, 0);
        Assert.Equal("Start", tile.appearTrigger);
        // Switching the object off and on makes it appear again, which picks the trigger afresh:
        // Spawn after the first reveal, drag_appear once the tile is on the drag layer.
        tile.gameObject.SetActive(false);
        tile.gameObject.SetActive(true);
        Assert.Equal("Spawn", tile.appearTrigger);
        tile.SetDragLayer();
        tile.gameObject.SetActive(false);
        tile.gameObject.SetActive(true);
        Assert.Equal("drag_appear", tile.appearTrigger);
    }

    [Fact]
    public void A_score_level_flashes_every_tile_but_gnomes()
    {
        using var w = new TileWorld(Level("Score 100", "R # W _ _"), tray: false);
        w.Until(() => Map.mapIsSet, "the reveal");
        foreach (var c in new[] { 0, 1, 2 }) Assert.NotNull(w.TileAt(0, c)!.GetComponent<BrickFlash>());
    }
}
