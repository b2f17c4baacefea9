namespace Tessaro.Game;

/// <summary>One possible star-chest content: the kind and how many.</summary>
public class BonusElement
{
    public InventoryItems item;
    public int count;
}

/// <summary>An element's slot in a list; <see cref="id"/> is its position.</summary>
public class BonusElements
{
    public int id;
    public BonusElement element = new();
}

/// <summary>One list of contents; a flagged list is shuffled whenever it is rebuilt.</summary>
public class BonusElementsStorage
{
    public int id;
    public bool shuffle;
    public List<BonusElements> elementsList = new();
}

/// <summary>What remains of one list: its position and its remaining element positions, in handing-out order.</summary>
public class SaveBonusElementsStorage
{
    public int id;
    public List<int> elementsList = new();
}
