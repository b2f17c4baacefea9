using System.Globalization;

namespace Tessaro.Game;

/// <summary>The report of a headless play: a header, then one tab-separated line per level and seed.</summary>
public static class PlayReport
{
    public static readonly string[] Columns = { "scene", "seed", "result", "moves_left", "score", "stars", "frames", "errors" };

    public static string Header => string.Join('\t', Columns);

    public static string Line(PlayResult r) => string.Join('\t', new[]
    {
        Number(r.Scene), Number(r.Seed), Result(r.Outcome), Number(r.MovesLeft), Number(r.Score), Number(r.Stars), Number(r.Frames), Number(r.Errors.Count),
    });

    public static string Result(PlayOutcome outcome) => outcome switch
    {
        PlayOutcome.Won => "won",
        PlayOutcome.Lost => "lost",
        _ => "unfinished",
    };

    /// <summary>The whole report, each line ended by a newline.</summary>
    public static string Text(IEnumerable<PlayResult> results)
    {
        var lines = new List<string> { Header };
        lines.AddRange(results.Select(Line));
        return string.Join('\n', lines) + "\n";
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
