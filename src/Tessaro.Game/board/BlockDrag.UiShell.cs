using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The piece drag, as far as the back key uses it so far: its block and its drag events.</summary>
public partial class BlockDrag : Behaviour
{
    public delegate void StartDragginEvent();
    public delegate void EndDragginEvent();
    public delegate void ReturnDragEvent();

    public static event StartDragginEvent? StartDragginEventMethod;
    public static event EndDragginEvent? EndDragginEventMethod;
    public static event ReturnDragEvent? ReturnDragEventMethod;

    public static BlockDrag? current;

    /// <summary>While set, the piece cannot be picked up.</summary>
    public bool blockControl;

    protected override void Awake() => current = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this)) current = null;
    }

    public static void RaiseStartDraggin() => StartDragginEventMethod?.Invoke();

    public static void RaiseEndDraggin() => EndDragginEventMethod?.Invoke();

    public static void RaiseReturnDrag() => ReturnDragEventMethod?.Invoke();

    internal static void ResetStatics()
    {
        current = null;
        StartDragginEventMethod = null;
        EndDragginEventMethod = null;
        ReturnDragEventMethod = null;
    }
}
