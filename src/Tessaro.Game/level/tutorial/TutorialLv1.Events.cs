using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>What the board and the wand panel read of the tutorial: its cell, the running step, its start and its end.</summary>
public partial class TutorialLv1 : Behaviour
{
    public delegate void TutorialOverEvent();
    public delegate void TutorialStartEvent();

    /// <summary>Raised when the last tutorial step ends.</summary>
    public static event TutorialOverEvent? TutorialOverEventMethod;

    /// <summary>Raised when a tutorial step starts.</summary>
    public static event TutorialStartEvent? TutorialStartEventMethod;

    /// <summary>The tutorial cell: the piece side reads x as the column, the wand side as the row.</summary>
    public static int x;

    /// <summary>The tutorial cell: the piece side reads y as the row, the wand side as the column.</summary>
    public static int y;

    /// <summary>
    /// The step that runs now. Steps are created ahead of their turn, so the step created last is not
    /// necessarily the one on screen; a step sets this when it starts.
    /// </summary>
    public static TutorialLv1? running;

    public static void RaiseTutorialOver() => TutorialOverEventMethod?.Invoke();

    public static void RaiseTutorialStart() => TutorialStartEventMethod?.Invoke();

    /// <summary>Ends the running step by its manual end, when one runs.</summary>
    public static void EndRunningStep()
    {
        if (running != null) running.gameObject.SendMessage("ManualEnd", SendMessageOptions.DontRequireReceiver);
    }

    internal static void ResetStatics()
    {
        x = 0;
        y = 0;
        current = null;
        running = null;
        TutorialOverEventMethod = null;
        TutorialStartEventMethod = null;
    }
}
