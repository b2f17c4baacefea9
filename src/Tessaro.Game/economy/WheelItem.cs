namespace Tessaro.Game;

/// <summary>A prize of the prize wheel: its id in the prize queue, which balance and how many.</summary>
public class WheelItem
{
    public int id;
    public InventoryItems item;
    public int count;
}
