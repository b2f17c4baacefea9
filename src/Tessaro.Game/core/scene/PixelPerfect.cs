using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The level camera's component: applies the screen's camera offsets to the freshly loaded camera (so they
/// never accumulate over levels) and answers questions about the visible area.
/// </summary>
public class PixelPerfect : Behaviour
{
    /// <summary>The most recently created level camera component.</summary>
    public static PixelPerfect? current;

    /// <summary>The camera's orthographic size after the offset; the piece tray lays itself out by it.</summary>
    public static float cameraOrthoSize;

    /// <summary>The camera this component adjusts.</summary>
    public Camera? cam;

    protected override void Awake()
    {
        Singleton.ClaimPerScene(ref current, this);
        if (cam == null)
        {
            cam = GetComponent<Camera>();
            if (cam == null)
            {
                Log.Warning("PixelPerfect on " + name + " has no camera; nothing is adjusted");
                return;
            }
        }
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.orthographicSize += ScreenManager.cameraOffset;
        cameraOrthoSize = cam.orthographicSize;
        var t = cam.transform;
        var p = t.position;
        t.position = new Vector3(p.x, p.y - ScreenManager.cameraYOffset, p.z);
    }

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    /// <summary>The world point of the view's lower-left corner at the near clipping plane.</summary>
    public Vector3 GetLeftCornerOfScreen()
    {
        if (cam == null) return Vector3.zero;
        return cam.ViewportToWorldPoint(new Vector3(0f, 0f, cam.nearClipPlane));
    }

    public Vector3 GetCameraPosition() => transform.position;

    public Vector3 GetCameraXYPosition()
    {
        var p = transform.position;
        return new Vector3(p.x, p.y, 0f);
    }

    public float OrthographicSize() => cam == null ? 0f : cam.orthographicSize;

    /// <summary>The visible area at z = 0, centred on the camera; an all-zero box for a perspective camera.</summary>
    public Bounds OrthographicBounds()
    {
        if (cam == null || !cam.orthographic)
        {
            Log.Warning(string.Format("The camera {0} is not Orthographic!", cam == null ? name : cam.name));
            return new Bounds(Vector3.zero, Vector3.zero);
        }
        float size = cam.orthographicSize;
        var p = cam.transform.position;
        float aspect = (float)Screen.width / Screen.height;
        return new Bounds(new Vector3(p.x, p.y, 0f), new Vector3(2f * size * aspect, 2f * size, 0f));
    }

    internal static void ResetStatics()
    {
        current = null;
        cameraOrthoSize = 0f;
    }
}
