namespace Tessaro.Game;

/// <summary>The common pool indices the code asks for by number; the others come from tile and fly-object data.</summary>
public static class CommonPoolIndex
{
    public const int ScoreLabel = 0;

    /// <summary>Bursts of the coloured tiles: the index is the <see cref="BlockColours"/> value (1 to 7).</summary>
    public const int FirstColourBurst = 1;

    public const int CoverBurst = 8;
    public const int BoxBurst = 9;
    public const int BrickBurst = 10;
    public const int StarBurst = 11;
    public const int ChainBurst = 12;
    public const int GnomeBurst = 13;
    public const int FaceBurst = 14;
    public const int LineBonusHorizontal = 15;
    public const int LineBonusVertical = 16;
    public const int WandHit = 17;
    public const int SuperwandHit = 18;
    public const int TileToGoal = 19;
    public const int Balloon = 20;
    public const int BalloonNoKind = 21;
    public const int Coin = 22;
    public const int WheelSign = 23;
    public const int MapStar = 24;
    public const int ExtraMovesPrize = 25;
    public const int SuperwandPrize = 26;
    public const int LifePrize = 27;
    public const int WandPrize = 28;
    public const int LevelCompleteEffect = 29;
    public const int CountdownScoreLabel = 30;

    /// <summary>The trail that follows fly objects along their spline.</summary>
    public const int FlightTrail = 31;

    public const int CoverScoreLabel = 33;
    public const int GnomeToGoal = 34;
    public const int GoalFlightHit = 35;

    /// <summary>One past the last index; 32 is free.</summary>
    public const int Count = 36;
}
