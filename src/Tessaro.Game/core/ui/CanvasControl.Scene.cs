using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Bars that belong to the map: shown in map scenes, hidden in levels, unless their owner blocked them.</summary>
public partial class CanvasControl
{
    protected override void OnEnable()
    {
        if (disableInGame) SceneManager.activeSceneChanged += ActiveSceneChanged;
    }

    protected override void OnDisable() => SceneManager.activeSceneChanged -= ActiveSceneChanged;

    private void ActiveSceneChanged(Scene previous, Scene next)
    {
        if (block) return;
        bool map = CommonCanvasGUI.InMapScene();
        if (currentCanvas != null) currentCanvas.enabled = map;
        if (graphicRaycaster != null) graphicRaycaster.enabled = map;
        if (map) onEnableEvent.Invoke();
        else onDisableEvent.Invoke();
    }
}
