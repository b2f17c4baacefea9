namespace Tessaro.Game;

/// <summary>A target cell; a new one is (−1, −1), meaning none.</summary>
public class TargetNumber
{
    public int Column = -1;
    public int Raw = -1;

    public TargetNumber()
    {
    }

    public TargetNumber(int column, int raw)
    {
        Column = column;
        Raw = raw;
    }

    public void Clear()
    {
        Column = -1;
        Raw = -1;
    }
}
