namespace Tessaro.Game;

/// <summary>
/// One reward: a catalogue entry ("Bonus", "Chest", "Day", "Back") or a pending copy ("PayB", "PayC", "PayCS").
/// Only the kinds "Coins", "Wand" and "InfinityLife" grant anything (compared exactly).
/// </summary>
public class BonusItem
{
    /// <summary>The entry's position in its catalogue; a pending copy keeps its source's.</summary>
    public long id;

    /// <summary>The catalogue or pending list the entry belongs to, also its key in the store.</summary>
    public string key = "";

    public ChestId chestType;

    /// <summary>The kind: "Coins", "Wand" or "InfinityLife".</summary>
    public string bonus = "";

    /// <summary>Coins, wands or seconds of endless lives.</summary>
    public int count;

    /// <summary>Map bonus: the level whose win earns it (0: the free start bonus); daily: the day; welcome back: the group.</summary>
    public int level;

    /// <summary>Map bonus: earned by winning <see cref="level"/>.</summary>
    public bool onComplete;

    /// <summary>Catalogue entry: taken.</summary>
    public bool added;

    /// <summary>Marks the entry taken and appends its id to the list named by its key.</summary>
    public void Save()
    {
        added = true;
        Storage.AddToArray(id, key);
    }

    /// <summary>Drops every copy of its id from the list named by its key.</summary>
    public void DeleteSave() => Storage.RemoveFromArray(id, key);

    public BonusItem Copy() => (BonusItem)MemberwiseClone();
}
