using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The ledger of the rewards handed out outside a level's own coins: the map bonuses (and the free start
/// bonus), the royal chest, the star chest, the daily and the welcome-back rewards. It remembers in the store
/// which catalogue entries were taken and which rewards are pending (earned, waiting for their chest window).
/// </summary>
public partial class BonusManager : Behaviour
{
    public delegate void BonusItemAdded();
    public delegate void BonusItemClear();
    public delegate void BonusItemPayed();

    /// <summary>After every addition to the pending rewards.</summary>
    public static event BonusItemAdded? BonusItemAddedMethod;

    /// <summary>When a grant finds no pending reward, or leaves none.</summary>
    public static event BonusItemClear? BonusItemClearMethod;

    /// <summary>After a pending map bonus was granted.</summary>
    public static event BonusItemPayed? BonusItemPayedMethod;

    public static BonusManager? current;

    /// <summary>The factor of the doubling video.</summary>
    public int rewardedVideoMultiplier = 2;

    /// <summary>Pending rewards, in the order they were earned or restored.</summary>
    public List<BonusItem> currentItem = new();

    public BonusItem[] bonusItem = Array.Empty<BonusItem>();
    public BonusItem[] chestItem = Array.Empty<BonusItem>();
    public BonusItem[] dayItem = Array.Empty<BonusItem>();
    public BonusItem[] backItem = Array.Empty<BonusItem>();

    /// <summary>The star-chest content rotation; it registers itself when it loads its lists.</summary>
    public BonusHandler? starChestBonusHandler;

    /// <summary>Scratch list while loading.</summary>
    public List<long> id = new();

    /// <summary>The catalogues and the pending rewards have been read from the store in this run.</summary>
    public bool restored;

    protected override void Awake()
    {
        if (!Singleton.ClaimLasting(ref current, this)) return;
    }

    protected override void OnEnable() => LevelController.LevelStatsSavedEventMethod += LevelController_LevelStatsSavedEventMethod;

    protected override void OnDisable() => LevelController.LevelStatsSavedEventMethod -= LevelController_LevelStatsSavedEventMethod;

    protected override void Start() => Restore();

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    private void LevelController_LevelStatsSavedEventMethod() => AddExistingBonus(true);

    /// <summary>
    /// Once per run: numbers the catalogues, marks the taken entries and restores the pending rewards. Runs at
    /// the ledger's start, or earlier when the star-chest bar or a caller comes first, so nothing taken can be
    /// granted again before it.
    /// </summary>
    public void Restore()
    {
        if (restored) return;
        restored = true;
        Number(bonusItem, "Bonus", ChestId.MapChest);
        Number(chestItem, "Chest", ChestId.RoyalChest);
        Number(dayItem, "Day", null);
        Number(backItem, "Back", null);
        MarkTaken(bonusItem, "Bonus");
        MarkTaken(chestItem, "Chest");
        MarkTaken(backItem, "Back");
        RestorePending(bonusItem, "PayB");
        RestorePending(chestItem, "PayC");
        RestoreStarChest();
    }

    private static void Number(BonusItem[] catalogue, string key, ChestId? chest)
    {
        for (int i = 0; i < catalogue.Length; i++)
        {
            catalogue[i].id = i;
            catalogue[i].key = key;
            if (chest is { } c) catalogue[i].chestType = c;
        }
    }

    private void MarkTaken(BonusItem[] catalogue, string key)
    {
        id = Storage.GetArray(key);
        foreach (long v in id)
        {
            bool found = false;
            foreach (var entry in catalogue)
            {
                if (entry.id != v) continue;
                entry.added = true;
                found = true;
            }
            if (!found) Log.Info("BonusManager::Start \"" + key + "\" holds " + v + ", which is no entry; ignored");
        }
    }

    /// <summary>Every stored id is one pending copy, so a doubled id restores two.</summary>
    private void RestorePending(BonusItem[] catalogue, string key)
    {
        id = Storage.GetArray(key);
        foreach (long v in id)
        {
            bool found = false;
            foreach (var entry in catalogue)
            {
                if (entry.id != v) continue;
                found = true;
                currentItem.Add(new BonusItem { id = v, key = key, chestType = entry.chestType, bonus = entry.bonus, count = entry.count, added = entry.added });
            }
            if (!found) Log.Info("BonusManager::Start \"" + key + "\" holds " + v + ", which is no entry; ignored");
        }
    }

    /// <summary>An earned star chest waits through a restart; its content is the rotation's current element.</summary>
    private void RestoreStarChest()
    {
        if (Storage.GetArray(PayStarKey).Count == 0) return;
        var handler = StarHandler();
        if (handler == null)
        {
            Log.Warning("BonusManager::Start a star chest is pending but there is no star-chest content");
            return;
        }
        currentItem.Add(StarReward(handler, PayStarKey));
    }

    private BonusHandler? StarHandler()
    {
        if (starChestBonusHandler == null)
        {
            var child = GetComponentInChildren<BonusHandler>(true);
            if (child != null) child.Load();
        }
        return starChestBonusHandler;
    }

    private static BonusItem StarReward(BonusHandler handler, string key)
    {
        var element = handler.GetBonusElement();
        return new BonusItem { chestType = ChestId.StarChest, bonus = element.item.ToString(), count = element.count, key = key };
    }

    internal static void ResetStatics()
    {
        current = null;
        BonusItemAddedMethod = null;
        BonusItemClearMethod = null;
        BonusItemPayedMethod = null;
    }
}
