namespace Tessaro.Engine;

/// <summary>
/// Looks along its transform's +z and draws the layers in its culling mask. Sizes come from the device
/// profile's screen (<see cref="Screen"/>), never the window's: the window letterboxes that screen.
/// </summary>
public sealed partial class Camera : Behaviour
{
    private float? aspectOverride;

    /// <summary>Whether <see cref="RenderSystem"/> holds this camera.</summary>
    internal bool registered;

    public bool orthographic { get; set; } = true;

    /// <summary>Half the view's height in world units (orthographic).</summary>
    public float orthographicSize { get; set; } = 5f;

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float fieldOfView { get; set; } = 60f;

    public float nearClipPlane { get; set; } = 0.3f;

    public float farClipPlane { get; set; } = 1000f;

    public Color backgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 0f);

    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.SolidColor;

    /// <summary>Object layers this camera draws.</summary>
    public int cullingMask { get; set; } = -1;

    /// <summary>Cameras draw in increasing depth; the later one is on top.</summary>
    public float depth { get; set; }

    /// <summary>Normalised part of the screen the camera draws into (default the whole screen).</summary>
    public Rect rect { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>The part of the screen the camera draws into, in pixels.</summary>
    public Rect pixelRect
    {
        get
        {
            var r = rect;
            float w = Screen.width, h = Screen.height;
            return new Rect(r.x * w, r.y * h, r.width * w, r.height * h);
        }
    }

    public int pixelWidth => Math.Max(1, (int)MathF.Round(rect.width * Screen.width));

    public int pixelHeight => Math.Max(1, (int)MathF.Round(rect.height * Screen.height));

    /// <summary>Width over height of the camera's part of the screen, unless set.</summary>
    public float aspect
    {
        get
        {
            if (aspectOverride is { } a) return a;
            var p = pixelRect;
            return p.height > 0f ? p.width / p.height : 1f;
        }
        set => aspectOverride = value;
    }

    public void ResetAspect() => aspectOverride = null;

    /// <summary>The first enabled camera tagged "MainCamera", by creation.</summary>
    public static Camera? main => RenderSystem.MainCamera();

    /// <summary>Enabled cameras in drawing order.</summary>
    public static Camera[] allCameras
    {
        get
        {
            var result = new Camera[RenderSystem.cameras.Count];
            GetAllCameras(result);
            return result;
        }
    }

    public static int allCamerasCount => RenderSystem.cameras.Count;

    /// <summary>Fills the array with the enabled cameras in drawing order; returns how many were written.</summary>
    public static int GetAllCameras(Camera[] cameras)
    {
        var sorted = RenderSystem.SortedCameras();
        int n = Math.Min(cameras.Length, sorted.Count);
        for (int i = 0; i < n; i++) cameras[i] = sorted[i];
        return n;
    }

    internal override void EngineEnable() => RenderSystem.RegisterCamera(this);

    internal override void EngineDisable() => RenderSystem.UnregisterCamera(this);

    internal override void EngineDestroy() => RenderSystem.UnregisterCamera(this);

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        registered = false;
    }
}
