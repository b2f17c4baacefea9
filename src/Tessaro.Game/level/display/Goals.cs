using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The goals panel at a level's start: the level's goals shown large, then each icon sent flying to its
/// widget on the top bar. Created once by the window manager and rebuilt each time it is enabled; its
/// animation calls <see cref="GoalsApeared"/>, <see cref="MoveGoalsImageToTop"/> and <see cref="DisableGoals"/>.
/// </summary>
public class Goals : Behaviour
{
    public Conditions setConditions;
    public Image? goalsImage;
    public GameObject? root;
    public List<GameObject> instatiatedBlocks = new();

    /// <summary>Templates of the panel widgets for tile goals and for the score goal.</summary>
    public GameObject? blocks, scoreImage;

    public Transform[] blocksSpawnPoints = Array.Empty<Transform>();

    /// <summary>
    /// The colour of a goal's count (a tile goal's count, a score goal's target) on this panel: the widgets are the
    /// top bar's, whose light counts sit on a dark bar and would vanish on the light panel. Unset keeps the widget's own colour.
    /// </summary>
    public Color? countColour;

    /// <summary>Ids of the fly paths made for the icons, in widget order.</summary>
    public List<int> splineId = new();

    protected override void Awake()
    {
        if (blocks == null && Templates.Exists(GuiManager.GoalTemplate)) blocks = Resources.Load<GameObject>(GuiManager.GoalTemplate);
        if (scoreImage == null && Templates.Exists(GuiManager.ScoreGoalTemplate)) scoreImage = Resources.Load<GameObject>(GuiManager.ScoreGoalTemplate);
    }

    protected override void Start()
    {
        if (goalsImage != null && LanguageManager.current != null && LanguageManager.current.goalsImage != null)
            goalsImage.sprite = LanguageManager.current.goalsImage;
    }

    protected override void OnEnable()
    {
        if (root != null) root.SetActive(true);
        splineId.Clear();
        instatiatedBlocks.Clear();
        StartCoroutine(Build());
    }

    private IEnumerator Build()
    {
        while (Victory.current == null || !Victory.current.GetVictoryLoaded()) yield return null;
        setConditions = Victory.conditions;
        var entries = Victory.current.GetVictoryStorageList();
        int n = entries.Count;
        for (int i = 0; i < n; i++)
        {
            int slot = GuiManager.SlotOf(i, n);
            if (slot >= GuiManager.GoalSlots) continue;
            var parent = slot < blocksSpawnPoints.Length ? blocksSpawnPoints[slot] : transform;
            var template = setConditions == Conditions.Score ? scoreImage : blocks;
            var go = template != null ? Instantiate(template, parent) : new GameObject("goal");
            if (template == null) go.transform.SetParent(parent, false);
            var widget = go.GetComponentInChildren<GuiWinCondBlock>(true) ?? go.AddComponent<GuiWinCondBlock>();
            // The panel shows what is still to do: the target of a score goal, the count left of the others.
            var top = Victory.current.GetScriptReference(i);
            var shown = new VictoryStorage { block = entries[i].block, count = entries[i].count };
            if (top != null) shown.count = setConditions == Conditions.Score ? top.maxcount : top.count;
            widget.SetVariable(shown, setConditions);
            if (countColour is { } colour && widget.countText != null) widget.countText.color = colour;
            instatiatedBlocks.Add(go);
        }
    }

    /// <summary>The panel is up: a fly path from each panel icon to its top-bar widget.</summary>
    public void GoalsApeared() => StartCoroutine(MakePaths());

    private IEnumerator MakePaths()
    {
        while (instatiatedBlocks.Count == 0) yield return null;
        var tops = GuiManager.current != null ? GuiManager.current.GetGoalsTopPosition() : new List<GoalsPositionStorage>();
        var splines = SplineManager.current;
        for (int k = 0; k < tops.Count && k < instatiatedBlocks.Count; k++)
        {
            var widget = instatiatedBlocks[k].GetComponentInChildren<GuiWinCondBlock>(true);
            if (widget == null || splines == null) continue;
            var start = widget.type == FieldBricksType.None && widget.countText != null
                ? widget.countText.transform.position
                : instatiatedBlocks[k].transform.position;
            splineId.Add(splines.CreateGoalsToTopGoalsSpline(new Spline { type = widget.type, tag = tops[k].block.tag, startPos = start, endPos = tops[k].pos }));
        }
    }

    /// <summary>Each panel icon leaves for the top bar along its path.</summary>
    public void MoveGoalsImageToTop()
    {
        for (int k = 0; k < splineId.Count && k < instatiatedBlocks.Count; k++)
        {
            instatiatedBlocks[k].SetActive(false);
            if (SplineManager.current != null) SplineManager.current.GoalsBaloonAction(splineId[k]);
        }
    }

    /// <summary>The panel's animation has ended: its widgets go and the panel hides.</summary>
    public void DisableGoals()
    {
        foreach (var go in instatiatedBlocks)
            if (go != null) Destroy(go);
        instatiatedBlocks.Clear();
        if (MenuGUI.current != null) MenuGUI.current.UnBlockControl();
        if (root != null) root.SetActive(false);
        else gameObject.SetActive(false);
    }
}
