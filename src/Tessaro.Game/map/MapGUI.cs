using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// What happens to a selected level: a replay opens the start window, the frontier and the chest levels
/// load at once when a life is left; and the way back to the map from a level's windows.
/// </summary>
public partial class MapGUI : Behaviour
{
    public delegate void StartLevelEvent();
    public delegate void WindowsClosedEvent();

    public static event StartLevelEvent? StartLevelEventMethod;
    public static event WindowsClosedEvent? WindowsClosedMethod;

    public static MapGUI? current;

    /// <summary>The map's auto-start flag: a selected level may start.</summary>
    public bool startlevel = true;

    protected override void Awake()
    {
        if (current != null)
        {
            Destroy(gameObject);
            return;
        }
        Singleton.ClaimPerScene(ref current, this);
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    public void SetStartLevel(bool b) => startlevel = b;

    /// <summary>For a button bound in a template: the free start bonus.</summary>
    public void ActivateGame()
    {
        if (BonusManager.current != null) BonusManager.current.AddBonusFreeStartBonus();
    }

    public void StartLevel()
    {
        StartLevelEventMethod?.Invoke();
        if (!startlevel || LevelController.current == null) return;
        var data = LevelController.current.GetActiveLevel();
        if (!data.progressLevel)
        {
            if (CommonCanvasGUI.current != null) CommonCanvasGUI.current.OpenStartLevel();
            return;
        }
        if (LevelLives.LifeExist() && Loader.current != null) Loader.current.LoadScene(data.level);
    }

    /// <summary>From a level's end windows the level list leaves the level; on the map only the event.</summary>
    public void CloseStartLevelGUI()
    {
        if (GameManager.gameState is GameState.GameOver or GameState.LevelComplete)
        {
            if (LevelController.current != null) LevelController.current.LevelClosed();
            else if (Loader.current != null) Loader.current.LoadMap();
        }
        WindowsClosedMethod?.Invoke();
    }

    internal static void ResetStatics()
    {
        current = null;
        StartLevelEventMethod = null;
        WindowsClosedMethod = null;
    }
}
