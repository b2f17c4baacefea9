namespace Tessaro.Game;

public static partial class LevelFile
{
    /// <summary>The bubble line: its delay, the "up" switch, and the templates it names.</summary>
    private static LevelBubble ReadBubble(string[] w)
    {
        var templates = w.Skip(1).Where(x => !x.StartsWith("delay=", StringComparison.Ordinal) && x != "up").ToList();
        return new LevelBubble(Option(w, 1, "delay", 1), templates) { EnableUp = w.Skip(1).Contains("up") };
    }
}
