namespace Tessaro.Game;

/// <summary>The texts of the lost-life window in the current language, filled with the other Common texts.</summary>
public static class LevelEndTexts
{
    public static string LostLifeTitle = "Life lost";
    public static string LostLifeOk = "OK";
    public static string LostLife = "Oh no! You lost a life.";
    public static string LostLifeInfinity = "Unlimited lives are on: this try cost you nothing!";

    /// <summary>Back to the built-in English texts, as a new process starts before the language is read.</summary>
    internal static void ResetStatics()
    {
        LostLifeTitle = "Life lost";
        LostLifeOk = "OK";
        LostLife = "Oh no! You lost a life.";
        LostLifeInfinity = "Unlimited lives are on: this try cost you nothing!";
    }
}
