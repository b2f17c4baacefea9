using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// Plays the level on screen through the board's own calls, one step per frame: places each piece where
/// <see cref="GoalMove"/> says (the goal first, a seeded share of plain moves), uses the free wand on the wand tutorial's cell, declines the continue offers
/// and takes the lost-life window's way out. <see cref="Outcome"/> is set once the level-complete window or
/// the lost-life window is open. With the pointer (<c>usePointer</c>), every move is made as a mouse makes
/// it: the piece and the wand dragged, the windows' buttons clicked, all through the input feed.
/// </summary>
public sealed class LevelPlayer(bool usePointer = false, int seed = 1)
{
    // Its own source, so that the player's choices leave the game's random draws as they are.
    private readonly Random chance = new(seed);
    private readonly PointerHand hand = new();
    private PlayOutcome? pending;
    private CanvasControl? declined;
    private int declinedFrames;
    private Vector2? lastAim;

    /// <summary>Frames a declined continue offer may stay up before it is declined again, about two seconds.</summary>
    public const int PressAgainFrames = 120;
    private DragSystem? heldWand;
    private CellPosition? wandCell;
    private bool movesNoted;
    private int readyFrames;

    /// <summary>
    /// Frames a piece waits in the tray before it is placed, about a third of a second: no faster than a
    /// player's hand, and the last turn's effects have settled.
    /// </summary>
    public const int ThinkFrames = 20;

    public PlayOutcome? Outcome { get; private set; }

    /// <summary>The moves left when the level ended, before the level-complete sequence spends them.</summary>
    public int MovesLeft { get; private set; }

    /// <summary>One frame's worth of play; call after each frame.</summary>
    public void Step()
    {
        if (Outcome is not null) return;
        if (hand.Busy)
        {
            hand.Step();
            return;
        }
        // The click that ends the level was released: now it is over.
        if (pending is { } ended)
        {
            Outcome = ended;
            return;
        }
        switch (GameManager.gameState)
        {
            case GameState.GameStart:
                Play();
                break;
            case GameState.LevelComplete:
                NoteMovesLeft();
                if (Shown(CommonWindows.LevelComplete) is not null) Outcome = PlayOutcome.Won;
                break;
            case GameState.Continue or GameState.GameOver:
                NoteMovesLeft();
                Lose();
                break;
        }
    }

    private void NoteMovesLeft()
    {
        if (movesNoted) return;
        movesNoted = true;
        MovesLeft = Victory.current != null ? Math.Max(0, Victory.current.GamoverTurnCount) : 0;
    }

    private void Play()
    {
        if (heldWand != null)
        {
            // The wand was moved onto its cell a frame ago: let go.
            heldWand.AutoPlayBlockDragEnd(wandCell!);
            heldWand = null;
            return;
        }
        if (!PieceAim.BoardIdle(out var board, out var spawn))
        {
            readyFrames = 0;
            return;
        }
        if (++readyFrames < ThinkFrames) return;
        if (WandTutorialWaits()) return;
        if (!BlockSpawn.currentBlockSetted || !spawn.HasLivePiece()) return;
        var piece = spawn.GetCurrentBlock();
        if (piece.first == null || piece.second == null) return;
        readyFrames = 0;
        if (GoalMove.Choose(board, piece, spawn.GetCurrentBlockOrientation("player"), chance) is not { } at) return;
        if (usePointer) DragPiece(board, at.row, at.column);
        else
        {
            board.Snap(Vector3.zero, new CellPosition(at.column, at.row));
            board.AddToMap();
        }
    }

    /// <summary>Drags the piece from the tray so that its first tile lands on the cell, as a player's mouse does.</summary>
    private void DragPiece(Map board, int row, int column)
    {
        var drag = BlockDrag.current;
        if (drag == null || drag.block == null || drag.snap == null || drag.returnBrick) return;
        float z = drag.block.position.z;
        // The held piece sits lifted above the pointer (the snap point, its first tile, lifted with it); it is read
        // again each frame, since the lift grows while the piece is held.
        hand.Drag(PieceAim.Grab(drag), () => PieceAim.Drop(board, row, column, PieceAim.LiftNow(drag), z));
        hand.Step();
    }

