/*
 * Covers the two sets of splines the spline service keeps: those laid from board cells to goal
 * counters, and the runtime ones made for single flights and map batches. For the first set,
 * LevelWithSplines builds a level, opens the service's two waits and runs frames until the splines
 * are laid. For the second, a test calls a creating method directly and reads the returned ids or
 * the name of the cloned template.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Fx;

public sealed class SplineManagerTests : IDisposable
{
    private readonly FxFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The order matters more than the amounts: a goal's place here is its counter's index and the
    /// index of its spline within a cell, so Red is 0, Blue 1 and Green 2.
    /// </summary>
    private static readonly (FieldBricksType, BlockColours, int)[] ThreeGoals =
    {
        (FieldBricksType.Block, BlockColours.Red, 5),
        (FieldBricksType.Block, BlockColours.Blue, 5),
        (FieldBricksType.Block, BlockColours.Green, 5),
    };

    /// <summary>A level whose board and display have reported ready, with its cell splines laid and snapped.</summary>
    private (SplineManager service, FxLevel level) LevelWithSplines((FieldBricksType, BlockColours, int)[] goals, int rows, int columns, params (int, int)[] holes)
    {
        var level = new FxLevel(rows, columns, goals, holes);
        var service = f.Splines();
        // Both waits have to be off before the frames run, as they hold back the laying of the
        // cell splines.
        service.waitMap = false;
        service.waitGoals = false;
        f.Run(2);
        return (service, level);
    }

    [Fact]
    public void A_board_of_twenty_cells_and_three_counters_gets_sixty_splines_in_row_order()
    {
        // One hole in each row leaves 25 - 5 = 20 cells, and three counters make 20 * 3 = 60
        // splines.
        var (service, _) = LevelWithSplines(ThreeGoals, 5, 5, (0, 0), (1, 3), (2, 2), (3, 4), (4, 1));

        Assert.Equal(20, service.bezierSpline.Count);
        Assert.All(service.bezierSpline, s => Assert.Equal(new[] { BlockColours.Red, BlockColours.Blue, BlockColours.Green }, s.cellSplines.Select(x => x.tag)));
        var cells = service.bezierSpline.Select(s => (s.cellPos.Row, s.cellPos.Column)).ToList();
        // Sorting by row and then column must change nothing, which proves the list was already in
        // that order.
        Assert.Equal(cells.OrderBy(x => x.Row).ThenBy(x => x.Column), cells);
        Assert.DoesNotContain((2, 2), cells);
    }

    [Fact]
    public void Cell_splines_end_on_their_counters_under_the_scenes_spline_holder()
    {
        var (service, _) = LevelWithSplines(ThreeGoals, 2, 2);

        foreach (var storage in service.bezierSpline)
        {
            for (int j = 0; j < 3; j++)
            {
                var spline = storage.cellSplines[j].bezierSpline!;
                // A spline runs from its cell at 0 to its counter at 1; the small tolerance allows
                // for float rounding.
                Assert.True((spline.GetPoint(1f) - FxLevel.CounterPosition(j)).magnitude < 1e-3f);
                Assert.True((spline.GetPoint(0f) - storage.cellPos.pos).magnitude < 1e-3f);
                Assert.Same(service.rootSplineStorage, spline.transform.parent);
            }
        }
        Assert.Equal("SplineStorage", service.rootSplineStorage!.name);
    }

    /// <summary>
    /// Yellow has no counter here. On a score level it still gets the cell's first spline, while on
    /// a colour level it gets none, which the expected value -1 stands for.
    /// </summary>
    [Theory]
    [InlineData(Conditions.Score, BlockColours.Yellow, 0)]
    [InlineData(Conditions.CollectColour, BlockColours.Blue, 1)]
    [InlineData(Conditions.CollectColour, BlockColours.Yellow, -1)]
    public void A_tile_takes_its_cells_spline_to_its_colour_or_the_first_on_a_score_level(Conditions goal, BlockColours colour, int expected)
    {
        var (service, _) = LevelWithSplines(ThreeGoals, 2, 2);
        Victory.conditions = goal;

        var found = service.GetSplineInList(new CellPosition(1, 1), colour);

        var storage = service.bezierSpline.Single(s => s.cellPos.Row == 1 && s.cellPos.Column == 1);
        Assert.Same(expected < 0 ? null : storage.cellSplines[expected].bezierSpline, found);
    }

    [Fact]
    public void Runtime_ids_start_at_zero_after_a_scene_change_and_are_never_reused()
    {
        SceneManager.SetBuildList(new[]
        {
            new SceneDefinition("one", "scenes/one.scene", _ => { }),
            new SceneDefinition("two", "scenes/two.scene", _ => { }),
        });
        f.Host.Start();
        f.CommonPools();
        var service = f.Splines();
        // Uses up an id in the first scene; without it, the 0 expected after the load would prove
        // nothing about a restart.
        service.CreateSpline(Resources.Load<GameObject>("fx/splines/Baloon"), new Spline(), true);

        // Build indexes count from zero, so this loads "two". The frames after it let the change
        // take place before the next spline is made.
        SceneManager.LoadScene(1);
        f.Run(2);
        var first = service.CreateSplineAndFlyObject(new List<MapEffectStorage> { new() { endPos = new Vector3(0f, 3f, 0f), sprite = 22 } }, true);
        // Puts time between the two flights, so the second would be free to take id 0 again if ids
        // were given back.
        f.Run(120);
        var second = service.CreateSplineAndFlyObject(new List<MapEffectStorage> { new() { endPos = new Vector3(0f, 3f, 0f), sprite = 22 } }, true);

        Assert.Equal(new[] { 0 }, first);
        Assert.Equal(new[] { 1 }, second);
        Assert.Equal(SceneManager.GetActiveScene().name, service.rootSplineStorage!.gameObject.scene.name);
    }

    /// <summary>
    /// The value 9 has no case of its own here and falls back to the Baloon template.
    /// </summary>
    [Theory]
    [InlineData(SplinePrefab.Baloon, "Baloon")]
    [InlineData(SplinePrefab.Wheel, "Wheel")]
    [InlineData(SplinePrefab.StarEvent, "StarEvent")]
    [InlineData(SplinePrefab.WheelTop, "WheelTop")]
    [InlineData(SplinePrefab.WheelBot, "WheelBot")]
    [InlineData(SplinePrefab.WheelInventory, "WheelInventory")]
    [InlineData((SplinePrefab)9, "Baloon")]
    public void A_single_runtime_flight_lays_the_template_of_its_kind(SplinePrefab kind, string template)
    {
        f.CommonPools();
        var service = f.Splines();

        service.CreateSplineAndFlyObject(Vector3.zero, new Vector3(0f, 20f, 0f), 23, kind, false);

        Assert.Equal(template + "(Clone)", service.bezierSplineRuntime.Single().bezierSpline!.name);
    }

    /// <summary>
    /// The list overload differs from the single flight above: WheelBot and WheelInventory, which
    /// have their own templates there, fall back to Baloon here.
    /// </summary>
    [Theory]
    [InlineData(SplinePrefab.Wheel, "Wheel")]
    [InlineData(SplinePrefab.StarEvent, "StarEvent")]
    [InlineData(SplinePrefab.WheelBot, "Baloon")]
    [InlineData(SplinePrefab.WheelInventory, "Baloon")]
    public void The_map_batch_knows_only_the_wheel_and_star_templates(SplinePrefab kind, string template)
    {
        f.CommonPools();
        var service = f.Splines();

        service.CreateSplineAndFlyObject(new List<MapEffectStorage> { new() { endPos = Vector3.one, sprite = 24, prefab = (int)kind } }, true);

        Assert.Equal(template + "(Clone)", service.bezierSplineRuntime.Single().bezierSpline!.name);
    }
}
