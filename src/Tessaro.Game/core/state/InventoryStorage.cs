using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>One inventory line: the item kind, its count and the template that shows it.</summary>
public sealed class InventoryStorage
{
    public InventoryItems type;
    public int count;
    public GameObject? item;
}
