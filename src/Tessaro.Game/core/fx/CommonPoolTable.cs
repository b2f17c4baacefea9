using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>One common pool: its index, the template it is made from, its size and whether it may grow.</summary>
public readonly record struct CommonPoolEntry(int Index, string Template, int Size, bool AutoResize);

/// <summary>
/// The common pools. Pools that feed goal counters and score labels grow when they run dry: a missing
/// flight or label would leave a counter or the score display wrong.
/// </summary>
public static class CommonPoolTable
{
    public static readonly CommonPoolEntry[] Entries =
    {
        new(CommonPoolIndex.ScoreLabel, "fx/ScoreLabel", 20, true),
        new(1, "fx/BurstBlue", 10, false),
        new(2, "fx/BurstGreen", 10, false),
        new(3, "fx/BurstOrange", 10, false),
        new(4, "fx/BurstPink", 10, false),
        new(5, "fx/BurstPurple", 10, false),
        new(6, "fx/BurstRed", 10, false),
        new(7, "fx/BurstYellow", 10, false),
        new(CommonPoolIndex.CoverBurst, "fx/BurstCover", 10, false),
        new(CommonPoolIndex.BoxBurst, "fx/BurstBox", 6, false),
        new(CommonPoolIndex.BrickBurst, "fx/BurstBrick", 6, false),
        new(CommonPoolIndex.StarBurst, "fx/BurstStar", 6, false),
        new(CommonPoolIndex.ChainBurst, "fx/BurstChain", 10, false),
        new(CommonPoolIndex.GnomeBurst, "fx/BurstGnome", 4, false),
        new(CommonPoolIndex.FaceBurst, "fx/BurstFace", 6, false),
        new(CommonPoolIndex.LineBonusHorizontal, "fx/LineBonusHorizontal", 4, false),
        new(CommonPoolIndex.LineBonusVertical, "fx/LineBonusVertical", 4, false),
        new(CommonPoolIndex.WandHit, "fx/WandHit", 2, false),
        new(CommonPoolIndex.SuperwandHit, "fx/SuperwandHit", 2, false),
        new(CommonPoolIndex.TileToGoal, "fx/TileToGoal", 30, true),
        new(CommonPoolIndex.Balloon, "fx/Balloon", 6, true),
        new(CommonPoolIndex.BalloonNoKind, "fx/BalloonNoKind", 2, true),
        new(CommonPoolIndex.Coin, "fx/Coin", 20, false),
        new(CommonPoolIndex.WheelSign, "fx/WheelSign", 2, false),
        new(CommonPoolIndex.MapStar, "fx/MapStar", 6, false),
        new(CommonPoolIndex.ExtraMovesPrize, "fx/ExtraMovesPrize", 4, false),
        new(CommonPoolIndex.SuperwandPrize, "fx/SuperwandPrize", 4, false),
        new(CommonPoolIndex.LifePrize, "fx/LifePrize", 4, false),
        new(CommonPoolIndex.WandPrize, "fx/WandPrize", 4, false),
        new(CommonPoolIndex.LevelCompleteEffect, "fx/LevelCompleteEffect", 1, false),
        new(CommonPoolIndex.CountdownScoreLabel, "fx/CountdownScoreLabel", 10, true),
        new(CommonPoolIndex.FlightTrail, "fx/FlightTrail", 20, true),
        new(CommonPoolIndex.CoverScoreLabel, "fx/CoverScoreLabel", 10, true),
        new(CommonPoolIndex.GnomeToGoal, "fx/GnomeToGoal", 4, true),
        new(CommonPoolIndex.GoalFlightHit, "fx/GoalFlightHit", 20, false),
    };

    /// <summary>The registry's entries by index; an index without a pool stays empty.</summary>
    public static TemplateClass?[] BuildEntries()
    {
        var entries = new TemplateClass?[CommonPoolIndex.Count];
        foreach (var e in Entries)
        {
            entries[e.Index] = new TemplateClass
            {
                Template = Resources.Load<GameObject>(e.Template),
                PoolSize = e.Size,
                AutoResize = e.AutoResize,
                InstantiateOnAwake = true,
            };
        }
        return entries;
    }
}
