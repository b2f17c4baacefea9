using Tessaro.Engine;

namespace Tessaro.Game;

public static partial class MapScene
{
    /// <summary>The game's start as a new player sees it: the title map with the avatar walking to level 1.</summary>
    public const string LevelOneOption = "map-level1";

    /// <summary>The same, then the start window of the avatar's level opens over the map once the avatar has arrived.</summary>
    public const string StartWindowOption = "map-startwindow";

    /// <summary>Set by <see cref="ApplyLookOption"/>: the map opens the start window after the first arrival.</summary>
    public static bool openStartWindow;

    /// <summary>Set by <see cref="ApplyLookOption"/>: the title menu's play is pressed at once, so the avatar walks.</summary>
    public static bool skipTitle;

    /// <summary>The two looks start the game as usual; true when the start option was one of them.</summary>
    public static bool ApplyLookOption(EngineOptions? options)
    {
        if (options?.StartScene is not (LevelOneOption or StartWindowOption)) return false;
        openStartWindow = options.StartScene == StartWindowOption;
        EventManager.launchRewards = false;
        skipTitle = true;
        options.StartScene = null;
        return true;
    }
}

/// <summary>Opens the start window of the frontier level over the map once the avatar has arrived, once.</summary>
public class MapStartWindowProbe : Behaviour
{
    protected override void OnEnable() => PlayerController.PlayerEndMovingEventMethod += Open;

    protected override void OnDisable() => PlayerController.PlayerEndMovingEventMethod -= Open;

    private void Open()
    {
        if (LevelController.current == null || CommonCanvasGUI.current == null) return;
        LevelController.current.SetActiveLevelData(Storage.GetCurrentLevel());
        CommonCanvasGUI.current.OpenStartLevel();
        Destroy(gameObject);
    }
}

/// <summary>Presses the title menu's play as soon as the menu shows, for the looks that show the map in play.</summary>
public class TitlePlayProbe : Behaviour
{
    protected override void Start() => StartCoroutine(Press());

    private System.Collections.IEnumerator Press()
    {
        var menu = GetComponent<MainMenu>();
        while (menu != null && (menu.mainMenuGUI == null || !menu.mainMenuGUI.activeInHierarchy)) yield return null;
        if (menu != null) menu.ActivateGame();
    }
}
