using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The swapper for world sprites that carry words: each gets the label of the player's language from the label atlas.</summary>
public class ManageSpriteLabel : SpriteRendererSwapper
{
    protected override string NameFor(string placeholder, string code) => SpriteSwap.LabelName(placeholder, code);

    protected override Sprite? Find(string name) => SpriteSwap.FromLabelAtlas(name);
}
