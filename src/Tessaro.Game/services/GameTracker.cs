using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The analytics client: while analytics is switched on, each event goes to the debug log and to
/// <see cref="PlatformServices.Analytics"/>.
/// </summary>
public partial class GameTracker : Behaviour
{
    public static GameTracker? current;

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
        Log.Debug("GameTracker::TechEvent " + text);
        PlatformServices.Analytics.TechEvent(text);
    }

    /// <summary>Sent by the board when its reveal has ended.</summary>
    public void LevelStarted()
    {
        if (!GlobalVariable._EnableAnalitycs) return;
        Log.Debug("GameTracker::LevelStarted");
        PlatformServices.Analytics.LevelStarted();
    }

    public void LevelCompleted(int turns)
    {
        if (!GlobalVariable._EnableAnalitycs) return;
        Log.Debug("GameTracker::Complete: turn " + turns);
        PlatformServices.Analytics.LevelCompleted(turns);
    }

    public void MonetisationEvent(float amount)
    {
        if (!GlobalVariable._EnableAnalitycs) return;
        Log.Debug("GameTracker:: Monetisation amount: " + amount);
        PlatformServices.Analytics.Monetisation(amount);
    }

    internal static void ResetStatics() => current = null;
}
