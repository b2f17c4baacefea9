using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>One opening operation per kind of window: which variant, and how it enters the queues.</summary>
public partial class CommonCanvasGUI
{
    public void OpenStartLevel()
    {
        if (canvasQueue.Count == 0)
        {
            AddWindowToQueue(CommonWindows.MapStartLevel, true);
            return;
        }
        AddWindowToQueue(CommonWindows.MapStartLevel, false);
        ExequteQueue(true);
    }

    public void OpenQuit() => AddWindowToQueue(CommonWindows.Quit, true);

    public void OpenAdditional() => AddWindowToQueue(CommonWindows.Additional, true);

    public void OpenWandShop() => AddWindowToQueue(CommonWindows.WandShop, true);

    public void OpenInventory() => AddWindowToQueue(CommonWindows.Inventory, true);

    public void OpenStarChestTimerReset() => AddWindowToQueue(CommonWindows.StarChestTimerReset, true);

    public void OpenGamoverWindow() => AddWindowToQueue(CommonWindows.GameStartLevel, true);

    public void OpenWelcomeBack() => AddWindowToQueue(CommonWindows.WelcomeBack, false);

    public void OpenCharChoose() => AddWindowToQueue(CommonWindows.CharChoose, false);

    /// <summary>The paid variant of a continue offer, to open when the failed rewarded one closes.</summary>
    public void OpenContinueWindow(CommonWindows cw) => AddWindowToQueue(cw, false);

    public void OpenLocalPushWindow() => AddWindowToDelayedQueue(CommonWindows.LocalNotification);

    public void OpenWheel(bool delayed)
    {
        if (delayed) AddWindowToDelayedQueue(CommonWindows.Wheel);
        else AddWindowToQueue(CommonWindows.Wheel, true);
    }

    public void OpenDaily(bool delayed)
    {
        if (delayed) AddWindowToDelayedQueue(CommonWindows.DailyReward);
        else AddWindowToQueue(CommonWindows.DailyReward, false);
    }

    public void OpenInfinityLife()
    {
        AddWindowToQueue(CommonWindows.InfinityLife, canvasQueue.Count == 0);
    }

    public void OpenLifeShop()
    {
        if (Storage.GetLifeBalance() > 0) return;
        AddWindowToQueue(AdsManager.RewardedVideoReady() ? CommonWindows.LifeShopRewarded : CommonWindows.LifeShop, true);
    }

    /// <summary>The continue offer for the way the turn was lost; the game-over state reads 0 afterwards.</summary>
    public void OpenContinueWindow()
    {
        AddWindowToQueue(ContinueWindowFor(GameManager.GetGamoverState(), AdsManager.RewardedVideoReady(),
            GameManager.FirstExtraMovesUsed(), GameManager.GetSuperwndUsedCount()), true);
        GameManager.ResetGameOverState();
    }

    /// <summary>1: out of moves, 2: no room, anything else: both.</summary>
    public static CommonWindows ContinueWindowFor(int gameOverState, bool rewardedVideo, bool firstExtraMovesUsed, int superwandsUsed) =>
        gameOverState switch
        {
            1 => rewardedVideo && !firstExtraMovesUsed ? CommonWindows.ContinueExtraMoviesRewarded : CommonWindows.ContinueExtraMovies,
            2 => rewardedVideo && superwandsUsed == 0 ? CommonWindows.ContinueSuperWandRewarded : CommonWindows.ContinueSuperwand,
            _ => CommonWindows.ContinueExtraMoviesSuperwand,
        };

    /// <summary>The lost-life window first; the start-level window follows when it closes.</summary>
    public void LostLifeActive()
    {
        AddWindowToQueue(CommonWindows.GameStartLevel, false);
        AddWindowToQueue(CommonWindows.LostLife, true);
    }

    /// <summary>0 asks whether the player likes the game (next map entry), 1 asks for feedback, 2 for a rating; only online.</summary>
    public void OpenRateUs(int val)
    {
        if (!Helper.InernetExist()) return;
        switch (val)
        {
            case 0: AddWindowToDelayedQueue(CommonWindows.LikeGameAsk); break;
            case 1: AddWindowToQueue(CommonWindows.FeedBackAsk, true); break;
            case 2: AddWindowToQueue(CommonWindows.RateUs, true); break;
            default: Log.Debug("CommonCanvasGUI::OpenRateUs unknown request " + val); break;
        }
    }

    public void OpenChest(BonusItem item, bool delayed, int insertPos, bool rewarded)
    {
        bool doubling = AdsManager.RewardedVideoReady() && rewarded && CheckX2RewardedVideoCap(item);
        PlaceChest(ChestWindowFor((int)item.chestType, doubling), delayed, insertPos);
    }

    public void OpenChest(int id, bool delayed, int insertPos, bool rewarded) => PlaceChest(ChestWindowFor(id, false), delayed, insertPos);

    public static CommonWindows ChestWindowFor(int chestType, bool doubling) => chestType switch
    {
        (int)ChestId.StarChest => doubling ? CommonWindows.ChestStarX2 : CommonWindows.ChestStar,
        (int)ChestId.RoyalChest => doubling ? CommonWindows.ChestRoyalX2 : CommonWindows.ChestRoyal,
        (int)ChestId.MapChest => doubling ? CommonWindows.ChestX2 : CommonWindows.Chest,
        _ => CommonWindows.Chest,
    };

    private void PlaceChest(CommonWindows window, bool delayed, int insertPos)
    {
        if (insertPos >= 0) InsertWindowInQueue(window, insertPos);
        else if (delayed) AddWindowToDelayedQueue(window);
        else AddWindowToQueue(window, false);
    }

    /// <summary>Whether a reward is small enough, in coins, to be offered doubled for a rewarded video.</summary>
    public bool CheckX2RewardedVideoCap(BonusItem bi)
    {
        var prices = GlobalVariable.ItemPrices;
        // In 64 bits, so a large count cannot wrap round to a small worth.
        long worth;
        switch (bi.bonus)
        {
            case "Coins": worth = bi.count; break;
            case "Wand": worth = (long)bi.count * prices.wand; break;
            case "InfinityLife": worth = (long)prices.infinityLife * (bi.count / 3600); break;
            default: return false;
        }
        return worth <= prices.coinsRewardedCap;
    }
}
