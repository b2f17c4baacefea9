using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The ledger for a reward claimed before the first map has made it (the launch's windows open over the boot scene).</summary>
public static class RewardLedger
{
    public static BonusManager? Ensure()
    {
        if (BonusManager.current != null) return BonusManager.current;
        BootScene.Spawn("BonusManager", LevelMapTemplates.BonusManagerTemplate);
        if (BonusManager.current == null) Log.Warning("RewardLedger: no ledger; the reward is not granted");
        return BonusManager.current;
    }
}
