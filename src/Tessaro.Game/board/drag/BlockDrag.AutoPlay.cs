using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The calls that let the auto-play bot drive a drag without touches.</summary>
public partial class BlockDrag
{
    public void AutoPlayBlockDragStart(Vector3 tPosition)
    {
        returnBrick = false;
        GOcenter = block!.position;
        StartDrag();
    }

    public void AutoPlayBlockDragMove(Vector3 pos)
    {
        var p = pos - offset;
        block!.position = new Vector3(p.x, p.y, GOcenter.z);
        CheckTargets();
    }

    /// <summary>Drops the piece on <paramref name="cp"/> untested: the bot only asks for cells that fit.</summary>
    public void AutoPlayBlockDragEnd(CellPosition cp)
    {
        draggingMode = false;
        var map = Map.current!;
        block!.position = map.Snap(block.position, cp);
        Place(map);
    }
}
