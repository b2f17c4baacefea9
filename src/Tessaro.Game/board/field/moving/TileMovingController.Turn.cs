using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

public partial class TileMovingController
{
    private const string WindEnd = "Wind end";
    private const string BoobleEnd = "Booble end";

    /// <summary>One turn of the movers; reports its end once, when the last phase has landed.</summary>
    public void EndTurnAction()
    {
        if (BlockSpawn.current != null) BlockSpawn.current.SetWaitList(blockIndex, true);
        StartCoroutine(Turn());
    }

    private IEnumerator Turn()
    {
        yield return new WaitForEndOfFrame();
        movingList.Clear();
        eyeTile.Clear();
        boobleTile.Clear();

        StepOneWalkingTile();
        foreach (var move in eyeTile)
            if (Plan(move)) move.mc!.Move();
        foreach (var move in eyeTile)
        {
            if (AudioManager.current != null) AudioManager.current.Play_walking_moveSfx();
            while (!Arrived(move)) yield return null;
        }

        // Each wind plans on the grid as the winds before it left it; all their tiles then slide together.
        AddedWindCount = 0;
        int winds = 0;
        foreach (var wind in windList)
        {
            if (wind == null) continue;
            winds++;
            wind.Calculate();
        }
        while (AddedWindCount < winds) yield return null;
        if (BlockSpawn.current != null) BlockSpawn.current.SetWaitList(blockIndex, false);
        foreach (var move in movingList)
            if (move.mc != null && move.block != null) move.mc.Move();
        foreach (var move in movingList)
            while (!Arrived(move)) yield return null;

        if (boobleController != null) boobleController.Calculate();
        else Report(WindEnd);
    }

    /// <summary>Offers a step to the walking tiles in order; the one that steps goes to the back of the order.</summary>
    private void StepOneWalkingTile()
    {
        if (tileObj.Count == 0) return;
        for (int i = 0; i < tilePointer.Count; i++)
        {
            int k = tilePointer[i];
            if (tileObj[k] == null || tileMove[k] == null) continue;
            if (!tileMove[k].CanMove(eyeTile)) continue;
            tilePointer.RemoveAt(i);
            tilePointer.Add(k);
            return;
        }
    }

    /// <summary>
    /// A slide is over when it ended, or when its tile was cleared or hidden on the way: a tile that will never
    /// arrive must not hold up the turn.
    /// </summary>
    private static bool Arrived(MoveStorage move)
    {
        var mc = move.mc;
        if (mc == null || move.block == null) return true;
        if (!mc.gameObject.activeInHierarchy) return true;
        var tile = mc.tileObject;
        if (tile != null && tile.destroyPending) return true;
        return !mc.learping;
    }

    private static void Report(string what)
    {
        if (GameManager.current != null) GameManager.current.EventEnd(what);
    }
}
