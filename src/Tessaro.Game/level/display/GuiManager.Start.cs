using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The level start: screen adaptation, the goals panel, then the first piece, the board, the goals and the widgets.</summary>
public partial class GuiManager
{
    /// <summary>The scene in which the level was started last; one start per load.</summary>
    private static int startedScene;

    /// <summary>
    /// Before the first frame. Our engine runs it after the scene-loaded notice, so the level starts here
    /// once per load and the notice never starts it a second time.
    /// </summary>
    protected override void Start()
    {
        if (canvasScaler != null)
        {
            canvasScaler.referenceResolution = new Vector2(canvasScaler.referenceResolution.x + ScreenManager.canvasOffset, canvasScaler.referenceResolution.y);
            var canvas = canvasScaler.GetComponent<Canvas>();
            // Placed again at the new scale before the widgets read their positions.
            if (canvas != null) canvas.worldCamera = canvas.worldCamera != null ? canvas.worldCamera : Camera.main;
        }
        if (ScreenManager.notchScreenDetected)
        {
            if (iphone10Panel != null) iphone10Panel.SetActive(true);
            if (gameGUI.main != null)
            {
                var p = gameGUI.main.transform.localPosition;
                gameGUI.main.transform.localPosition = new Vector3(p.x, p.y + GlobalVariable._iPhone10TopYOffset, p.z);
            }
        }
        if (gameGUI.goalsImage != null && LanguageManager.current != null && LanguageManager.current.goalsImage != null)
            gameGUI.goalsImage.sprite = LanguageManager.current.goalsImage;
        tutorial = GameObject.Find("tutorial");
        SetGoals(tutorial == null);
        firstStart = false;
        if (gameGUI.hard != null)
            gameGUI.hard.SetActive(LevelController.current != null && LevelController.current.GetIfCurrentLevelIsHard());
        Invoke(StartGoalsFired, spawnBlocksAnimFiredDelay);
        Play();
    }

    /// <summary>Starts, restarts or leaves the level by <see cref="LevelMenuGUI.nextScene"/>.</summary>
    public void Play()
    {
        PlayerVariable.SetScore(0);
        // Without the saved state (a tool or a test opening the level) there are no lives to check.
        if (Storage.current != null && Storage.GetLifeBalance() == 0)
        {
            Storage.LifeZero();
            return;
        }
        HideBanner(levelMenuGUI.gameOverEvent);
        HideBanner(levelMenuGUI.movesOverEvent);
        HideBanner(levelMenuGUI.levelCompleteEvent);
        switch (levelMenuGUI.nextScene)
        {
            case 0:
                StartLevel();
                break;
            case 1:
                if (Loader.current != null) Loader.current.RestartCurrentScene();
                break;
            case 2:
                if (Loader.current != null) Loader.current.LoadNextScene();
                break;
        }
    }

    private void StartLevel()
    {
        int scene = SceneManager.GetActiveScene().handle;
        if (startedScene == scene)
        {
            Log.Warning("GuiManager::Play the level of this scene has started already");
            return;
        }
        startedScene = scene;
        if (BlockSpawn.current != null) BlockSpawn.current.Create();
        if (Map.current != null) Map.current.Create();
        if (Victory.current != null) Victory.current.Create();
        Create();
    }

    /// <summary>Opens or hides the goals panel when the window manager exists.</summary>
    public void SetGoals(bool show)
    {
        if (CommonCanvasGUI.current != null) CommonCanvasGUI.current.ShowGoals(show);
    }

    /// <summary>
    /// The scene-loaded notice: a display that outlived its scene starts the new scene's level, unless that
    /// scene's start has run already (its own display started it).
    /// </summary>
    public void MySceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (firstStart) return;
        if (startedScene == scene.handle) return;
        StartLevel();
    }

    /// <summary>Fires the slot animations now and again after the period, for as long as the display lives.</summary>
    public void StartGoalsFired()
    {
        foreach (var a in blocksSpawnPointsAnimator)
            if (a != null && a.isActiveAndEnabled) LevelAnim.Trigger(a, "fire");
        Invoke(StartGoalsFired, spawnBlocksAnimFiredDelay);
    }

    private static void HideBanner(GameObject? banner)
    {
        if (banner != null) banner.SetActive(false);
    }
}
