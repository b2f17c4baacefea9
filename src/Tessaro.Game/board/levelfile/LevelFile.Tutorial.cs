/*
 * Turns the words of one "step" line into a tutorial step, throwing a FormatException that Parse
 * records as a problem of that line.
 */
namespace Tessaro.Game;

public static partial class LevelFile
{
    /// <summary>"step piece|wand row column [start] [text=N] [texts=K] [pointer]".</summary>
    private static LevelTutorialStep ReadStep(string[] w)
    {
        string side = Word(w, 1);
        if (side != "piece" && side != "wand") throw new FormatException("a step is served by a \"piece\" or the \"wand\", not \"" + side + "\"");
        int order = Option(w, 4, "text", 0);
        // "text=3" alone gives one text; without "text" the count falls back to 0.
        int count = Option(w, 4, "texts", order > 0 ? 1 : 0);
        foreach (var extra in w.Skip(4))
            if (extra != "start" && extra != "pointer" && !extra.StartsWith("text=", StringComparison.Ordinal) && !extra.StartsWith("texts=", StringComparison.Ordinal))
                throw new FormatException("unknown step option \"" + extra + "\"");
        // Only negative numbers are refused here; CheckRanges reports the ones that are too high.
        if (order < 0 || count < 0) throw new FormatException("a step's text numbers are not negative");
        return new LevelTutorialStep(side == "wand", Int(w, 2), Int(w, 3), w.Skip(4).Contains("start"), order, count, w.Skip(4).Contains("pointer"));
    }
}
