using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The tutorial steps, as far as the wand panel follows them: their start and the step on screen.</summary>
public partial class TutorialLv1
{
    public delegate void TutorialStartEvent();

    /// <summary>Raised when a tutorial step starts.</summary>
    public static event TutorialStartEvent? TutorialStartEventMethod;

    /// <summary>
    /// The step that runs now. Steps are created ahead of their turn, so the step created last is not
    /// necessarily the one on screen; a step sets this when it starts.
    /// </summary>
    public static TutorialLv1? running;

    public static void RaiseTutorialStart() => TutorialStartEventMethod?.Invoke();

    /// <summary>Ends the running step by its manual end, when one runs.</summary>
    public static void EndRunningStep()
    {
        if (running != null) running.gameObject.SendMessage("ManualEnd", SendMessageOptions.DontRequireReceiver);
    }

    internal static void ResetBoosterStatics()
    {
        running = null;
        TutorialStartEventMethod = null;
    }
}
