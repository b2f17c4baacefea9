using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The opt-in rule on each saved level record. The start allows notifications every time, so it acts only
/// if a later start stops doing so: then it asks at the listed levels and every few wins after them.
/// </summary>
public partial class LocalPush
{
    private void Storage_SaveLevelStatsEventMethod()
    {
        if (allowScheduleNotification == 1) return;
        if (lPlevelsCount.Count > 0)
        {
            if (Storage.GetCurrentLevel() != lPlevelsCount[0] + 1) return;
            lPlevelsCount.RemoveAt(0);
            Helper.SetIntArray(lPlevelsCount, LevelsCountKey);
            if (CommonCanvasGUI.current != null) CommonCanvasGUI.current.OpenLocalPushWindow();
            return;
        }
        if (askCounter < repeatLevelCounts)
        {
            askCounter++;
            Prefs.SetInt(AskCounterKey, askCounter);
            return;
        }
        askCounter = 1;
        Prefs.SetInt(AskCounterKey, askCounter);
        if (CommonCanvasGUI.current != null) CommonCanvasGUI.current.OpenLocalPushWindow();
    }
}
