using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The wand's blast area and its target markers. The area is <see cref="sizeC"/> rows by <see cref="sizeR"/>
/// columns, from the cell under the wand's tip towards row 0 and column 0; the markers show the cells of it
/// that lie on the board.
/// </summary>
public class DragSystemHandler : Behaviour
{
    public const string MarkerTemplate = "bonus/bonus_target";

    public int sizeC = 1;
    public int sizeR = 1;
    public Sprite? dark;
    public readonly List<GameObject> darkTransform = new();
    public GameObject? pivot;

    /// <summary>The node the pivot hangs under.</summary>
    public Transform? block;

    /// <summary>The node whose position chooses the target cell: the wand's tip.</summary>
    public Transform? targetPoint;

    public DragSystem? dragSystem;

    private bool escapeJoined;

    protected override void Awake()
    {
        if (block == null) block = transform;
        if (targetPoint == null) targetPoint = transform;
    }

    protected override void OnEnable()
    {
        if (AndroidBackButton.current == null) return;
        AndroidBackButton.EscapePressedEventMethod += BackPressed;
        escapeJoined = true;
    }

    protected override void OnDisable()
    {
        if (!escapeJoined) return;
        AndroidBackButton.EscapePressedEventMethod -= BackPressed;
        escapeJoined = false;
    }

    protected override void Start()
    {
        if (dark != null)
        {
            var s = SpriteSwap.FromAtlas(dark.name);
            if (s != null) dark = s;
        }
        pivot = new GameObject("pivot");
        pivot.transform.position = block!.position;
        pivot.transform.SetParent(block, true);
        float cell = TileBuilder.current != null ? TileBuilder.current.cellSize : 1f;
        var template = Resources.Load<GameObject>(MarkerTemplate);
        for (int i = 0; i < sizeR; i++)
            for (int j = 0; j < sizeC; j++)
            {
                var marker = template != null ? Instantiate(template) : new GameObject("bonus_target");
                marker.transform.position = pivot.transform.position + new Vector3(-i * cell, j * cell, 0f);
                marker.transform.SetParent(pivot.transform, true);
                darkTransform.Add(marker);
            }
        HideDark();
        dragSystem = GetComponent<DragSystem>();
    }

    /// <summary>Puts the markers on the area under the wand's tip; <paramref name="pos"/> is not used.</summary>
    public void DragStateMoved(Vector3 pos)
    {
        var panel = BonusScript.current;
        if (panel == null || pivot == null || targetPoint == null) return;
        var t = panel.CheckPositions(targetPoint.position);
        if (t.Raw < 0 || t.Column < 0)
        {
            pivot.SetActive(false);
            return;
        }
        pivot.SetActive(true);
        pivot.transform.position = panel.Snap(t);
        foreach (var marker in darkTransform)
        {
            var m = panel.CheckPositions(marker.transform.position);
            marker.SetActive(m.Raw >= 0 && m.Column >= 0);
        }
    }

    public void DragStateStart()
    {
    }

    /// <summary>The area for the tip's current cell; all entries are negative without one.</summary>
    public List<TargetNumber> CalculateTargetList()
    {
        int raw = -1, column = -1;
        var panel = BonusScript.current;
        if (panel != null && targetPoint != null)
        {
            var t = panel.CheckPositions(targetPoint.position);
            raw = t.Raw;
            column = t.Column;
        }
        return Area(raw, column, sizeC, sizeR);
    }

    /// <summary>Rows <paramref name="raw"/> − rows + 1 to <paramref name="raw"/>, columns <paramref name="column"/> − columns + 1 to <paramref name="column"/>.</summary>
    public static List<TargetNumber> Area(int raw, int column, int rows, int columns)
    {
        // A missing target is (−1, −1), which keeps every entry negative, so the board skips them all.
        var list = new List<TargetNumber>(rows * columns);
        for (int a = 0; a < columns; a++)
            for (int b = 0; b < rows; b++)
                list.Add(new TargetNumber(column - a, raw - b));
        return list;
    }

    /// <summary>Hides the markers and blasts the area; true when anything was hit.</summary>
    public bool DragStateEnded()
    {
        HideDark();
        return Blast(gameObject, CalculateTargetList());
    }

    /// <summary>
    /// Hands the area to the board. A superwand's last steps (the game-over test among them) wait until the
    /// board's own victory check has run, so a blast that meets the goals wins instead of offering a continue.
    /// </summary>
    public static bool Blast(GameObject wand, List<TargetNumber> targets)
    {
        if (Map.current == null) return false;
        bool hit = Map.current.DestroyBlocks(targets);
        var super = wand.GetComponent<MagicWand5>();
        if (super != null) super.AfterBoardCheck();
        return hit;
    }

    public void HideDark()
    {
        foreach (var marker in darkTransform)
            if (marker != null) marker.SetActive(false);
        if (pivot != null) pivot.SetActive(false);
    }

    public void BackPressed()
    {
        if (!gameObject.activeInHierarchy) return;
        HideDark();
        if (BonusScript.current != null) BonusScript.current.DeActivate();
    }
}
