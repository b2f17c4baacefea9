namespace Tessaro.Game;

/// <summary>The kinds of reminder; each name is also the saved key of that kind's scheduled ids.</summary>
public enum LocalPushMessages
{
    None = 0,
    DailyRewardId = 1,
    WelcomeBackId = 2,
    RefillLifeId = 3,
    WheelReadyId = 4,
    StarEventEndId = 5,
    DailyRewardResetId = 6,
    CollectReward = 7,
}
