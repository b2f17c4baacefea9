namespace Tessaro.Game;

/// <summary>The four inventory lines the inventory window and the prize wheel show.</summary>
public partial class Storage
{
    /// <summary>Copies the balances into the lines by position.</summary>
    public void UpdateInventory()
    {
        int[] counts = { lifeInventory, wand, superwand, extraMovies };
        for (int i = 0; i < counts.Length && i < inventoryStorage.Length; i++) inventoryStorage[i].count = counts[i];
    }

    public InventoryStorage[] GetInventoryStorage()
    {
        UpdateInventory();
        return inventoryStorage;
    }

    public InventoryStorage? GetInventoryItem(InventoryItems type)
    {
        UpdateInventory();
        return Array.Find(inventoryStorage, s => s.type == type);
    }

    /// <summary>Grants a wheel prize; a life prize goes to the inventory, not to the lives.</summary>
    public void AddToInventory(WheelItem item)
    {
        switch (item.item)
        {
            case InventoryItems.Life:
                GiveInventoryLife(item.count);
                break;
            case InventoryItems.ExtraMovies:
                GiveExtraMovies(item.count);
                break;
            case InventoryItems.Wand:
                GiveWand(item.count);
                break;
            case InventoryItems.SuperWand:
                GiveSuperWand(item.count);
                break;
            case InventoryItems.Coins:
                GiveMoney(item.count);
                break;
        }
        UpdateInventory();
    }
}
