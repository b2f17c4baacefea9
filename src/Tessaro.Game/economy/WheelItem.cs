namespace Tessaro.Game;

/// <summary>A prize of the prize wheel: which balance and how many. The wheel fills in the rest later.</summary>
public class WheelItem
{
    public InventoryItems item;
    public int count;
}
