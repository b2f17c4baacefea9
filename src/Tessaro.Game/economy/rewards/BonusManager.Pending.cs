using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Pending rewards: how one becomes pending, is doubled and is granted.</summary>
public partial class BonusManager
{
    public const string PayMapKey = "PayB";
    public const string PayRoyalKey = "PayC";
    public const string PayStarKey = "PayCS";
    public const string NewStarKey = "ChestStar";

    public bool CurrentItemExist() => currentItem.Count > 0;

    public List<BonusItem> GetCurentItemList() => currentItem;

    /// <summary>The first pending reward of the chest kind; none when there is none.</summary>
    public BonusItem? GetCurrentChest(ChestId chest) => currentItem.Find(b => b.chestType == chest);

    public int GetCurrentItemLevel() => currentItem.Count > 0 ? currentItem[0].level : 0;

    public static string PendingKey(string catalogueKey) => catalogueKey switch
    {
        "Bonus" => PayMapKey,
        "Chest" => PayRoyalKey,
        NewStarKey => PayStarKey,
        _ => "",
    };

    /// <summary>
    /// Makes a pending copy of <paramref name="bi"/>. A reward already pending under the same list and id is
    /// not made pending again, so it cannot be granted twice.
    /// </summary>
    public void SetCurrentItem(BonusItem bi)
    {
        var copy = bi.Copy();
        copy.key = PendingKey(bi.key);
        if (copy.key.Length > 0 && currentItem.Exists(p => p.key == copy.key && p.id == copy.id))
        {
            Log.Debug("BonusManager::SetCurrentItem " + copy.key + " " + copy.id + " is already pending");
            return;
        }
        if (copy.key.Length > 0) copy.Save();
        currentItem.Add(copy);
        BonusItemAddedMethod?.Invoke();
    }

    /// <summary>Grants one pending reward: the first of the chest kind, else the first of any kind.</summary>
    public void AddBonus(ChestId chest)
    {
        if (currentItem.Count == 0)
        {
            BonusItemClearMethod?.Invoke();
            return;
        }
        int k = currentItem.FindIndex(b => b.chestType == chest);
        if (k < 0) k = 0;
        var item = currentItem[k];
        Grant(item);
        item.DeleteSave();
        int n = (int)Math.Clamp(item.id, int.MinValue, int.MaxValue);
        switch (item.key)
        {
            case PayMapKey:
                if (n >= 0 && n < bonusItem.Length) bonusItem[n].Save();
                // Still pending while the chests redraw, as they look the granted one up.
                BonusItemPayedMethod?.Invoke();
                break;
            case PayRoyalKey:
                if (n >= 0 && n < chestItem.Length) chestItem[n].Save();
                Storage.current?.ResetChestProgress();
                break;
            case PayStarKey:
                starChestBonusHandler?.RemoveBonusElement();
                Storage.current?.ResetStarChestProgress(false);
                GUIStartChest.current?.SetFullMode();
                break;
        }
        currentItem.Remove(item);
        if (currentItem.Count == 0) BonusItemClearMethod?.Invoke();
    }

    /// <summary>Coins, wands or seconds of endless lives; any other kind grants nothing.</summary>
    public static void Grant(BonusItem item)
    {
        switch (item.bonus)
        {
            case "Coins": Storage.GiveMoney(item.count); break;
            case "Wand": Storage.GiveWand(item.count); break;
            case "InfinityLife": Storage.current?.AddInfinityLife(item.count); break;
            default: Log.Debug("BonusManager::Grant kind \"" + item.bonus + "\" grants nothing"); break;
        }
    }

    /// <summary>Doubles the first pending reward (any kind).</summary>
    public void MultipleCurrentBonus()
    {
        if (currentItem.Count > 0) Multiply(currentItem[0]);
    }

    /// <summary>
    /// Doubles the reward a doubling window shows: the first pending reward of its chest kind, which is the one
    /// its claim grants (the first pending reward of all may be of another kind).
    /// </summary>
    public void MultipleCurrentBonus(ChestId chest)
    {
        var item = GetCurrentChest(chest) ?? (currentItem.Count > 0 ? currentItem[0] : null);
        if (item != null) Multiply(item);
    }

    private void Multiply(BonusItem item) => item.count = (int)Math.Clamp((long)item.count * rewardedVideoMultiplier, int.MinValue, int.MaxValue);

    /// <summary>A royal or star chest is full: its next reward becomes pending (a star chest's window opens with <paramref name="map"/> 1).</summary>
    public void ChestProgressReward(ChestId item, int map)
    {
        Restore();
        switch (item)
        {
            case ChestId.StarChest:
                var handler = StarHandler();
                if (handler == null)
                {
                    Log.Warning("BonusManager::ChestProgressReward no star-chest content");
                    return;
                }
                // One star chest waits at a time; a full bar offers the one already earned.
                if (GetCurrentChest(ChestId.StarChest) == null) SetCurrentItem(StarReward(handler, NewStarKey));
                if (map == 1 && CommonCanvasGUI.current != null)
                {
                    CommonCanvasGUI.current.OpenChest((int)item, false, -1, true);
                    CommonCanvasGUI.current.ExequteQueue(false);
                }
                break;
            case ChestId.RoyalChest:
                var next = Array.Find(chestItem, c => !c.added);
                if (next != null) SetCurrentItem(next);
                else ResetChestItemList(ChestId.RoyalChest);
                break;
        }
    }

    /// <summary>The royal rewards start again with the first one.</summary>
    public void ResetChestItemList(ChestId chest)
    {
        if (chest != ChestId.RoyalChest) return;
        Storage.RemoveAllinArray("Chest");
        foreach (var c in chestItem) c.added = false;
        if (chestItem.Length > 0) SetCurrentItem(chestItem[0]);
        else Log.Warning("BonusManager::ResetChestItemList there are no royal rewards");
    }
}
