/*
 * Carries one level's result from AutoPlay, which fills the fields as the level starts and
 * completes, to CSVManager as text cells.
 */
using System.Globalization;

namespace Tessaro.Game;

/// <summary>One row of the auto-play report: one completed level.</summary>
public class AutoPlayReport
{
    public const string FileName = "AutoPlay.csv";

    /// <summary>
    /// Same order as the cells in GetReportLine; a column added to one must be added to the other.
    /// </summary>
    public static readonly string[] Headers = { "SceneNum", "SceneName", "CompleteTurnCount", "GameOverCount", "Skipped", "CheatComplete", "XMLCompare" };

    public string SceneNum = "";
    public string SceneName = "";
    public int CompleteTurnCount;
    /// <summary>
    /// Losses add up across replays of the same level.
    /// </summary>
    public int GameOverCount;
    public bool Skipped;
    public bool CheatComplete;
    /// <summary>
    /// Stays false when the goals file cannot be read, because the comparison is then never
    /// reached.
    /// </summary>
    public bool XMLCompare;

    public CSVStruct GetReportData() => new(FileName, Headers, GetReportLine());

    public string[] GetReportLine() => new[]
    {
        SceneNum, SceneName,
        CompleteTurnCount.ToString(CultureInfo.InvariantCulture), GameOverCount.ToString(CultureInfo.InvariantCulture),
        Skipped ? "True" : "False", CheatComplete ? "True" : "False", XMLCompare ? "True" : "False",
    };
}

/// <summary>One append request of <see cref="CSVManager"/>: the file, its column names and the row.</summary>
public class CSVStruct(string reportFileName, string[] reportHeaders, string[] reportData)
{
    public string reportFileName = reportFileName;
    /// <summary>
    /// Holds the caller's array itself, so writing to an element would alter the shared
    /// AutoPlayReport.Headers.
    /// </summary>
    public string[] reportHeaders = reportHeaders;
    public string[] reportData = reportData;
}
