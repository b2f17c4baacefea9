using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The map camera's view: the full map while the map is played, a reduced view behind the title menu and
/// in levels. Each change of the active scene chooses it.
/// </summary>
public class MapCamera : Behaviour
{
    public static MapCamera? current;

    public Camera? cam;
    public int normalCMask = -1;
    public int uvCMask = -1;

    protected override void Awake()
    {
        if (!Singleton.ClaimLasting(ref current, this)) return;
    }

    protected override void OnEnable() => SceneManager.activeSceneChanged += ActiveSceneChanged;

    protected override void OnDisable() => SceneManager.activeSceneChanged -= ActiveSceneChanged;

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    protected override void Start()
    {
        if (cam == null) return;
        cam.cullingMask = uvCMask;
        if (ScreenManager.longScreenDetected) cam.fieldOfView = GlobalVariable._iPhone10MapCameraOffset;
    }

    /// <summary>1: the full map view; anything else the reduced one.</summary>
    public void SetCameraState(int normal)
    {
        if (cam != null) cam.cullingMask = normal == 1 ? normalCMask : uvCMask;
    }

    public void DisableBufferClear()
    {
        if (cam != null) cam.enabled = false;
    }

    public void EnableBufferClear()
    {
        if (cam != null) cam.enabled = true;
    }

    private void ActiveSceneChanged(Scene from, Scene to)
    {
        if (cam == null) return;
        cam.cullingMask = Loader.current != null && Loader.current.IfMapScene() ? normalCMask : uvCMask;
    }

    internal static void ResetStatics() => current = null;
}
