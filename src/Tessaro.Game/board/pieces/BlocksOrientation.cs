namespace Tessaro.Game;

/// <summary>How a piece's second tile lies: <see cref="left"/> in the next column, <see cref="top"/> in the row below.</summary>
public enum BlocksOrientation
{
    left = 0,
    top = 1,
}
