using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Hides its object at the next scene change after it was enabled; used on objects kept across scenes.</summary>
public class DisableOnLevelWasLoaded : Behaviour
{
    protected override void OnEnable() => SceneManager.activeSceneChanged += ActiveSceneChanged;

    protected override void OnDisable() => SceneManager.activeSceneChanged -= ActiveSceneChanged;

    private void ActiveSceneChanged(Scene from, Scene to) => gameObject.SetActive(false);
}
