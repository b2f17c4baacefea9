using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// Binds a screen-space canvas to the window manager's current camera, and again after every scene change,
/// because the window manager switches its camera to the new scene's, and whenever it is switched back on.
/// </summary>
public class AssignCamera : Behaviour
{
    public const string ScreenCanvasLayer = "ScreenCanvas";
    public const float CanvasPlaneDistance = 10f;

    public bool autoSortingLayer = true;

    public Canvas? canvas;

    protected override void OnEnable()
    {
        SceneManager.activeSceneChanged += ActiveSceneChanged;
        // A canvas switched off over a scene change (the dark panel between windows) missed the new camera and
        // still holds the old scene's, now destroyed: without a camera it would draw and take clicks above every
        // window. It takes the window manager's camera again when it comes back.
        if (canvas != null && CommonCanvasGUI.current != null && CommonCanvasGUI.current.currentCamera != null)
            canvas.worldCamera = CommonCanvasGUI.current.currentCamera;
    }

    protected override void OnDisable() => SceneManager.activeSceneChanged -= ActiveSceneChanged;

    protected override void Start()
    {
        canvas = GetComponent<Canvas>();
        if (canvas == null)
        {
            Log.Warning("AssignCamera on " + name + " has no canvas");
            return;
        }
        if (CommonCanvasGUI.current == null)
            Log.Warning("AssignCamera on " + name + " started before the window manager; the canvas waits for the next scene change");
        else
            canvas.worldCamera = CommonCanvasGUI.current.currentCamera;
        canvas.planeDistance = CanvasPlaneDistance;
        if (autoSortingLayer) canvas.sortingLayerName = ScreenCanvasLayer;
    }

    private void ActiveSceneChanged(Scene previous, Scene next) => StartCoroutine(WaitCamera());

    private IEnumerator WaitCamera()
    {
        // The window manager picks the new scene's camera in its own reaction, which may come later.
        while (CommonCanvasGUI.current == null || CommonCanvasGUI.current.currentCamera == null) yield return null;
        if (canvas == null) canvas = GetComponent<Canvas>();
        if (canvas != null) canvas.worldCamera = CommonCanvasGUI.current.currentCamera;
    }
}
