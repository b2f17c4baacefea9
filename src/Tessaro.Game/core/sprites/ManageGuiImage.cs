using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The UI images' swapper: each gets the atlas sprite of its name (a label designed in English or Russian in
/// the player's language). A name found nowhere keeps its placeholder, silently.
/// </summary>
public class ManageGuiImage : SpriteSwapper<Image>
{
    protected override Sprite? SpriteOf(Image target) => target.sprite;

    protected override void SetSprite(Image target, Sprite sprite) => target.sprite = sprite;

    protected override string NameFor(string placeholder, string code) => SpriteSwap.GuiImageName(placeholder, code);
}
