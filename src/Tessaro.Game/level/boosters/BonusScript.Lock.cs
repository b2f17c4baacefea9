using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>When wands may be used: the lock and the events that set and clear it.</summary>
public partial class BonusScript
{
    protected override void OnEnable()
    {
        TutorialLv1.TutorialStartEventMethod += TutorialStart;
        TutorialLv1.TutorialOverEventMethod += TutorialOver;
        MapScoreManager.DestroyActionStartEventMethod += LevelComplete;
        // The end of the turn, not the end of the piece drag, unlocks: while the turn runs, tiles may still
        // slide and the tray may still be empty, and a blast then would break the turn.
        GameManager.EndTurnEventMethod += EndTurn;
        GameManager.PreGameOverEventMethod += BlockControl;
        GameManager.LevelCompleteEventMethod += BlockControl;
        Victory.ZeroTurnEventMethod += BlockControl;
        BlockDrag.StartDragginEventMethod += BlockControl;
        CommonCanvasGUI.OpenWindowEventMethod += BlockControl;
        BlockDrag.ReturnDragEventMethod += UnBlockControl;
        CommonCanvasGUI.CloseAllWindowEventMethod += WindowsClosed;
    }

    protected override void OnDisable()
    {
        TutorialLv1.TutorialStartEventMethod -= TutorialStart;
        TutorialLv1.TutorialOverEventMethod -= TutorialOver;
        MapScoreManager.DestroyActionStartEventMethod -= LevelComplete;
        GameManager.EndTurnEventMethod -= EndTurn;
        GameManager.PreGameOverEventMethod -= BlockControl;
        GameManager.LevelCompleteEventMethod -= BlockControl;
        Victory.ZeroTurnEventMethod -= BlockControl;
        BlockDrag.StartDragginEventMethod -= BlockControl;
        CommonCanvasGUI.OpenWindowEventMethod -= BlockControl;
        BlockDrag.ReturnDragEventMethod -= UnBlockControl;
        CommonCanvasGUI.CloseAllWindowEventMethod -= WindowsClosed;
    }

    private bool BelowWandLevel() => level < GlobalVariable._freeWandTutorialLevel;

    /// <summary>Refuses wand use and puts a held wand away.</summary>
    public void BlockControl()
    {
        if (BelowWandLevel()) return;
        blockControl = true;
        SetInteractable(buyButton, false);
        SetInteractable(buy1Button, false);
        wandInUse = false;
        activated = false;
        if (bonusObject != null) bonusObject.SetActive(false);
    }

    /// <summary>Allows wand use again, unless a superwand waits on the board or no moves are left.</summary>
    public void UnBlockControl()
    {
        if (BelowWandLevel() || wand5Active) return;
        if (Victory.current != null && !Victory.current.TurnCountExist()) return;
        if (Storage.GetWandBalance() > 0)
        {
            SetInteractable(dragButton, true);
            blockControl = false;
        }
        SetInteractable(buyButton, true);
        SetInteractable(buy1Button, true);
        if (main != null) main.SetActive(true);
    }

    /// <summary>On any level but the wand tutorial level, other tutorials keep the wands away.</summary>
    public void TutorialStart()
    {
        if (level != GlobalVariable._freeWandTutorialLevel) blockControl = true;
    }

    public void TutorialOver()
    {
        tutorial = false;
        if (wand1Count > 0) blockControl = false;
    }

    /// <summary>After each turn: the add-wand button when the wands ran out, and the panel unlocks.</summary>
    public void EndTurn()
    {
        if (BelowWandLevel()) return;
        if (wand1Count <= 0) ShowAddWand(true);
        UnBlockControl();
    }

    /// <summary>The level-complete sequence starts: the panel locks and leaves.</summary>
    public void LevelComplete()
    {
        BlockControl();
        if (buyAnimator != null) buyAnimator.enabled = false;
        if (mainAnimator != null) mainAnimator.SetTrigger("disapear");
    }

    /// <summary>All windows closed: the panel unlocks, and a shop visit gives the add-wand buttons back.</summary>
    public void WindowsClosed()
    {
        if (shopVisit)
        {
            shopVisit = false;
            SetInteractable(add1wandButton, true);
            SetInteractable(add1wandButton1, true);
        }
        UnBlockControl();
    }

    private static void SetInteractable(Button? b, bool on)
    {
        if (b != null) b.interactable = on;
    }

    private void ShowAddWand(bool show)
    {
        if (add1wandButton != null) add1wandButton.gameObject.SetActive(show);
    }
}
