/*
 * Plays parts of a level through the game's own tracker and checks which analytics events come
 * out. Most of the checks go through PlayLevel12, which writes to a real file that Lines parses
 * and Describe turns into short strings for comparison. The coin payment test reads the fixture's
 * recorded events instead, and the last test looks only at the settings switch.
 */
using System.Text.Json;
using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.State;

namespace Tessaro.Tests.Game.Services;

/// <summary>The analytics events of a level as the desktop writes them: JSON lines in the data folder.</summary>
public sealed class AnalyticsTests : IDisposable
{
    private readonly StateFixture f = new();

    public void Dispose() => f.Dispose();

    private string FilePath => Path.Combine(f.DataDir, JsonLinesAnalytics.FileName);

    /// <summary>
    /// A missing file counts as no events, which is what the switched-off case may leave behind.
    /// Clone detaches the element from the document it was parsed from.
    /// </summary>
    private List<JsonElement> Lines() => File.Exists(FilePath)
        ? File.ReadAllLines(FilePath).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList()
        : new List<JsonElement>();

    /// <summary>
    /// Score and value are optional and are left out when absent: a start gives "progression start
    /// 12", a fail with a score "progression fail 12 20".
    /// </summary>
    private static string Describe(JsonElement e)
    {
        string kind = e.GetProperty("kind").GetString()!;
        if (kind == "progression")
            return "progression " + e.GetProperty("status").GetString() + " " + e.GetProperty("name").GetString()
                + (e.TryGetProperty("score", out var s) ? " " + s.GetInt32() : "");
        return kind + " " + e.GetProperty("id").GetString() + (e.TryGetProperty("value", out var v) ? " " + v.GetSingle() : "");
    }

    private void PlayLevel12(bool analytics)
    {
        Directory.CreateDirectory(f.DataDir);
        PlatformServices.Analytics = new JsonLinesAnalytics(FilePath);
        f.Launch(StateFixture.NumberedBuild(20), settings: s => s.EnableAnalitycs = analytics);
        f.EnterScene(12);
        var tracker = GameTracker.current!;
        tracker.LevelStarted();
        // The turn count becomes the score of the fail event, hence the 20 in "progression fail 12
        // 20"; the 26 passed below ends up in the completion.
        GameManager.currentTurn = 20;
        GameManager.PreGameOver();
        tracker.LevelCompleted(26);
    }

    [Fact]
    public void Switched_on_a_level_writes_its_start_its_fail_at_the_continue_state_and_its_completion()
    {
        PlayLevel12(analytics: true);

        // Technical events are taken out so that the exact order of the level's events can be
        // compared; the ready event is checked separately below.
        var events = Lines().Select(Describe).Where(d => !d.StartsWith("design TechEvent:", StringComparison.Ordinal)).ToList();
        Assert.Equal(new[]
        {
            "progression start 12", "design LevelProgress 12", "progression fail 12 20", "progression complete 12 26",
        }, events);
        Assert.Contains(Lines().Select(Describe), d => d == "design TechEvent:" + GameTracker.ReadyEvent);
        Assert.All(Lines(), l => Assert.True(l.TryGetProperty("time", out _)));
    }

    [Fact]
    public void Switched_off_nothing_is_written()
    {
        PlayLevel12(analytics: false);

        Assert.False(GlobalVariable._EnableAnalitycs);
        Assert.Empty(Lines());
        Assert.DoesNotContain(f.LogLines, l => l.Contains("GameTracker::Fail"));
    }

    [Fact]
    public void A_coin_payment_inside_a_level_names_the_level()
    {
        f.Launch(StateFixture.NumberedBuild(20), settings: s => s.EnableAnalitycs = true);
        f.EnterScene(7);
        // The level comes from the scene entered, 7, and the amount from the argument, 9, which
        // together give "design Monetisation:7 9".
        GameTracker.current!.MonetisationEvent(9);
        Assert.Contains("design Monetisation:7 9", f.Analytics.Events);
    }

    [Fact]
    public void The_command_lines_switch_starts_the_settings_with_analytics_on()
    {
        f.Launch(StateFixture.NumberedBuild(5));
        AnalyticsOption.on = true;
        Assert.True(CoreModule.Settings(new GameObject("Settings")).EnableAnalitycs);
        // The option is static, so this also leaves it off for later tests.
        AnalyticsOption.on = false;
        Assert.False(CoreModule.Settings(new GameObject("Settings2")).EnableAnalitycs);
    }
}
