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

    // On every enable, not once at Start: the level start hides the board while it reveals it, and hiding
    // stops a waiting routine.
    protected override void OnEnable() => StartCoroutine(Dress());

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
