using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The goals of the level about to start, on the map's start-level window. The level scene is not loaded
/// yet, so the goals come from the level's goal file; they are shown with the widgets the level's top bar uses.
/// </summary>
public class MapGoals : Behaviour
{
    /// <summary>Where the goal files live; the level scene's file name follows.</summary>
    public const string GoalFileFolder = "levels/data/Victory";

    public List<XMLStruct> victoryList = new();
    public List<VictoryStorage> vcList = new();
    public Conditions setConditions;
    public Image? goalsImage;
    public ActiveLevelData activeLevelData = new();
    public readonly List<GameObject> instatiatedBlocks = new();

    /// <summary>Widget template for tile goals.</summary>
    public GameObject? blocks;

    /// <summary>Widget template for the score goal.</summary>
    public GameObject? scoreImage;

    public Transform[] blocksSpawnPoints = Array.Empty<Transform>();

    /// <summary>The level whose goals are on show.</summary>
    public int lastLevel;

    protected override void Start()
    {
        if (goalsImage != null && LanguageManager.current != null) goalsImage.sprite = LanguageManager.current.goalsImage;
    }

    /// <summary>The window opens: shows the goals of the level about to start.</summary>
    public void StartEvent()
    {
        // The level about to start; a level scene run on its own shows its own goals.
        activeLevelData = LevelController.current != null
            ? LevelController.current.GetActiveLevel()
            : new ActiveLevelData { level = SceneManager.GetActiveScene().buildIndex };
        ShowLevel(activeLevelData.level);
    }

    /// <summary>Shows the goals of <paramref name="level"/>; the widgets on show stay when it is the same level.</summary>
    public void ShowLevel(int level)
    {
        if (lastLevel == level) return;
        lastLevel = level;
        string path = GoalFileFolder + Loader.GetSceneNameFromScenePath(SceneManager.GetScenePathByBuildIndex(level));
        foreach (var w in instatiatedBlocks)
            if (w != null) Destroy(w);
        instatiatedBlocks.Clear();
        victoryList.Clear();
        vcList.Clear();
        setConditions = Conditions.None;
        victoryList = XMLSaveLoad.Load(path);
        Create();
    }

    /// <summary>Builds the goal list and one widget per goal, placed by the top bar's slot rule.</summary>
    public void Create()
    {
        setConditions = XMLSaveLoad.GetVictoryConditions(victoryList);
        vcList = XMLSaveLoad.GetVictoryStorageList(victoryList);
        int n = vcList.Count;
        for (int i = 0; i < n; i++)
        {
            int slot = GuiManager.SlotOf(i, n);
            var template = setConditions == Conditions.Score ? scoreImage : blocks;
            Transform parent = slot < blocksSpawnPoints.Length && blocksSpawnPoints[slot] != null ? blocksSpawnPoints[slot] : transform;
            GameObject go;
            if (template != null) go = Instantiate(template, parent);
            else
            {
                go = new GameObject("goal");
                go.transform.SetParent(parent, false);
            }
            go.transform.localPosition = Vector3.zero;
            var widget = go.GetComponentInChildren<GuiWinCondBlock>(true);
            if (widget == null) widget = go.AddComponent<GuiWinCondBlock>();
            widget.SetVariable(vcList[i], setConditions);
            instatiatedBlocks.Add(go);
        }
    }
}
