using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The window manager, as far as the saved state uses it so far. The window queue and stack fill in the
/// opening of windows later; for now a request is only counted.
/// </summary>
public class CommonCanvasGUI : Behaviour
{
    public static CommonCanvasGUI? current;

    /// <summary>Infinite-life windows asked for.</summary>
    public int infinityLifeRequests;

    protected override void Awake() => current = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this)) current = null;
    }

    /// <summary>Queues the infinite-life window.</summary>
    public void OpenInfinityLife() => infinityLifeRequests++;

    internal static void ResetStatics() => current = null;
}
