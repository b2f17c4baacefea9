using Tessaro.Engine;

namespace Tessaro.Game;

public partial class MenuGUI
{
    /// <summary>Something else owns the screen: the panel closes and nothing of the menu takes a press.</summary>
    public void BlockControl()
    {
        pressed = true;
        foreach (var b in blockBusttons)
        {
            if (b == null) continue;
            b.interactable = false;
            var button = b.GetComponent<GUIButton>();
            if (button != null) button.block = true;
        }
        SetOpen(false);
        if (openButton != null) openButton.interactable = false;
        blockControl = true;
    }

    /// <summary>The menu works again, unless a window is open, the level is won or lost, or a piece is held.</summary>
    public void UnBlockControl()
    {
        if (CommonCanvasGUI.current != null && CommonCanvasGUI.current.CheckOpenWindowExist()) return;
        if (GameManager.gameState is GameState.LevelComplete or GameState.GameOver) return;
        foreach (var b in blockBusttons)
        {
            if (b == null) continue;
            b.interactable = true;
            var button = b.GetComponent<GUIButton>();
            if (button != null) button.block = false;
        }
        if (BlockDrag.current != null && BlockDrag.current.draggingMode) return;
        SetOpen(false);
        if (openButton != null) openButton.interactable = true;
        pressed = false;
        blockControl = false;
    }

    /// <summary>A tap outside the open panel closes it.</summary>
    protected override void Update()
    {
        if (blockControl || !Input.GetMouseButtonDown(0)) return;
        if (Inside(new Vector2(Input.mousePosition.x, Input.mousePosition.y))) return;
        blockControl = true;
        SetOpen(false);
    }

    /// <summary>
    /// In a level the shut gear sits where the windows have their close button, and the level-complete window has
    /// no dark panel to dim it: while a window is up there the gear steps out of sight, and comes back when they close.
    /// </summary>
    protected override void LateUpdate()
    {
        if (openButton == null) return;
        var windows = CommonCanvasGUI.current;
        bool hide = !opened && windows != null && !CommonCanvasGUI.InMapScene() && windows.CheckOpenWindowExist();
        if (openButton.gameObject.activeSelf == hide) openButton.gameObject.SetActive(!hide);
    }

    /// <summary>Inside the panel's area as the window manager's camera sees it; without that camera every tap is outside.</summary>
    private bool Inside(Vector2 screenPoint)
    {
        var cam = CommonCanvasGUI.current != null ? CommonCanvasGUI.current.currentCamera : null;
        if (cam == null || menuRect == null) return false;
        return RectTransformUtility.RectangleContainsScreenPoint(menuRect, screenPoint, cam);
    }

    /// <summary>On the map the menu gives the map's input back; in a level it follows the piece's drag.</summary>
    private void ActiveSceneChanged(Scene previous, Scene next)
    {
        Place();
        if (CommonCanvasGUI.InMapScene())
        {
            DragEvents(false);
            needUnBlockMap = true;
            UnBlockControl();
            return;
        }
        DragEvents(true);
        needUnBlockMap = false;
    }

    /// <summary>The bar's place: the map's corner, or in a level just below the level's moves box, which has the corner.</summary>
    private void Place()
    {
        var rt = GetComponent<RectTransform>();
        if (rt != null) rt.anchoredPosition = CommonCanvasGUI.InMapScene() ? mapPosition : levelPosition;
    }

    private void DragEvents(bool on)
    {
        if (on == dragEvents) return;
        dragEvents = on;
        if (on)
        {
            BlockDrag.StartDragginEventMethod += BlockControl;
            BlockDrag.EndDragginEventMethod += UnBlockControl;
            BlockDrag.ReturnDragEventMethod += UnBlockControl;
        }
        else
        {
            BlockDrag.StartDragginEventMethod -= BlockControl;
            BlockDrag.EndDragginEventMethod -= UnBlockControl;
            BlockDrag.ReturnDragEventMethod -= UnBlockControl;
        }
    }
}
