namespace Tessaro.Game;

/// <summary>The kinds of tile; a value's name is also the key of its image in the sprite storage.</summary>
public enum FieldBricksType
{
    Block = 0,
    Walking = 1,
    Star = 2,
    Brick = 3,
    None = 4,
    Cover = 5,
    Box = 6,
    Gnome = 7,
}
