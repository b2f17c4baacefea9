using System.Buffers.Binary;
using System.Text;
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Sprites;

/// <summary>
/// A fresh engine on a resources folder of its own (small atlases a test writes) or on the repository's,
/// with the log captured and every static the sprite services touch reset before and after.
/// </summary>
public abstract class SpritesFixture : GameTestBase
{
    private readonly List<string> templates = new();
    private readonly SystemLanguage systemLanguage = Application.systemLanguage;

    protected SpritesFixture()
    {
        Directory.CreateDirectory(Root);
        NewRun();
    }

    /// <summary>The test's own resources folder.</summary>
    protected string Root { get; } = Path.Combine(Path.GetTempPath(), "tessaro-sprites-" + Guid.NewGuid().ToString("N"));

    /// <summary>A new run on <paramref name="resources"/> (default: the test's folder) with a device texture limit.</summary>
    protected HeadlessHost NewRun(string? resources = null, int maxTextureSize = 4096)
    {
        NewHost(new EngineOptions { ResourcesRoot = resources ?? Root, MaxTextureSize = maxTextureSize });
        Screen.Profile = new DeviceProfile();
        return Host;
    }

    /// <summary>
    /// Writes an atlas at the resource path <paramref name="path"/>: one 10x10 sprite per name, side by side,
    /// so two atlases holding the same name give it different rectangles.
    /// </summary>
    protected void WriteAtlas(string path, params string[] names)
    {
        var file = Path.Combine(Root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        WritePngHeader(file + ".png", Math.Max(1, names.Length) * 10, 10);
        var sheet = new StringBuilder("ppu 100\n");
        for (int i = 0; i < names.Length; i++) sheet.Append($"{names[i]} {i * 10} 0 10 10\n");
        File.WriteAllText(file + ".sheet", sheet.ToString());
    }

    /// <summary>The engine reads only a PNG's header, so a header is all a test atlas needs.</summary>
    private static void WritePngHeader(string file, int width, int height)
    {
        var bytes = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(8), 13);
        Encoding.ASCII.GetBytes("IHDR").CopyTo(bytes, 12);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        bytes[24] = 8;
        bytes[25] = 6;
        File.WriteAllBytes(file, bytes);
    }

    /// <summary>A sprite that stands in for the atlas sprite of its name, as templates and scenes are built with.</summary>
    protected static Sprite Placeholder(string name)
    {
        var s = Sprite.Create(Texture2D.whiteTexture, new Rect(0f, 0f, 1f, 1f), new Vector2(0.5f, 0.5f));
        s.name = name;
        return s;
    }

    /// <summary>An atlas manager, its editor values set before it starts; the first frame loads the atlases.</summary>
    protected static AtlasManager CreateAtlasManager(Action<AtlasManager>? edit = null)
    {
        var m = new GameObject("AtlasManager").AddComponent<AtlasManager>();
        edit?.Invoke(m);
        return m;
    }

    /// <summary>Lets the atlases report ready without a language service: the language counts as loaded.</summary>
    protected void LoadAtlasesWithLanguageReady(Action<AtlasManager>? edit = null)
    {
        LanguageManager.loaded = true;
        CreateAtlasManager(edit);
        Host.Run(2);
        Assert.True(AtlasManager.loaded);
    }

    /// <summary>The language service for a system language, created from a template as the scenes create it.</summary>
    protected LanguageManager CreateLanguageManager(SystemLanguage system)
    {
        Application.systemLanguage = system;
        RegisterTemplate("tests/Language", go => go.AddComponent<LanguageManager>());
        return EngineObject.Instantiate(Resources.Load<GameObject>("tests/Language")!).GetComponent<LanguageManager>()!;
    }

    /// <summary>Registers a template that is dropped again when the test ends.</summary>
    protected void RegisterTemplate(string path, Action<GameObject> build)
    {
        Templates.Register(path, build);
        templates.Add(path);
    }

    /// <summary>A tile template with a sprite renderer showing <paramref name="sprite"/>.</summary>
    protected void RegisterTile(string path, string tag, string sprite, FieldBricksType kind = FieldBricksType.Block)
        => RegisterTemplate(path, go =>
        {
            go.tag = tag;
            go.AddComponent<SpriteRenderer>().sprite = Placeholder(sprite);
            go.AddComponent<TileObject>().fieldBricksType = kind;
        });

    /// <summary>A walking-tile template: its renderer shows <paramref name="body"/>, its walking component <paramref name="face"/>.</summary>
    protected void RegisterFace(string path, string tag, string face, string body = "block_Blue")
        => RegisterTemplate(path, go =>
        {
            go.tag = tag;
            go.AddComponent<SpriteRenderer>().sprite = Placeholder(body);
            go.AddComponent<TileObject>().fieldBricksType = FieldBricksType.Walking;
            go.AddComponent<TileMove>().spr = Placeholder(face);
        });

    public override void Dispose()
    {
        ResetGame();
        Screen.Profile = new DeviceProfile();
        foreach (var path in templates) Templates.Unregister(path);
        Application.systemLanguage = systemLanguage;
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temp cleaner.
        }
        base.Dispose();
    }
}
