using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The reward ledger, as far as the level list uses it so far: a full royal or star chest is reported here.
/// The pending rewards and their windows come with the ledger.
/// </summary>
public partial class BonusManager : Behaviour
{
    public static BonusManager? current;

    protected override void Awake()
    {
        if (!Singleton.ClaimLasting(ref current, this)) return;
    }

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    /// <summary>A royal or star chest became full: its next reward becomes pending.</summary>
    public void ChestProgressReward(ChestId item, int map) => Log.Info("BonusManager::ChestProgressReward " + item + " " + map);

    /// <summary>The title menu's play: the free start bonus becomes pending.</summary>
    public void AddBonusFreeStartBonus() => Log.Info("BonusManager::AddBonusFreeStartBonus");

    internal static void ResetStatics() => current = null;
}
