namespace Tessaro.Game;

/// <summary>Every text the game reads from a Levels file, by level and key; the content tests check each in every language.</summary>
public static class LevelTexts
{
    public static readonly (string level, string tag)[] tags =
    {
        ("1", "tutorial1"),
        ("1", "tutorial2"),
        ("1", "tutorial3"),
        ("1", "tutorial4"),
        ("12", "tutorial1"),
    };
}
