/*
 * Places the upcoming piece's preview, lights two of its four tile sprites and drives the
 * animator's "appear" flag. Start positions the root and looks up the renderers that Set later
 * draws on. The piece-appear event calls Set once, as soon as a second piece is queued, and lowers
 * the flag on later events. HideNext, reached from the destroy-sequence and game-over events,
 * lowers it too and raises levelComplete, which makes later Set calls return early.
 */
using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The world-space preview halfway between the tray and the screen's left edge: it shows the level's first
/// next piece and hides at the following pieces, and for good once the level is over.
/// </summary>
public class NextGUISprite : Behaviour
{
    public static NextGUISprite? current;

    public Vector3 leftOffset;
    public Vector3 topOffset;
    public Vector3 zeroPos;
    public Animator? nextAnim;
    public Transform? root;
    public SpriteRenderer? top;
    public SpriteRenderer? bot;
    public SpriteRenderer? left;
    public SpriteRenderer? right;
    public GameObject? topG;
    public GameObject? botG;
    public GameObject? leftG;
    public GameObject? rightG;
    /// <summary>
    /// Set leaves exactly one descriptor here, the piece it drew last, and reads its orientation on
    /// the next call before replacing it.
    /// </summary>
    public List<SpawnBlocks> nextBlock = new();
    public bool firstStart = true;
    public bool levelComplete;
    public SpriteRenderer? nextImage;

    protected override void Awake() => Singleton.ClaimPerScene(ref current, this);

    protected override void OnEnable()
    {
        BlockSpawn.BlockAppearEventMethod += BlockSpawn_BlockAppearEventMethod;
        MapScoreManager.DestroyActionStartEventMethod += HideNext;
        GameManager.GameOverEventMethod += HideNext;
    }

    protected override void OnDisable()
    {
        BlockSpawn.BlockAppearEventMethod -= BlockSpawn_BlockAppearEventMethod;
        MapScoreManager.DestroyActionStartEventMethod -= HideNext;
        GameManager.GameOverEventMethod -= HideNext;
    }

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    protected override void Start()
    {
        root = transform.root;
        nextAnim = GetComponent<Animator>();
        var tray = SpawnPoint.current != null ? SpawnPoint.current.transform.position : Vector3.zero;
        // Without a PixelPerfect the corner falls back to the tray itself, so the midpoint below
        // is simply the tray's position.
        var corner = PixelPerfect.current != null ? PixelPerfect.current.GetLeftCornerOfScreen() : tray;
        // Only x comes from the corner; y and z stay the tray's. With the tray at x 0 and the
        // corner at x -4, the preview stands at x -2.
        zeroPos = Helper.CenterOfVectors(new[] { tray, new Vector3(corner.x, tray.y, tray.z) });
        root.position = zeroPos;
        foreach (var g in Objects()) if (g != null) g.SetActive(false);
        // A renderer assigned beforehand is kept only where its tile object is missing.
        top = topG != null ? topG.GetComponent<SpriteRenderer>() : top;
        bot = botG != null ? botG.GetComponent<SpriteRenderer>() : bot;
        left = leftG != null ? leftG.GetComponent<SpriteRenderer>() : left;
        right = rightG != null ? rightG.GetComponent<SpriteRenderer>() : right;
        StartCoroutine(WaitLanguage());
    }

    private GameObject?[] Objects() => new[] { topG, botG, leftG, rightG };

    private IEnumerator WaitLanguage()
    {
        while (!LanguageManager.loaded) yield return null;
        if (nextImage != null && LanguageManager.current != null && LanguageManager.current.nextImage != null)
            nextImage.sprite = LanguageManager.current.nextImage;
    }

    public void BlockSpawn_BlockAppearEventMethod()
    {
        if (firstStart)
        {
            // Leaves firstStart set while only one piece is queued, so the next event tries again.
            if (!NextPreview.NextExists()) return;
            firstStart = false;
            Set();
            return;
        }
        SetAppear(false);
    }

    public void Set()
    {
        if (levelComplete || !NextPreview.NextExists()) return;
        foreach (var g in Objects()) if (g != null) g.SetActive(false);
        // Must run before the list is cleared below. On the first call the list is empty and the
        // root stays at zeroPos.
        if (nextBlock.Count > 0)
            SetRootPosition(nextBlock[0].orientation == BlocksOrientation.top ? topOffset : leftOffset);
        // NextExists has already proved that BlockSpawn.current is not null.
        var d = BlockSpawn.current!.GetNextBlock();
        nextBlock.Clear();
        nextBlock.Add(d);
        foreach (var r in new[] { top, bot, left, right }) if (r != null) r.sprite = null;
        // The same orientation test picks renderers and objects, so the sprites land on the two
        // tiles that are then activated.
        var (a, b) = NextPreview.Pair(d, top, bot, left, right);
        var (ga, gb) = NextPreview.Pair(d, topG, botG, leftG, rightG);
        if (a != null) a.sprite = NextPreview.SpriteOf(d.first);
        if (b != null) b.sprite = NextPreview.SpriteOf(d.second);
        if (ga != null) ga.SetActive(true);
        if (gb != null) gb.SetActive(true);
        SetAppear(true);
    }

    private void SetAppear(bool b)
    {
        if (nextAnim != null) nextAnim.SetBool("appear", b);
    }

    public void HideNext()
    {
        levelComplete = true;
        SetAppear(false);
    }

    public void SetRootPosition(Vector3 offset)
    {
        if (root != null) root.position = zeroPos + offset;
    }

    internal static void ResetStatics() => current = null;
}
