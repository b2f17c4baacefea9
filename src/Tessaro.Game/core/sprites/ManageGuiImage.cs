using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The UI-image member of the sprite swappers: once the atlases and the language are ready, gives every image
/// below it the atlas sprite of its name (a label designed in English or Russian in the player's language),
/// then removes itself. A name found nowhere keeps its placeholder, silently.
/// </summary>
public class ManageGuiImage : Behaviour
{
    public List<Image> renderers = new();

    protected override void Start()
    {
        renderers = new List<Image>(GetComponentsInChildren<Image>(true));
        StartCoroutine(Swap());
    }

    private IEnumerator Swap()
    {
        while (!AtlasManager.loaded) yield return null;
        string code = SpriteSwap.LanguageCode();
        foreach (var image in renderers)
        {
            if (image == null || image.sprite == null) continue;
            var sprite = SpriteSwap.FromAtlas(SpriteSwap.GuiImageName(image.sprite.name, code));
            if (sprite != null) image.sprite = sprite;
        }
        Destroy(this);
    }
}
