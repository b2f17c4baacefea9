using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// Plays the level on screen through the board's own calls, one step per frame: places each piece where
/// <see cref="PlayMove"/> says, uses the free wand on the wand tutorial's cell, declines the continue offers
/// and takes the lost-life window's way out. <see cref="Outcome"/> is set once the level-complete window or
/// the lost-life window is open.
/// </summary>
public sealed class LevelPlayer
{
    private CanvasControl? declined;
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
        var board = Map.current;
        var spawn = BlockSpawn.current;
        if (board == null || spawn == null || !Map.mapIsSet || GameManager.current == null || GameManager.current.turnInProgress || GameManager.pauseCoroutine)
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
        if (PlayMove.Choose(board, piece, spawn.GetCurrentBlockOrientation("player")) is not { } at) return;
        board.Snap(Vector3.zero, new CellPosition(at.column, at.row));
        board.AddToMap();
    }

    /// <summary>On the wand tutorial the first move is the free wand on the step's cell; true while it is that move.</summary>
    private bool WandTutorialWaits()
    {
        var panel = BonusScript.current;
        if (panel == null || !panel.tutorial || panel.level12passed || TutorialLv1.running == null) return false;
        panel.AutoPlayActivate();
        var drag = panel.bonusObject != null ? panel.bonusObject.GetComponent<DragSystem>() : null;
        if (drag == null) return false;
        // The wand side reads the tutorial cell as row x, column y.
        wandCell = new CellPosition(TutorialLv1.y, TutorialLv1.x);
        drag.AutoPlayBlockDragMove(Map.current!.GetCellPosition(wandCell));
        heldWand = drag;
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
            Press(shown.cc, "ButtonOk");
            Outcome = PlayOutcome.Lost;
        }
        else if (ContinueTemplates.Windows.Contains(shown.win) && shown.cc != declined)
        {
            declined = shown.cc;
            Press(shown.cc, "Close");
        }
    }

    private static CanvasControl? Shown(CommonWindows window)
    {
        var windows = CommonCanvasGUI.current;
        if (windows == null) return null;
        var shown = windows.GetCurrentOpenWindow();
        return shown.win == window && shown.cc != null && shown.cc.CanvasEnabled() ? shown.cc : null;
    }

    /// <summary>Presses a window's button as a touch would, once the button knows its window.</summary>
    private static void Press(CanvasControl window, string button)
    {
        var found = window.transform.GetComponentsInChildren<GUIButton>(true).FirstOrDefault(b => b.name == button);
        if (found != null) found.AutoPlayPress();
    }
}
