/*
 * A hand-built stand for the fly effects holds a Map with its cells and a GuiManager with its goal
 * counters, without loading a level. The constructor places everything by the same CellCentre and
 * CounterPosition that tests use for start and end points, so expected positions always agree with
 * the scene.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Fx;

/// <summary>A board and a level display just large enough for the fly effects: cells, holes and goal counters.</summary>
public sealed class FxLevel
{
    public Map Board { get; }
    public GuiManager Display { get; }
    /// <summary>
    /// Counters stand in the order of the goals passed in, so Counters[1] belongs to the second
    /// goal.
    /// </summary>
    public List<GuiWinCondBlock> Counters { get; } = new();

    /// <param name="holes">Cells given as (row, column) pairs that are holes.</param>
    public FxLevel(int rows, int columns, (FieldBricksType type, BlockColours tag, int count)[] goals, params (int r, int c)[] holes)
    {
        Board = new GameObject("Map").AddComponent<Map>();
        Board.mapRaw = rows;
        Board.mapColumn = columns;
        Board.map = new MapCell[rows, columns];
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < columns; c++)
            {
                // A hole still gets its MapCell, with bg and cell left unset, so the grid has no
                // null entries.
                var slot = new MapCell();
                if (!holes.Contains((r, c)))
                {
                    var bg = new GameObject($"cell {r} {c}");
                    bg.transform.position = CellCentre(r, c);
                    slot.bg = bg;
                    slot.cell = bg.AddComponent<Cell>();
                }
                Board.map[r, c] = slot;
            }
        }

        Display = new GameObject("GUI").AddComponent<GuiManager>();
        for (int i = 0; i < goals.Length; i++)
        {
            var counter = new GameObject("goal " + i).AddComponent<GuiWinCondBlock>();
            counter.countVisual = goals[i].count;
            Counters.Add(counter);
            Display.goalsTopPosition.Add(new GoalsPositionStorage
            {
                block = new BlockStorage { type = goals[i].type, tag = goals[i].tag },
                obj = counter.gameObject,
                pos = CounterPosition(i),
                scriptRef = counter,
            });
        }
    }

    /// <summary>
    /// Columns run to the right and rows downwards: row 1, column 1 lies at (-1, -1, 0).
    /// </summary>
    public static Vector3 CellCentre(int r, int c) => new(c - 2f, -r, 0f);

    /// <summary>
    /// Counters stand 2 units apart at height 8, above row 0 of the board, which lies at height 0;
    /// the first is at x = -2.
    /// </summary>
    public static Vector3 CounterPosition(int i) => new(i * 2f - 2f, 8f, 0f);

    /// <summary>
    /// The colour's number also goes into the particle data, matching the burst pools, which are
    /// indexed by colour.
    /// </summary>
    public static MatchData Tile(BlockColours colour, int r = 0, int c = 0, FieldBricksType type = FieldBricksType.Block, int goalsAmount = 1)
        => new() { Row = r, Column = c, pos = CellCentre(r, c), type = type, tag = colour, goalsAmount = goalsAmount, particleData = new ParticleData(0, (int)colour) };
}
