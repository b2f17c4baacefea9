namespace Tessaro.Game;

/// <summary>
/// The tile colours, in alphabetical order; a value's name is the tag of the tiles of that colour.
/// <see cref="None"/> marks a tile without a colour.
/// </summary>
public enum BlockColours
{
    None = 0,
    Blue = 1,
    Green = 2,
    Orange = 3,
    Pink = 4,
    Purple = 5,
    Red = 6,
    Yellow = 7,
}
