/*
 * Builds a text id per tutorial event, such as TutorialStarted:3 for level 3, and passes it to one
 * shared sender.
 */
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The tutorial's start and end, sent with the level's number.</summary>
public partial class GameTracker
{
    public void TutorialStarted(int levelNumber) => TutorialEvent("TutorialStarted:" + levelNumber);

    public void TutorialFinished(int levelNumber) => TutorialEvent("TutorialFinished:" + levelNumber);

    private void TutorialEvent(string id)
    {
        // While analytics is off the event is dropped, neither logged nor queued.
        if (!GlobalVariable._EnableAnalitycs) return;
        Log.Debug("GameTracker:: " + id);
        PlatformServices.Analytics.TutorialEvent(id);
    }
}
