using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The piece roots (one per orientation) and the tray.</summary>
public static class PieceTemplates
{
    public const string TrayPath = "board/Tray";
    public const string HintPath = "board/HintDrag";

    /// <summary>
    /// A piece root: the touch collider over both tiles (tagged "null"), the drag centre that carries the
    /// tiles, and the snap point at the first tile's centre.
    /// </summary>
    public static void Root(GameObject go, BlocksOrientation orientation)
    {
        go.tag = BlockDrag.TouchTag;
        float h = GlobalVariable.blockSize * 0.5f;
        bool top = orientation == BlocksOrientation.top;
        var coll = go.AddComponent<BoxCollider>();
        coll.size = top ? new Vector3(1f, 2f, 0.2f) * GlobalVariable.blockSize : new Vector3(2f, 1f, 0.2f) * GlobalVariable.blockSize;
        coll.enabled = false;

        var centre = new GameObject("center");
        centre.transform.SetParent(go.transform, false);
        var lift = centre.AddComponent<BlockDragCenter>();
        var snap = new GameObject("snap");
        snap.transform.SetParent(centre.transform, false);
        snap.transform.localPosition = top ? new Vector3(0f, h, 0f) : new Vector3(-h, 0f, 0f);

        go.AddComponent<Animator>().runtimeAnimatorController = TileAnimations.Piece();
        var drag = go.AddComponent<BlockDrag>();
        drag.block = go.transform;
        drag.center = centre.transform;
        drag.snap = snap.transform;
        drag.blockDragCenter = lift;
        drag.enabled = false;
        var pivot = go.AddComponent<SpawnPivot>();
        pivot.blockDrag = drag;
        pivot.boxColl = coll;
        pivot.center = centre;
        pivot.snap = snap;
    }

    /// <summary>
    /// The tray: its background, the moves counter with its markers, the "next" label, a sparkle and the
    /// hint. Also dresses a bare tray object of a level scene in place.
    /// </summary>
    /// <summary>The pack's size (its long side along the piece), and a little smaller while it waits for a piece.</summary>
    private static readonly Vector3 PackSize = new(1.8f, 1.4f, 1f);
    private static readonly Vector3 PackWaiting = new(1.65f, 1.3f, 1f);

    /// <summary>How far the pack reaches from the tray's centre along the piece (its sprite is two units across).</summary>
    public static float PackReach => PackSize.x;

    public static void Tray(GameObject go)
    {
        go.tag = "SpawnPoint";
        var tray = go.GetComponent<SpawnPoint>();
        if (tray == null) tray = go.AddComponent<SpawnPoint>();
        // Dressed once: a level scene dresses its tray, and so may a test fixture.
        if (tray.pack != null) return;

        // The pack holds the current piece and the move counter on its right; the next piece waits to its
        // left (halfway to the screen's edge) and the wand slot stands to its right, so it covers neither.
        var pack = Child(go, "pack", new Vector3(0.55f, 0f, 0f));
        Sprite(pack, "panel_inner", "BaseLayer", 2).drawMode = SpriteDrawMode.Simple;
        pack.transform.localScale = PackSize;
        tray.pack = pack;

        var counter = Child(go, "turnCount", new Vector3(1.7f, 0f, 0f));
        tray.counterRenderer = Sprite(counter, SpawnPoint.NormalCounterSprite, "BlockLayer", 3);
        tray.turnCountText = FxTemplates.Label(counter, "count", 60);
        tray.turnCount = counter;
        tray.movesLeftPos = Child(go, "movesLeftPos", new Vector3(1.7f, 0f, 0f));
        tray.movesTopPos = Child(go, "movesTopPos", new Vector3(1.2f, 0f, 0f));

        // High enough to clear a vertical next piece (two tiles tall at the preview's size).
        var label = Child(go, "next", new Vector3(0f, 1.25f, 0f));
        Sprite(label, "next", "BlockLayer", 3);
        tray.nextLabel = label;

        var sparkle = Child(go, "sparkle", Vector3.zero);
        var ps = sparkle.AddComponent<ParticleSystem>();
        ps.sortingLayerName = "BaseLayer";
        ps.sortingOrder = 3;
        ps.loop = true;
        ps.rateOverTime = 4f;
        ps.startLifetime = 1f;
        ps.startSpeed = 0.3f;
        ps.startSize = 0.15f;
        ps.shape = ParticleShape.Circle;
        ps.shapeRadius = 1f;
        // A level dresses its tray while it is live: the swapper must know its name before it wakes.
        sparkle.SetActive(false);
        sparkle.AddComponent<AtlasSprite>().spriteName = "particle_glow";
        sparkle.SetActive(true);
        tray.ps = ps;

        var anim = go.AddComponent<Animator>();
        anim.runtimeAnimatorController = TrayController();
        tray.anim = anim;
        if (!Templates.Exists(HintPath)) Templates.Register(HintPath, Hint);
        tray.hintDrag = Resources.Load<GameObject>(HintPath);
    }

    private static void Hint(GameObject go)
    {
        var hand = Child(go, "hand", new Vector3(0.3f, -0.3f, 0f));
        Sprite(hand, "icon_hand", "Drag", 10);
    }

    /// <summary>The pack breathes in while a piece waits ("appear"); "complete" folds the tray away.</summary>
    private static AnimatorController TrayController()
    {
        var c = new AnimatorController("tray").AddBool("appear").AddTrigger("complete");
        var hidden = c.AddState("hidden", new AnimationClip("hidden", 0.15f).Scale("pack", (0f, PackSize), (0.15f, PackWaiting)));
        var shown = c.AddState("appear", new AnimationClip("appear", 0.2f).Scale("pack", (0f, PackWaiting), (0.2f, PackSize)));
        var done = c.AddState("complete", new AnimationClip("complete", 0.3f).Scale("", (0f, Vector3.one), (0.3f, Vector3.zero)));
        c.defaultState = hidden;
        hidden.AddTransition(shown).WhenBool("appear", true);
        shown.AddTransition(hidden).WhenBool("appear", false);
        c.AddAnyStateTransition(done).OnTrigger("complete");
        return c;
    }

    private static GameObject Child(GameObject parent, string name, Vector3 local)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent.transform, false);
        child.transform.localPosition = local;
        return child;
    }

    private static SpriteRenderer Sprite(GameObject go, string name, string layer, int order)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = Engine.Sprite.Placeholder(name);
        r.sortingLayerName = layer;
        r.sortingOrder = order;
        return r;
    }
}
