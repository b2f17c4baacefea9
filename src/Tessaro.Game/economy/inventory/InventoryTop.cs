/*
 * Opens the inventory on a press and, while enabled, listens to the window events of
 * CommonCanvasGUI: an opening window blocks the button and the closing of all windows frees it.
 * The static current lets other code reach the button. MoveInventoryToTopLayer and
 * MoveInventoryToStartLayer belong together around a prize's flight, the second being called by
 * MoveInventoryTop on arrival.
 */
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The inventory button of the top bar: opens the inventory, is inert while windows are open, and is the
/// landing point of the wheel's item prizes, for whose flight its canvas rises to the "Flying" layer.
/// </summary>
public class InventoryTop : Behaviour
{
    public const string FlyingLayer = "Flying";

    public static InventoryTop? current;

    public CanvasControl? ctrl;
    public GUIButton? _button;
    public Transform? icon;

    protected override void Awake()
    {
        Singleton.ClaimPerScene(ref current, this);
        // Looked up at the root and not at the parent, because this component sits on the "Bar"
        // child inside the canvas.
        ctrl = transform.root.GetComponent<CanvasControl>();
        if (ScreenManager.notchScreenDetected)
        {
            var p = transform.localPosition;
            transform.localPosition = new Vector3(p.x, p.y + GlobalVariable._iPhone10TopYOffset, p.z);
        }
    }

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    protected override void OnEnable()
    {
        CommonCanvasGUI.OpenWindowEventMethod += BlockControl;
        CommonCanvasGUI.CloseAllWindowEventMethod += UnBlockControl;
    }

    protected override void OnDisable()
    {
        // The events are static and would go on calling a disabled or destroyed button if the
        // handlers stayed.
        CommonCanvasGUI.OpenWindowEventMethod -= BlockControl;
        CommonCanvasGUI.CloseAllWindowEventMethod -= UnBlockControl;
    }

    public void ButtonPress()
    {
        if (CommonCanvasGUI.current != null) CommonCanvasGUI.current.OpenInventory();
    }

    public void BlockControl()
    {
        if (_button != null) _button.BlockControl(true);
    }

    public void UnBlockControl()
    {
        if (_button != null) _button.BlockControl(false);
    }

    public void Started()
    {
        if (ctrl != null) ctrl.Started();
    }

    /// <summary>
    /// A world position, so it can be compared with objects on other canvases.
    /// </summary>
    public Vector3 GetIconPosition() => icon != null ? icon.position : transform.position;

    public void MoveInventoryToTopLayer()
    {
        if (ctrl != null) ctrl.SetSortingLayer(FlyingLayer);
    }

    public void MoveInventoryToStartLayer()
    {
        if (ctrl != null) ctrl.ResetSortingLayer();
    }

    internal static void ResetStatics() => current = null;
}
