using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The scene layout: boot scene 0, the ordinary levels (a level's number is its index), the chest levels
/// from the chest-level cap, the map scene entered from levels, and the title map last. Tells which kind
/// of scene is active, loads scenes and reports loads to analytics. In the boot scene it waits for the
/// logo and the engine's splash, then loads the title map.
/// </summary>
[ExecutionOrder(-900)]
public partial class Loader : Behaviour
{
    public static Loader? current;

    public static int totalScenes;
    public static int rotationScenesStart;
    public static int rotationScenesEnd;
    public static int rotationScenesCount;
    public static int gameScenesStart;
    public static int gameScenesEnd;
    public static int gameScenesCount;
    public static int totalLevelsScenes;

    public int currentSceneIndex = 1;
    public int nextSceneIndex = 2;
    public int lastSceneIndex;

    private int mapScene;
    private int mapScene1;
    private bool firstStart = true;
    private bool logoShow;

    protected override void Awake()
    {
        if (!Singleton.ClaimLasting(ref current, this)) return;
    }

    protected override void OnEnable() => SceneManager.activeSceneChanged += ActiveSceneChanged;

    protected override void OnDisable() => SceneManager.activeSceneChanged -= ActiveSceneChanged;

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    protected override void Start()
    {
        ComputeLayout(SceneManager.sceneCountInBuildSettings);
        Log.Info("Loader::Start () total scenes: " + totalScenes
            + " gameScenesStart: " + gameScenesStart + " gameScenesEnd: " + gameScenesEnd
            + " gameScenesCount: " + gameScenesCount + " rotationScenesStart: " + rotationScenesStart
            + " rotationScenesEnd: " + rotationScenesEnd + " rotationScenesCount: " + rotationScenesCount
            + " totalLevelsScenes: " + totalLevelsScenes);
        currentSceneIndex = SceneManager.GetActiveScene().buildIndex;
        // The same bound as every later scene change: any scene before the title map has a next one.
        if (currentSceneIndex < totalScenes - 1) nextSceneIndex = currentSceneIndex + 1;
        else Log.Info("No more next scenes");
        firstStart = false;
        StartCoroutine(LogoRoutine());
        StartCoroutine(SplashRoutine());
    }

    private void ComputeLayout(int total)
    {
        totalScenes = total;
        mapScene = total - 2;
        mapScene1 = total - 1;
        rotationScenesStart = SceneLayout.ChestLevelCap(GlobalVariable._rotationLevelCap);
        rotationScenesEnd = mapScene - 1;
        rotationScenesCount = rotationScenesEnd - rotationScenesStart + 1;
        gameScenesStart = 1;
        gameScenesEnd = rotationScenesStart - 1;
        gameScenesCount = gameScenesEnd;
        totalLevelsScenes = gameScenesCount + rotationScenesCount;
    }

    public static int GetChestLevel() => rotationScenesStart;

    public bool IfMapScene() => currentSceneIndex == 0 || currentSceneIndex == mapScene || currentSceneIndex == mapScene1;

    public int GetCurrentLevelIndex() => currentSceneIndex;

    public string GetCurrentLevelName() => SceneManager.GetActiveScene().name;

    /// <summary>The active scene's name as a number; 0 (logged) for a scene that is not named by one.</summary>
    public int GetCurrentLevelIntName()
    {
        string name = GetCurrentLevelName();
        if (int.TryParse(name, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int n))
            return n;
        Log.Warning("Loader::GetCurrentLevelIntName scene \"" + name + "\" is not named by a number");
        return 0;
    }

    public string GetLevelIntNameByBuildIndex(int index) => GetSceneNameFromScenePath(SceneManager.GetScenePathByBuildIndex(index));

    /// <summary>The text between the last "/" and the last "." of a scene path.</summary>
    public static string GetSceneNameFromScenePath(string path)
    {
        int slash = path.LastIndexOf('/');
        int dot = path.LastIndexOf('.');
        if (dot <= slash) dot = path.Length;
        return path.Substring(slash + 1, dot - slash - 1);
    }

    private System.Collections.IEnumerator LogoRoutine()
    {
        while (!CheckObjectVisible.visible) yield return null;
        logoShow = true;
    }

    private System.Collections.IEnumerator SplashRoutine()
    {
        while (!SplashScreen.isFinished) yield return null;
        while (!logoShow) yield return null;
        // The logo stays while the atlases load, so that the title map's first frame has every sprite in it.
        while (AtlasManager.current != null && !AtlasManager.loaded) yield return null;
        lastSceneIndex = 0;
        TechEvent("SceneMapStartLoadFrom:0");
        SceneManager.LoadScene(mapScene1);
    }

    internal static void ResetStatics()
    {
        current = null;
        totalScenes = 0;
        rotationScenesStart = 0;
        rotationScenesEnd = 0;
        rotationScenesCount = 0;
        gameScenesStart = 0;
        gameScenesEnd = 0;
        gameScenesCount = 0;
        totalLevelsScenes = 0;
    }
}
