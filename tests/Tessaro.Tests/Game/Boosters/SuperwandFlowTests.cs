using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Boosters;

public class SuperwandFlowTests
{
    // One move: the first turn runs the moves out and the level enters its continue state.
    private const string LastMove = """
        board
        R R _ _
        R G _ _
        _ _ _ _
        _ _ _ _
        end
        colours Green Blue
        moves 1
        goal CollectColour Red=3
        piece left Green Blue
        piece left Blue Green
        piece left Green Blue
        """;

    /// <summary>Spends the last move, then takes a superwand as the continue offer grants it.</summary>
    private static DragSystem OutOfMovesWithSuperwand(BoosterWorld w, Wands kind)
    {
        w.Level.PlayTurn(3, 0);
        Assert.Equal((GameState.Continue, 1), (GameManager.gameState, GameManager.gameOverState));
        // Opening the continue offer clears the game-over state.
        GameManager.ResetGameOverState();
        return w.Superwand(kind);
    }

    private static void BlastOn(BoosterWorld w, DragSystem wand, int r, int c)
    {
        var from = wand.block!.position;
        w.Grab(wand);
        w.DropOn(wand, from, BoosterWorld.Cell(r, c));
    }

    [Fact]
    public void A_superwand_blast_that_meets_the_goals_wins_instead_of_offering_a_continue()
    {
        using var w = new BoosterWorld(LastMove);
        var wand = OutOfMovesWithSuperwand(w, Wands.SuperWand_2);
        int continues = 0, completes = 0;
        GameManager.PreGameOverEventMethod += () => continues++;
        GameManager.LevelCompleteEventMethod += () => completes++;

        BlastOn(w, wand, 1, 1);

        Assert.Equal((0, 1), (continues, completes));
        Assert.Equal(GameState.LevelComplete, GameManager.gameState);
        Assert.Equal(0, GameManager.gameOverState);
        Assert.True(w.Level.Game.lvComplete);
        Assert.True(wand == null);
    }

    [Fact]
    public void A_superwand_blast_that_leaves_the_goals_open_sends_the_level_back_to_its_continue_flow()
    {
        using var w = new BoosterWorld(LastMove);
        var wand = OutOfMovesWithSuperwand(w, Wands.SuperWand_2);
        int continues = 0;
        GameManager.PreGameOverEventMethod += () => continues++;

        // Only two of the three reds.
        BlastOn(w, wand, 0, 1);

        Assert.Equal(1, continues);
        Assert.Equal((GameState.Continue, 1), (GameManager.gameState, GameManager.gameOverState));
        Assert.False(w.Level.Game.lvComplete);
    }

    [Theory]
    // The 2×2 superwand is the reward of a video and costs no stock; the 3×3 one is bought or owned.
    [InlineData(Wands.SuperWand_2, 2)]
    [InlineData(Wands.SuperWand_3, 1)]
    public void Only_a_superwand_that_was_not_a_reward_takes_from_the_stock(Wands kind, int left)
    {
        using var w = new BoosterWorld(BoosterGeometryTests.Board);
        var wand = w.Superwand(kind);
        BlastOn(w, wand, 1, 1);
        Assert.Equal(left, Storage.superwand);
    }

    [Fact]
    public void The_top_bar_shows_one_second_after_a_superwand_appears()
    {
        using var w = new BoosterWorld(BoosterGeometryTests.Board);
        var display = GuiManager.current!;
        display.ShowTop(false);
        w.Superwand(Wands.SuperWand_3);
        w.Run(40);
        Assert.False(display.topShown);
        w.Run(40);
        Assert.True(display.topShown);
    }

    [Fact]
    public void The_pointer_goes_with_the_first_blast_not_with_a_miss()
    {
        using var w = new BoosterWorld(BoosterGeometryTests.Board);
        var wand = w.Panel.InstantiateWand(Wands.SuperWand_3, true)!.GetComponent<DragSystem>()!;
        w.Run(2);
        var pointer = EngineObject.FindObjectOfType<SuperwandTutorial>();
        Assert.True(pointer != null);

        var from = wand.block!.position;
        w.Grab(wand);
        w.DropOn(wand, from, new Vector3(6f, 6f, 0f));
        w.Run(60);
        Assert.True(pointer != null, "a release over nothing keeps the pointer");

        BlastOn(w, wand, 1, 1);
        Assert.True(pointer == null);
    }

    [Theory]
    // Whether the hint is asked for when the superwand goes: only while the level is still played.
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_hint_returns_after_an_ordinary_blast_only(bool winning, bool hintBack)
    {
        using var w = new BoosterWorld(LastMove);
        var wand = OutOfMovesWithSuperwand(w, Wands.SuperWand_2);
        var hintManager = new GameObject("HintManager").AddComponent<HintManager>();
        w.Run(1);
        hintManager.StopHint();
        // Winning takes all three reds; otherwise one move is given back first so that the level plays on.
        if (!winning) Victory.current!.GamoverTurnCount = 3;

        BlastOn(w, wand, 1, winning ? 1 : 0);
        w.Run(1);

        // A search clears the stop the superwand set; a won level keeps the hint stopped.
        Assert.Equal(!hintBack, hintManager.stopHint);
    }

    [Fact]
    public void A_superwand_left_on_the_board_when_the_level_unloads_asks_for_no_hint()
    {
        using var w = new BoosterWorld(LastMove);
        OutOfMovesWithSuperwand(w, Wands.SuperWand_2);
        // The hint service outlives the scene here, so that a late search would still be seen.
        var hints = new GameObject("HintManager");
        EngineObject.DontDestroyOnLoad(hints);
        var hintManager = hints.AddComponent<HintManager>();
        w.Run(1);
        hintManager.StopHint();

        SceneManager.LoadScene(1);
        w.Run(3);

        Assert.Equal("2", SceneManager.GetActiveScene().name);
        Assert.True(hintManager.stopHint);
        EngineObject.Destroy(hints);
        w.Run(1);
    }
}
