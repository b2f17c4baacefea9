using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The analytics client, as far as the core services use it so far. Until the analytics service is
/// built, events go to the debug log while analytics is switched on.
/// </summary>
public partial class GameTracker : Behaviour
{
    public static GameTracker? current;

    /// <summary>Technical events sent so far, in order.</summary>
    public readonly List<string> techEvents = new();

    protected override void Awake()
    {
        if (!Singleton.ClaimLasting(ref current, this)) return;
    }

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    public void TechEvent(string text)
    {
        if (!GlobalVariable._EnableAnalitycs) return;
        techEvents.Add(text);
        Log.Debug("GameTracker::TechEvent " + text);
    }

    public void LevelCompleted(int turns)
    {
        if (GlobalVariable._EnableAnalitycs) Log.Debug("GameTracker::Complete: turn " + turns);
    }

    public void MonetisationEvent(float amount)
    {
        if (GlobalVariable._EnableAnalitycs) Log.Debug("GameTracker:: Monetisation amount: " + amount);
    }

    internal static void ResetStatics() => current = null;
}
