using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The particle member of the sprite swappers: once the atlases and the language are ready, every particle
/// system below it gets the atlas sprite of its sprite's name, so effects built with placeholders show the
/// game's art as the other swappers' objects do; then it removes itself. A name found nowhere keeps its placeholder.
/// </summary>
public class ManageParticleSprite : Behaviour
{
    public List<ParticleSystem> renderers = new();

    protected override void Start()
    {
        renderers = new List<ParticleSystem>(GetComponentsInChildren<ParticleSystem>(true));
        StartCoroutine(Swap());
    }

    private IEnumerator Swap()
    {
        while (!AtlasManager.loaded) yield return null;
        foreach (var particles in renderers)
        {
            if (particles == null || particles.sprite == null) continue;
            var sprite = SpriteSwap.FromAtlas(particles.sprite.name);
            if (sprite != null) particles.sprite = sprite;
        }
        Destroy(this);
    }
}
