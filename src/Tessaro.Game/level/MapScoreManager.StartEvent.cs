namespace Tessaro.Game;

/// <summary>The start of the level-complete bonus sequence, which the pieces and the preview listen to.</summary>
public partial class MapScoreManager
{
    public delegate void DestroyActionStartEvent();

    /// <summary>Raised when the level-complete bonus sequence starts.</summary>
    public static event DestroyActionStartEvent? DestroyActionStartEventMethod;

    public static void RaiseDestroyActionStart() => DestroyActionStartEventMethod?.Invoke();

    internal static void ResetStartEvent() => DestroyActionStartEventMethod = null;
}
