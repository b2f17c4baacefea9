using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The launch step, as far as the window manager uses it so far: it runs the window queue.</summary>
public partial class EventManager : Behaviour
{
    public static EventManager? current;

    protected override void Awake() => Singleton.ClaimPerScene(ref current, this);

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    /// <summary>Called once when the window manager starts; the launch rewards come with the economy.</summary>
    public void Create()
    {
        if (CommonCanvasGUI.current != null) CommonCanvasGUI.current.ExequteQueue(true);
    }

    internal static void ResetStatics() => current = null;
}
