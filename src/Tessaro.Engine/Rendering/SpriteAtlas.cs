namespace Tessaro.Engine;

/// <summary>
/// Named sprites packed into one texture, loaded from a PNG and its sheet. Lookups hand out copies
/// named <c>name(Clone)</c>, so a later lookup by a copy's name finds nothing.
/// </summary>
public sealed class SpriteAtlas : EngineObject
{
    private readonly Sprite[] sprites;
    private readonly Dictionary<string, Sprite> byName;

    public SpriteAtlas(Texture2D texture, IEnumerable<Sprite> sprites)
    {
        this.texture = texture;
        this.sprites = sprites.ToArray();
        byName = new Dictionary<string, Sprite>(this.sprites.Length, StringComparer.Ordinal);
        foreach (var s in this.sprites) byName[s.name] = s;
    }

    public Texture2D texture { get; }

    public int spriteCount => sprites.Length;

    /// <summary>A copy of the named sprite, named <c>name(Clone)</c>; null when the atlas has none of that name.</summary>
    public Sprite? GetSprite(string name)
        => byName.TryGetValue(name, out var s) ? s.CopyNamed(s.name + "(Clone)") : null;

    /// <summary>Copies of every sprite, in sheet order.</summary>
    public Sprite[] GetSprites()
    {
        var result = new Sprite[sprites.Length];
        GetSprites(result);
        return result;
    }

    /// <summary>Fills the array with copies, in sheet order; returns how many were written.</summary>
    public int GetSprites(Sprite[] into)
    {
        int n = Math.Min(into.Length, sprites.Length);
        for (int i = 0; i < n; i++) into[i] = sprites[i].CopyNamed(sprites[i].name + "(Clone)");
        return n;
    }

    /// <summary>Whether the atlas has a sprite of this name (the name in the sheet, not a copy's).</summary>
    public bool CanBindTo(string name) => byName.ContainsKey(name);

    internal static SpriteAtlas Load(string sheetFile, string resourcePath)
    {
        var png = Path.ChangeExtension(sheetFile, ".png");
        if (!File.Exists(png)) throw new FileNotFoundException($"atlas image {png} is missing");
        var texture = Resources.LoadQuiet(typeof(Texture2D), resourcePath) as Texture2D ?? Texture2D.FromPng(png);
        var (ppu, entries) = AtlasSheet.Parse(File.ReadAllText(sheetFile), sheetFile);
        var list = new List<Sprite>(entries.Count);
        foreach (var e in entries)
        {
            if (e.rect.x < 0f || e.rect.y < 0f || e.rect.xMax > texture.width || e.rect.yMax > texture.height)
                throw new InvalidDataException($"{sheetFile}: sprite '{e.name}' {e.rect} lies outside the {texture.width}x{texture.height} image");
            var s = Sprite.Create(texture, e.rect, e.pivot, ppu, e.border);
            s.name = e.name;
            list.Add(s);
        }
        return new SpriteAtlas(texture, list) { name = Path.GetFileNameWithoutExtension(sheetFile) };
    }
}
