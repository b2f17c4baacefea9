namespace Tessaro.Game;

/// <summary>The tile kind and colour a goal counter counts.</summary>
public partial class BlockStorage
{
    public FieldBricksType type;
    public BlockColours tag;
}
