using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// Gives the object's sprite renderer its atlas sprite by name once the atlases are loaded. Level files
/// name sprites rather than carry them, so the board's objects are dressed this way.
/// </summary>
public class BoardSprite : Behaviour
{
    public string spriteName = "";

    protected override void Start() => StartCoroutine(Dress());

    private IEnumerator Dress()
    {
        while (!AtlasManager.loaded) yield return null;
        var renderer = GetComponent<SpriteRenderer>();
        var sprite = SpriteSwap.FromAtlas(spriteName);
        if (renderer != null && sprite != null) renderer.sprite = sprite;
        else Log.Warning("BoardSprite: no atlas sprite \"" + spriteName + "\" for " + gameObject.name);
        Destroy(this);
    }
}
