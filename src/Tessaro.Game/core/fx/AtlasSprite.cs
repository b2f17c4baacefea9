using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// Gives the sprite renderer or particle system on its object the atlas sprite of <see cref="spriteName"/> once the atlases
/// are ready, then removes itself. Pooled effects are built before the atlases load, so they carry the
/// name instead of a sprite; without an atlas service they stay without one.
/// </summary>
public class AtlasSprite : Behaviour
{
    public string spriteName = "";
    public SpriteRenderer? target;
    public ParticleSystem? particles;

    protected override void Start()
    {
        if (target == null) target = GetComponent<SpriteRenderer>();
        if (particles == null) particles = GetComponent<ParticleSystem>();
        if (AtlasManager.current == null || (target == null && particles == null))
        {
            Destroy(this);
            return;
        }
        StartCoroutine(Swap());
    }

    private IEnumerator Swap()
    {
        while (!AtlasManager.loaded) yield return null;
        var sprite = SpriteSwap.FromAtlas(spriteName);
        if (sprite == null)
        {
            Log.Warning("AtlasSprite: no atlas sprite \"" + spriteName + "\" for " + gameObject.name);
        }
        else
        {
            if (target != null) target.sprite = sprite;
            if (particles != null) particles.sprite = sprite;
        }
        Destroy(this);
    }
}
