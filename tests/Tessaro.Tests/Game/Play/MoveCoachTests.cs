using System.Globalization;
using System.Text.RegularExpressions;
using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.Text;

namespace Tessaro.Tests.Game.Play;

/// <summary>
/// The coach's advice followed as the window check follows it with a real mouse: each drag made on whole
/// pixels of the half-size window, at a mouse's pace, with nothing of the game read but the log.
/// </summary>
public sealed partial class MoveCoachTests : GameTestBase
{
    [GeneratedRegex(@"MoveCoach:: drag (-?\d+),(-?\d+) to (-?\d+),(-?\d+)$")]
    private static partial Regex AdviceLine();

    [Theory]
    // Level 1 is the piece tutorial (its steps want their cells); levels 2 and 7 are ordinary goals.
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(7, false)]
    public void Every_drag_the_coach_advises_places_the_piece_and_the_level_ends(int scene, bool mustWin)
    {
        string dataDir = NewDataFolder("coach");
        var options = LevelRun.Options(RepoResources.Path, dataDir, scene);
        options.Setup = () =>
        {
            GameSetup.Register();
            MoveCoach.Attach();
        };
        NewHost(options);
        using var capture = Log.Capture();
        int placed = 0;
        BlockDrag.EndDragginEventMethod += () => placed++;
        Host.Start(useDataFolder: true);
        Host.Run(2);
        LevelRun.OpenAsFromTheMap(Host.Run, scene);

        int advised = 0;
        bool Ended() => GameManager.gameState is GameState.LevelComplete or GameState.Continue or GameState.GameOver;
        for (int guard = 0; guard < 300 && !Ended(); guard++)
        {
            int seen = capture.Lines.Count;
            if (!Host.RunUntil(() => Ended() || capture.Lines.Skip(seen).Any(l => AdviceLine().IsMatch(l)), 1200)) break;
            if (Ended()) break;
            var m = AdviceLine().Match(capture.Lines.Skip(seen).First(l => AdviceLine().IsMatch(l)));
            int N(int g) => int.Parse(m.Groups[g].Value, CultureInfo.InvariantCulture);
            advised++;
            MouseDrag(N(1), N(2), N(3), N(4));
        }
        Assert.True(Ended(), $"level {scene} did not end after {advised} advised drags ({placed} placed)");
        Assert.Equal(advised, placed);
        if (mustWin) Assert.Equal(GameState.LevelComplete, GameManager.gameState);
        Assert.DoesNotContain(capture.Lines, l => l.StartsWith("[error]", StringComparison.Ordinal));
    }

    /// <summary>The window check's drag: whole pixels of a window at half the design size, a press, fifteen steps, a rest, a release.</summary>
    private void MouseDrag(int x1, int y1, int x2, int y2)
    {
        static Vector2 Pixel(int x, int y) => new(x / 2 * 2, 1920 - (1920 - y) / 2 * 2);
        Vector2 from = Pixel(x1, y1), to = Pixel(x2, y2);
        InputFeed.SetPointer(true, from);
        Host.Run(6);
        for (int i = 1; i <= 15; i++)
        {
            InputFeed.SetPointer(true, Vector2.Lerp(from, to, i / 15f));
            Host.Run(2);
        }
        Host.Run(18);
        InputFeed.SetPointer(false, to);
        Host.Run(2);
    }
}
