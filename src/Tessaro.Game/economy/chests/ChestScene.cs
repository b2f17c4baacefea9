using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// A look at the chests on their own, over the top bars: a royal chest window opened on its reward, a star
/// chest's doubling offer, and the star-chest bar part-filled beside the royal bar.
/// </summary>
public static class ChestScene
{
    public const string WindowScene = "chest-window";
    public const string DoubleScene = "chest-double";
    public const string BarScene = "star-chest-bar";

    /// <summary>The royal chest the window shows.</summary>
    public static readonly (string bonus, int count) Reward = ("Coins", 300);

    /// <summary>Stars and chest levels the bars show.</summary>
    public const int Stars = 12;
    public const int ChestLevelsWon = 1;

    public static IEnumerable<SceneDefinition> Definitions() => new[]
    {
        new SceneDefinition(WindowScene, "scenes/" + WindowScene + ".scene", _ => Build(CommonWindows.ChestRoyal)),
        new SceneDefinition(DoubleScene, "scenes/" + DoubleScene + ".scene", _ => Build(CommonWindows.ChestStarX2)),
        new SceneDefinition(BarScene, "scenes/" + BarScene + ".scene", _ => Build(CommonWindows.None)),
    };

    private static void Build(CommonWindows window)
    {
        EconomyScene.Backdrop();
        BootScene.Spawn("BonusManager", LevelMapTemplates.BonusManagerTemplate);
        new GameObject("Chest Demo").AddComponent<ChestDemo>().window = window;
    }
}

/// <summary>Sets the scene up once the texts, the saved state and the ledger are there.</summary>
public class ChestDemo : WindowLookDemo
{
    public CommonWindows window;


    protected override void Start() => StartCoroutine(WhenReady());

    private IEnumerator WhenReady()
    {
        while (CommonCanvasGUI.current == null || !LanguageManager.loaded || !Storage.StoragLoaded || BonusManager.current == null) yield return null;
        CommonCanvasGUI.current.InstantiateGameGUI();
        while (GUIStartChest.current == null || GUIStartChest.current.firstStart || ChestProgressBar.current == null) yield return null;
        // In memory only, so a saved game is never touched.
        Storage.chestStarCompleteCount = ChestScene.Stars;
        Storage.chestCompleteCount = ChestScene.ChestLevelsWon;
        if (ChestStarProgressBar.current != null) ChestStarProgressBar.current.ResetChestProgressBar();
        ChestProgressBar.current.Calculate();
        if (window == CommonWindows.None) yield break;
        bool royal = window == CommonWindows.ChestRoyal;
        BonusManager.current.currentItem.Add(new BonusItem
        {
            key = royal ? BonusManager.PayRoyalKey : BonusManager.PayStarKey,
            chestType = royal ? ChestId.RoyalChest : ChestId.StarChest,
            bonus = ChestScene.Reward.bonus,
            count = royal ? ChestScene.Reward.count : ChestScene.Reward.count / 3,
        });
        CommonCanvasGUI.current.AddWindowToQueue(window, true);
        var windows = CommonCanvasGUI.current;
        while (windows.GetCreated(window) is not { openInProgress: true } cc || !cc.CanvasEnabled()) yield return null;
        yield return new WaitForSeconds(0.3f);
        var press = windows.GetCreated(window)!.GetComponentInChildren<ChestButton>();
        if (press != null) press.Press();
    }
}
