using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The wand tutorial's hand: it slides from the wand button to the tutorial cell, again and again, until the tutorial ends.</summary>
public class TutorialWandAnimation : Behaviour
{
    public static TutorialWandAnimation? current;

    public RectTransform? obj;
    public float lerpTime = 0.5f;
    public float currentLerpTime;
    public Vector2 startPos, endPos;
    public bool learping;
    public Camera? Cam;
    public RectTransform? CanvasRect;

    protected override void Awake()
    {
        Singleton.ClaimPerScene(ref current, this);
        // The hand is the first child; the component stays on its holder, so hiding the hand keeps it running.
        if (obj == null && transform.childCount > 0) obj = transform.GetChild(0).GetComponent<RectTransform>();
    }

    protected override void OnEnable() => TutorialLv1.TutorialOverEventMethod += TutorialOver;

    protected override void OnDisable() => TutorialLv1.TutorialOverEventMethod -= TutorialOver;

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    protected override void Start()
    {
        SetHand(false);
        Create();
    }

    /// <summary>Aims the hand at the tutorial cell (row x, column y) and starts the slide; a missing cell leaves it hidden.</summary>
    public void Create()
    {
        if (BonusScript.current != null) startPos = WandPointInHandSpace(BonusScript.current) ?? BonusScript.current.GetWandImageTarget();
        var target = Map.current != null && InGrid(Map.current) ? Map.current.GetObjectByTarget(TutorialLv1.x, TutorialLv1.y) : null;
        if (target == null)
        {
            Log.Debug("Tile empty, check");
            return;
        }
        var cam = Cam != null ? Cam : Camera.main;
        if (cam == null) return;
        var v = cam.WorldToViewportPoint(target.transform.position);
        var size = CanvasRect != null ? CanvasRect.rect : new Rect(0f, 0f, 0f, 0f);
        endPos = new Vector2(-(v.x * size.width), v.y * size.height);
        SetHand(true);
        Restart();
    }

    public void Restart()
    {
        if (obj != null) obj.anchoredPosition = startPos;
        learping = true;
        currentLerpTime = 0f;
    }

    protected override void Update()
    {
        if (!learping) return;
        currentLerpTime += Time.deltaTime;
        if (currentLerpTime > lerpTime) Restart();
        float t = lerpTime > 0f ? Mathf.Clamp01(currentLerpTime / lerpTime) : 1f;
        if (obj != null) obj.anchoredPosition = Vector2.Lerp(startPos, endPos, t);
    }

    public void TutorialOver()
    {
        learping = false;
        SetHand(false);
    }

    public void TutorialStart() => Create();

    /// <summary>
    /// The wand image's place as the hand's anchored position. The panel measures it from its own corner (the
    /// bottom right) while the hand's holder is mirrored to measure from the bottom left, so the sum of the
    /// panel's anchored positions would start the hand at the mirrored place; the screen point is the same in both.
    /// </summary>
    private Vector2? WandPointInHandSpace(BonusScript panel)
    {
        var image = panel.wandImage != null ? panel.wandImage.GetComponent<RectTransform>() : null;
        var parent = obj != null ? obj.transform.parent?.GetComponent<RectTransform>() : null;
        if (image == null || parent == null) return null;
        var from = image.GetComponentInParent<Canvas>();
        var to = obj!.GetComponentInParent<Canvas>();
        var screen = RectTransformUtility.WorldToScreenPoint(CameraOf(from), image.position);
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, screen, CameraOf(to), out var local)) return null;
        var r = parent.rect;
        var anchor = new Vector2(r.x + obj.anchorMin.x * r.width, r.y + obj.anchorMin.y * r.height);
        return local - anchor;
    }

    private static Camera? CameraOf(Canvas? canvas) =>
        canvas == null || canvas.rootCanvas.renderMode == RenderMode.ScreenSpaceOverlay ? null : canvas.rootCanvas.worldCamera;

    private static bool InGrid(Map m) =>
        TutorialLv1.x >= 0 && TutorialLv1.y >= 0 && TutorialLv1.x < m.map.GetLength(0) && TutorialLv1.y < m.map.GetLength(1);

    private void SetHand(bool shown)
    {
        if (obj != null && obj.gameObject != gameObject) obj.gameObject.SetActive(shown);
    }
}
