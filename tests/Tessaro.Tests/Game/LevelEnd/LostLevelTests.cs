/*
 * Takes a level to its loss and follows the windows from the banner to the lost life and the
 * retry. RunOutOfMovesForGood sets the counters so that no continue is offered; pressing ButtonOk
 * in the lost-life window is what takes the life, and the start window follows. The two theories
 * call the banners' ActivateLevelMenuGUIMain directly to check when a loss is final. They change
 * the static continueOffersReady, which Dispose puts back.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.LevelEnd;

/// <summary>A lost level of the game's own build: its banner, the game over, and the lost-life window that takes a life.</summary>
public sealed class LostLevelTests : IDisposable
{
    private readonly PlayWorld w = new();
    /// <summary>
    /// Field initialisers run in order, so this is read after the world has been built and holds
    /// the value the started game left.
    /// </summary>
    private readonly bool offers = GUIGameOver.continueOffersReady;

    public void Dispose()
    {
        GUIGameOver.continueOffersReady = offers;
        w.Dispose();
    }

    /// <summary>The fourth time the moves run out no continue is offered: the level is lost at once.</summary>
    private static void RunOutOfMovesForGood()
    {
        // Three earlier times are on record, so the check below makes this the fourth.
        GameManager.SetExtraMovesUsedCount(3);
        Victory.current!.GamoverTurnCount = 0;
        GameManager.current!.CheckGamover();
    }

    [Fact]
    public void Running_out_of_moves_shows_the_banner_then_the_lost_life_window_takes_one_life_and_saves_it()
    {
        int lives = Storage.GetLifeBalance();

        RunOutOfMovesForGood();
        Assert.True(GuiManager.current!.levelMenuGUI.movesOverEvent!.activeSelf);
        w.RunUntilShown(CommonWindows.LostLife);
        Assert.Equal(GameState.GameOver, GameManager.gameState);
        // The window being open costs nothing yet; the life goes only after ButtonOk.
        Assert.Equal(lives, Storage.GetLifeBalance());

        w.Press("ButtonOk");
        w.RunUntilShown(CommonWindows.GameStartLevel);

        Assert.Equal(lives - 1, Storage.GetLifeBalance());
        // The default of -1 tells a life count that was never saved from one that was.
        Assert.Equal(lives - 1, Prefs.GetInt("life", -1));
        Assert.Equal("Oh no! You lost a life.", EngineObject.FindObjectsOfType<GUILostLife>().Single()._text!.text);
    }

    [Fact]
    public void During_endless_lives_the_lost_life_window_says_so_and_takes_no_life()
    {
        // An endless-life period runs (without its own window in front).
        Storage.infinityLife = 0;
        int lives = Storage.life;

        RunOutOfMovesForGood();
        w.RunUntilShown(CommonWindows.LostLife);
        var window = w.Windows.GetCurrentOpenWindow().cc!;
        Assert.True(window.anim!.GetBool("infinity"));
        w.Press("ButtonOk");
        w.RunUntilShown(CommonWindows.GameStartLevel);

        Assert.Equal(lives, Storage.life);
    }

    [Fact]
    public void Going_back_to_the_map_after_a_loss_loads_the_map()
    {
        RunOutOfMovesForGood();
        w.RunUntilShown(CommonWindows.LostLife);
        w.Press("ButtonOk");
        w.RunUntilShown(CommonWindows.GameStartLevel);

        w.Press("Close");

        Assert.True(w.Host.RunUntil(() => SceneManager.GetActiveScene().name == "map", 600), "the map did not load");
    }

    /// <summary>
    /// The count has to be exactly 4: a fifth time does not end the level. Without built offers
    /// even the first time does, since the player could not be offered anything.
    /// </summary>
    [Theory]
    // moves-out count, superwands taken, continue offers built -> the level ends at once
    [InlineData(1, 0, true, false)]
    [InlineData(4, 0, true, true)]
    [InlineData(5, 0, true, false)]
    [InlineData(1, 0, false, true)]
    public void The_no_moves_banner_ends_the_level_on_the_fourth_time_or_while_no_offer_is_built(int outOfMoves, int superwands, bool offers, bool ends)
    {
        GUIGameOver.continueOffersReady = offers;
        GameManager.SetExtraMovesUsedCount(outOfMoves);
        GameManager.SetSuperwndUsedCount(superwands);
        // Starting from Continue means that a GameOver seen afterwards can only come from the
        // call.
        GameManager.gameState = GameState.Continue;
        // The banner is inactive until it is needed, so the search has to include inactive
        // objects.
        var banner = EngineObject.FindObjectsOfType<GUIMovesOver>(true).Single();

        banner.ActivateLevelMenuGUIMain();

        Assert.Equal(ends, GameManager.gameState == GameState.GameOver);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_board_full_banner_ends_the_level_once_a_superwand_was_bought_and_from_then_on(int superwands, bool ends)
    {
        GUIGameOver.continueOffersReady = true;
        GameManager.SetSuperwndUsedCount(superwands);
        GameManager.gameState = GameState.Continue;
        var banner = EngineObject.FindObjectsOfType<GUIGameOver>(true).Single();

        banner.ActivateLevelMenuGUIMain();
        Assert.Equal(ends, GameManager.gameState == GameState.GameOver);

        // The count goes back to 0, yet a banner that ended the level with 2 must end it again. It
        // therefore has to remember the earlier result rather than look at the count alone; with 0
        // or 1 there is nothing to remember.
        GameManager.SetSuperwndUsedCount(0);
        GameManager.gameState = GameState.Continue;
        banner.ActivateLevelMenuGUIMain();
        Assert.Equal(ends, GameManager.gameState == GameState.GameOver);
    }

    [Fact]
    public void Retrying_after_losing_the_last_life_opens_the_life_shop_and_loads_nothing()
    {
        // The loss takes this one life, so the retry below is pressed with a balance of 0.
        Storage.life = 1;
        RunOutOfMovesForGood();
        w.RunUntilShown(CommonWindows.LostLife);
        w.Press("ButtonOk");
        w.RunUntilShown(CommonWindows.GameStartLevel);
        Assert.Equal(0, Storage.GetLifeBalance());

        w.Press("ButtonRetry");

        Assert.True(w.Host.RunUntil(() => w.Shown is CommonWindows.LifeShop or CommonWindows.LifeShopRewarded, 600), "no life shop; shown: " + w.Shown);
        // The extra frames give a wrongly started load time to show before the scene is checked.
        w.Host.Run(30);
        Assert.Equal("1", SceneManager.GetActiveScene().name);
    }
}
