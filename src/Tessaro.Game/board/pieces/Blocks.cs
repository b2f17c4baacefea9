namespace Tessaro.Game;

/// <summary>The colours a piece tile can have; a value's name is the tag of that colour's tile template.</summary>
public enum Blocks
{
    Red = 0,
    Green = 1,
    Purple = 2,
    Yellow = 3,
    Blue = 4,
    Orange = 5,
    Pink = 6,
}
