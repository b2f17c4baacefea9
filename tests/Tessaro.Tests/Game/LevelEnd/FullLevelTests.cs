using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.LevelEnd;

/// <summary>
/// Level 1 played from its first piece to its end by a simple player that goes for runs.
/// </summary>
public sealed class FullLevelTests : IDisposable
{
    private readonly PlayWorld w = new();

    public void Dispose() => w.Dispose();

    private static bool Free(MapCell[,] map, int r, int c) =>
        r >= 0 && c >= 0 && r < map.GetLength(0) && c < map.GetLength(1) && map[r, c].IsCell && map[r, c].cell!.free;

    private static string? Colour(MapCell[,] map, int r, int c, (int r, int c, string tag)[] placed)
    {
        foreach (var p in placed)
            if (p.r == r && p.c == c) return p.tag;
        if (r < 0 || c < 0 || r >= map.GetLength(0) || c >= map.GetLength(1) || !map[r, c].IsCell) return null;
        var block = map[r, c].cell!.block;
        return block == null ? null : block.tag;
    }

    /// <summary>The longest straight run of one colour through (r, c) once the piece lies there.</summary>
    private static int Run(MapCell[,] map, int r, int c, (int r, int c, string tag)[] placed)
    {
        var tag = Colour(map, r, c, placed);
        int best = 0;
        foreach (var (dr, dc) in new[] { (0, 1), (1, 0) })
        {
            int n = 1;
            for (int k = 1; Colour(map, r + dr * k, c + dc * k, placed) == tag; k++) n++;
            for (int k = 1; Colour(map, r - dr * k, c - dc * k, placed) == tag; k++) n++;
            best = Math.Max(best, n);
        }
        return best;
    }

    /// <summary>
    /// Places the tray's piece where it makes the longest run (the first such pair), else where it lies beside
    /// most tiles of its colours; false when no free pair is left.
    /// </summary>
    private bool PlacePiece()
    {
        var board = Map.current!;
        var map = board.GetMap();
        var piece = BlockSpawn.current!.GetCurrentBlock();
        bool stacked = BlockSpawn.current.GetCurrentBlockOrientation("test") == BlocksOrientation.top;
        (int r, int c)? best = null;
        int bestValue = -1;
        for (int r = 0; r < map.GetLength(0); r++)
            for (int c = 0; c < map.GetLength(1); c++)
            {
                int r2 = stacked ? r + 1 : r, c2 = stacked ? c : c + 1;
                if (!Free(map, r, c) || !Free(map, r2, c2)) continue;
                var placed = new[] { (r, c, piece.first!.tag), (r2, c2, piece.second!.tag) };
                int run = Math.Max(Run(map, r, c, placed), Run(map, r2, c2, placed));
                int value = run >= 3 ? 100 * run : 10 * (Run(map, r, c, placed) + Run(map, r2, c2, placed));
                if (value <= bestValue) continue;
                bestValue = value;
                best = (r, c);
            }
        if (best is not { } at) return false;
        board.Snap(Vector3.zero, new CellPosition(at.c, at.r));
        board.AddToMap();
        return true;
    }

    [Fact]
    public void The_level_ends_won_with_its_record_saved_in_levels_dat_or_lost_with_a_life_taken()
    {
        int lives = Storage.GetLifeBalance();
        for (int turn = 0; turn < 40 && GameManager.gameState == GameState.GameStart; turn++)
        {
            Assert.True(w.Host.RunUntil(() => BlockSpawn.currentBlockSetted && !GameManager.current!.turnInProgress || GameManager.gameState != GameState.GameStart, 2000), "the turn did not end");
            if (GameManager.gameState != GameState.GameStart || !PlacePiece()) break;
            w.Host.Run(2);
        }

        if (GameManager.gameState == GameState.Continue || GameManager.gameState == GameState.GameOver)
        {
            // A loss: decline whatever is offered until the lost-life window has taken its life.
            CanvasControl? declined = null;
            Assert.True(w.Host.RunUntil(() =>
            {
                var shown = w.Windows.GetCurrentOpenWindow();
                if (ContinueTemplates.Windows.Contains(shown.win) && shown.cc!.CanvasEnabled() && shown.cc != declined)
                {
                    declined = shown.cc;
                    w.Press("Close");
                }
                return shown.win == CommonWindows.LostLife && shown.cc!.CanvasEnabled();
            }, 5000), "no lost-life window; shown: " + w.Shown);
            w.Press("ButtonOk");
            w.RunUntilShown(CommonWindows.GameStartLevel);
            Assert.Equal(lives - 1, Storage.GetLifeBalance());
            return;
        }

        Assert.Equal(GameState.LevelComplete, GameManager.gameState);
        w.RunUntilShown(CommonWindows.LevelComplete, 5000);
        var record = Storage.current!.GetSaveLevelStats(1)!;
        Assert.True(record.completed);
        Assert.Equal(PlayerVariable.score, record.score);
        Assert.True(record.stars[0], "a won score level reaches its first threshold");
        Assert.True(File.Exists(w.LevelsFile));
        Assert.Equal(lives, Storage.GetLifeBalance());
        Assert.DoesNotContain(w.Capture.Lines, l => l.StartsWith("[error]"));
    }
}
