using System.Globalization;

namespace Tessaro.Game;

/// <summary>
/// Reads a level file. A level is plain text, one setting per line; a line starting with "//" is a comment,
/// also between board rows. "#" is the box, so it never starts a comment: a setting line starting with it is
/// refused, and a board row starting with it is a row that begins with a box.
///
///   board                  the board, one row per line, slots separated by spaces, ended by "end":
///     .                    a hole
///     _                    an empty cell          c     an empty covered cell
///     R G P Y B O K        a tile of that colour (K is pink) on a cell; "c" in front covers the cell
///     *R  @R               a star, a face (walking tile) of that colour
///     #  W                 a box, a brick
///     a trailing digit     chains on the tile ("R2": a red tile with two chains)
///   end
///   goal Score 500                     the goal kind, then its counts: Score takes one number,
///   goal CollectColour Red=10 Blue=8   the other kinds Tag=count entries
///   moves 25                           the move limit
///   stars 100 250 400                  the three score thresholds of the stars
///   colours Red Green Blue             the colours pieces are made of
///   piece left Red Blue                a scripted piece for every attempt, in order (left | top)
///   attempt 1 top Green Green          a scripted piece for the n-th start of the level only
///   bricks Block Star                  the kinds whose clears next to a brick break it; they break the boxes
///                                      too (without the line only line bonuses and boosters break boxes)
///   wind 2 0 Left [delay=1] [single]   a wind on row 2, column 0 blowing from Left, Right, Top or Bot
///   bubble [delay=2] [up] Brick Red    bubbles, every few turns, bringing one of these templates ("up": upward)
///   gnome 3 2 down|right               a gnome on row 3, column 2 and the cell below or to the right
///   marker tutorial Untagged           a scene object of that name and tag outside the board
///   hard                               a hard level (extra coins for its first win at the frontier)
///   step piece 4 2 [start] [text=1] [texts=2] [pointer]
///                                      a tutorial step on row 4, column 2, served by the next scripted piece
///                                      (its first tile goes there) or by the wand ("step wand 3 3"); "start":
///                                      the step starts when it is shown, not at the board's reveal (every step
///                                      after the first needs it); "text=N": its texts use the level's keys
///                                      "tutorialN", "tutorialN+1", ... ("texts" of them, 1 by default);
///                                      "pointer": a hand points at the cell. Steps run in file order; with
///                                      any step the scene holds the object "tutorial", tagged "Tutorial".
///
/// New settings are new keywords; an unknown keyword is reported, never guessed at.
/// </summary>
public static partial class LevelFile
{
    private static readonly Dictionary<char, Blocks> colourLetters = new()
    {
        ['R'] = Blocks.Red, ['G'] = Blocks.Green, ['P'] = Blocks.Purple, ['Y'] = Blocks.Yellow,
        ['B'] = Blocks.Blue, ['O'] = Blocks.Orange, ['K'] = Blocks.Pink,
    };

    /// <summary>What starts a comment line.</summary>
    public const string Comment = "//";

    private readonly record struct BoardRow(string[] Slots, int Line);

