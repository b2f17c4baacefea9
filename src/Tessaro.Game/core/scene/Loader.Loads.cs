using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Scene loads, the scene-change handler and their technical analytics events.</summary>
public partial class Loader
{
    /// <summary>Loads a level or map scene; an index outside the build list only logs.</summary>
    public void LoadScene(int index)
    {
        if (index < 0 || index >= totalScenes)
        {
            Log.Info("SceneLoader::LevelButtonPress scene with index " + index + "not exist");
            return;
        }
        lastSceneIndex = ActiveIndex;
        if (!firstStart) TechEvent("SceneStartLoad:" + index);
        SceneManager.LoadScene(index);
    }

    public void LoadMap()
    {
        lastSceneIndex = ActiveIndex;
        if (!firstStart) TechEvent("SceneMapStartLoadFrom:" + ActiveIndex);
        SceneManager.LoadScene(mapScene);
    }

    public void RestartCurrentScene()
    {
        lastSceneIndex = ActiveIndex;
        TechEvent("SceneStartLoad:" + ActiveIndex);
        SceneManager.LoadScene(SceneManager.GetActiveScene().name);
    }

    public void LoadNextScene()
    {
        lastSceneIndex = ActiveIndex;
        TechEvent("SceneStartLoad:" + nextSceneIndex);
        SceneManager.LoadScene(nextSceneIndex);
    }

    private static int ActiveIndex => SceneManager.GetActiveScene().buildIndex;

    private void ActiveSceneChanged(Scene previous, Scene next)
    {
        if (firstStart) return;
        gameScenesCount = SceneManager.sceneCountInBuildSettings;
        currentSceneIndex = next.buildIndex;
        if (currentSceneIndex < gameScenesCount - 1) nextSceneIndex = currentSceneIndex + 1;
        if (IfMapScene()) TechEvent("SceneMapLoaddedFrom:" + lastSceneIndex);
        else TechEvent("SceneLoaded:" + currentSceneIndex);
    }

    /// <summary>A level scene started on its own has no analytics client: then nothing is sent.</summary>
    private static void TechEvent(string text)
    {
        if (GameTracker.current != null) GameTracker.current.TechEvent(text);
    }
}
