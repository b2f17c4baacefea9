namespace Tessaro.Game;

/// <summary>The wand panel's drag events, as far as the piece drag listens to them.</summary>
public partial class BonusScript
{
    public delegate void BonusStartDragEvent();
    public delegate void BonusEndDragEvent();

    /// <summary>Raised when the player picks up a wand booster.</summary>
    public static event BonusStartDragEvent? BonusStartDragEventMethod;

    /// <summary>Raised when a wand drag ends.</summary>
    public static event BonusEndDragEvent? BonusEndDragEventMethod;

    public static void RaiseBonusStartDrag() => BonusStartDragEventMethod?.Invoke();

    public static void RaiseBonusEndDrag() => BonusEndDragEventMethod?.Invoke();

    internal static void ResetDragEvents()
    {
        BonusStartDragEventMethod = null;
        BonusEndDragEventMethod = null;
    }
}
