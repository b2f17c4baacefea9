namespace Tessaro.Game;

/// <summary>The continue offers' own texts in the current language, filled with the other Common texts.</summary>
public static class ContinueTexts
{
    public static string NotEnoughCoins = "Not enough coins";
    public static string WatchVideo = "Watch";

    /// <summary>Back to the built-in English texts, as a new process starts before the language is read.</summary>
    internal static void ResetStatics()
    {
        NotEnoughCoins = "Not enough coins";
        WatchVideo = "Watch";
    }
}
