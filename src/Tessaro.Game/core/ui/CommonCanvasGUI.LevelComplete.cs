using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The level-won window after the level-complete effects, and the goals panel at a level's start.</summary>
public partial class CommonCanvasGUI
{
    public const string GoalsTemplate = "windows/goals";

    /// <summary>The common pool's level-complete effect.</summary>
    public const int LevelCompleteEffect = 29;

    private void LevelComplete()
    {
        destroyActionFinish = false;
        levelCompletAnimationFinish = false;
        StartCoroutine(OpenLevelCompleteWhenReady());
    }

    private void MapScoreManager_DestroyActionEndEventMethod() => destroyActionFinish = true;

    private IEnumerator OpenLevelCompleteWhenReady()
    {
        while (!destroyActionFinish) yield return null;
        while (!levelCompletAnimationFinish) yield return null;
        yield return new WaitForSeconds(0.2f);
        yield return new WaitForEndOfFrame();
        AddWindowToQueue(CommonWindows.LevelComplete, true);
    }

    /// <summary>Plays the level-complete effect; the level-won window may follow.</summary>
    public void OpenLevelCompleteWindow()
    {
        if (ObjectPoolCommon.current != null)
            ObjectPoolCommon.current.GetPooledObject(0, LevelCompleteEffect, Vector3.zero, Vector3.zero);
        levelCompletAnimationFinish = true;
    }

    public void ShowGoals(bool activate)
    {
        if (goals == null)
        {
            // A missing template is logged by the load; there is no panel to show then.
            var template = Resources.Load<GameObject>(GoalsTemplate);
            if (template == null) return;
            goals = Instantiate(template);
        }
        // Instantiate is immediate, so the panel is placed at once.
        var position = PixelPerfect.current != null ? PixelPerfect.current.GetCameraXYPosition() : Vector3.zero;
        goals.transform.position = new Vector3(position.x, position.y, 0f);
        goals.SetActive(activate);
    }
}
