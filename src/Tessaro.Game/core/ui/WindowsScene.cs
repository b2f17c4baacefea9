using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// A look at the windows on their own: a map-coloured backdrop, the top bars and the start-level window
/// open over the dark panel, so the window pieces and their layout can be checked by eye.
/// </summary>
public static class WindowsScene
{
    public const string Name = "windows";

    private static readonly Color sky = new(0.47f, 0.74f, 0.93f, 1f);
    private static readonly Color[] bands =
    {
        new(0.55f, 0.80f, 0.42f, 1f), new(0.45f, 0.72f, 0.36f, 1f), new(0.62f, 0.84f, 0.47f, 1f),
        new(0.40f, 0.66f, 0.33f, 1f), new(0.52f, 0.77f, 0.40f, 1f),
    };

    public static void Build(Scene scene)
    {
        if (!Templates.Exists(CoreModule.WindowManagerTemplate)) GameModules.RegisterTemplates();

        var cameraObject = new GameObject("Map Camera") { tag = "MapCamera" };
        cameraObject.transform.position = new Vector3(0f, 0f, -10f);
        var cam = cameraObject.AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = 5f;
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = sky;

        var backdrop = new GameObject("Backdrop");
        WindowPieces.Canvas(backdrop, 0);
        for (int i = 0; i < bands.Length; i++)
        {
            var band = WindowPieces.Element(backdrop.transform, "Band" + i, new Vector2(0.5f, 0f),
                new Vector2(0f, 160f + i * 300f), new Vector2(1400f, 220f));
            band.gameObject.AddComponent<Image>().color = bands[i];
        }

        EngineObject.Instantiate(Resources.Load<GameObject>(CoreModule.WindowManagerTemplate)!);
        new GameObject("Windows Demo").AddComponent<WindowsDemo>();
    }
}

/// <summary>Opens the demo's bars and window once the window manager has started.</summary>
public class WindowsDemo : Behaviour
{
    protected override void OnEnable() => CommonCanvasGUI.OpenWindowEventMethod += Noticed;

    protected override void OnDisable() => CommonCanvasGUI.OpenWindowEventMethod -= Noticed;

    // The map's input would block itself here; listening is what lets the dark panel show.
    private static void Noticed()
    {
    }

    protected override void Start()
    {
        var manager = CommonCanvasGUI.current;
        if (manager == null) return;
        manager.InstantiateGameGUI();
        manager.OpenStartLevel();
    }
}
