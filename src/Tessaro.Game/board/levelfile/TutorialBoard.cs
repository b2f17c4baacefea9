namespace Tessaro.Game;

/// <summary>
/// The board as the tutorial's moves leave it, for the level check: tiles by tag, placed pieces, runs of three
/// or more of one colour cleared. The line bonuses of longer runs are left out; they only free more cells.
/// </summary>
public sealed class TutorialBoard
{
    private readonly LevelData d;
    private readonly string?[,] tags;
    private readonly bool[,] covers;

    public TutorialBoard(LevelData data)
    {
        d = data;
        tags = new string?[d.Rows, d.Columns];
        covers = new bool[d.Rows, d.Columns];
        for (int r = 0; r < d.Rows; r++)
            for (int c = 0; c < d.Columns; c++)
            {
                tags[r, c] = d.Slots[r, c].Tile?.Tag;
                covers[r, c] = d.Slots[r, c].Cover;
            }
    }

    public bool Free(int r, int c) => d.Inside(r, c) && d.Slots[r, c].Cell && tags[r, c] is null;

    public bool HoldsSomething(int r, int c) => d.Inside(r, c) && (tags[r, c] is not null || covers[r, c]);

    /// <summary>A wand hit: the tile goes, or the cover when the cell holds only a cover.</summary>
    public void Hit(int r, int c)
    {
        if (!d.Inside(r, c)) return;
        if (tags[r, c] is not null) tags[r, c] = null;
        else covers[r, c] = false;
    }

    public void Place(int r1, int c1, Blocks first, int r2, int c2, Blocks second)
    {
        tags[r1, c1] = first.ToString();
        tags[r2, c2] = second.ToString();
        ClearRuns();
    }

    private void ClearRuns()
    {
        var clear = new List<(int, int)>();
        foreach (var (dr, dc) in new[] { (0, 1), (1, 0) })
            for (int r = 0; r < d.Rows; r++)
                for (int c = 0; c < d.Columns; c++)
                {
                    var tag = tags[r, c];
                    if (tag is null || !Enum.IsDefined(typeof(Blocks), tag)) continue;
                    // Only from a run's first tile.
                    if (d.Inside(r - dr, c - dc) && tags[r - dr, c - dc] == tag) continue;
                    int n = 0;
                    while (d.Inside(r + n * dr, c + n * dc) && tags[r + n * dr, c + n * dc] == tag) n++;
                    if (n < Constants.MinimumMatches) continue;
                    for (int k = 0; k < n; k++) clear.Add((r + k * dr, c + k * dc));
                }
        foreach (var (r, c) in clear) tags[r, c] = null;
    }
}