    /// <summary>On the wand tutorial the first move is the free wand on the step's cell; true while it is that move.</summary>
    private bool WandTutorialWaits()
    {
        var panel = BonusScript.current;
        if (panel == null || !panel.tutorial || panel.level12passed || TutorialLv1.running == null) return false;
        if (usePointer) return DragWand(panel);
        panel.AutoPlayActivate();
        var drag = panel.bonusObject != null ? panel.bonusObject.GetComponent<DragSystem>() : null;
        if (drag == null) return false;
        // The wand side reads the tutorial cell as row x, column y.
        wandCell = new CellPosition(TutorialLv1.y, TutorialLv1.x);
        drag.AutoPlayBlockDragMove(Map.current!.GetCellPosition(wandCell));
        heldWand = drag;
        return true;
    }

    /// <summary>Presses the wand's slot and drags the wand until its tip is over the tutorial's cell.</summary>
    private bool DragWand(BonusScript panel)
    {
        var slot = panel.dragButton != null ? panel.dragButton.GetComponent<RectTransform>() : null;
        var wand = panel.bonusObject != null ? panel.bonusObject.GetComponent<DragSystem>() : null;
        if (slot == null || wand == null || BonusScript.blockControl) return false;
        var target = PointerHand.Screen(Map.current!.GetCellPosition(new CellPosition(TutorialLv1.y, TutorialLv1.x)));
        var from = PointerHand.Screen(slot);
        hand.Drag(from, () =>
        {
            // The wand's tip chooses the cell: the pointer goes where the tip then lands on the target.
            if (!wand.draggingMode || wand.dragSystemHandler == null || wand.dragSystemHandler.targetPoint == null) return from;
            var tip = PointerHand.Screen(wand.dragSystemHandler.targetPoint.position);
            var pointer = new Vector2(Input.mousePosition.x, Input.mousePosition.y);
            return target - (tip - pointer);
        });
        hand.Step();
        return true;
    }

    private void Lose()
    {
        var windows = CommonCanvasGUI.current;
        if (windows == null) return;
        var shown = windows.GetCurrentOpenWindow();
        if (shown.cc == null || !shown.cc.CanvasEnabled()) return;
        if (shown.win == CommonWindows.LostLife)
        {
            if (!Press(shown.cc, "ButtonOk")) return;
            if (usePointer) pending = PlayOutcome.Lost;
            else Outcome = PlayOutcome.Lost;
        }
        else if (ContinueTemplates.Windows.Contains(shown.win))
        {
            // A click that found the window still moving in missed; the offer still up a while later is declined again.
            if (shown.cc == declined && ++declinedFrames < PressAgainFrames) return;
            if (!Press(shown.cc, "Close")) return;
            declined = shown.cc;
            declinedFrames = 0;
        }
    }

    private static CanvasControl? Shown(CommonWindows window)
    {
        var windows = CommonCanvasGUI.current;
        if (windows == null) return null;
        var shown = windows.GetCurrentOpenWindow();
        return shown.win == window && shown.cc != null && shown.cc.CanvasEnabled() ? shown.cc : null;
    }

    /// <summary>
    /// Presses a window's button as a touch would, once the button knows its window; with the pointer, only once
    /// the button stands still on the screen (a window comes in with a glide or a swell). False when not pressed yet.
    /// </summary>
    private bool Press(CanvasControl window, string button)
    {
        var found = window.transform.GetComponentsInChildren<GUIButton>(true).FirstOrDefault(b => b.name == button);
        if (found == null) return false;
        if (!usePointer)
        {
            found.AutoPlayPress();
            return true;
        }
        var rt = found.GetComponent<RectTransform>();
        if (rt == null) return false;
        var at = PointerHand.Screen(rt);
        bool still = lastAim is { } before && (before - at).sqrMagnitude < 1f;
        lastAim = at;
        if (!still) return false;
        lastAim = null;
        hand.Click(at);
        hand.Step();
        return true;
    }
}
