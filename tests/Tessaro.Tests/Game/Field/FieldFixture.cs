using System.Text;
using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.Board;

namespace Tessaro.Tests.Game.Field;

/// <summary>
/// A small level built from level-file text and revealed, with helpers to run the movers' and the gnomes'
/// turn actions on their own and to read the board as text.
/// </summary>
public sealed class FieldFixture : IDisposable
{
    public const int MaxFrames = 600;
    public const int SettleFrames = 120;

    private readonly BoardFixture board;

    public FieldFixture(string level, int seed = 1)
    {
        board = new BoardFixture(level, seed: seed);
        board.Reveal();
        // The first piece reports to the game manager when it reaches the tray: let it settle first.
        Host.Run(SettleFrames);
    }

    public HeadlessHost Host => board.Host;

    public Map Map => board.Map;

    public TileMovingController Movers => TileMovingController.current!;

    public GameManager Manager => GameManager.current!;

    public IReadOnlyList<string> LogLines => board.LogLines;

    public GameObject? TileAt(int r, int c) => board.TileAt(r, c);

    /// <summary>Places the current piece with its first tile on cell (r, c), as auto-play does; the turn starts.</summary>
    public void Place(int r, int c) => board.Place(r, c);

    public WindScript Wind(int i = 0) => Movers.windList[i];

    /// <summary>
    /// Runs the movers' action as the turn queue does and returns the frames it took to report. Then it checks
    /// that no second report follows.
    /// </summary>
    public int MoverTurn() => Action(() => Movers.EndTurnAction());

    public int GnomeTurn() => Action(() => GameObject.FindWithTag("GnomeController")!.GetComponent<GnomeController>()!.EndTurnAction());

    /// <summary>Runs one action, counting its reports to the game manager; it must report exactly once.</summary>
    public int Action(Action action, Action? midway = null)
    {
        var gm = Manager;
        // The queue's reports are read from its debug trace.
        Log.DebugEnabled = true;
        int mark = LogLines.Count;
        int Reports() => LogLines.Skip(mark).Count(l => l.Contains("GameManager:: queue report", StringComparison.Ordinal));
        gm.turnInProgress = true;
        int start = Time.frameCount;
        action();
        bool midwayDone = midway == null;
        bool ended = Host.RunUntil(() =>
        {
            if (!midwayDone && AnySliding()) { midway!(); midwayDone = true; }
            return Reports() > 0;
        }, MaxFrames);
        Assert.True(ended, "the action never reported its end");
        int frames = Time.frameCount - start;
        Host.Run(40);
        Assert.True(Reports() == 1, "the action reported its end " + Reports() + " times");
        Log.DebugEnabled = false;
        Assert.False(gm.turnInProgress);
        return frames;
    }

    public static bool AnySliding() => EngineObject.FindObjectsOfType<MoveToCell>().Any(m => m.learping);

    /// <summary>The board row by row as in a level file: "." a hole, "_" a free cell, else the tile's letter.</summary>
    public string Board()
    {
        var sb = new StringBuilder();
        for (int r = 0; r < Map.mapRaw; r++)
        {
            if (r > 0) sb.Append('\n');
            for (int c = 0; c < Map.mapColumn; c++)
            {
                if (c > 0) sb.Append(' ');
                sb.Append(Slot(r, c));
            }
        }
        return sb.ToString();
    }

    private char Slot(int r, int c)
    {
        var slot = Map.map[r, c];
        if (!slot.IsCell) return '.';
        var tile = slot.cell!.block;
        if (tile == null) return '_';
        return tile.tag switch
        {
            "Pink" => 'K',
            "Brick" => 'W',
            "Box" => '#',
            var t => t[0],
        };
    }

    /// <summary>Every tile stands on the centre of the cell the grid holds it in.</summary>
    public void AssertTilesOnTheirCells()
    {
        for (int r = 0; r < Map.mapRaw; r++)
            for (int c = 0; c < Map.mapColumn; c++)
            {
                var tile = TileAt(r, c);
                if (tile == null) continue;
                Assert.True(tile.transform.position == Map.spawnPointsArray[r, c], $"the tile of row {r}, column {c} stands elsewhere");
                var t = tile.GetComponent<TileObject>()!;
                Assert.Equal((r, c), (t.Row, t.Column));
            }
    }

    /// <summary>Puts the tile of one cell into another on the grid and on the screen at once.</summary>
    public void Teleport(int r, int c, int toR, int toC)
    {
        var tile = TileAt(r, c)!;
        Map.ClearMapCell(r, c);
        Map.AddToMap(toR, toC, tile);
        var t = tile.GetComponent<TileObject>()!;
        t.Row = toR;
        t.Column = toC;
        tile.transform.position = Map.spawnPointsArray[toR, toC];
    }

    public void Dispose() => board.Dispose();
}
