using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The per-frame drag: the flight to the tray, the pick-up, the move over the board and the drop.</summary>
public partial class BlockDrag : ITouchDrag
{
    protected override void Update() => TouchDrag.Step(this);

    bool ITouchDrag.FlyingHome => returnBrick;
    bool ITouchDrag.TouchLocked => blockControl;
    bool ITouchDrag.Dragging => draggingMode;
    void ITouchDrag.FlyHomeStep() => Fly();
    void ITouchDrag.Grab(Vector2 screen, bool duringFlight) => TouchDetect(screen, duringFlight);
    void ITouchDrag.DragTo(Vector3 world) => MoveTo(world);
    void ITouchDrag.Release() => RelaseButton();

    private void Fly()
    {
        if (TouchDrag.FlyHome(block!, ref currentLerpTime, dragTime, startPosReturn, startPos)) returnBrick = false;
    }

    private void MoveTo(Vector3 world)
    {
        touchPosition = world;
        newGOCenter = touchPosition - offset;
        block!.position = new Vector3(newGOCenter.x, newGOCenter.y, GOcenter.z);
        CheckTargets();
    }

    private void CheckTargets()
    {
        if (Map.current != null && snap != null && currentBlock != null)
            Map.current.CheckPositions(snap.position, currentBlock.orientation);
    }

    /// <summary>Picks the piece up when the touch hits its collider; <paramref name="needOffset"/> keeps the centre's extra lift.</summary>
    public void TouchDetect(Vector2 tPosition, bool needOffset)
    {
        if (blockControl || draggingMode) return;
        if (CommonCanvasGUI.current != null && CommonCanvasGUI.current.CheckOpenWindowExist()) return;
        var cam = Camera.main;
        if (cam == null) return;
        var ray = cam.ScreenPointToRay(new Vector3(tPosition.x, tPosition.y, 0f));
        if (!Physics.SphereCast(ray, TouchRadius, out var hit) || hit.collider == null || !hit.collider.CompareTag(TouchTag)) return;
        returnBrick = false;
        touchPosition = TouchDrag.WorldPoint(tPosition);
        GOcenter = block!.position;
        offset = touchPosition - GOcenter;
        if (blockDragCenter != null)
            blockDragCenter.ActivateCenter(new Vector3(offset.x, offset.y + blockYoffset, offset.z), needOffset, tPosition);
        StartDrag();
        draggingMode = true;
    }

    /// <summary>The pick-up: its sound and the start-drag event.</summary>
    public void StartDrag()
    {
        if (AudioManager.current != null) AudioManager.current.Play_piece_pickedupSfx();
        StartDragginEventMethod?.Invoke();
    }

    /// <summary>The drop: the board takes the piece on its two target cells, or it flies back.</summary>
    public void RelaseButton()
    {
        if (!draggingMode)
        {
            FoldLift();
            return;
        }
        draggingMode = false;
        var map = Map.current!;
        var p = map.Snap(snap!.position, startPos);
        if (p == startPos)
        {
            ReturnDrag(true);
            return;
        }
        if (currentBlock != null && currentBlock.orientation == BlocksOrientation.top) p.y -= blockHalfSize;
        else p.x += blockHalfSize;
        block!.position = p;
        Place(map);
        EndDragginEventMethod?.Invoke();
    }

    /// <summary>The board takes the piece; from now on it is placed, though its root lives to the end of the frame.</summary>
    private void Place(Map map) => map.AddToMap();

    /// <summary>The root goes where the lifted tiles are and the lift is dropped: nothing visibly moves.</summary>
    private void FoldLift()
    {
        if (center != null) block!.position = center.position;
        if (blockDragCenter != null) blockDragCenter.Reset();
    }

    /// <summary>Sends the piece flying to the tray: 0.5 s with the return event, or 0.44 s for a new piece.</summary>
    public void ReturnDrag(bool fireEvent)
    {
        FoldLift();
        draggingMode = false;
        if (Map.current != null) Map.current.ClearSpriteMapCellAll();
        dragTime = fireEvent ? returnTime : nextTime;
        if (AudioManager.current != null) AudioManager.current.Play_piece_placedSfx();
        startPosReturn = block!.position;
        returnBrick = true;
        currentLerpTime = 0f;
        if (fireEvent) ReturnDragEventMethod?.Invoke();
    }
}
