/*
 * Sets up a clean headless engine for a UI test and supplies helpers that build canvases,
 * elements, cameras and an event system in it. The constructor resets global engine state, so a
 * UiScene must exist before the static helpers are called. Canvas, Element, Image and Button build
 * on one another and return the component a test needs next. Dispose restores the screen and the
 * log output but leaves the engine's objects to the next reset.
 */
using Tessaro.Engine;

namespace Tessaro.Tests.Engine.UI;

/// <summary>A fresh engine with helpers to build canvases and elements; puts the default phone back afterwards.</summary>
internal sealed class UiScene : IDisposable
{
    public static readonly Vector2 Phone = new(1080f, 1920f);

    /// <summary>
    /// Error output is silenced until Dispose, so a scene that is not disposed leaves it off for
    /// later tests.
    /// </summary>
    public UiScene(int width = 1080, int height = 1920)
    {
        Log.StdErrEnabled = false;
        HeadlessHost.Reset();
        Host = new HeadlessHost();
        Screen.Profile = new DeviceProfile { Width = width, Height = height };
    }

    public HeadlessHost Host { get; }

    public void Dispose()
    {
        Screen.Reset();
        Log.StdErrEnabled = true;
    }

    public static Canvas Canvas(string name, RenderMode mode = RenderMode.ScreenSpaceOverlay, Camera? camera = null, int order = 0,
        Vector2? reference = null, float match = 0f)
    {
        var go = new GameObject(name) { layer = 5 };
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = mode;
        canvas.worldCamera = camera;
        canvas.planeDistance = 10f;
        canvas.sortingOrder = order;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        // With the default reference equal to the default screen the scale is 1, so one unit is
        // one pixel; tests that write positions in pixels rely on it.
        scaler.referenceResolution = reference ?? Phone;
        scaler.matchWidthOrHeight = match;
        // Lets the event system find the graphics on this canvas.
        go.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>An element anchored at its parent's centre.</summary>
    public static RectTransform Element(Component parent, string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name) { layer = 5 };
        var rt = go.AddComponent<RectTransform>();
        // Parented before size and position are set, so both are taken relative to this parent.
        go.transform.SetParent(parent.transform, false);
        // Equals the size only while the anchors coincide; a test that stretches them afterwards
        // turns it into an offset from the parent's size.
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    public static Image Image(Component parent, string name, Vector2 position, Vector2 size)
        => Element(parent, name, position, size).gameObject.AddComponent<Image>();

    public static Button Button(Component parent, string name, Vector2 position, Vector2 size, Action? onClick = null)
    {
        // The image shares the button's object and gives the pointer something to hit.
        var image = Image(parent, name, position, size);
        var button = image.gameObject.AddComponent<Button>();
        if (onClick is not null) button.onClick.AddListener(onClick);
        return button;
    }

    public static EventSystem EventSystem() => new GameObject("EventSystem").AddComponent<EventSystem>();

    public static Camera Camera(string name, Vector3 position, float size = 5f, float depth = 0f)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var cam = go.AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = size;
        cam.depth = depth;
        return cam;
    }

    public static void Near(float expected, float actual, float tolerance = 1e-3f)
        => Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Compares the distance between the points, not each component, so small errors on several
    /// axes add up.
    /// </summary>
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f)
        => Assert.True((expected - actual).magnitude <= tolerance, $"expected {expected:F4}, got {actual:F4}");
}
