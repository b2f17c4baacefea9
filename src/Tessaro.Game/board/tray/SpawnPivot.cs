using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// Switches a piece between its two states: normal (the current piece, draggable, on the drag layer) and
/// next (the preview, not draggable, on the board layer).
/// </summary>
public class SpawnPivot : Behaviour
{
    public static SpawnPivot? current;

    public BlockDrag? blockDrag;
    public BoxCollider? boxColl;
    public GameObject? center;
    public GameObject? snap;
    public List<GameObject> goList = new();
    public Animator? anim;

    private bool started;

    protected override void Awake() => Singleton.ClaimPerScene(ref current, this);

    protected override void OnEnable() => MapScoreManager.DestroyActionStartEventMethod += GameManager_LevelCompleteEventMethod;

    protected override void OnDisable() => MapScoreManager.DestroyActionStartEventMethod -= GameManager_LevelCompleteEventMethod;

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    protected override void Start()
    {
        anim = GetComponent<Animator>();
        if (blockDrag == null) blockDrag = GetComponent<BlockDrag>();
        if (boxColl == null) boxColl = GetComponent<BoxCollider>();
        if (center == null && blockDrag != null && blockDrag.center != null) center = blockDrag.center.gameObject;
        if (snap == null && blockDrag != null && blockDrag.snap != null) snap = blockDrag.snap.gameObject;
        started = true;
        StartCoroutine(WaitStart());
    }

    /// <summary>Once the tiles have started (and hidden themselves), they are shown.</summary>
    private IEnumerator WaitStart()
    {
        yield return new WaitForEndOfFrame();
        goList.Clear();
        if (center == null) yield break;
        foreach (Transform child in center.transform)
        {
            if (snap != null && child.gameObject == snap) continue;
            goList.Add(child.gameObject);
        }
        foreach (var go in goList) go.SetActive(true);
    }

    /// <summary>The piece becomes the current one; <paramref name="firstSpawn"/> only for a level's first piece.</summary>
    public void DragState(bool firstSpawn) => StartCoroutine(WaitAnimator(true, firstSpawn));

    public void NextState() => StartCoroutine(WaitAnimator(false, false));

    private IEnumerator WaitAnimator(bool normal, bool firstSpawn)
    {
        while (!started) yield return null;
        while (blockDrag == null) yield return null;
        if (anim != null) anim.SetTrigger(normal ? "normal" : "next");
        blockDrag.enabled = normal;
        if (boxColl != null) boxColl.enabled = normal;
        if (normal) blockDrag.Create(firstSpawn);
        foreach (var go in Tiles())
        {
            var tile = go.GetComponent<TileObject>();
            if (tile == null) continue;
            if (normal) tile.SetDragLayer();
            else tile.SetNextLayer();
        }
    }

    /// <summary>The piece's tiles; before they are listed, the tiles under the centre.</summary>
    private List<GameObject> Tiles()
    {
        if (goList.Count > 0 || center == null) return goList;
        var list = new List<GameObject>();
        foreach (Transform child in center.transform)
            if (snap == null || child.gameObject != snap) list.Add(child.gameObject);
        return list;
    }

    public void DisableObject() => gameObject.SetActive(false);

    /// <summary>The level-complete sequence starts: the piece vanishes.</summary>
    public void GameManager_LevelCompleteEventMethod()
    {
        if (anim != null) anim.SetTrigger("disapear");
    }

    internal static void ResetStatics() => current = null;
}
