namespace Tessaro.Engine;

/// <summary>
/// The root of a UI tree. Overlay canvases cover the screen in pixels and draw over everything; camera
/// canvases stand at <see cref="planeDistance"/> in front of their camera, scaled to fill its view, and sort
/// with the sprites by sorting layer and order; world-space canvases are objects of the world.
/// A canvas inside another canvas is part of it, unless it overrides the sorting.
/// </summary>
public sealed partial class Canvas : Behaviour
{
    private RenderMode mode = RenderMode.ScreenSpaceOverlay;
    private Camera? camera;
    private float distance = 100f;
    private float manualScaleFactor = 1f;

    /// <summary>Sorting layer by name; unknown names sort as "Default".</summary>
    public string sortingLayerName { get; set; } = "Default";

    public int sortingOrder { get; set; }

    /// <summary>For a canvas inside another one: draw and hit-test on its own, by its own sorting layer and order.</summary>
    public bool overrideSorting { get; set; }

    private float ownPixelsPerUnit = 100f;

    /// <summary>Sprite pixels per canvas unit at native size: the scaler's when there is one.</summary>
    public float referencePixelsPerUnit
    {
        get => GetComponent<CanvasScaler>() is { } scaler && scaler.enabled ? scaler.referencePixelsPerUnit : ownPixelsPerUnit;
        set => ownPixelsPerUnit = value;
    }

    public RenderMode renderMode
    {
        get => IsRootCanvas ? mode : rootCanvas.mode;
        set
        {
            mode = value;
            PlaceAgain();
        }
    }

    public Camera? worldCamera
    {
        get => camera == null ? null : camera;
        set
        {
            camera = value;
            PlaceAgain();
        }
    }

    /// <summary>How far in front of its camera a camera canvas stands, in world units.</summary>
    public float planeDistance
    {
        get => distance;
        set
        {
            distance = value;
            PlaceAgain();
        }
    }

    public int sortingLayerID
    {
        get => SortingLayer.NameToID(sortingLayerName);
        set => sortingLayerName = SortingLayer.IDToName(value);
    }

    /// <summary>Canvas units to screen pixels: the scaler's factor for the screen when there is one.</summary>
    public float scaleFactor
    {
        get
        {
            if (!IsRootCanvas) return rootCanvas.scaleFactor;
            var m = EffectiveMode;
            if (m == RenderMode.WorldSpace) return 1f;
            var scaler = GetComponent<CanvasScaler>();
            if (scaler is not null && scaler.enabled) return scaler.ScaleFactorFor(PixelSize(m));
            return manualScaleFactor;
        }
        set
        {
            manualScaleFactor = value > 0f ? value : 1f;
            PlaceAgain();
        }
    }

    public bool isRootCanvas => IsRootCanvas;

    /// <summary>The outermost canvas this one belongs to (itself when it is a root).</summary>
    public Canvas rootCanvas
    {
        get
        {
            var root = this;
            for (var t = transform.parentTransform; t is not null; t = t.parentTransform)
                if (t.gameObjectRef.GetComponent<Canvas>() is { } c) root = c;
            return root;
        }
    }

    /// <summary>The canvas's area on the screen, in pixels.</summary>
    public Rect pixelRect
    {
        get
        {
            if (EffectiveMode == RenderMode.ScreenSpaceCamera && EventCamera is { } cam)
                return new Rect(cam.rect.x * Screen.width, cam.rect.y * Screen.height, cam.pixelWidth, cam.pixelHeight);
            return new Rect(0f, 0f, Screen.width, Screen.height);
        }
    }

    /// <summary>Brings every canvas's placement and layout up to date now.</summary>
    public static void ForceUpdateCanvases() => CanvasRegistry.PlaceAll();

    internal bool IsRootCanvas
    {
        get
        {
            for (var t = transform.parentTransform; t is not null; t = t.parentTransform)
                if (t.gameObjectRef.GetComponent<Canvas>() is not null) return false;
            return true;
        }
    }

    /// <summary>A canvas drawn and hit-tested as a unit of its own.</summary>
    internal bool IsDrawRoot => overrideSorting || IsRootCanvas;

    /// <summary>A camera canvas without a camera behaves as an overlay.</summary>
    internal RenderMode EffectiveMode
    {
        get
        {
            var root = IsRootCanvas ? this : rootCanvas;
            if (root.mode == RenderMode.ScreenSpaceCamera && root.worldCamera is null) return RenderMode.ScreenSpaceOverlay;
            return root.mode;
        }
    }

