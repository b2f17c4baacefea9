using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Lets an animated object animate only while a camera sees it, so off-screen decor costs nothing.</summary>
public class DisableAnimations : Behaviour
{
    public Animator? anim;
    public SpriteRenderer? spr;

    protected override void Start()
    {
        anim = GetComponent<Animator>();
        spr = GetComponent<SpriteRenderer>();
        // The visibility reports come from a renderer; an object without one gets an empty one to report for it.
        if (spr == null) spr = gameObject.AddComponent<SpriteRenderer>();
    }

    public void OnBecameVisible()
    {
        if (anim != null) anim.enabled = true;
    }

    public void OnBecameInvisible()
    {
        if (anim != null) anim.enabled = false;
    }
}
