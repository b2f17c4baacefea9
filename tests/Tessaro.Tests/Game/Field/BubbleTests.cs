/*
 * Checks where the bubble controller makes a brick, how far the brick rises, how often one comes
 * and which template it is made from. The tests build a small board through FieldFixture and run
 * the movers' action alone with MoverTurn, so no piece is placed. MoverTurn also asserts that the
 * action reports its end exactly once. Results are read from the board text or by looking up
 * objects tagged Brick.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Field;

public class BubbleTests
{
    /// <summary>
    /// With the default delay of 0 a bubble is due on every movers' turn.
    /// </summary>
    private static string Level(string board, int delay = 0) =>
        "board\n" + board + "\nend\ncolours Red Green Blue\nmoves 20\ngoal Score 500\nbubble delay=" + delay + " Brick\n";

    private static BoobleController Bubbles => GameObject.Find("BoobleController")!.GetComponent<BoobleController>()!;

    /// <summary>
    /// Each row holds a name, the board before and the board after one turn. W is the letter
    /// FieldFixture.Board gives a brick.
    /// </summary>
    public static TheoryData<string, string, string> Rises => new()
    {
        // Three free cells above the spawn cell and a tile above those: the bubble rises three rows.
        { "rises to the tile", "R\n_\n_\n_\n_", "R\nW\n_\n_\n_" },
        { "rises to the top", "_\n_\n_", "W\n_\n_" },
        { "stops under a hole", "_\n.\n_\n_", "_\n.\nW\n_" },
        // The upper neighbour is taken: the bubble stays where it was made.
        { "blocked at once", "_\nG\n_", "_\nG\nW" },
        // Only row 0 is free: the bubble is made there and stays.
        { "only the top row", "_\nG\nR", "W\nG\nR" },
        // The lowest row with a free cell gives the candidates, whatever lies below it.
        { "lowest free row", "_\n_\nR", "W\n_\nR" },
    };

    [Theory]
    [MemberData(nameof(Rises))]
    public void A_bubble_rises_to_the_highest_free_cell_of_its_column(string what, string board, string after)
    {
        using var f = new FieldFixture(Level(board));
        f.MoverTurn();
        Assert.True(after == f.Board(), what + ":\n" + f.Board());
        f.AssertTilesOnTheirCells();
        var brick = GameObject.FindWithTag("Brick")!;
        // The grid text alone would not show a brick that is inactive or parented outside the
        // block layer.
        Assert.True(brick.activeSelf);
        Assert.True(brick.transform.IsChildOf(f.Map.blockLayer!.transform));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_seeded_shuffle_picks_the_spawn_cell_and_never_the_rightmost(int seed)
    {
        using var f = new FieldFixture(Level("R G R\n_ _ _"));
        // The candidates of the bottom row, right to left, shuffled as the controller will shuffle them.
        var expected = new List<int> { 2, 1, 0 };
        // The generator is seeded twice with the same value: once for the shuffle predicted here
        // and again so that the controller's shuffle draws the same numbers.
        GameRandom.Seed(seed);
        Helper.ShuffleList(expected);
        GameRandom.Seed(seed);
        f.MoverTurn();
        var brick = GameObject.FindWithTag("Brick")!.GetComponent<TileObject>()!;
        Assert.Equal(expected[0], brick.Column);
        // Column 2 heads the unshuffled list, and the shuffle moves every entry, so it cannot come
        // out first.
        Assert.NotEqual(2, brick.Column);
    }

    [Theory]
    [InlineData(0, "111111")]
    [InlineData(1, "010101")]
    [InlineData(2, "001001")]
    public void A_bubble_comes_every_delay_plus_one_turns(int delay, string bubbles)
    {
        // The seven free cells below a full row have room for six bubbles, so a turn without one
        // is due to the delay and not to a lack of space.
        using var f = new FieldFixture(Level("R G R R G R R\n_ _ _ _ _ _ _", delay));
        var seen = "";
        int count = 0;
        for (int turn = 0; turn < 6; turn++)
        {
            f.MoverTurn();
            int now = GameObject.FindGameObjectsWithTag("Brick").Length;
            // Marks a turn by whether the number of bricks grew. With delay 2 the first two turns
            // bring none and the third does, which gives 001001 over six turns.
            seen += now > count ? "1" : "0";
            count = now;
        }
        Assert.Equal(bubbles, seen);
    }

    [Fact]
    public void Only_bricks_of_the_additional_tiles_rise_and_two_of_them_alternate()
    {
        using var f = new FieldFixture(Level("R G R G R G\n_ _ _ _ _ _\n_ _ _ _ _ _"));
        Templates.Register("additional/Brick_small", go =>
        {
            go.tag = "Brick";
            go.AddComponent<TileObject>().fieldBricksType = FieldBricksType.Brick;
        });
        Templates.Register("additional/Box", go =>
        {
            go.tag = "Box";
            go.AddComponent<TileObject>().fieldBricksType = FieldBricksType.Box;
        });
        try
        {
            // The templates chosen by the level are dropped first, so the list then shows just
            // what Load accepts from the folder: the Box registered above must be missing.
            Bubbles.objToInstantiate.Clear();
            Bubbles.Load("additional");
            Assert.Equal(new[] { "Brick", "Brick_small" }, Bubbles.objToInstantiate.Select(t => t.name));
            var names = new List<string>();
            for (int turn = 0; turn < 4; turn++)
            {
                // Single fails unless exactly one brick is new since this snapshot, so a turn with
                // none or two is caught here.
                var before = GameObject.FindGameObjectsWithTag("Brick").ToHashSet();
                f.MoverTurn();
                names.Add(GameObject.FindGameObjectsWithTag("Brick").Single(b => !before.Contains(b)).name);
            }
            // Which template starts is left open; only the pattern A B A B is required.
            Assert.Equal(names[0], names[2]);
            Assert.Equal(names[1], names[3]);
            Assert.NotEqual(names[0], names[1]);
        }
        finally
        {
            // The registrations are not tied to the fixture, so they are taken back even when an
            // assertion fails.
            Templates.Unregister("additional/Brick_small");
            Templates.Unregister("additional/Box");
        }
    }

    [Fact]
    public void Without_a_brick_template_the_turn_ends_with_no_bubble_and_one_log_line()
    {
        using var f = new FieldFixture(Level("R\n_\n_"));
        Bubbles.objToInstantiate.Clear();
        f.MoverTurn();
        f.MoverTurn();
        Assert.Equal("R\n_\n_", f.Board());
        // Two turns ran without a template, yet the message may appear only once.
        Assert.Single(f.LogLines, l => l.Contains("holds no \"Brick\" template"));
    }
}
