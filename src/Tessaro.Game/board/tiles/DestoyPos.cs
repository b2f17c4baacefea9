namespace Tessaro.Game;

/// <summary>One neighbour cell of a brick: a clear there can break it.</summary>
public class DestoyPos
{
    public int Raw;
    public int Column;

    public DestoyPos()
    {
    }

    public DestoyPos(int column, int raw)
    {
        Column = column;
        Raw = raw;
    }
}
