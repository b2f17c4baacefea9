namespace Tessaro.Game;

/// <summary>One grid slot of a board snapshot.</summary>
public class UndoData
{
    public bool inUse;

    /// <summary>Set by the comparison when the slot differs between the two snapshots.</summary>
    public bool undo;

    public FieldBricksType fieldBricksType;
    public string tag = "";
    public int power;
    public int Column;
    public int Row;
}
