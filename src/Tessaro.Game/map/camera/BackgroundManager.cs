using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Which background picture the scenes from <see cref="start"/> to <see cref="end"/> (inclusive) show.</summary>
public struct BackgroundStruct
{
    public int start;
    public int end;
    public int bgNumber;

    public BackgroundStruct(int start, int end, int bgNumber)
    {
        this.start = start;
        this.end = end;
        this.bgNumber = bgNumber;
    }
}

/// <summary>
/// In a level the map camera is off and a blurred picture chosen by the level's number fills the level
/// camera's view; on the map the picture is hidden and the map camera on again. A picture stays loaded
/// across levels that share it.
/// </summary>
public class BackgroundManager : Behaviour
{
    public static BackgroundManager? current;

    /// <summary>How a picture is loaded by resource path; tests watch it.</summary>
    public static Func<string, Sprite?> LoadSprite = DefaultLoad;

    public const string Folder = "Backgrounds/";
    public const string Prefix = "blured_bg";

    public Camera? mapCamera;
    public Transform? obj;
    public Sprite? currentBackground;
    public string currentBackgroundName = "";
    public SpriteRenderer? spr;
    public BackgroundStruct[] bgSetup = Array.Empty<BackgroundStruct>();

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

    private void ActiveSceneChanged(Scene from, Scene to)
    {
        if (mapCamera == null && MapCamera.current != null) mapCamera = MapCamera.current.cam;
        if (Loader.current == null || Loader.current.IfMapScene()) HideBackground();
        else ShowBackground(Loader.current.currentSceneIndex);
    }

    private void HideBackground()
    {
        if (obj != null)
        {
            obj.position = Vector3.zero;
            obj.localScale = Vector3.one;
        }
        if (spr != null) spr.enabled = false;
        if (mapCamera != null) mapCamera.enabled = true;
    }

    /// <summary>The picture number of a scene: the first matching range's, 0 when none matches.</summary>
    public int BackgroundNumber(int sceneIndex) => BackgroundNumber(bgSetup, sceneIndex);

    public static int BackgroundNumber(BackgroundStruct[] table, int sceneIndex)
    {
        foreach (var b in table)
            if (b.start <= sceneIndex && sceneIndex <= b.end) return b.bgNumber;
        return 0;
    }

    public void ShowBackground(int sceneIndex)
    {
        if (mapCamera != null) mapCamera.enabled = false;
        int index = BackgroundNumber(sceneIndex);
        if (index <= 0)
        {
            Release();
            return;
        }
        string name = Prefix + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (!string.Equals(name, currentBackgroundName, StringComparison.Ordinal))
        {
            Release();
            var sprite = LoadSprite(Folder + name);
            if (sprite == null) return;
            currentBackground = sprite;
            currentBackgroundName = name;
        }
        Place();
    }

    /// <summary>
    /// Fills the level camera's height with the picture, centred on the camera; on a screen wider than the
    /// picture (a tablet) it grows until it fills the width too, so no edge of the view is left bare.
    /// </summary>
    private void Place()
    {
        if (spr == null || obj == null) return;
        spr.enabled = true;
        spr.sprite = currentBackground;
        spr.sortingLayerName = "MapSprite";
        obj.localScale = Vector3.one;
        var (position, half, aspect) = LevelView();
        obj.position = new Vector3(position.x, position.y, 0f);
        var size = spr.bounds.size;
        if (size.y > 0f && half > 0f)
        {
            float s = 2f * half / size.y;
            if (size.x > 0f) s = Mathf.Max(s, 2f * half * aspect / size.x);
            obj.localScale = new Vector3(s, s, 1f);
        }
    }

    /// <summary>The level camera's position, orthographic half-height and width-to-height ratio.</summary>
    private (Vector3 position, float half, float aspect) LevelView()
    {
        if (PixelPerfect.current != null)
        {
            var cam = PixelPerfect.current.cam;
            return (PixelPerfect.current.GetCameraPosition(), PixelPerfect.current.OrthographicSize(), cam != null ? cam.aspect : 0f);
        }
        foreach (var c in Camera.allCameras)
            if (c != null && c != mapCamera && c.enabled) return (c.transform.position, c.orthographicSize, c.aspect);
        return (Vector3.zero, 0f, 0f);
    }

    private void Release()
    {
        if (spr != null) spr.sprite = null;
        currentBackground = null;
        currentBackgroundName = "";
    }

    private static Sprite? DefaultLoad(string path) =>
        Resources.FindFile(path, PngExtension) is null ? null : Resources.Load<Sprite>(path);

    private static readonly string[] PngExtension = { ".png" };

    internal static void ResetStatics()
    {
        current = null;
        LoadSprite = DefaultLoad;
    }
}
