namespace Tessaro.Game;

/// <summary>The continue offers' own texts in the current language, filled with the other Common texts.</summary>
public static class ContinueTexts
{
    public static string NotEnoughCoins = "Not enough coins";
    public static string WatchVideo = "Watch";
}
