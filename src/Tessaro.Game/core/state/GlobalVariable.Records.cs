namespace Tessaro.Game;

/// <summary>Lives tuning, read through <see cref="GlobalVariable.current"/>.</summary>
public sealed class LifeSettings
{
    /// <summary>Seconds for one life to refill.</summary>
    public int lifeWaitTimer = 1800;
    public int maxLife = 5;
    /// <summary>Lives granted for a rewarded video in the life shop.</summary>
    public int rewardedLifeCount = 3;
}

/// <summary>Prices of the extra-moves offers.</summary>
public sealed class ExtraMoviesSettings
{
    /// <summary>The very first extra-moves purchase ever.</summary>
    public int additionalMovesPrice = 500;
    public int additionalMoves1Price = 900;
    public int additionalMoves2Price = 1300;
    public int additionalMoves3Price = 1900;
    public int additionalMovesAmount = 5;
    public int additionalMovesRewardedVideoAmount = 3;
}

public sealed class ChestSettings
{
    public int StarChestTotalCount = 20;
    /// <summary>Seconds of one star-chest period.</summary>
    public int StarChestResetTime = 60;
    public int RoyalChestTotalCount = 10;
}

public sealed class WheelSettings
{
    /// <summary>Seconds of the free-spin countdown.</summary>
    public int FreeWheelTime = 20;
    /// <summary>Levels to complete before the next free spin.</summary>
    public int DisableLevelCount = 1;
    public int WheelSpinPrice = 500;
}

/// <summary>Coin values of items, for analytics and the reward-doubling offer.</summary>
public sealed class ItemToCoinsPrice
{
    public int wand = 600;
    /// <summary>Coin value of one whole hour of infinite lives.</summary>
    public int infinityLife = 0;
    public int coinsRewardedCap = 400;
}
