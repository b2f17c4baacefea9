/*
 * Winds are tested through whole small levels: a level is written as text, a FieldFixture loads
 * it, the movers take a turn, and the grid is read back as text or tile by tile. Most tests use
 * MoverTurn, which plays the turn through. Tests that look at a slide half done set
 * turnInProgress, call EndTurnAction and run a single frame instead, because tiles take up their
 * new cells in the grid before they get there on screen. The rest cover how the way is built, the
 * delay between blows, and what winds leave behind at the end of a level.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Field;

public class WindTests
{
    /// <summary>
    /// The wind part comes last and is added as it stands, so a test can pass several winds, parted
    /// by line breaks, or options such as "single" and "delay=2".
    /// </summary>
    private static string Level(string board, string wind) =>
        "board\n" + board + "\nend\ncolours Red Green Blue\nmoves 20\n" + wind;

    /// <summary>
    /// The columns are the case's name, the board before, the wind line and the board after. The
    /// side in the wind line is where the wind comes from, so tiles move away from it: with Left,
    /// "R _ G _ _" sends G to column 4 and R to column 3. A digit after a colour chains the tile,
    /// and the board read back shows the colour alone, so B1 comes out as B.
    /// </summary>
    public static TheoryData<string, string, string, string> Blows => new()
    {
        // Each side packs the tiles of its row or column against the far end, keeping their order.
        { "left", "R _ G _ _", "wind 0 0 Left", "_ _ _ R G" },
        { "right", "R _ G _ _", "wind 0 4 Right", "R G _ _ _" },
        { "top", "R\n_\nG\n_\n_", "wind 0 0 Top", "_\n_\n_\nR\nG" },
        { "bottom", "_\n_\nR\n_\nG", "wind 4 0 Bot", "R\nG\n_\n_\n_" },
        // The wind's own cell does not matter, only its row.
        { "left from the middle", "R _ G _ _", "wind 0 2 Left", "_ _ _ R G" },
        // A chained tile stays; the tiles behind it pack against it.
        { "chained", "R _ G B1 _", "wind 0 0 Left", "_ R G B _" },
        { "chained at the far end", "R _ _ _ B1", "wind 0 0 Left", "_ _ _ R B" },
        // The board's edge: packed tiles stay.
        { "already packed", "_ _ _ R G", "wind 0 0 Left", "_ _ _ R G" },
        // Holes are no cells of the way: the tiles pack past them and never into them.
        { "hole inside", "R G . _", "wind 0 0 Left", "_ R . G" },
        { "hole at the far end", "R _ G .", "wind 0 0 Left", "_ R G ." },
        { "hole inside, rising", "_\n.\nG\nR", "wind 3 0 Bot", "G\n.\nR\n_" },
        // Single mode: only the tile nearest the wind's side moves, up to the next tile or to the far end.
        { "single", "R _ G _ _", "wind 0 0 Left single", "_ R G _ _" },
        { "single, touching", "R G _ _ _", "wind 0 0 Left single", "R G _ _ _" },
        { "single, alone", "_ _ R _ _", "wind 0 0 Left single", "_ _ _ _ R" },
        { "single, chained", "R1 _ G _ _", "wind 0 0 Left single", "_ R G _ _" },
        { "single, right", "_ G _ _ R", "wind 0 4 Right single", "_ G R _ _" },
        { "single, hole inside", "R _ . G", "wind 0 0 Left single", "_ R . G" },
        { "single, top, hole inside", "R\n_\n.\nG", "wind 0 0 Top single", "_\nR\n.\nG" },
    };

    [Theory]
    [MemberData(nameof(Blows))]
    public void A_blow_packs_the_tiles_of_the_way(string what, string board, string wind, string after)
    {
        using var f = new FieldFixture(Level(board, wind));
        f.MoverTurn();
        // The message carries the case's name and the actual board, since a bare true or false
        // would not show which tile went astray.
        Assert.True(after == f.Board(), what + ":\n" + f.Board());
        f.AssertTilesOnTheirCells();
    }

    [Fact]
    public void The_way_skips_holes_and_runs_in_travel_order()
    {
        using var f = new FieldFixture(Level("_ . _ _", "wind 0 3 Right"));
        // The wind comes from the right, so the way starts at column 3 and runs down to column 0,
        // leaving out the hole at column 1. That makes three cells, and the wind has one child
        // arrow for each, turned 180 degrees.
        var way = f.Wind().wayList.Select(p => (p.Row, p.Column));
        Assert.Equal(new[] { (0, 3), (0, 2), (0, 0) }, way);
        Assert.Equal(3, f.Wind().transform.childCount);
        for (int i = 0; i < 3; i++) Assert.Equal(180f, f.Wind().transform.GetChild(i).eulerAngles.z, 3);
    }

    [Fact]
    public void A_wind_that_starts_before_the_grid_gets_its_way_when_the_movers_set_up()
    {
        using var f = new FieldFixture(Level("R _ _", "wind 0 0 Left"));
        var grid = f.Map.map;
        // With an empty grid in place, the new wind finds no cells in its first frame and its way
        // stays empty. The real grid has to be back before Create, which is the call that builds
        // the missing way.
        f.Map.map = new MapCell[0, 0];
        // The test never sets the side directly: it gives the object this name and the position of
        // cell (0, 1). The board has one row, so the way down from the top is that single cell.
        var go = new GameObject("wind_top") { tag = "Wind" };
        go.transform.position = f.Map.spawnPointsArray[0, 1];
        var late = go.AddComponent<WindScript>();
        f.Host.Run(1);
        Assert.Empty(late.wayList);
        f.Map.map = grid;
        f.Movers.Create();
        Assert.Equal(Wind.Top, late.wind);
        Assert.Equal(new[] { (0, 1) }, late.wayList.Select(p => (p.Row, p.Column)));
        // A wind with its way already built keeps it.
        Assert.Equal(3, f.Wind().wayList.Count);
        // Three arrows for three cells shows that Create did not add a second set to a wind that
        // was ready.
        Assert.Equal(3, f.Wind().transform.childCount);
    }

    [Fact]
    public void A_blow_that_moves_nothing_hands_in_an_empty_list()
    {
        // R is the tile nearest the wind and already touches G, so in single mode it has nowhere
        // to go. The wind is still counted once, so the count follows winds that have handed in,
        // not tiles that moved.
        using var f = new FieldFixture(Level("R G _ _ _", "wind 0 0 Left single"));
        f.MoverTurn();
        Assert.Empty(f.Wind().movingList);
        Assert.Equal(1, f.Movers.AddedWindCount);
    }

    /// <summary>
    /// The string has one character per turn, 1 for a blow. Delay 1 blows on turns 2, 4 and 6,
    /// giving "010101"; delay 2 blows on turns 3 and 6, giving "001001".
    /// </summary>
    [Theory]
    [InlineData(0, "111111")]
    [InlineData(1, "010101")]
    [InlineData(2, "001001")]
    public void A_wind_blows_every_delay_plus_one_turns(int delay, string blows)
    {
        using var f = new FieldFixture(Level("R _ _", "wind 0 0 Left delay=" + delay));
        var seen = "";
        for (int turn = 0; turn < 6; turn++)
        {
            f.MoverTurn();
            bool blew = f.TileAt(0, 2) != null;
            seen += blew ? "1" : "0";
            // The tile goes back to its start after a blow. Left at column 2, it would make every
            // later turn look like a blow.
            if (blew) f.Teleport(0, 2, 0, 0);
        }
        Assert.Equal(blows, seen);
    }

    [Fact]
    public void The_second_wind_plans_on_the_grid_the_first_left_and_all_tiles_slide_together()
    {
        using var f = new FieldFixture(Level("R _ _\n_ _ _\nG _ _", "wind 0 0 Left\nwind 0 2 Top"));
        var red = f.TileAt(0, 0)!.GetComponent<TileObject>()!;
        var green = f.TileAt(2, 0)!;
        // The outcome depends on who plans first, so the list is sorted by the side's enum value
        // to put the left wind ahead of the top one. The other way round, the top wind would find
        // column 2 empty and red would stop at (0, 2).
        f.Movers.windList.Sort((a, b) => a.wind.CompareTo(b.wind));
        f.Manager.turnInProgress = true;
        f.Movers.EndTurnAction();
        f.Host.Run(1);
        // The left wind took red to the end of row 0, where the top wind found it and took it down.
        Assert.Equal((2, 2), (red.Row, red.Column));
        Assert.Equal("_ _ _\n_ _ _\nG _ R", f.Board());
        Assert.True(red.GetComponent<MoveToCell>()!.learping);
        // Green stands at (2, 0), outside both row 0 and column 2, so it must not get a movement
        // component at all.
        Assert.Null(green.GetComponent<MoveToCell>());
        // The frame limit turns a turn that never ends into a failed test instead of an endless
        // loop.
        Assert.True(f.Host.RunUntil(() => !f.Manager.turnInProgress, FieldFixture.MaxFrames));
        f.AssertTilesOnTheirCells();
    }

    [Fact]
    public void The_tiles_of_two_winds_start_sliding_in_the_same_frame()
    {
        using var f = new FieldFixture(Level("R _ _\nG _ _", "wind 0 0 Left\nwind 1 0 Left"));
        f.Manager.turnInProgress = true;
        f.Movers.EndTurnAction();
        f.Host.Run(1);
        // One frame after the turn's end both tiles are sliding. If the second wind waited for the
        // first one's tiles to land, the tile in row 1 would still be at rest here.
        Assert.True(f.TileAt(0, 2)!.GetComponent<MoveToCell>()!.learping);
        Assert.True(f.TileAt(1, 2)!.GetComponent<MoveToCell>()!.learping);
        // The grid is ahead of the picture: the tiles are still on their way.
        Assert.False(f.TileAt(0, 2)!.transform.position == f.Map.spawnPointsArray[0, 2]);
    }

    [Fact]
    public void At_the_end_of_the_level_the_winds_and_their_arrows_disappear()
    {
        using var f = new FieldFixture(Level("R _ _", "wind 0 0 Left"));
        // The arrow is fetched while the wind is still shown, and activeInHierarchy is checked
        // because a child can be hidden through its parent while its own flag stays on.
        var arrow = f.Wind().transform.GetChild(0).gameObject;
        f.Manager.RaiseGameOver();
        Assert.False(f.Wind().gameObject.activeSelf);
        Assert.False(arrow.activeInHierarchy);
    }

    [Fact]
    public void A_tile_that_lands_next_to_two_of_its_colour_clears()
    {
        // R slides from column 0 to column 2 and stops against the R at column 3. That makes three
        // reds in columns 2 to 4, which clear and leave the row empty.
        using var f = new FieldFixture(Level("R _ _ R R", "wind 0 0 Left single"));
        f.MoverTurn();
        Assert.Equal("_ _ _ _ _", f.Board());
    }
}
