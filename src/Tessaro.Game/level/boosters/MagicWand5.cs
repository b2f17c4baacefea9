using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// A superwand from a continue offer. While it waits on the board it takes the piece tray's place and locks
/// the menu, the wand panel and the hint; its blast spends it, gives all of that back and runs the game-over
/// test again.
/// </summary>
public class MagicWand5 : Behaviour
{
    public delegate void Wand5UsedEvent();

    /// <summary>Raised after each superwand blast.</summary>
    public static event Wand5UsedEvent? Wand5UsedEventMethod;

    /// <summary>Granted without being bought: its blast takes nothing from the superwand stock.</summary>
    public bool rewardedItem;

    /// <summary>The board was hit; the rest of the blast waits for the board's victory check.</summary>
    public bool blastPending;

    private bool quitting;

    protected override void OnEnable()
    {
        if (HintManager.current != null) HintManager.current.StopHint();
        Map.DestroyBlockEventMethod += DestroyBlockEvent;
        Invoke(nameof(ShowTop), 1f);
    }

    protected override void Start()
    {
        if (MenuGUI.current != null) MenuGUI.current.BlockControl();
        if (BonusScript.current != null) BonusScript.current.EnableSuperWand();
        if (BlockSpawn.current != null) BlockSpawn.current.SetActiveSpawnPoint(false);
    }

    protected override void OnDisable()
    {
        // Not on the scene's teardown, nor after a blast that won or lost the level: a hint then is for a
        // board nobody plays.
        if (InPlay() && HintManager.current != null) HintManager.current.CalculateHint();
        if (MenuGUI.current != null) MenuGUI.current.UnBlockControl();
        Map.DestroyBlockEventMethod -= DestroyBlockEvent;
    }

    protected override void OnApplicationQuit() => quitting = true;

    public void ShowTop()
    {
        if (GuiManager.current != null) GuiManager.current.ShowTop(true);
    }

    public void DestroyBlockEvent()
    {
        if (AudioManager.current != null) AudioManager.current.Play_superwandSfx();
        if (ObjectPoolCommon.current != null)
            ObjectPoolCommon.current.GetPooledObject(0, CommonPoolIndex.SuperwandHit, transform.position, Vector3.zero);
        if (!rewardedItem) Storage.TakeSuperWand();
        if (BlockSpawn.current != null) BlockSpawn.current.SetActiveSpawnPoint(true);
        if (GuiManager.current != null) GuiManager.current.ShowWandGUI();
        if (BonusScript.current != null) BonusScript.current.DestroySuperWand();
        blastPending = true;
    }

    /// <summary>
    /// The end of a blast, after the board's victory check. Its listeners (the gnomes) may meet goals, so they
    /// hear it first and the victory check runs again; the game-over test runs only for a level still in play,
    /// since a completed level must not be sent into a continue offer.
    /// </summary>
    public void AfterBoardCheck()
    {
        if (!blastPending) return;
        blastPending = false;
        if (Wand5UsedEventMethod != null)
        {
            Wand5UsedEventMethod.Invoke();
            if (!Won() && Map.current != null) Map.current.CheckVictoryConditions(false);
        }
        if (!Won() && GameManager.current != null) GameManager.current.ManualCheckGameOver();
        Destroy(gameObject);
    }

    private static bool Won() => GameManager.gameState == GameState.LevelComplete || (GameManager.current != null && GameManager.current.lvComplete);

    // A hit reported by some other caller than the wand's own release still ends the blast this frame.
    protected override void LateUpdate() => AfterBoardCheck();

    private bool InPlay()
    {
        if (quitting || GameManager.current == null) return false;
        var state = GameManager.gameState;
        return state is GameState.GameStart or GameState.Continue && GameManager.gameOverState == 0;
    }

    internal static void ResetStatics() => Wand5UsedEventMethod = null;
}
