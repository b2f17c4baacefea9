namespace Tessaro.Game;

/// <summary>One tile cleared or hit; the bricks compare these with their neighbour cells.</summary>
public class MatchPositions
{
    public FieldBricksType fieldBricksType = FieldBricksType.Block;
    public float Raw;
    public float Column;

    public MatchPositions()
    {
    }

    public MatchPositions(FieldBricksType type, int raw, int column)
    {
        fieldBricksType = type;
        Raw = raw;
        Column = column;
    }
}
