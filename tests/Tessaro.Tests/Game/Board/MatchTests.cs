using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Board;

public class MatchTests
{
    private static BoardFixture Level(string board, string piece, string extra = "", bool withEffects = false) =>
        new("board\n" + board + "\nend\ncolours Red Green Blue\nmoves 30\ngoal Score 1000\n" + piece + "\n" + extra, afterBuild: () =>
        {
            if (!withEffects) return;
            // The effect pool, whose handed-out objects show what was played.
            CoreModule.RegisterFx();
            EngineObject.Instantiate(Resources.Load<GameObject>("game/SpawnPoolCommon")!);
        });

    private static int Tiles(BoardFixture f)
    {
        int n = 0;
        for (int r = 0; r < f.Map.mapRaw; r++)
            for (int c = 0; c < f.Map.mapColumn; c++)
                if (f.TileAt(r, c) != null) n++;
        return n;
    }

    [Theory]
    // A horizontal pair completing three in a row: only the run clears, one point each.
    [InlineData("R _ _ B\n_ _ _ _\n_ _ _ _", "piece left Red Red", 0, 1, 3, 3, 0)]
    // Four in a row clears the whole row (every kind), two points each in a bonus turn.
    [InlineData("R _ _ R G\n_ _ _ _ _\nB B _ _ _", "piece left Red Red", 0, 1, 5, 10, 2)]
    // Five in a row clears the row and the column through each of the piece's tiles.
    [InlineData("R R _ _ R\nG _ _ _ _\nB _ _ B _", "piece left Red Red", 0, 2, 6, 12, 4)]
    // A vertical run of three.
    [InlineData("G _ _\n_ _ _\n_ _ _", "piece top Green Green", 1, 0, 3, 3, 0)]
    // Four in a column clears the column.
    [InlineData("G B _\nG _ _\n_ _ _\n_ _ _\nR _ _", "piece top Green Green", 2, 0, 5, 10, 2)]
    public void Runs_clear_with_their_line_bonus(string board, string piece, int r, int c, int cleared, int score, int effects)
    {
        using var f = Level(board, piece, withEffects: true);
        int before = Tiles(f);
        f.Place(r, c);
        f.Host.Run(1);
        Assert.Equal(before + 2 - cleared, Tiles(f));
        Assert.Equal(score, PlayerVariable.score);
        // Each line bonus shows its sweep, handed out by the effect pool.
        Assert.Equal(effects, EngineObject.FindObjectsOfType<Transform>().Count(t => t.name is "LineBonusHorizontal(Clone)" or "LineBonusVertical(Clone)"));
        Assert.Equal(cleared, f.Map.matchPositions.Count);
    }

    [Fact]
    public void A_brick_swept_by_a_line_bonus_is_cleared_once_though_a_tile_beside_it_clears_too()
    {
        using var f = Level("R R _ R W\n_ _ _ _ _", "piece top Red Green");
        // Bricks listen to the clears once the reveal has shown them.
        f.Reveal();
        var brick = f.TileAt(0, 4)!;
        f.Place(0, 2);
        f.Host.Run(1);
        Assert.True(brick == null);
        // Five tiles of the row at two points each; the brick's hit by its red neighbour adds nothing.
        Assert.Equal(10, PlayerVariable.score);
    }

    private const string CoverBoard = """
        board
        R R R R c
        _ _ _ _ G
        _ _ _ _ G
        _ _ _ _ G
        _ _ _ _ G
        cB _ _ _ _
        end
        colours Red Green Blue
        moves 30
        goal DestroyCover Cover=2
        """;

    [Fact]
    public void A_cover_swept_twice_in_one_frame_is_counted_once()
    {
        using var f = new BoardFixture(CoverBoard);
        // Two moved tiles arriving in one frame: each run's line bonus crosses the lone cover at (0, 4).
        f.Map.CheckMatches(f.TileAt(0, 0)!);
        f.Map.CheckMatches(f.TileAt(1, 4)!);
        Assert.Equal(new[] { 1 }, Victory.current!.goalLeft);
    }

