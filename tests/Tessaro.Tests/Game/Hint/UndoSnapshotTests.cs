/*
 * Checks UndoStorage, which keeps the two latest board states in UndoStructList, older first.
 * Tests place pieces through HintWorld or call AddTurnState directly, then inspect the list.
 * UndoStep compares the two states, marks the differing cells in the older one and logs the result
 * as a grid. SetString and CompareElements, the helpers for that log and comparison, are also
 * tested on their own.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Hint;

/// <summary>The board snapshots: which are kept, what they hold, how they log and compare.</summary>
public class UndoSnapshotTests
{
    // A hole in the top corner; the pieces land away from each other.
    private static readonly string Level = HintSearchTests.Level(
        ". _ _ _ _\n_ _ _ _ _\n_ _ G _ _\n_ _ _ _ _", "left Red Blue\npiece left Blue Red\npiece left Red Red\npiece left Blue Blue");

    [Fact]
    public void After_three_pieces_the_snapshots_of_the_second_and_third_are_kept()
    {
        using var w = new HintWorld(Level, undo: true);
        w.Ready();
        w.PlayTurn(3, 0);
        Assert.True(w.Spawns.Count >= 3);
        w.Host.Run(2);
        var kept = w.Undo!.UndoStructList;
        // At least three pieces have come by now but two states remain, so the list drops its
        // oldest entry.
        Assert.Equal(2, kept.Count);
        Assert.Equal(w.Spawns[^2].turn, kept[0].turn);
        Assert.Equal(w.Spawns[^1].turn, kept[1].turn);
        // The newest shows the piece just placed.
        Assert.True(kept[1].map[3, 0].inUse);
        Assert.Equal("Red", kept[1].map[3, 0].tag);
        // The older state was taken before the placement. Its cell must still be empty, which
        // shows that the maps are not shared.
        Assert.False(kept[0].map[3, 0].inUse);
    }

    [Fact]
    public void A_snapshot_holds_the_tiles_and_counters_and_shares_the_goal_records()
    {
        using var w = new HintWorld(Level, undo: true);
        w.Ready();
        w.Host.Run(2);
        var s = w.Undo!.UndoStructList[^1];
        Assert.Equal((FieldBricksType.Block, "Green", 2, 2), (s.map[2, 2].fieldBricksType, s.map[2, 2].tag, s.map[2, 2].Row, s.map[2, 2].Column));
        Assert.False(s.map[0, 0].inUse);
        // The list is a new one but its records are the live ones, so a later change to a goal
        // record shows in the snapshot too.
        Assert.Same(Victory.current!.victoryStorage[0], s.victoryStorage[0]);
        Assert.NotSame(Victory.current.victoryStorage, s.victoryStorage);
        Assert.Equal(PlayerVariable.score, s.score);
    }

    /// <summary>
    /// Padding on each side is half of 20 minus the length, rounded down: "Red" gets 8 and "Equal"
    /// 7, then a bar follows. One-character texts are padded wider, and a text of 20 characters
    /// comes back without padding or bar.
    /// </summary>
    [Theory]
    [InlineData("Red", "        Red        |")]
    [InlineData("", "                    |")]
    [InlineData(".", "           .           |")]
    [InlineData(" ", "                       |")]
    [InlineData("Equal", "       Equal       |")]
    [InlineData("ABCDEFGHIJKLMNOPQRST", "ABCDEFGHIJKLMNOPQRST")]
    public void SetString_centres_the_text_in_its_column(string text, string expected)
    {
        Assert.Equal(expected, UndoStorage.SetString(text));
    }

    [Fact]
    public void Holes_and_empty_cells_log_alike_and_only_at_the_debug_level()
    {
        using var w = new HintWorld(Level, undo: true);
        w.Ready();
        w.Host.Run(2);
        Assert.DoesNotContain(w.LogLines, l => l.Contains("UndoStructList"));
        Log.DebugEnabled = true;
        w.Undo!.AddTurnState();
        var entries = w.LogLines.Where(l => l.Contains("UndoStructList: ")).ToList();
        // One AddTurnState call logs both kept states, the newest last with index 1.
        Assert.Equal(2, entries.Count);
        string blank = UndoStorage.SetString("");
        string newest = entries[^1];
        // The log keeps one entry per line: the rows' line ends arrive as blanks.
        Assert.Contains("UndoStructList: 1 turn: 0 " + blank + blank, newest);
        // Row 2 has its green tile in the middle column, with two blanks on either side.
        Assert.Contains(blank + blank + UndoStorage.SetString("Green") + blank + blank + " ", newest);
    }

    [Fact]
    public void An_unchanged_board_compares_equal_everywhere_and_a_placed_piece_marks_its_cells()
    {
        using var w = new HintWorld(Level, undo: true);
        w.Ready();
        w.Host.Run(2);
        var undo = w.Undo!;
        // Two calls with no move between them fill both places with the same board, so the
        // comparison must find nothing.
        undo.AddTurnState();
        undo.AddTurnState();
        Log.DebugEnabled = true;
        undo.UndoStep();
        Assert.DoesNotContain(undo.UndoStructList[0].map.Cast<UndoData>(), d => d.undo);
        var text = w.LogLines.Last(l => l.Contains("Current map: "));
        // The 4 by 5 board gives 20 cells, and the hole counts as equal too.
        Assert.Equal(4 * 5, CountOf(text, UndoStorage.SetString("Equal")));

        w.PlayTurn(3, 0);
        w.Host.Run(2);
        undo.UndoStep();
        var marked = new List<(int, int)>();
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 5; c++)
                if (undo.UndoStructList[0].map[r, c].undo) marked.Add((r, c));
        // The second piece (left Blue Red) went to row 3, columns 0 and 1, between the two kept snapshots.
        Assert.Contains((3, 0), marked);
        Assert.Contains((3, 1), marked);
    }

    /// <summary>
    /// The first case matches in full; the others change one field each. A null partner makes the
    /// result false.
    /// </summary>
    [Theory]
    [InlineData(true, "Red", 1, true)]
    [InlineData(false, "Red", 1, false)]
    [InlineData(true, "Blue", 1, false)]
    [InlineData(true, "Red", 2, false)]
    public void CompareElements_needs_both_and_every_field_alike(bool inUse, string tag, int power, bool equal)
    {
        var a = new UndoData { inUse = true, tag = "Red", power = 1, Row = 2, Column = 3 };
        var b = new UndoData { inUse = inUse, tag = tag, power = power, Row = 2, Column = 3 };
        Assert.Equal(equal, UndoStorage.CompareElements(a, b));
        Assert.False(UndoStorage.CompareElements(a, null));
    }

    /// <summary>
    /// Counts matches that do not overlap by resuming the search after the end of each one. The
    /// part must not be empty, because the search would then stay in place and never end.
    /// </summary>
    private static int CountOf(string text, string part)
    {
        int n = 0;
        for (int i = text.IndexOf(part, StringComparison.Ordinal); i >= 0; i = text.IndexOf(part, i + part.Length, StringComparison.Ordinal)) n++;
        return n;
    }
}