    /// <summary>The camera that turns screen points into this canvas's world: none for overlays.</summary>
    internal Camera? EventCamera
    {
        get
        {
            var root = IsRootCanvas ? this : rootCanvas;
            return EffectiveMode switch
            {
                RenderMode.ScreenSpaceOverlay => null,
                RenderMode.ScreenSpaceCamera => root.worldCamera,
                _ => root.worldCamera ?? Camera.main,
            };
        }
    }

    /// <summary>Sorting as drawn: nested canvases without their own sorting use their root's.</summary>
    internal Canvas SortingSource => overrideSorting || IsRootCanvas ? this : rootCanvas;

    internal int LayerValue => SortingLayer.GetLayerValueFromName(SortingSource.sortingLayerName);

    internal RectTransform CanvasRect => GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    private static Vector2 PixelSize(RenderMode m, Camera? cam)
    {
        if (m == RenderMode.ScreenSpaceCamera && cam is not null) return new Vector2(cam.pixelWidth, cam.pixelHeight);
        return new Vector2(Screen.width, Screen.height);
    }

    private Vector2 PixelSize(RenderMode m) => PixelSize(m, m == RenderMode.ScreenSpaceCamera ? worldCamera : null);

    /// <summary>
    /// Places a root canvas: overlays at the screen's centre with canvas units scaled to pixels, camera
    /// canvases in front of their camera filling its view. World-space canvases stay where they are.
    /// </summary>
    /// <summary>The object's own placement before a screen mode first drove it.</summary>
    private (Vector3 position, Quaternion rotation, Vector3 scale)? placedFrom;

    internal void PlaceRoot()
    {
        if (!IsRootCanvas) return;
        var rt = CanvasRect;
        var m = EffectiveMode;
        if (m == RenderMode.WorldSpace)
        {
            rt.drivenByCanvas = false;
            // Made a world canvas after it had been placed as a screen canvas (the mode is often set
            // right after AddComponent): it goes back to where its object was.
            if (placedFrom is { } saved)
            {
                transform.localPosition = saved.position;
                transform.localRotation = saved.rotation;
                transform.localScale = saved.scale;
                placedFrom = null;
            }
            return;
        }
        placedFrom ??= (transform.localPosition, transform.localRotation, transform.localScale);
        rt.drivenByCanvas = true;
        var cam = m == RenderMode.ScreenSpaceCamera ? worldCamera : null;
        var pixels = PixelSize(m, cam);
        float sf = scaleFactor;
        rt.anchorMin = Vector2.zero;
        rt.anchorMax = Vector2.zero;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = new Vector2(pixels.x / sf, pixels.y / sf);

        Vector3 pos;
        Quaternion rot;
        float worldScale;
        if (cam is null)
        {
            pos = new Vector3(pixels.x * 0.5f, pixels.y * 0.5f, 0f);
            rot = Quaternion.identity;
            worldScale = sf;
        }
        else
        {
            var ct = cam.transform;
            float viewHeight = cam.orthographic
                ? 2f * cam.orthographicSize
                : 2f * distance * MathF.Tan(cam.fieldOfView * 0.5f * Mathf.Deg2Rad);
            pos = ct.position + ct.forward * distance;
            rot = ct.rotation;
            worldScale = pixels.y > 0f ? viewHeight * sf / pixels.y : 1f;
        }

        var t = transform;
        t.position = pos;
        t.rotation = rot;
        var parentScale = t.parentTransform?.lossyScale ?? Vector3.one;
        t.localScale = new Vector3(Div(worldScale, parentScale.x), Div(worldScale, parentScale.y), Div(worldScale, parentScale.z));
    }

    /// <summary>The size of a screen canvas in canvas units: its pixels over the scale factor.</summary>
    internal Vector2 ScreenCanvasSize()
    {
        var m = EffectiveMode;
        var pixels = PixelSize(m);
        float sf = scaleFactor;
        return new Vector2(pixels.x / sf, pixels.y / sf);
    }

    internal void PlaceAgain()
    {
        if (isActiveAndEnabled) PlaceRoot();
    }

    private static float Div(float a, float b) => b == 0f ? 0f : a / b;

    internal override void EngineEnable()
    {
        CanvasRegistry.Add(this);
        RenderSystem.Register(this);
        PlaceRoot();
    }

    internal override void EngineDisable()
    {
        CanvasRegistry.Remove(this);
        RenderSystem.Unregister(this);
        if (GetComponent<RectTransform>() is { } rt) rt.drivenByCanvas = false;
    }

    internal override void EngineDestroy()
    {
        CanvasRegistry.Remove(this);
        RenderSystem.Unregister(this);
    }
}
