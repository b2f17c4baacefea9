using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// Gives the sprite renderer or particle system on its object the atlas sprite of <see cref="spriteName"/>
/// once the atlases are ready, then removes itself. Pooled effects are built before the atlases load, so
/// they carry the name instead of a sprite; without an atlas service they stay without one. The check runs
/// each time the object is shown, because a hidden pooled object runs no routine.
/// </summary>
public class AtlasSprite : Behaviour
{
    public string spriteName = "";
    public SpriteRenderer? target;
    public ParticleSystem? particles;

    protected override void Awake()
    {
        if (target == null) target = GetComponent<SpriteRenderer>();
        if (particles == null) particles = GetComponent<ParticleSystem>();
    }

    protected override void OnEnable()
    {
        if (AtlasManager.loaded) Swap();
        else if (AtlasManager.current != null) StartCoroutine(WaitAtlases());
    }

    private IEnumerator WaitAtlases()
    {
        while (!AtlasManager.loaded) yield return null;
        Swap();
    }

    private void Swap()
    {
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
