using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>One image of the global sprite storage: its group, its key within the group, the sprite.</summary>
public class SpriteStorageContainer
{
    public const int Stars = 0;
    public const int Colours = 1;
    public const int Faces = 2;
    public const int Additional = 3;

    /// <summary>The group: 0 stars, 1 colours, 2 faces, 3 additional.</summary>
    public int type;

    /// <summary>The template's tag for stars, colours and faces; the name of its tile kind for the additional group.</summary>
    public string tg = "";

    public Sprite? spr;
}
