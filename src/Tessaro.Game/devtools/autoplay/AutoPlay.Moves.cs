using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The bot's moves: the piece dropped on the hint's cell, the wand on the tutorial's, the drag itself.</summary>
public partial class AutoPlay
{
    /// <summary>One move: waits for the last drag and the board, then drags the piece (or the wand) to its cell.</summary>
    public IEnumerator MoveCycle()
    {
        while (!dragginComplete) yield return null;
        while (!mapCreated) yield return null;
        if (SuperwandHeld() is { } superwand)
        {
            DragSuperwand(superwand);
            yield break;
        }
        useWand = UseWand();
        var wandObject = BonusScript.current != null ? BonusScript.current.GetBonusObjectTrsnform() : null;
        bonusDrag = wandObject != null ? wandObject.GetComponent<DragSystem>() : null;
        if (!useWand)
        {
            if (HintManager.current == null) yield break;
            HintManager.current.CalculateHint();
            blockDrag = FindObjectsOfType<BlockDrag>();
            while (HintManager.calculateInProgress) yield return null;
            if (HintManager.current == null) yield break;
            hintPosition = HintManager.current.GetHintPosition();
            if (hintPosition.Count == 0 || Map.current == null) yield break;
            hintPosition.RemoveRange(1, hintPosition.Count - 1);
            endPos = Map.current.GetCellPosition(hintPosition[0]);
            yield return new WaitForSeconds(1f);
            var found = blockDrag.FirstOrDefault(d => d != null && d.gameObject != null && TouchAreaOn(d));
            if (found != null) currentDrag = found;
            while (currentDrag == null) yield return null;
            while (currentDrag != null && currentDrag.block == null) yield return null;
            if (currentDrag == null || currentDrag.block == null) yield break;
            startPos = currentDrag.block.position;
            if (currentDrag.currentBlock is { } piece)
            {
                if (piece.orientation == BlocksOrientation.top) endPos.y -= 0.5f;
                else if (piece.orientation == BlocksOrientation.left) endPos.x += 0.5f;
            }
            currentDrag.returnBrick = false;
            currentDrag.StartDrag();
            currentLerpTime = 0f;
            draggin = true;
            dragginComplete = false;
            yield break;
        }
        if (BonusScript.current == null || Map.current == null) yield break;
        BonusScript.current.AutoPlayActivate();
        startPos = BonusScript.current.GetBonusObjectPoint();
        if (!useCheatComplete && HintManager.current != null)
        {
            hintPosition.Clear();
            hintPosition = HintManager.current.GetTargetPositionList();
        }
        if (hintPosition.Count == 0) yield break;
        endPos = Map.current.GetCellPosition(hintPosition[0]);
        currentLerpTime = 0f;
        draggin = true;
        dragginComplete = false;
    }

    private static bool TouchAreaOn(BlockDrag drag)
    {
        var area = drag.GetComponent<BoxCollider>();
        return area != null && area.enabled;
    }

    /// <summary>A superwand bought in a continue offer, waiting on the board for its drag; null when none.</summary>
    private static DragSystem? SuperwandHeld() =>
        FindObjectsOfType<DragSystem>().FirstOrDefault(d => d.bonusType != Wands.Wand_1 && d.block != null && d.gameObject.activeInHierarchy);

    /// <summary>
    /// Drags the superwand onto the cell the bot's search proposes: the first cell the goal needs cleared, else
    /// a filled cell in the board's middle, where its square clears most.
    /// </summary>
    private void DragSuperwand(DragSystem superwand)
    {
        if (Map.current == null || HintManager.current == null) return;
        var cell = HintManager.current.GetTargetPositionList().FirstOrDefault() ?? MiddleCell(Map.current);
        if (cell is null) return;
        useWand = true;
        bonusDrag = superwand;
        superwand.InstantActivation(superwand.block!.position, false);
        hintPosition = new List<CellPosition> { cell };
        startPos = superwand.block!.position;
        endPos = Map.current.GetCellPosition(cell);
        currentLerpTime = 0f;
        draggin = true;
        dragginComplete = false;
    }

    private static CellPosition? MiddleCell(Map board)
    {
        var grid = board.GetMap();
        int rows = grid.GetLength(0), columns = grid.GetLength(1);
        if (rows == 0 || columns == 0) return null;
        return new CellPosition(columns / 2, rows / 2);
    }

    /// <summary>The drag, at each fixed step: the handle follows a straight line over <see cref="dragTime"/>, then lets go on the cell.</summary>
    protected override void FixedUpdate()
    {
        if (!draggin) return;
        currentLerpTime += Time.fixedDeltaTime;
        if (currentLerpTime <= dragTime)
        {
            var point = startPos + (endPos - startPos) * (currentLerpTime / dragTime);
            if (useWand) { if (bonusDrag != null && bonusDrag.block != null) bonusDrag.AutoPlayBlockDragMove(point); }
            else if (currentDrag != null && currentDrag.block != null) currentDrag.AutoPlayBlockDragMove(point);
            return;
        }
        draggin = false;
        if (hintPosition.Count > 0)
        {
            if (useWand) { if (bonusDrag != null && bonusDrag.block != null) bonusDrag.AutoPlayBlockDragEnd(hintPosition[0]); }
            else if (currentDrag != null && currentDrag.block != null) currentDrag.AutoPlayBlockDragEnd(hintPosition[0]);
            hintPosition.RemoveAt(0);
        }
        dragginComplete = true;
        Progressed();
    }

    /// <summary>
    /// A continue taken in a level (bought extra moves or a superwand) raises no end of turn: once its window
    /// has closed with the level still in its continue state, the bot's move cycle starts again. A declined
    /// offer has ended the level by then.
    /// </summary>
    private void CommonCanvasGUI_CloseAllWindowEventMethod()
    {
        if (GameManager.gameState != GameState.Continue || currentLevel == 0) return;
        StartAutoPlay();
    }

    protected override void Update() => WatchdogStep();
}
