using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The tutorial's start and end, sent with the level's number and as the engine's standard events.</summary>
public partial class GameTracker
{
    public void TutorialStarted(int levelNumber) => TutorialEvent("TutorialStarted:" + levelNumber, true, levelNumber);

    public void TutorialFinished(int levelNumber) => TutorialEvent("TutorialFinished:" + levelNumber, false, levelNumber);

    private static void TutorialEvent(string id, bool started, int levelNumber)
    {
        if (!GlobalVariable._EnableAnalitycs) return;
        Log.Debug("GameTracker:: " + id);
        PlatformServices.Analytics.Design(id);
        PlatformServices.Analytics.StandardTutorial(started, levelNumber.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
