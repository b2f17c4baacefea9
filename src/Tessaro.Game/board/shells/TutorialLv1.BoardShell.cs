using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The tutorial cell and the end of the tutorial, as the board reads them.</summary>
public partial class TutorialLv1 : Behaviour
{
    public delegate void TutorialOverEvent();

    /// <summary>Raised when the last tutorial step ends.</summary>
    public static event TutorialOverEvent? TutorialOverEventMethod;

    /// <summary>The tutorial cell: the piece side reads x as the column, the wand side as the row.</summary>
    public static int x;

    /// <summary>The tutorial cell: the piece side reads y as the row, the wand side as the column.</summary>
    public static int y;

    public static void RaiseTutorialOver() => TutorialOverEventMethod?.Invoke();

    internal static void ResetStatics()
    {
        x = 0;
        y = 0;
        current = null;
        TutorialOverEventMethod = null;
        ResetBoosterStatics();
    }
}
