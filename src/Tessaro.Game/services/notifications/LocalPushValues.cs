namespace Tessaro.Game;

/// <summary>
/// The reminders the game plans: per kind its priority and its entries (text tag, English text, seconds after
/// the kind's base moment, ascending). Texts are nodes of the common text files; "|" in the welcome-back text
/// becomes the coins of the waiting reward.
/// </summary>
public static class LocalPushValues
{
    public const string Title = "Tessaro";
    public const int SilenceStart = 22;
    public const int SilenceEnd = 8;

    /// <summary>Sends the reminders (the comparing branch only logs).</summary>
    public const bool UseSortingRange = false;

    /// <summary>Levels after which the opt-in window would ask (only if notifications were ever not allowed).</summary>
    public static readonly int[] OptInLevels = { 3, 8 };

    private const int Hour = 3600;
    private const int Day = 24 * Hour;

    public static readonly (LocalPushMessages kind, int priority, (string tag, string text, int delay)[] entries)[] Kinds =
    {
        (LocalPushMessages.RefillLifeId, 1, new[] { ("PushRefillLife", "Your lives are full again. Time for a level!", 0) }),
        (LocalPushMessages.DailyRewardId, 2, new[] { ("PushDailyReward", "Your daily reward is ready. Come and collect it!", 0) }),
        (LocalPushMessages.CollectReward, 3, new[]
        {
            ("PushCollectReward", "A reward is waiting for you on the map!", Hour),
            ("PushCollectRewardLater", "Don't forget: your reward is still waiting!", Day),
        }),
        (LocalPushMessages.WheelReadyId, 4, new[] { ("PushWheelReady", "A free spin of the prize wheel is ready!", 0) }),
        (LocalPushMessages.StarEventEndId, 5, new[] { ("PushStarEventEnd", "The star chest event ends in an hour. Grab your stars!", -Hour) }),
        (LocalPushMessages.DailyRewardResetId, 6, new[] { ("PushDailyRewardReset", "Your daily reward streak ends soon. Drop by today!", -2 * Hour) }),
        (LocalPushMessages.WelcomeBackId, 7, new[] { ("PushWelcomeBack", "We miss you! | coins are waiting for you.", 0) }),
    };

    public static NotificationDataStorage[] Create() => Kinds
        .Select(k => new NotificationDataStorage
        {
            id = k.kind,
            priority = k.priority,
            key = k.kind.ToString(),
            push = k.entries.Select(e => new NotificationData { localization = e.tag, text = e.text, firedText = e.text, delay = e.delay }).ToArray(),
        })
        .ToArray();
}
