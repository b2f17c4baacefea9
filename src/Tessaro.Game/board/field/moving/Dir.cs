namespace Tessaro.Game;

/// <summary>The four steps a walking tile can take.</summary>
public enum Dir
{
    Left = 0,
    Right = 1,
    Up = 2,
    Down = 3,
}
