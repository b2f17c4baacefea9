using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>A board cell with, where its user needs them, a world position and a rotation.</summary>
public class CellPosition
{
    public int Column;
    public int Row;
    public Vector3 pos;
    public Vector3 rot;

    public CellPosition()
    {
    }

    public CellPosition(int column, int row)
    {
        Column = column;
        Row = row;
    }
}
