using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The ghost piece: each time it is shown it takes the hint's place and sprites and starts its pulse.</summary>
public class HintTile : Behaviour
{
    public const string StartState = "Start";

    public Transform? hint;
    public GameObject? first, second;
    public Animator? anim;
    public bool firstStart = true;

    protected override void Start() => anim ??= GetComponent<Animator>();

    protected override void OnEnable()
    {
        // The template is active, so the ghost is shown once at its creation, with nothing to show yet.
        if (firstStart)
        {
            firstStart = false;
            return;
        }
        var container = HintManager.current != null ? HintManager.current.hintTileContainer : null;
        if (container == null) return;
        SetSprite(first, container.first);
        SetSprite(second, container.second);
        (hint != null ? hint : transform).position = container.pos;
        anim ??= GetComponent<Animator>();
        if (anim != null)
        {
            anim.enabled = true;
            anim.Play(StartState, 0, 0f);
        }
    }

    protected override void OnDisable()
    {
        if (anim != null) anim.enabled = false;
    }

    private static void SetSprite(GameObject? go, Sprite? sprite)
    {
        if (go == null) return;
        var sr = go.GetComponent<SpriteRenderer>();
        if (sr != null) sr.sprite = sprite;
    }
}
