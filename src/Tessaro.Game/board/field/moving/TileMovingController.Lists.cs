using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

public partial class TileMovingController
{
    /// <summary>One wind hands in its moves for this turn, an empty list included; they slide with the others.</summary>
    public void AddWindToMoveList(List<MoveStorage> list)
    {
        foreach (var move in list) Plan(move);
        movingList.AddRange(list);
        AddedWindCount++;
    }

    /// <summary>The bubble controller hands in its moves: the last phase of the turn.</summary>
    public void AddBoobleToMoveList(List<MoveStorage> list)
    {
        foreach (var move in list) Plan(move);
        boobleTile.AddRange(list);
        StartCoroutine(Bubbles());
    }

    /// <summary>Plans one move and keeps it with the wind moves.</summary>
    public void AddToMoveList(MoveStorage move)
    {
        Plan(move);
        movingList.Add(move);
    }

    private IEnumerator Bubbles()
    {
        foreach (var move in boobleTile)
        {
            if (AudioManager.current != null) AudioManager.current.Play_bubble_genSfx();
            // A new tile hides itself in its start-up, which has run by the end of the frame.
            yield return new WaitForEndOfFrame();
            if (move.block == null || move.mc == null) continue;
            move.block.SetActive(true);
            move.mc.Move();
        }
        foreach (var move in boobleTile)
            while (!Arrived(move)) yield return null;
        if (BlockSpawn.current != null) BlockSpawn.current.SetWaitList(blockIndex, false);
        Report(BoobleEnd);
    }

    /// <summary>Puts the tile into its target cell on the grid now; the slide starts later.</summary>
    private static bool Plan(MoveStorage move)
    {
        if (move.block == null) return false;
        var mc = move.block.GetComponent<MoveToCell>();
        if (mc == null) mc = move.block.AddComponent<MoveToCell>();
        move.mc = mc;
        mc.MoveToPosition(move.endPos, move.currentCell, move.endCell);
        return true;
    }
}
