namespace Tessaro.Game;

/// <summary>The map bonuses, the free start bonus, and the daily and welcome-back catalogues.</summary>
public partial class BonusManager
{
    /// <summary>Play start: an untaken level-0 bonus is granted at once; pending rewards get their windows.</summary>
    public void AddBonusFreeStartBonus()
    {
        Restore();
        foreach (var entry in bonusItem)
        {
            if (entry.level != 0 || entry.added) continue;
            SetCurrentItem(entry);
            AddBonus(entry.chestType);
        }
        var windows = CommonCanvasGUI.current;
        if (windows == null) return;
        foreach (var reward in currentItem.ToList())
            if (reward.chestType != ChestId.None) windows.OpenChest(reward, false, -1, true);
        if (currentItem.Count > 0) windows.ExequteQueue(true);
    }

    /// <summary>The map bonuses of the level just won become pending, and every pending reward is offered.</summary>
    public void AddExistingBonus(bool onComplete)
    {
        Restore();
        int level = LevelController.current != null ? LevelController.current.currentLevel : -1;
        foreach (var entry in bonusItem)
            if (!entry.added && entry.onComplete == onComplete && entry.level == level) SetCurrentItem(entry);
        var windows = CommonCanvasGUI.current;
        if (windows == null) return;
        foreach (var reward in currentItem.ToList()) windows.OpenChest(reward, onComplete, -1, true);
    }

    /// <summary>Whether the map bonus of the level has been taken.</summary>
    public bool IfMapChestOpened(int num)
    {
        Restore();
        var entry = Array.Find(bonusItem, b => b.level == num);
        return entry != null && entry.added;
    }

    /// <summary>The smallest untaken map-bonus level from <paramref name="compareLevel"/> up to the chest level; else the chest level.</summary>
    public int GetNearestMapLevel(int compareLevel)
    {
        Restore();
        int chestLevel = Loader.GetChestLevel();
        int best = int.MaxValue;
        foreach (var b in bonusItem)
            if (!b.added && b.level >= compareLevel && b.level <= chestLevel && b.level < best) best = b.level;
        return best == int.MaxValue ? chestLevel : best;
    }

    /// <summary>Grants every daily entry of the day; nothing is marked.</summary>
    public void AddDailyReward(int day)
    {
        foreach (var entry in dayItem)
            if (entry.level == day) Grant(entry);
    }

    /// <summary>The group of the first untaken welcome-back entry; the last group once all are taken.</summary>
    public long GetWelcomeBackId()
    {
        Restore();
        if (backItem.Length == 0) return 0;
        var first = Array.Find(backItem, b => !b.added);
        return (first ?? backItem[^1]).level;
    }

    public List<BonusItem> GetWelcomeBackItem(long val)
    {
        Restore();
        return backItem.Where(b => b.level == val).ToList();
    }

    /// <summary>Marks taken and grants the group's entries of a granting kind.</summary>
    public void AddWelcomeBackReward(long val)
    {
        Restore();
        foreach (var entry in backItem)
        {
            if (entry.level != val || !IsGrantingKind(entry.bonus)) continue;
            entry.Save();
            Grant(entry);
        }
    }

    public static bool IsGrantingKind(string kind) => kind is "Coins" or "Wand" or "InfinityLife";
}
