using Tessaro.Game;

namespace Tessaro.Tests.Game.Play;

/// <summary>
/// The level player looks at the goal: with a red pair in the tray, a run on the top row only scores, while
/// the same run lower down lifts covers, clears a goal star or breaks a box. The plain choice takes the first
/// run; the goal-minded one the run that does something for the goal.
/// </summary>
public sealed class GoalMoveTests : GameTestBase
{
    private const string Top = "R  R  _  _  _  _  _";
    private const string Empty = "_  _  _  _  _  _  _";

    private static string Level(string goalRow, string goal) => $"""
        board
        {Top}
        {Empty}
        {Empty}
        {Empty}
        {Empty}
        {goalRow}
        {Empty}
        end
        {goal}
        moves 20
        stars 10 20 30
        colours Red Green Blue
        piece left Red Red
        bricks Block
        """;

    [Theory]
    [InlineData("cR cR _  _  _  _  _", "goal DestroyCover Cover=2", 5, 2)]
    [InlineData("*R R  _  _  _  _  _", "goal Stars Red=1", 5, 2)]
    [InlineData("R  R  _  _  #  _  _", "goal DestroyBox Box=1", 5, 2)]
    [InlineData("_  G  G  _  _  _  _", "goal CollectColour Green=5", 0, 2)]
    public void The_goal_minded_player_takes_the_run_that_does_most_for_the_goal(string goalRow, string goal, int row, int column)
    {
        StartLevel(Level(goalRow, goal));
        Assert.True(Host.RunUntil(() => Map.mapIsSet && BlockSpawn.currentBlockSetted && BlockSpawn.current!.HasLivePiece() && !GameManager.current!.turnInProgress, 3000), "the first piece never came to the tray");
        var board = Map.current!;
        var spawn = BlockSpawn.current!;
        var orientation = spawn.GetCurrentBlockOrientation("test");

        Assert.Equal((0, 2), PlayMove.Choose(board, spawn.GetCurrentBlock(), orientation));
        Assert.Equal((row, column), GoalMove.ForGoal(board, spawn.GetCurrentBlock(), orientation));
    }
}
