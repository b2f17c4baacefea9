namespace Tessaro.Game;

public partial class GameManager
{
    public delegate void PreGameOverEvent();

    /// <summary>Raised each time the level enters its continue state, before the continue offers show.</summary>
    public static event PreGameOverEvent? PreGameOverEventMethod;

    /// <summary>Tells the subscribers that the level has entered its continue state.</summary>
    public static void RaisePreGameOver() => PreGameOverEventMethod?.Invoke();
}
