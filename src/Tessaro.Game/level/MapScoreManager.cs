using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The level-complete bonus sequence, as far as the core services use it so far: the end event that the
/// best score waits for. The level-play code fills in the score pop-ups and the sequence later.
/// </summary>
public partial class MapScoreManager : Behaviour
{
    public delegate void DestroyActionEndEvent();

    public static event DestroyActionEndEvent? DestroyActionEndEventMethod;

    public static MapScoreManager? current;

    protected override void Awake() => current = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this)) current = null;
    }

    /// <summary>The bonus sequence has ended: the moves-left points are added and the record is saved.</summary>
    public void DestroyActionEnd() => DestroyActionEndEventMethod?.Invoke();

    internal static void ResetStatics()
    {
        current = null;
        DestroyActionEndEventMethod = null;
    }
}
