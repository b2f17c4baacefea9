/*
 * Holds the wording that LanguageManager.SetVariables overwrites in place once the atlases are
 * ready. It hands each listed field's current value to SetLocalizedText as the fallback, so a
 * missing Common-file element leaves the text as it is, while an element with an empty Text
 * attribute blanks it. A second run starts from the texts the first one left, not from these
 * initialisers.
 */
namespace Tessaro.Game;

/// <summary>The texts of the chosen language; each starts as an English fallback that the Common file replaces.</summary>
public partial class LanguageManager
{
    public string Wand = "A magic wand clears any tile you tap.";
    public string ExtraMoves = "Out of moves! Grab a few extra and finish the level!";
    public string ExtraMovesSuperwand = "Get extra moves and a super wand and keep going!";
    public string LifeTimer = "Next life in:";
    public string ExitConfirm = "Do you really want to quit?";
    public string LikeGameAsk = "Are you enjoying the game?";
    public string LikeGameAskYes = "Love it!";
    public string LikeGameAskNo = "Not really";
    public string RateAsk = "Would you rate us? It really helps!";
    public string RateAskYes = "Rate";
    public string RateAskNo = "Later";
    public string FeedbackAsk = "Tell us what we could do better?";
    public string FeedbackAskYes = "Write to us";
    public string FeedbackAskNo = "No, thanks";
    public string Support = "Questions or ideas? Write to us!";
    public string DailyReward = "Come back every day for a bigger reward!";
    public string StarNotifyText = "Turn on notifications and never miss a free gift!";
    public string WelcomeBackText = "Welcome back! Here's a little gift!";
    public string InfinityLifeText = "Unlimited lives! Play as much as you like!";
    public string DayText = "Day";
    public string ShortDayText = "d";
    public string ExpiredText = "Ends in";
    public string StarChestTimerResetText = "Watch a short video to start a new star chest now!";
    /// <summary>
    /// SetLocalizedText copies values whole and does not touch the | mark, so a Common-file
    /// replacement carries only the marks written in it.
    /// </summary>
    public string LevelsLeftToChestText = "Just | to the chest!";
    public string Level1Text = "level";
    /// <summary>
    /// Starts out equal to Level3Text but is a separate field, so changing one leaves the other
    /// alone.
    /// </summary>
    public string Level2Text = "levels";
    public string Level3Text = "levels";
    public string ExitConfirmLostLife = "If you leave now, you'll lose a life!";
    public string SuperWand = "No room left! A super wand clears part of the board.";
    public string SuperWandRewarded = "No room left! Watch a video for a free super wand!";
}