    public static LevelData Parse(string text, string source = "level")
    {
        var data = new LevelData { Source = source };
        var rows = new List<BoardRow>();
        bool inBoard = false;
        int lineNo = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNo++;
            // Only whole lines are comments, and their mark is one no board slot can start with.
            string line = raw.Trim();
            if (line.StartsWith(Comment, StringComparison.Ordinal)) continue;
            if (line.Length == 0) continue;
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (inBoard)
            {
                if (words[0] == "end") inBoard = false;
                else rows.Add(new BoardRow(words, lineNo));
                continue;
            }
            if (line.StartsWith('#'))
            {
                data.Problems.Add($"line {lineNo}: \"#\" is the box and starts no comment; comments start with \"{Comment}\"");
                continue;
            }
            try
            {
                ReadSetting(data, words, ref inBoard);
            }
            catch (FormatException e)
            {
                data.Problems.Add($"line {lineNo}: {e.Message}");
            }
        }
        if (inBoard) data.Problems.Add("the board has no \"end\"");
        ReadBoard(data, rows);
        return data;
    }

    private static void ReadSetting(LevelData data, string[] w, ref bool inBoard)
    {
        switch (w[0])
        {
            case "board":
                inBoard = true;
                break;
            case "goal":
                ReadGoal(data, w);
                break;
            case "moves":
                data.Moves = Int(w, 1);
                break;
            case "stars":
                for (int i = 1; i < w.Length; i++) data.Stars.Add(Int(w, i));
                break;
            case "colours":
                for (int i = 1; i < w.Length; i++) data.Colours.Add(Enum<Blocks>(w[i]));
                break;
            case "piece":
                data.Pieces.Add(Piece(w, 1));
                break;
            case "attempt":
                int n = Int(w, 1);
                if (n < 1 || n > LevelLimits.MaxAttempt) throw new FormatException("attempts count from 1 to " + LevelLimits.MaxAttempt + ", not " + n);
                if (!data.Attempts.TryGetValue(n - 1, out var list)) data.Attempts[n - 1] = list = new List<ForceBlock>();
                list.Add(Piece(w, 2));
                break;
            case "bricks":
                for (int i = 1; i < w.Length; i++) data.BrickDestroyTypes.Add(Enum<FieldBricksType>(w[i]));
                break;
            case "wind":
                data.Winds.Add(new LevelWind(Int(w, 1), Int(w, 2), Enum<Wind>(Word(w, 3)), Option(w, 4, "delay", 0), w.Skip(4).Contains("single")));
                break;
            case "bubble":
                data.Bubble = ReadBubble(w);
                break;
            case "gnome":
                string way = Word(w, 3);
                if (way != "down" && way != "right") throw new FormatException("a gnome lies \"down\" or \"right\", not \"" + way + "\"");
                data.Gnomes.Add(new LevelGnome(Int(w, 1), Int(w, 2), way == "down"));
                break;
            case "step":
                data.Steps.Add(ReadStep(w));
                break;
            case "hard":
                ReadHard(data, w);
                break;
            case "marker":
                data.Markers.Add(new LevelMarker(Word(w, 1), w.Length > 2 ? w[2] : "Untagged"));
                break;
            default:
                throw new FormatException("unknown setting \"" + w[0] + "\"");
        }
    }

    private static void ReadGoal(LevelData data, string[] w)
    {
        data.Goal = Enum<Conditions>(Word(w, 1));
        for (int i = 2; i < w.Length; i++)
        {
            int eq = w[i].IndexOf('=');
            if (eq < 0)
            {
                // A bare number is the score to reach.
                data.GoalEntries.Add(("score", Int(w, i)));
                continue;
            }
            data.GoalEntries.Add((w[i][..eq], ParseInt(w[i][(eq + 1)..])));
        }
    }

    private static ForceBlock Piece(string[] w, int at) => new()
    {
        orientation = Enum<BlocksOrientation>(Word(w, at)),
        first = Enum<Blocks>(Word(w, at + 1)),
        second = Enum<Blocks>(Word(w, at + 2)),
    };

    private static void ReadBoard(LevelData data, List<BoardRow> boardRows)
    {
        var rows = boardRows.Select(b => b.Slots).ToList();
        data.DrawnRows = rows.Count;
        data.DrawnColumns = rows.Count == 0 ? 0 : rows.Max(r => r.Length);
        // A board beyond the limits is not read at all: the validator and the scene builder refuse it by its drawn size.
        if (LevelLimits.BoardProblem(data.DrawnRows, data.DrawnColumns) is not null) return;
        data.Rows = data.DrawnRows;
        data.Columns = data.DrawnColumns;
        data.Slots = new LevelSlot[data.Rows, data.Columns];
        for (int r = 0; r < data.Rows; r++)
        {
            bool broken = false;
            if (rows[r].Length != data.Columns)
            {
                data.Problems.Add($"board row {r} has {rows[r].Length} slots, not {data.Columns}");
                broken = true;
            }
            for (int c = 0; c < data.Columns; c++)
            {
                if (c >= rows[r].Length)
                {
                    data.Slots[r, c] = new LevelSlot();
                    continue;
                }
                try
                {
                    data.Slots[r, c] = Slot(rows[r][c]);
                }
                catch (FormatException e)
                {
                    data.Problems.Add($"board row {r}, column {c}: {e.Message}");
                    data.Slots[r, c] = new LevelSlot();
                    broken = true;
                }
            }
            // An old-style comment inside the board reads as a row that starts with a box: say so.
            if (broken && rows[r][0].StartsWith('#'))
                data.Problems.Add($"line {boardRows[r].Line}: a board row starting with \"#\" begins with a box; comments start with \"{Comment}\"");
        }
    }

    /// <summary>One board token; a token naming two cells or two tiles is kept as such for the validator.</summary>
    public static LevelSlot Slot(string token)
    {
        var slot = new LevelSlot();
        int i = 0;
        while (i < token.Length)
        {
            char ch = token[i];
            switch (ch)
            {
                case '.':
                    i++;
                    break;
                case '_':
                    slot.Cell = true;
                    slot.CellMarks++;
                    i++;
                    break;
                case 'c':
                    slot.Cell = true;
                    slot.Cover = true;
                    slot.CellMarks++;
                    i++;
                    break;
                default:
                    slot.Tile = Tile(token, ref i);
                    slot.TileMarks++;
                    break;
            }
        }
        // A tile drawn alone stands on a plain cell; "." with a tile is a tile on a hole.
        if (slot.Tile is not null && slot.CellMarks == 0 && !token.Contains('.')) slot.Cell = true;
        return slot;
    }

    private static LevelTile Tile(string token, ref int i)
    {
        char ch = token[i++];
        FieldBricksType kind;
        Blocks? colour = null;
        switch (ch)
        {
            case '#':
                kind = FieldBricksType.Box;
                break;
            case 'W':
                kind = FieldBricksType.Brick;
                break;
            case '*' or '@':
                kind = ch == '*' ? FieldBricksType.Star : FieldBricksType.Walking;
                if (i >= token.Length || !colourLetters.TryGetValue(token[i], out var kc)) throw new FormatException("\"" + token + "\": " + ch + " needs a colour letter");
                colour = kc;
                i++;
                break;
            default:
                if (!colourLetters.TryGetValue(ch, out var bc)) throw new FormatException("\"" + token + "\": unknown slot mark '" + ch + "'");
                kind = FieldBricksType.Block;
                colour = bc;
                break;
        }
        // The count as written, saturating instead of wrapping; the tile gets no more chains than the art shows.
        long chains = 0;
        while (i < token.Length && char.IsAsciiDigit(token[i])) chains = Math.Min(chains * 10 + (token[i++] - '0'), int.MaxValue);
        return new LevelTile(kind, colour, (int)Math.Min(chains, LevelLimits.MaxChains)) { DrawnChains = (int)chains };
    }

    private static string Word(string[] w, int i) =>
        i < w.Length ? w[i] : throw new FormatException("\"" + w[0] + "\" needs more values");

    private static int Int(string[] w, int i) => ParseInt(Word(w, i));

    private static int ParseInt(string s) =>
        int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) ? v : throw new FormatException("\"" + s + "\" is not a whole number");

    private static int Option(string[] w, int from, string name, int fallback)
    {
        for (int i = from; i < w.Length; i++)
            if (w[i].StartsWith(name + "=", StringComparison.Ordinal)) return ParseInt(w[i][(name.Length + 1)..]);
        return fallback;
    }

    private static T Enum<T>(string s) where T : struct, System.Enum =>
        System.Enum.GetNames<T>().Contains(s, StringComparer.Ordinal) ? System.Enum.Parse<T>(s) : throw new FormatException("\"" + s + "\" is no " + typeof(T).Name);
}
