using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// A look at each economy window on its own, over the top bars: the life shop at 0 lives with its countdown,
/// the wand shop, the inventory holding a few kinds, and the endless-life announcement.
/// </summary>
public static class EconomyScene
{
    /// <summary>What a scene shows; the balances are set in memory only, so a saved game is never touched.</summary>
    public sealed record Look(string Name, CommonWindows Window, int Coins, int Lives, int InventoryLives, int Wands, int Superwands, int ExtraMoves);

    public static readonly Look[] Scenes =
    {
        new("lifeshop", CommonWindows.LifeShop, 240, 0, 0, 0, 0, 0),
        new("lifeshop-item", CommonWindows.LifeShop, 240, 0, 2, 0, 0, 0),
        new("wandshop", CommonWindows.WandShop, 500, 5, 0, 0, 0, 0),
        new("inventory", CommonWindows.Inventory, 500, 5, 1, 2, 1, 3),
        new("infinitylife", CommonWindows.InfinityLife, 500, 5, 0, 0, 0, 0),
    };

    /// <summary>The countdown the life shop and the endless-life window show.</summary>
    public static readonly TimeSpan Countdown = TimeSpan.FromSeconds(24 * 60 + 35);

    private static readonly string[] Services = { "Settings", "AtlasManager", "GlobalSpriteStorage", "Language", "GUIcanvas", "Timer", "Storage" };

    private static readonly Color backdrop = new(0.36f, 0.55f, 0.78f, 1f);

    public static IEnumerable<SceneDefinition> Definitions() =>
        Scenes.Select(s => new SceneDefinition(s.Name, "scenes/" + s.Name + ".scene", _ => Build(s)));

    private static void Build(Look look)
    {
        Backdrop();
        new GameObject("Economy Demo").AddComponent<EconomyDemo>().look = look;
    }

    /// <summary>What an economy look scene stands on: a plain camera over the backdrop colour and the services its windows need.</summary>
    public static void Backdrop(params string[] moreServices)
    {
        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        cameraObject.transform.position = new Vector3(0f, 0f, -10f);
        var cam = cameraObject.AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = 5f;
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = backdrop;

        foreach (var (name, template) in BootScene.Services)
            if (Services.Contains(name) || moreServices.Contains(name)) BootScene.Spawn(name, template);
    }
}

/// <summary>Opens the scene's window once the texts and the saved state are there.</summary>
public class EconomyDemo : WindowLookDemo
{
    public EconomyScene.Look? look;


    protected override void Start() => StartCoroutine(OpenWhenReady());

    private IEnumerator OpenWhenReady()
    {
        while (CommonCanvasGUI.current == null || !LanguageManager.loaded || !Storage.StoragLoaded) yield return null;
        if (look == null) yield break;
        Storage.coins = look.Coins;
        Storage.life = look.Lives;
        Storage.infinityLife = look.Window == CommonWindows.InfinityLife ? 0 : 1;
        Storage.lifeInventory = look.InventoryLives;
        Storage.wand = look.Wands;
        Storage.superwand = look.Superwands;
        Storage.extraMovies = look.ExtraMoves;
        if (TimeManager.current != null && (look.Lives < GlobalVariable.Lives.maxLife || Storage.infinityLife == 0))
            TimeManager.current.StartTimer(EconomyScene.Countdown, "EconomyDemo", TimerId.Life);
        CommonCanvasGUI.current.InstantiateGameGUI();
        CommonCanvasGUI.current.AddWindowToQueue(look.Window, true);
    }
}
