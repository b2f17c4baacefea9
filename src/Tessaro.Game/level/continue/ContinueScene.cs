using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// A look at each continue window on its own: the services the windows read, the top bars, and one offer
/// open over the dark panel, so its layout and texts can be checked by eye.
/// </summary>
public static class ContinueScene
{
    /// <summary>Enough to show every offer with its price rather than out of reach; kept in memory only.</summary>
    public const int DemoCoins = 2000;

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

    private static readonly string[] Services = { "Settings", "AtlasManager", "GlobalSpriteStorage", "Language", "GUIcanvas", "Timer", "Storage" };

    private static readonly Color backdrop = new(0.36f, 0.55f, 0.78f, 1f);

    public static IEnumerable<SceneDefinition> Definitions() =>
        Scenes.Select(s => new SceneDefinition(s.name, "scenes/" + s.name + ".scene", scene => Build(s.window, s.coins)));

    private static void Build(CommonWindows window, int coins)
    {
        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        cameraObject.transform.position = new Vector3(0f, 0f, -10f);
        var cam = cameraObject.AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = 5f;
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = backdrop;

        foreach (var (name, template) in BootScene.Services)
            if (Services.Contains(name)) BootScene.Spawn(name, template);
        var demo = new GameObject("Continue Demo").AddComponent<ContinueDemo>();
        demo.window = window;
        demo.coins = coins;
    }
}

/// <summary>Opens the scene's offer once the texts and the saved state are there.</summary>
public class ContinueDemo : Behaviour
{
    public CommonWindows window;

    /// <summary>The coins the offer sees, set in memory only: the saved balance is not touched.</summary>
    public int coins;

    protected override void OnEnable() => CommonCanvasGUI.OpenWindowEventMethod += Noticed;

    protected override void OnDisable() => CommonCanvasGUI.OpenWindowEventMethod -= Noticed;

    // The board would block itself here; listening is what lets the dark panel show.
    private static void Noticed()
    {
    }

    protected override void Start() => StartCoroutine(OpenWhenReady());

    private IEnumerator OpenWhenReady()
    {
        while (CommonCanvasGUI.current == null || !LanguageManager.loaded || !Storage.StoragLoaded) yield return null;
        Storage.coins = coins;
        GameManager.extraMovesUsedCount = 1;
        CommonCanvasGUI.current.InstantiateGameGUI();
        CommonCanvasGUI.current.AddWindowToQueue(window, true);
    }
}
