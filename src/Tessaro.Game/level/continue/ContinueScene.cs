using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// A look at each continue offer over a real level that ran out of moves: level 2, whose goals the offers list
/// as left to collect, with its last move spent, so each offer can be checked by eye with what it is about.
/// The scene picks which offer opens, where the game picks it by how the level was lost.
/// </summary>
public static class ContinueScene
{
    /// <summary>Enough to show every offer with its price rather than out of reach; kept in memory only.</summary>
    public const int DemoCoins = 2000;

    /// <summary>The level under the offers: two colour goals, so the list has more than one entry.</summary>
    public const string LevelPath = SceneLayout.LevelFolder + "/2";

    public static readonly (string name, CommonWindows window, int coins)[] Scenes =
    {
        ("continue-moves", CommonWindows.ContinueExtraMovies, DemoCoins),
        ("continue-moves-video", CommonWindows.ContinueExtraMoviesRewarded, DemoCoins),
        ("continue-superwand", CommonWindows.ContinueSuperwand, DemoCoins),
        ("continue-superwand-video", CommonWindows.ContinueSuperWandRewarded, DemoCoins),
        ("continue-both", CommonWindows.ContinueExtraMoviesSuperwand, DemoCoins),
        // An offer the player cannot pay for: its buy button unavailable, the close button the way on.
        ("continue-no-coins", CommonWindows.ContinueExtraMovies, 0),
    };

    public static IEnumerable<SceneDefinition> Definitions() =>
        Scenes.Select(s => new SceneDefinition(s.name, "scenes/" + s.name + ".scene", scene => Build(s.window, s.coins)));

    private static void Build(CommonWindows window, int coins)
    {
        if (!LevelEndScene.BuildLevel(LevelPath)) return;
        var demo = new GameObject("Continue Demo").AddComponent<ContinueDemo>();
        demo.window = window;
        demo.coins = coins;
    }
}

/// <summary>Once the level is in play, spends its last move and opens the scene's offer as the level's end would.</summary>
public class ContinueDemo : Behaviour
{
    public CommonWindows window;

    /// <summary>The coins the offer sees, set in memory only: the saved balance is not touched.</summary>
    public int coins;

    protected override void Start() => StartCoroutine(OpenWhenReady());

    private IEnumerator OpenWhenReady()
    {
        while (CommonCanvasGUI.current == null || !LanguageManager.loaded || !Storage.StoragLoaded || !Map.mapIsSet
            || !BlockSpawn.currentBlockSetted || Victory.current == null || GameManager.current == null || GuiManager.current == null)
            yield return null;
        // The goals panel of the level's start has gone by.
        yield return new WaitForSeconds(3f);
        Storage.coins = coins;
        CommonCanvasGUI.current.InstantiateGameGUI();
        // The last move is spent: the level enters its continue state as at the end of that turn, and the
        // offer of this scene opens in place of the banner's.
        Victory.current.GamoverTurnCount = 1;
        Victory.current.SetTurnCount();
        GameManager.current.CheckGamover();
        GuiManager.current.HideGamoverText();
        CommonCanvasGUI.current.AddWindowToQueue(window, true);
    }
}
