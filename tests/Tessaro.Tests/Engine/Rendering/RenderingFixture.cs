using Tessaro.Engine;

namespace Tessaro.Tests.Engine.Rendering;

/// <summary>A fresh engine per test, the default phone screen, and quick ways to build a scene to draw.</summary>
public abstract class RenderingFixture : IDisposable
{
    protected RenderingFixture()
    {
        Log.StdErrEnabled = false;
        Screen.Reset();
        HeadlessHost.Reset();
        Host = new HeadlessHost();
    }

    protected HeadlessHost Host { get; }

    public virtual void Dispose()
    {
        Screen.Reset();
        Log.StdErrEnabled = true;
    }

    /// <summary>A one-unit square sprite (100 px at 100 px per unit), pivot in the centre.</summary>
    protected static Sprite Square(string name)
    {
        var texture = new Texture2D(100, 100) { name = name };
        var s = Sprite.Create(texture, new Rect(0f, 0f, 100f, 100f), new Vector2(0.5f, 0.5f));
        s.name = name;
        return s;
    }

    protected static SpriteRenderer SpriteAt(string name, Vector3 position, string layer = "Default", int order = 0)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = Square(name);
        r.sortingLayerName = layer;
        r.sortingOrder = order;
        return r;
    }

    protected static Camera OrthoCamera(Vector3 position, float size = 5f, string tag = "MainCamera")
    {
        var go = new GameObject(tag) { tag = tag };
        go.transform.position = position;
        var cam = go.AddComponent<Camera>();
        cam.orthographicSize = size;
        return cam;
    }

    /// <summary>Names of the sprites in the camera's draw list, in drawing order.</summary>
    protected static string[] DrawnNames(CameraFrame frame)
    {
        var names = new List<string>();
        foreach (var item in frame.drawList.Items) names.Add(item.texture?.name ?? "<text>");
        return names.ToArray();
    }
}
