using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The sprite swappers' one skeleton: placed on the root of an object built with placeholder sprites, it finds
/// every <typeparamref name="T"/> below it when it starts (inactive ones included; later additions are not
/// handled), waits until the atlases and the language are ready, gives each the sprite its placeholder's name
/// stands for (one that already shows an atlas sprite is left as it is), then removes itself.
/// </summary>
public abstract class SpriteSwapper<T> : Behaviour where T : Component
{
    public List<T> renderers = new();

    protected override void Start()
    {
        renderers = new List<T>(GetComponentsInChildren<T>(true));
        StartCoroutine(Swap());
    }

    protected abstract Sprite? SpriteOf(T target);

    protected abstract void SetSprite(T target, Sprite sprite);

    /// <summary>The name a placeholder of this name is looked up by, in the language of <paramref name="code"/>.</summary>
    protected virtual string NameFor(string placeholder, string code) => placeholder;

    /// <summary>The sprite of that name; none keeps the placeholder.</summary>
    protected virtual Sprite? Find(string name) => SpriteSwap.FromAtlas(name);

    /// <summary>Nothing was found under <paramref name="name"/>; by default the placeholder stays silently.</summary>
    protected virtual void Missing(T target, string name)
    {
    }

    private IEnumerator Swap()
    {
        while (!AtlasManager.loaded) yield return null;
        string code = SpriteSwap.LanguageCode();
        foreach (var target in renderers)
        {
            if (target == null || SpriteOf(target) is not { } placeholder) continue;
            // Another part may have given it its atlas sprite first (the tray its counter, a board sprite its
            // tile): that is the sprite wanted, and its copy's name would only miss in a lookup.
            if (AtlasManager.current != null && AtlasManager.current.IsAtlasSprite(placeholder)) continue;
            string name = NameFor(placeholder.name, code);
            var sprite = Find(name);
            if (sprite != null) SetSprite(target, sprite);
            else Missing(target, name);
        }
        Destroy(this);
    }
}

/// <summary>The swappers of world sprites: a name found nowhere is logged with the swapper's name.</summary>
public abstract class SpriteRendererSwapper : SpriteSwapper<SpriteRenderer>
{
    protected override Sprite? SpriteOf(SpriteRenderer target) => target.sprite;

    protected override void SetSprite(SpriteRenderer target, Sprite sprite) => target.sprite = sprite;

    protected override void Missing(SpriteRenderer target, string name) =>
        Log.Warning(GetType().Name + "::GetSpriteFromAtlas: " + name + " null " + target.gameObject.name + " from " + gameObject.name);
}
