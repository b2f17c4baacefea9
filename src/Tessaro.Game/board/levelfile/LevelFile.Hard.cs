namespace Tessaro.Game;

public static partial class LevelFile
{
    /// <summary>The "hard" line: the level is a hard one. It takes no value.</summary>
    private static void ReadHard(LevelData data, string[] w)
    {
        data.HardLines++;
        if (w.Length > 1) throw new FormatException("\"hard\" takes no value");
        data.Hard = true;
    }

    /// <summary>
    /// Whether a level file marks its level hard, read without building the level: the map asks this of
    /// every level when it starts. The board never holds a line that is just "hard".
    /// </summary>
    public static bool IsHard(string text)
    {
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (line == "hard" || line.StartsWith("hard ", StringComparison.Ordinal)) return true;
        }
        return false;
    }
}