    [Fact]
    public void A_cover_cleared_earlier_in_the_frame_is_not_hit_again_by_a_tile_cleared_over_it()
    {
        using var f = new BoardFixture("""
            board
            _  _  _  _  _
            cR R  R  _  _
            B  _  _  _  c
            B  _  _  _  _
            _  _  _  _  B
            c  _  _  _  _
            end
            colours Red Green Blue
            moves 30
            goal DestroyCover Cover=3
            """);
        // The red run clears the cover under (1, 0); the cover object lives to the end of the frame.
        f.Map.CheckMatches(f.TileAt(1, 0)!);
        Assert.Equal(new[] { 2 }, Victory.current!.goalLeft);
        // In the same frame a moved blue tile lands on (1, 0) and completes a run there.
        var blue = f.TileAt(4, 4)!;
        var t = blue.GetComponent<TileObject>()!;
        f.Map.ClearMapCell(4, 4);
        f.Map.AddToMap(1, 0, blue);
        (t.Row, t.Column) = (1, 0);
        f.Map.CheckMatches(blue);
        Assert.Null(f.TileAt(2, 0));
        Assert.Equal(new[] { 2 }, Victory.current!.goalLeft);
    }

    [Fact]
    public void A_vertical_run_of_five_queues_the_vertical_effect_first()
    {
        using var f = Level("B\nB\nB\nB\nB\n_", "piece left Red Red", "");
        var bonus = BonusParticleRenderer.current!;
        var run = f.Map.GetMatchesVertically(f.TileAt(2, 0)!);
        Assert.Equal(new[] { false, true }, bonus.targets.Select(t => t.horizontal));
        Assert.True(f.Map.bonusMatch);
        // The tile searched from, its row, then its column (itself again in both sweeps).
        Assert.Equal(1 + 1 + 5, run.Count);
    }

    [Fact]
    public void A_pair_without_a_run_collects_nothing()
    {
        using var f = Level("R _ _ G\n_ _ _ _", "piece left Green Blue");
        f.Place(0, 1);
        Assert.Empty(f.Map.matchesList);
        Assert.False(f.Map.bonusMatch);
    }

    [Fact]
    public void A_cleared_tile_clears_the_cover_under_it_and_chains_take_a_hit()
    {
        using var f = Level("cR R2 _\n_ _ _", "piece top Red Red");
        var chained = f.TileAt(0, 1)!;
        f.Place(0, 2);
        f.Host.Run(1);
        Assert.Null(f.TileAt(0, 0));
        Assert.False(f.Map.map[0, 0].cell!.coverExist);
        Assert.Same(chained, f.TileAt(0, 1));
        Assert.Equal(1, chained.GetComponent<TileObject>()!.power);
        Assert.Contains(f.Map.matchPositions, m => m.Raw == 0 && m.Column == 1);
        // The red tile, its cover and the placed tile in the run scored; the chained one did not.
        Assert.Equal(3, PlayerVariable.score);
    }

    [Fact]
    public void A_bonus_line_clears_lone_covers_once()
    {
        using var f = Level("c R _ _ R c\n_ _ _ _ _ _", "piece left Red Red", "");
        f.Host.Run(1);
        f.Place(0, 2);
        f.Host.Run(1);
        Assert.False(f.Map.map[0, 0].cell!.coverExist);
        Assert.False(f.Map.map[0, 5].cell!.coverExist);
        Assert.Equal(12, PlayerVariable.score);
    }

    [Fact]
    public void Runs_go_through_stars_of_the_same_colour_but_not_through_colourless_tiles()
    {
        using var f = new BoardFixture("board\n*R _ _ #\n_ _ _ _\nend\ncolours Red\nmoves 5\ngoal Stars Red=1\npiece left Red Red");
        f.Place(0, 1);
        f.Host.Run(1);
        Assert.Null(f.TileAt(0, 0));
        Assert.NotNull(f.TileAt(0, 3));
    }

    [Theory]
    [InlineData(6, null)]
    [InlineData(7, "WonderfulGUI")]
    [InlineData(8, "WonderfulGUI")]
    [InlineData(9, "AmazingGUI")]
    public void Big_clears_show_a_banner(int n, string? banner)
    {
        using var f = Level("_ _\n_ _", "piece left Red Red");
        GuiManager.current!.ShowMatchGUIEffects(n);
        Assert.Equal(banner, GuiManager.current.lastBanner);
    }

    [Fact]
    public void The_clear_step_reports_and_raises_its_event_also_without_runs()
    {
        using var f = Level("_ _ _\n_ _ _", "piece left Red Green");
        int matches = 0;
        Map.MatchEventMethod += () => matches++;
        f.Place(0, 0);
        Assert.Equal(1, matches);
        Assert.False(GameManager.current!.turnInProgress);
        Assert.Null(f.Map.GetMatchPositions());
    }
}
