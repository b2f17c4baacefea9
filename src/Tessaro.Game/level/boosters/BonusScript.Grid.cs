using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The hit grid: which board cell lies under a world position.</summary>
public partial class BonusScript
{
    public BonusCell[,] map = new BonusCell[0, 0];
    public int mapRaw;
    public int mapColumn;

    /// <summary>Offsets of a cell's ranges from its centre.</summary>
    public Vector2 checkDistance = new(-0.49f, 0.49f);

    /// <summary>Holds the one record every position test reuses.</summary>
    public List<TargetNumber> targetNumber = new();

    /// <summary>One cell per board slot, from the board's geometry.</summary>
    public void BuildHitGrid()
    {
        var builder = TileBuilder.current;
        mapColumn = builder != null ? builder.column : 0;
        mapRaw = builder != null ? builder.raw : 0;
        map = new BonusCell[mapRaw, mapColumn];
        for (int i = 0; i < mapRaw; i++)
            for (int j = 0; j < mapColumn; j++)
            {
                var pos = builder!.GetSpawnPoint(i, j);
                map[i, j] = new BonusCell
                {
                    pos = pos,
                    Xrange = new Vector2(pos.x + checkDistance.x, pos.x + checkDistance.y),
                    Yrange = new Vector2(pos.y + checkDistance.x, pos.y + checkDistance.y),
                    use = false,
                };
            }
        if (targetNumber.Count == 0) targetNumber.Add(new TargetNumber(-1, -1));
    }

    /// <summary>
    /// The cell under <paramref name="pos"/>, or (−1, −1). Both range tests are strict, so a position on the
    /// border between two cells hits neither. The record is shared: a caller needing two results copies the first.
    /// </summary>
    public TargetNumber CheckPositions(Vector3 pos)
    {
        if (targetNumber.Count == 0) targetNumber.Add(new TargetNumber(-1, -1));
        var tn = targetNumber[0];
        tn.Clear();
        if (tutorial)
        {
            int r = TutorialLv1.x, c = TutorialLv1.y;
            if (r >= 0 && c >= 0 && r < mapRaw && c < mapColumn && Vector3.Distance(pos, map[r, c].pos) < GlobalVariable._tutorialDetectDistance)
            {
                tn.Raw = r;
                tn.Column = c;
            }
        }
        else
        {
            for (int j = 0; j < mapColumn && mapRaw > 0; j++)
                if (pos.x > map[0, j].Xrange.x && pos.x < map[0, j].Xrange.y)
                {
                    tn.Column = j;
                    break;
                }
            for (int i = 0; i < mapRaw && mapColumn > 0; i++)
                if (pos.y > map[i, 0].Yrange.x && pos.y < map[i, 0].Yrange.y)
                {
                    tn.Raw = i;
                    break;
                }
        }
        if (Map.current == null || !Map.current.BaseExist(tn)) tn.Clear();
        return tn;
    }

    /// <summary>The centre of the hit-grid cell <paramref name="tn"/> names.</summary>
    public Vector3 Snap(TargetNumber tn) => map[tn.Raw, tn.Column].pos;
}
