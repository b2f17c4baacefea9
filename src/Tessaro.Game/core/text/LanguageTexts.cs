/*
 * Pairs each tag with a getter and a setter, so that code filling or checking the texts can walk
 * one list instead of naming every member. Most rows work on the LanguageManager handed to them.
 * The last seven ignore that argument and use static members of MovesCaption, LevelEndTexts and
 * ContinueTexts, so setting them through one manager changes what is read through any other. The
 * tag list is derived from the same rows, so a row added or removed there changes both.
 */
namespace Tessaro.Game;

/// <summary>One text of the Common file: its tag and the field of the language service that holds it.</summary>
public sealed record LanguageTextField(string tag, Func<LanguageManager, string> get, Action<LanguageManager, string> set);

/// <summary>Every text the game reads from a Common file, in filling order; the content tests check each tag in every language.</summary>
public static class LanguageTexts
{
    /// <summary>
    /// The tag and the member name need not match: "LikeGameYes" fills LikeGameAskYes and
    /// "StarChestReset" fills StarChestTimerResetText, so renaming a member must leave its tag
    /// alone. Both lambdas of a row have to name the same member; since all are strings, the
    /// compiler accepts a mismatch. Level1, Level2 and Level3 are word forms, not level numbers:
    /// StringParser takes Level1Text for One, Level3Text for Few and Level2Text for Many, so in
    /// Russian 21 uses Level1, 22 uses Level3 and 25 uses Level2.
    /// </summary>
    public static readonly IReadOnlyList<LanguageTextField> fields = new LanguageTextField[]
    {
        new("Wand", m => m.Wand, (m, v) => m.Wand = v),
        new("ExtraMoves", m => m.ExtraMoves, (m, v) => m.ExtraMoves = v),
        new("ExtraMovesSuperwand", m => m.ExtraMovesSuperwand, (m, v) => m.ExtraMovesSuperwand = v),
        new("LifeTimer", m => m.LifeTimer, (m, v) => m.LifeTimer = v),
        new("ExitConfirm", m => m.ExitConfirm, (m, v) => m.ExitConfirm = v),
        new("LikeGameAsk", m => m.LikeGameAsk, (m, v) => m.LikeGameAsk = v),
        new("LikeGameYes", m => m.LikeGameAskYes, (m, v) => m.LikeGameAskYes = v),
        new("LikeGameNo", m => m.LikeGameAskNo, (m, v) => m.LikeGameAskNo = v),
        new("RateAsk", m => m.RateAsk, (m, v) => m.RateAsk = v),
        new("RateAskYes", m => m.RateAskYes, (m, v) => m.RateAskYes = v),
        new("RateAskNo", m => m.RateAskNo, (m, v) => m.RateAskNo = v),
        new("FeedbackAsk", m => m.FeedbackAsk, (m, v) => m.FeedbackAsk = v),
        new("FeedbackYes", m => m.FeedbackAskYes, (m, v) => m.FeedbackAskYes = v),
        new("FeedbackNo", m => m.FeedbackAskNo, (m, v) => m.FeedbackAskNo = v),
        new("Support", m => m.Support, (m, v) => m.Support = v),
        new("DailyReward", m => m.DailyReward, (m, v) => m.DailyReward = v),
        new("StarNotifyText", m => m.StarNotifyText, (m, v) => m.StarNotifyText = v),
        new("WelcomeBackText", m => m.WelcomeBackText, (m, v) => m.WelcomeBackText = v),
        new("InfinityLifeText", m => m.InfinityLifeText, (m, v) => m.InfinityLifeText = v),
        new("DayText", m => m.DayText, (m, v) => m.DayText = v),
        new("ShortDayText", m => m.ShortDayText, (m, v) => m.ShortDayText = v),
        new("ExpiredText", m => m.ExpiredText, (m, v) => m.ExpiredText = v),
        new("StarChestReset", m => m.StarChestTimerResetText, (m, v) => m.StarChestTimerResetText = v),
        new("LevelsLeftToChestText", m => m.LevelsLeftToChestText, (m, v) => m.LevelsLeftToChestText = v),
        new("Level1", m => m.Level1Text, (m, v) => m.Level1Text = v),
        new("Level2", m => m.Level2Text, (m, v) => m.Level2Text = v),
        new("Level3", m => m.Level3Text, (m, v) => m.Level3Text = v),
        new("ExitConfirmLostLife", m => m.ExitConfirmLostLife, (m, v) => m.ExitConfirmLostLife = v),
        new("SuperWand", m => m.SuperWand, (m, v) => m.SuperWand = v),
        new("SuperWandRewarded", m => m.SuperWandRewarded, (m, v) => m.SuperWandRewarded = v),
        new("Moves", _ => MovesCaption.Moves, (_, v) => MovesCaption.Moves = v),
        new("LostLifeTitle", _ => LevelEndTexts.LostLifeTitle, (_, v) => LevelEndTexts.LostLifeTitle = v),
        new("LostLifeOk", _ => LevelEndTexts.LostLifeOk, (_, v) => LevelEndTexts.LostLifeOk = v),
        new("LostLife", _ => LevelEndTexts.LostLife, (_, v) => LevelEndTexts.LostLife = v),
        new("LostLifeInfinity", _ => LevelEndTexts.LostLifeInfinity, (_, v) => LevelEndTexts.LostLifeInfinity = v),
        new("NotEnoughCoins", _ => ContinueTexts.NotEnoughCoins, (_, v) => ContinueTexts.NotEnoughCoins = v),
        new("WatchVideo", _ => ContinueTexts.WatchVideo, (_, v) => ContinueTexts.WatchVideo = v),
    };

    /// <summary>The tags alone, in the same order.</summary>
    public static IEnumerable<string> tags => fields.Select(f => f.tag);
}
