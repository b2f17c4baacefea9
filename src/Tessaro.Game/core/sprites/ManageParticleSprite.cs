using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The particle systems' swapper: each gets the atlas sprite of its sprite's name, so effects built with
/// placeholders show the game's art as the other swappers' objects do. A name found nowhere keeps its placeholder.
/// </summary>
public class ManageParticleSprite : SpriteSwapper<ParticleSystem>
{
    protected override Sprite? SpriteOf(ParticleSystem target) => target.sprite;

    protected override void SetSprite(ParticleSystem target, Sprite sprite) => target.sprite = sprite;
}
