namespace Tessaro.Game;

/// <summary>A tile drawn on the board of a level file.</summary>
public sealed partial record LevelTile(FieldBricksType Kind, Blocks? Colour, int Chains)
{
    /// <summary>The tile's tag: its colour's name for coloured, star and face tiles, else its kind's.</summary>
    public string Tag => Colour is { } c ? c.ToString() : Kind switch
    {
        FieldBricksType.Box => "Box",
        FieldBricksType.Brick => "Brick",
        FieldBricksType.Cover => "Cover",
        FieldBricksType.Gnome => "Gnome",
        _ => Kind.ToString(),
    };

    /// <summary>The goal kind the tile counts for.</summary>
    public Conditions Victory => Kind switch
    {
        FieldBricksType.Star => Conditions.Stars,
        FieldBricksType.Walking => Conditions.DestroyFace,
        FieldBricksType.Box => Conditions.DestroyBox,
        FieldBricksType.Block => Conditions.CollectColour,
        _ => Conditions.None,
    };
}

/// <summary>One slot of a level file's board: a hole or a cell, maybe covered, maybe with a tile.</summary>
public sealed class LevelSlot
{
    public bool Cell;
    public bool Cover;
    public LevelTile? Tile;

    /// <summary>How many cell markers and tiles the token named; more than one of either is refused.</summary>
    public int CellMarks;
    public int TileMarks;

    public bool FreeCell => Cell && Tile is null;
}

public sealed record LevelWind(int Row, int Column, Wind Side, int TurnDelay, bool Single);

public sealed partial record LevelBubble(int TurnDelay, List<string> Templates);

/// <summary>A gnome on its own cell and the cell below it (<c>Down</c>) or to its right.</summary>
public sealed record LevelGnome(int Row, int Column, bool Down)
{
    public (int row, int column) Second => Down ? (Row + 1, Column) : (Row, Column + 1);
}

/// <summary>A scene object that is no part of the board, by name and tag (tutorial pieces and the like).</summary>
public sealed record LevelMarker(string Name, string Tag);

/// <summary>Everything a level file says; <see cref="Problems"/> holds what could not be read.</summary>
public sealed partial class LevelData
{
    public string Source = "";
    public int Rows;
    public int Columns;
    public LevelSlot[,] Slots = new LevelSlot[0, 0];
    public Conditions Goal;
    public List<(string tag, int count)> GoalEntries = new();
    public int? Moves;
    public List<int> Stars = new();
    public List<Blocks> Colours = new();
    public List<ForceBlock> Pieces = new();

    /// <summary>Scripted pieces by attempt index (0 is the first start of the level).</summary>
    public SortedDictionary<int, List<ForceBlock>> Attempts = new();

    public List<FieldBricksType> BrickDestroyTypes = new();
    public List<LevelWind> Winds = new();
    public LevelBubble? Bubble;
    public List<LevelGnome> Gnomes = new();
    public List<LevelMarker> Markers = new();
    public List<string> Problems = new();

    public bool Inside(int r, int c) => r >= 0 && c >= 0 && r < Rows && c < Columns;

    public IEnumerable<LevelSlot> AllSlots()
    {
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Columns; c++)
                yield return Slots[r, c];
    }

    /// <summary>The level needs the tile-moving controller: it has walking tiles, winds or bubbles.</summary>
    public bool HasMovers => Winds.Count > 0 || Bubble is not null || AllSlots().Any(s => s.Tile?.Kind == FieldBricksType.Walking);
}
