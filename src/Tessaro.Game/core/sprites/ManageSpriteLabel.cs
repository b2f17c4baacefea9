using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The sprite swapper for world sprites that carry words: once the atlases and the language are ready, every
/// sprite renderer below it gets the label of the player's language from the label atlas, then it removes itself.
/// </summary>
public class ManageSpriteLabel : Behaviour
{
    public List<SpriteRenderer> renderers = new();

    protected override void Start()
    {
        renderers = new List<SpriteRenderer>(GetComponentsInChildren<SpriteRenderer>(true));
        StartCoroutine(Swap());
    }

    private IEnumerator Swap()
    {
        while (!AtlasManager.loaded) yield return null;
        string code = SpriteSwap.LanguageCode();
        foreach (var r in renderers)
        {
            if (r == null || r.sprite == null) continue;
            string name = SpriteSwap.LabelName(r.sprite.name, code);
            var sprite = SpriteSwap.FromLabelAtlas(name);
            if (sprite != null) r.sprite = sprite;
            else Log.Warning("ManageSpriteLabel::GetSpriteFromAtlas: " + name + " null " + r.gameObject.name + " from " + gameObject.name);
        }
        Destroy(this);
    }
}
