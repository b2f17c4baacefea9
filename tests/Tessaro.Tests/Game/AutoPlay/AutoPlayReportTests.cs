/*
 * Covers three parts of the bot that need no level to be played: the CSV report, the comparison of
 * two sets of goals, and the limit on the time scale. The report tests write through CSVManager
 * into a folder of their own and read the file back from disk. The other tests put a bare bot on a
 * fresh host, fill its fields by hand and call one method.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.AutoPlay;

/// <summary>The report file: its first line once, one line per row, appended as it stands, and its comparison of goals.</summary>
public sealed class AutoPlayReportTests : GameTestBase
{
    private readonly string dataDir;

    public AutoPlayReportTests()
    {
        // The data folder has to be configured before the first row is appended, because
        // CSVManager is given no path and finds its file through it.
        dataDir = NewDataFolder("autoplay-report");
        DataFolder.Configure(dataDir);
    }

    private string ReportPath => Path.Combine(dataDir, "Vorbax", "Report", "AutoPlay.csv");

    [Fact]
    public void A_fresh_folder_gets_the_report_with_its_first_line_then_one_line_per_row()
    {
        // Fields left unset show up in the row as 0 or False, which is why the two rows set
        // different ones.
        CSVManager.AppendToReport(new AutoPlayReport { SceneNum = "7", SceneName = "7", CompleteTurnCount = 3, XMLCompare = true }.GetReportData());
        CSVManager.AppendToReport(new AutoPlayReport { SceneNum = "8", SceneName = "8", GameOverCount = 2, CheatComplete = true, Skipped = true }.GetReportData());

        var bytes = File.ReadAllBytes(ReportPath);
        // The bytes are checked on their own because File.ReadAllLines drops a byte-order mark
        // without a word.
        Assert.False(bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB, "the report starts with a byte-order mark");
        var lines = File.ReadAllLines(ReportPath);
        Assert.Equal(3, lines.Length);
        Assert.Equal("SceneNum,SceneName,CompleteTurnCount,GameOverCount,Skipped,CheatComplete,XMLCompare,time stamp", lines[0]);
        // The trailing comma closes the seventh value and leaves the time stamp, which changes
        // with each run, out of the comparison.
        Assert.StartsWith("7,7,3,0,False,False,True,", lines[1]);
        Assert.StartsWith("8,8,0,2,True,True,False,", lines[2]);
        // The last value is the time of writing in the culture's general form.
        Assert.True(DateTime.TryParse(lines[1].Split(',')[7], System.Globalization.CultureInfo.CurrentCulture, out _), lines[1]);
    }

    [Fact]
    public void An_existing_report_with_other_columns_is_appended_to_under_its_old_first_line()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(ReportPath)!);
        // The line break at the end matters: without it the appended row would run on in the first
        // line.
        File.WriteAllText(ReportPath, "old,columns\n");

        CSVManager.AppendToReport(new AutoPlayReport { SceneNum = "1", SceneName = "1" }.GetReportData());

        var lines = File.ReadAllLines(ReportPath);
        Assert.Equal("old,columns", lines[0]);
        Assert.StartsWith("1,1,0,0,False,False,False,", lines[1]);
        Assert.Equal(2, lines.Length);
    }

    /// <summary>
    /// A text is a kind, a colon and tag=count pairs, with nothing after the colon for no goals.
    /// The rows change one thing at a time: order, count, letter case, number of goals, and last
    /// the kind with both lists empty.
    /// </summary>
    public static TheoryData<string, string, bool> Goals => new()
    {
        { "CollectColour:Red=5,Blue=3", "CollectColour:Red=5,Blue=3", true },
        { "CollectColour:Red=5,Blue=3", "CollectColour:Blue=3,Red=5", false },
        { "CollectColour:Red=5", "CollectColour:Red=6", false },
        { "CollectColour:Red=5", "CollectColour:red=5", false },
        { "CollectColour:Red=5", "CollectColour:Red=5,Blue=3", false },
        { "Score:", "None:", false },
        { "None:", "None:", true },
    };

    [Theory]
    [MemberData(nameof(Goals))]
    public void The_scene_s_goals_compare_equal_to_the_file_s_only_in_kind_order_tag_and_count(string scene, string file, bool equal)
    {
        // The host comes first, as the bot's game object needs a running engine.
        NewHost();
        var bot = new GameObject(Tessaro.Game.AutoPlay.ObjectName).AddComponent<Tessaro.Game.AutoPlay>();
        (bot.conditions, bot.victoryStorage) = Parse(scene);
        (bot.conditionsXML, bot.victoryStorageXML) = Parse(file);
        Assert.Equal(equal, bot.CompareLevelSetup());
    }

    private static (Conditions, List<VictoryStorage>) Parse(string text)
    {
        var parts = text.Split(':');
        // "None:" splits into "None" and an empty text. Splitting that again would give one empty
        // goal without a count, and g[1] would throw, so the empty case is handled first.
        // "Red=5,Blue=3" gives Red with 5 and Blue with 3, in that order.
        var goals = parts[1].Length == 0 ? new List<VictoryStorage>() : parts[1].Split(',').Select(g => g.Split('='))
            .Select(g => new VictoryStorage { block = g[0], count = int.Parse(g[1], System.Globalization.CultureInfo.InvariantCulture) }).ToList();
        return (Enum.Parse<Conditions>(parts[0]), goals);
    }

    [Theory]
    [InlineData(250f, 100f)]
    [InlineData(100f, 100f)]
    [InlineData(20f, 20f)]
    public void The_time_scale_is_capped_at_100_in_the_field_too(float asked, float set)
    {
        NewHost();
        var bot = new GameObject(Tessaro.Game.AutoPlay.ObjectName).AddComponent<Tessaro.Game.AutoPlay>();
        bot.TimeScale = asked;
        bot.SetNewTimeScale();
        // The cap is written back to the field: 250 reads as 100 afterwards, the same as the
        // engine's own time scale.
        Assert.Equal(set, bot.TimeScale);
        Assert.Equal(set, Time.timeScale);
    }
}
