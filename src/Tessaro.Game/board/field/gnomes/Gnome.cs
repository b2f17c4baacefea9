using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// A gnome lying hidden over two neighbouring covered cells: its own cell first, then the one below it when it
/// lies upright, else the one to its right. It flashes once a cell is uncovered and is collected once both are.
/// </summary>
public partial class Gnome : Behaviour
{
    public TileObject? tileObject;
    public List<CellPosition> cellPosition = new();

    /// <summary>The rotation of a gnome that lies upright.</summary>
    public Vector3 topRotation;

    public bool particleAdded;

    protected override void Start() => tileObject = GetComponent<TileObject>();

    public void Assign(CellPosition cp) => StartCoroutine(Place(cp));

    /// <summary>Fixes the gnome's two cells. Placing again replaces them, so a rebuilt board never adds cells.</summary>
    public IEnumerator Place(CellPosition cp)
    {
        while (tileObject == null) yield return null;
        cellPosition.Clear();
        cellPosition.Add(cp);
        tileObject.Assign("Gnome", cp.Row, cp.Column);
        bool upright = transform.eulerAngles == topRotation;
        cellPosition.Add(upright ? new CellPosition(cp.Column, cp.Row + 1) : new CellPosition(cp.Column + 1, cp.Row));
    }

    /// <summary>One check: flashes at the first uncovered cell, is collected when every cell is uncovered.</summary>
    public void CheckGoalsCondition()
    {
        var map = Map.current;
        // A gnome that was never placed has no cells and is never collected.
        if (map == null || tileObject == null || tileObject.destroyPending || cellPosition.Count == 0) return;
        int uncovered = 0;
        foreach (var cp in cellPosition)
        {
            if (!map.CheckFreeCoverCell(cp)) continue;
            uncovered++;
            if (particleAdded) continue;
            particleAdded = true;
            gameObject.AddComponent<BrickFlash>();
        }
        if (uncovered == cellPosition.Count) tileObject.DestroyTile(0);
    }

    /// <summary>The offset of the flash: over the second cell when that is the last one uncovered.</summary>
    public Vector3 GetGoalsParticlePosition()
    {
        int last = -1;
        var map = Map.current;
        if (map != null)
            for (int i = 0; i < cellPosition.Count; i++)
                if (map.CheckFreeCoverCell(cellPosition[i])) last = i;
        return last == 1 ? new Vector3(0f, -1f, 0f) : Vector3.zero;
    }
}
