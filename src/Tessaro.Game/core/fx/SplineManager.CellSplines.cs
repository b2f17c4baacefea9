/*
 * Lays the level's fixed flight paths: for each filled board cell, one spline to each goal on
 * display, kept in bezierSpline, where GetSplineInList later finds them by row, column and tag.
 * Create places and turns the splines at once, then SnapCellSplines finishes them at the end of
 * the frame. Create needs the board and the level display, so WaitForLevel runs it once both have
 * been announced.
 */
using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

public partial class SplineManager
{
    /// <summary>One spline from every board cell to every goal counter, in row order.</summary>
    public void Create()
    {
        var board = Map.current;
        var display = GuiManager.current;
        if (board == null || display == null || splinePrefab == null)
        {
            Log.Warning("SplineManager::Create needs the board, the level display and the cell spline template; no cell splines");
            return;
        }
        var goals = display.GetGoalsTopPosition();
        var grid = board.GetMap();
        // The smaller of the board's stated size and the array's is used: 9 stated rows over an
        // 8-row array give 8, so no index leaves the grid.
        int rows = Math.Min(board.mapRaw, grid.GetLength(0));
        int columns = Math.Min(board.mapColumn, grid.GetLength(1));
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < columns; c++)
            {
                var slot = grid[r, c];
                if (slot == null || slot.bg == null || slot.cell == null) continue;
                var cellWorld = slot.bg.transform.position;
                var storage = new SplineStorage();
                foreach (var goal in goals)
                {
                    var obj = Instantiate(splinePrefab);
                    obj.transform.position = cellWorld;
                    TurnUpTowards(obj.transform, goal.pos - cellWorld);
                    storage.cellSplines.Add(new Spline { tag = goal.block.tag, endPos = goal.pos, bezierSpline = obj.GetComponent<BezierSpline>() });
                }
                // Column comes first here, though the grid is indexed row first.
                storage.cellPos = new CellPosition(c, r) { pos = cellWorld };
                bezierSpline.Add(storage);
            }
        }
        StartCoroutine(SnapCellSplines());
    }

    private IEnumerator SnapCellSplines()
    {
        yield return new WaitForEndOfFrame();
        foreach (var storage in bezierSpline)
        {
            foreach (var spline in storage.cellSplines)
            {
                if (spline.bezierSpline == null) continue;
                spline.bezierSpline.SnapLastPointToTarget(spline.endPos);
                if (rootSplineStorage != null) spline.bezierSpline.transform.SetParent(rootSplineStorage, true);
            }
        }
    }

    /// <summary>The shortest turn that takes the object's up axis onto a direction.</summary>
    private static void TurnUpTowards(Transform t, Vector3 direction)
    {
        // A zero direction has no angle to turn to, so the rotation stays.
        if (direction.sqrMagnitude <= 0f) return;
        // The turn is applied on top of the present rotation: up (0,1,0) towards (3,0,0) adds a
        // quarter turn.
        t.rotation = Quaternion.FromToRotation(t.up, direction) * t.rotation;
    }
}
