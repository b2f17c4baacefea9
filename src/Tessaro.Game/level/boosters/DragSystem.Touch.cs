using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The per-frame drag: the flight home, the grab, the move over the board and the release.</summary>
public partial class DragSystem : ITouchDrag
{
    protected override void Update() => TouchDrag.Step(this);

    bool ITouchDrag.FlyingHome => returnBrick;
    bool ITouchDrag.TouchLocked => blockControl;
    bool ITouchDrag.Dragging => draggingMode;
    void ITouchDrag.FlyHomeStep() => Fly();
    // A wand is always grabbed with its lift.
    void ITouchDrag.Grab(Vector2 screen, bool duringFlight) => TouchDetect(screen, true);
    void ITouchDrag.DragTo(Vector3 world) => MoveTo(world);
    void ITouchDrag.Release() => RelaseButton();

    private void Fly()
    {
        if (!TouchDrag.FlyHome(block!, ref currentLerpTime, dragTime, startPosReturn, startPos)) return;
        returnBrick = false;
        if (bonusType == Wands.Wand_1 && BonusScript.current != null) BonusScript.current.DeActivate();
    }

    private void MoveTo(Vector3 world)
    {
        touchPosition = world;
        newGOCenter = touchPosition - offset;
        block!.position = new Vector3(newGOCenter.x, newGOCenter.y, GOcenter.z);
        if (dragSystemHandler != null) dragSystemHandler.DragStateMoved(block.position);
    }

    /// <summary>Grabs the wand when a touch at the screen point <paramref name="tPosition"/> hits its collider.</summary>
    public void TouchDetect(Vector2 tPosition, bool needOffset)
    {
        if (blockControl || draggingMode) return;
        var cam = Camera.main;
        if (cam == null) return;
        var ray = cam.ScreenPointToRay(new Vector3(tPosition.x, tPosition.y, 0f));
        if (!Physics.SphereCast(ray, TouchRadius, out hit) || hit.collider == null || !hit.collider.CompareTag(dragItemTag)) return;
        returnBrick = false;
        touchPosition = TouchDrag.WorldPoint(tPosition);
        GOcenter = block!.position;
        offset = touchPosition - GOcenter;
        Lift(needOffset, new Vector3(tPosition.x, tPosition.y, 0f));
        StartDrag();
        draggingMode = true;
    }

    /// <summary>The release: a blast, or the flight home when nothing was hit or the wand is locked.</summary>
    public void RelaseButton()
    {
        if (!draggingMode)
        {
            if (center != null) block!.position = center.position;
            if (blockDragCenter != null) blockDragCenter.Reset();
            return;
        }
        draggingMode = false;
        if (blockControl)
        {
            ReturnDrag(true);
            return;
        }
        bool blasted = dragSystemHandler != null && dragSystemHandler.DragStateEnded();
        if (!blasted) ReturnDrag(true);
        else if (bonusType == Wands.Wand_1 && BonusScript.current != null) BonusScript.current.DeActivate();
    }

    /// <summary>The auto-play bot moves the held wand to <paramref name="pos"/>.</summary>
    public void AutoPlayBlockDragMove(Vector3 pos)
    {
        newGOCenter = pos;
        block!.position = new Vector3(pos.x, pos.y, GOcenter.z);
        if (dragSystemHandler != null) dragSystemHandler.DragStateMoved(block.position);
    }

    /// <summary>The auto-play bot releases the wand; a miss leaves it where it is.</summary>
    public void AutoPlayBlockDragEnd(CellPosition cp)
    {
        draggingMode = false;
        bool blasted = dragSystemHandler != null && dragSystemHandler.DragStateEnded();
        if (blasted && BonusScript.current != null) BonusScript.current.DeActivate();
    }

    /// <summary>The auto-play bot grabs the wand without a lift.</summary>
    public void AutoPlayBlockDragStart(Vector3 tPosition)
    {
        returnBrick = false;
        GOcenter = block!.position;
        offset = Vector3.zero;
        Lift(false, tPosition);
        StartDrag();
    }
}
