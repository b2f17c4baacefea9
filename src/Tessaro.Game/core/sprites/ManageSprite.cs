namespace Tessaro.Game;

/// <summary>The sprite renderers' swapper: each gets the atlas sprite of its placeholder's name.</summary>
public class ManageSprite : SpriteRendererSwapper
{
}
