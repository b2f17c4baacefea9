using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>A window's part in the back key: registered while the window is open, it closes the window on a press.</summary>
public class AndroidBackButtonHandler : Behaviour
{
    public CanvasControl? ctrl;

    /// <summary>The window's own reaction to the back key, usually what its close button does.</summary>
    public EventList buttonTrigger = new();

    protected override void Start() => ctrl = transform.root.GetComponent<CanvasControl>();

    /// <summary>Bound to the window's open actions.</summary>
    public void StartEvent()
    {
        if (AndroidBackButton.current != null) AndroidBackButton.current.AddWindow(this);
    }

    /// <summary>Bound to the window's closed actions.</summary>
    public void EndEvent()
    {
        if (AndroidBackButton.current != null) AndroidBackButton.current.RemoveFromEscapeList(this);
    }

    /// <summary>The back key reached this window.</summary>
    public void EscapeClose()
    {
        if (buttonTrigger.GetPersistentEventCount() > 0) buttonTrigger.Invoke();
        if (ctrl != null) ctrl.CloseWindow();
    }
}
