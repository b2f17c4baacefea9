using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// Placed on the root of an object built with placeholder sprites: once the atlases and the language are
/// ready, gives every sprite renderer below it the atlas sprite of the same name, then removes itself.
/// </summary>
public class ManageSprite : Behaviour
{
    /// <summary>The renderers found when it started, inactive ones included; later additions are not handled.</summary>
    public List<SpriteRenderer> renderers = new();

    protected override void Start()
    {
        renderers = new List<SpriteRenderer>(GetComponentsInChildren<SpriteRenderer>(true));
        StartCoroutine(Swap());
    }

    private IEnumerator Swap()
    {
        while (!AtlasManager.loaded) yield return null;
        foreach (var r in renderers)
        {
            if (r == null || r.sprite == null) continue;
            string name = r.sprite.name;
            var sprite = SpriteSwap.FromAtlas(name);
            if (sprite != null) r.sprite = sprite;
            else Log.Warning("ManageSprite::GetSpriteFromAtlas: " + name + " null " + r.gameObject.name + " from " + gameObject.name);
        }
        Destroy(this);
    }
}
