using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// A look at the daily-reward window (on its fourth day) and the prize wheel (with a free spin held), each over
/// the top bars. The balances and the day are set in memory only; what is claimed in the window is saved as in the game.
/// </summary>
public static class RewardScene
{
    public sealed record Look(string Name, CommonWindows Window, int Day);

    public static readonly Look[] Scenes =
    {
        new("dailyreward", CommonWindows.DailyReward, 3),
        new("wheel", CommonWindows.Wheel, 0),
    };

    public static IEnumerable<SceneDefinition> Definitions() =>
        Scenes.Select(s => new SceneDefinition(s.Name, "scenes/" + s.Name + ".scene", _ => Build(s)));

    private static void Build(Look look)
    {
        EconomyScene.Backdrop();
        BootScene.Spawn("DailyRewardManager", RewardTemplates.DailyRewardManagerTemplate);
        new GameObject("Reward Demo").AddComponent<RewardDemo>().look = look;
    }
}

/// <summary>Opens the scene's window once the texts, the saved state and the top bars are there.</summary>
public class RewardDemo : WindowLookDemo
{
    public RewardScene.Look? look;


    protected override void Start() => StartCoroutine(OpenWhenReady());

    private IEnumerator OpenWhenReady()
    {
        while (CommonCanvasGUI.current == null || !LanguageManager.loaded || !Storage.StoragLoaded) yield return null;
        if (look == null) yield break;
        Storage.coins = 620;
        Storage.life = GlobalVariable.Lives.maxLife;
        Storage.infinityLife = 1;
        if (DailyRewardManager.current != null) DailyRewardManager.current.dayInGame = look.Day;
        CommonCanvasGUI.current.InstantiateGameGUI();
        // A fresh saved state grants the first free spin as the wheel's bar starts: the wheel opens after it.
        while (look.Window == CommonWindows.Wheel && (WheelTop.current == null || !WheelTop.current.freeSpinEnabled)) yield return null;
        CommonCanvasGUI.current.AddWindowToQueue(look.Window, true);
    }
}
