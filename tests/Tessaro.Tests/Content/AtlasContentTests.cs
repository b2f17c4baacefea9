/*
 * Parses the sheet files and PNG headers with small readers of its own, so the assets are checked
 * independently of the engine's loader. The sprite list gives the expected names, and the tests
 * compare it with the sheets of each resolution and language. Further tests check the rectangles
 * against the PNG size and against each other, and the SD sprites against their HD partners. The
 * last test loads the same sheets through the engine and compares the result with the reader here.
 * Everything is read from the resources folder beside the solution file, so the tests need a
 * source checkout and not just the built output.
 */
using System.Buffers.Binary;
using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Tests.Content;

/// <summary>
/// Checks the committed atlases against the list of sprite names the game asks for (resources/atlas/sprites.txt,
/// written by the art generator): every name in both resolutions, every label in every language, and sheets
/// that describe their PNGs correctly.
/// </summary>
public class AtlasContentTests
{
    /// <summary>
    /// Found once, when the class is first used; if the search throws, the type initialiser fails
    /// and the tests that need this class fail with it.
    /// </summary>
    static readonly string Root = FindResources();

    /// <summary>
    /// Climbs from the test's output folder until a folder holds the solution file, so the depth of
    /// the build output does not matter.
    /// </summary>
    static string FindResources()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tessaro.sln"))) return Path.Combine(dir.FullName, "resources");
        throw new InvalidOperationException("no Tessaro.sln above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// X, Y, W and H are pixels within the sheet's PNG; the pivot is a fraction of the sprite's
    /// size, from 0 to 1.
    /// </summary>
    sealed record Entry(string Name, int X, int Y, int W, int H, float PivotX, float PivotY);

    sealed record Sheet(string File, float Ppu, List<Entry> Entries);

    /// <summary>
    /// Skips blank lines and # lines, takes the first remaining line as the "ppu" header and each
    /// later one as a sprite. For example "a 0 0 64 32 0.5 0.5" becomes a 64x32 entry at the origin
    /// with a centred pivot. A file with no header line fails on the first index.
    /// </summary>
    static Sheet ReadSheet(string file)
    {
        var lines = File.ReadAllLines(file).Where(l => l.Length > 0 && l[0] != '#').ToList();
        var head = lines[0].Split(' ');
        Assert.Equal("ppu", head[0]);
        float ppu = float.Parse(head[1], CultureInfo.InvariantCulture);
        var entries = lines.Skip(1).Select(l =>
        {
            var p = l.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // A line may carry four more fields after the pivot; they are accepted but not read
            // here.
            Assert.True(p.Length is 7 or 11, $"{file}: '{l}'");
            return new Entry(p[0], int.Parse(p[1], CultureInfo.InvariantCulture), int.Parse(p[2], CultureInfo.InvariantCulture),
                int.Parse(p[3], CultureInfo.InvariantCulture), int.Parse(p[4], CultureInfo.InvariantCulture),
                float.Parse(p[5], CultureInfo.InvariantCulture), float.Parse(p[6], CultureInfo.InvariantCulture));
        }).ToList();
        return new Sheet(file, ppu, entries);
    }

    /// <summary>
    /// Reads the size without decoding the image: 8 signature bytes, 4 of chunk length, the chunk
    /// type at 12, then width at 16 and height at 20, both big-endian. A file shorter than 24 bytes
    /// makes ReadExactly throw.
    /// </summary>
    static (int W, int H) PngSize(string file)
    {
        var head = new byte[24];
        using (var s = File.OpenRead(file)) s.ReadExactly(head);
        Assert.Equal(0x89, head[0]);
        Assert.Equal("IHDR", System.Text.Encoding.ASCII.GetString(head, 12, 4));
        return (BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(20)));
    }

    /// <summary>
    /// The first word of a line is its kind and the rest are names, so "label play_ goals_" yields
    /// play_ and goals_. Several lines of one kind are joined in file order.
    /// </summary>
    static List<string> ListLines(string kind) => File.ReadAllLines(Path.Combine(Root, "atlas", "sprites.txt"))
        .Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        .Where(p => p.Length >= 2 && p[0] == kind).SelectMany(p => p.Skip(1)).ToList();

    static List<string> GameSprites => ListLines("atlas");
    static List<string> LabelPrefixes => ListLines("label");
    static List<string> Languages => ListLines("languages");

    /// <summary>
    /// Sorted because the file system promises no order; a fixed order keeps failures repeatable.
    /// </summary>
    static List<Sheet> GameSheets(string resolution) =>
        Directory.GetFiles(Path.Combine(Root, "atlas", resolution), "*.sheet").Order(StringComparer.Ordinal).Select(ReadSheet).ToList();

    static Sheet LabelSheet(string language, string resolution) =>
        ReadSheet(Path.Combine(Root, "label", $"L_{language}@{resolution}.sheet"));

    public static TheoryData<string> Resolutions => new() { "SD", "HD" };

    /// <summary>
    /// Seven languages times two resolutions give 14 cases. The languages are written out here, so
    /// a new one must be added here, in the sprite list and in the test that pins that list.
    /// </summary>
    public static TheoryData<string, string> LabelAtlases
    {
        get
        {
            var data = new TheoryData<string, string>();
            foreach (var lang in new[] { "EN", "RU", "UA", "PT", "ES", "FR", "DE" })
                foreach (var res in new[] { "SD", "HD" }) data.Add(lang, res);
            return data;
        }
    }

    public static TheoryData<string> AllSheets
    {
        get
        {
            var data = new TheoryData<string>();
            // Paths are made relative with forward slashes, so a case has the same name on each
            // platform.
            foreach (var f in Directory.GetFiles(Path.Combine(Root, "atlas"), "*.sheet", SearchOption.AllDirectories)
                         .Concat(Directory.GetFiles(Path.Combine(Root, "label"), "*.sheet")).Order(StringComparer.Ordinal))
                data.Add(Path.GetRelativePath(Root, f).Replace('\\', '/'));
            return data;
        }
    }

    [Fact]
    public void TheListNamesTheSevenLanguagesAndNoNameTwice()
    {
        // The comparison is by position, so reordering the languages in the list fails too.
        Assert.Equal(new[] { "EN", "RU", "UA", "PT", "ES", "FR", "DE" }, Languages);
        Assert.NotEmpty(GameSprites);
        Assert.NotEmpty(LabelPrefixes);
        Assert.Equal(GameSprites.Count, GameSprites.Distinct(StringComparer.Ordinal).Count());
        Assert.Equal(LabelPrefixes.Count, LabelPrefixes.Distinct(StringComparer.Ordinal).Count());
    }

    [Theory]
    [InlineData("atlas", "bg_tile_0")]
    [InlineData("atlas", "bg_tile_1")]
    [InlineData("atlas", "cover_0")]
    [InlineData("atlas", "cover_1")]
    [InlineData("atlas", "chains_0")]
    [InlineData("atlas", "chains_1")]
    [InlineData("label", "play_")]
    [InlineData("label", "goals_")]
    [InlineData("label", "next_")]
    [InlineData("label", "no_lives_")]
    [InlineData("label", "refill_")]
    [InlineData("label", "next_free_spin_")]
    public void TheListHoldsTheNamesTheCodeAsksForDirectly(string kind, string name) =>
        Assert.Contains(name, ListLines(kind));

    [Theory]
    [MemberData(nameof(Resolutions))]
    public void EveryGameSpriteIsInTheGameAtlasesOfEachResolution(string resolution)
    {
        var sheets = GameSheets(resolution);
        Assert.NotEmpty(sheets);
        var names = sheets.SelectMany(s => s.Entries).Select(e => e.Name).ToList();
        // Only missing names fail here; a sprite in the atlas that the list does not mention is
        // allowed.
        Assert.Empty(GameSprites.Except(names, StringComparer.Ordinal));
        // One owner per name, so the order in which the atlases are asked never changes the image.
        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
    }

    [Theory]
    [MemberData(nameof(LabelAtlases))]
    public void EveryLabelIsInTheLabelAtlasOfEachLanguage(string language, string resolution)
    {
        var names = LabelSheet(language, resolution).Entries.Select(e => e.Name).ToHashSet(StringComparer.Ordinal);
        // A label's sprite name is its prefix plus the language code: play_ and DE give play_DE.
        var missing = LabelPrefixes.Select(p => p + language).Where(n => !names.Contains(n)).ToList();
        Assert.True(missing.Count == 0, "missing: " + string.Join(", ", missing));
    }

    [Theory]
    [MemberData(nameof(AllSheets))]
    public void SheetRectanglesLieInsideTheirPng(string sheetPath)
    {
        var sheet = ReadSheet(Path.Combine(Root, sheetPath));
        var (w, h) = PngSize(Path.ChangeExtension(sheet.File, ".png"));
        bool hd = sheetPath.Contains("HD", StringComparison.Ordinal);
        Assert.True(w <= (hd ? 4096 : 2048) && h <= (hd ? 4096 : 2048), $"{sheetPath}: page {w}x{h} too large");
        // Twice the pixels per unit offsets twice the pixels: 100 pixels at 80 and 200 at 160 both
        // measure 1.25 units.
        Assert.Equal(hd ? 160f : 80f, sheet.Ppu);
        Assert.NotEmpty(sheet.Entries);
        foreach (var e in sheet.Entries)
        {
            // A sprite may end exactly on the page's edge: X 2000 with W 48 fits a 2048 page, W 49
            // does not.
            Assert.True(e.X >= 0 && e.Y >= 0 && e.W > 0 && e.H > 0 && e.X + e.W <= w && e.Y + e.H <= h, $"{sheetPath}: {e} outside {w}x{h}");
            Assert.InRange(e.PivotX, 0f, 1f);
            Assert.InRange(e.PivotY, 0f, 1f);
        }
        var rects = sheet.Entries;
        for (int i = 0; i < rects.Count; i++)
            for (int j = i + 1; j < rects.Count; j++)
            {
                var (a, b) = (rects[i], rects[j]);
                // Two rectangles are apart when one ends at or before the other's start on either
                // axis. Touching edges pass: X 0 with W 10 is clear of a neighbour at X 10.
                bool apart = a.X + a.W <= b.X || b.X + b.W <= a.X || a.Y + a.H <= b.Y || b.Y + b.H <= a.Y;
                Assert.True(apart, $"{sheetPath}: {a.Name} overlaps {b.Name}");
            }
    }

    [Fact]
    public void HdSpritesHaveTwiceThePixelsOfSdSprites()
    {
        // ToDictionary throws on a repeated name, so a sprite held by two sheets of one resolution
        // stops the test here.
        static Dictionary<string, Entry> All(IEnumerable<Sheet> sheets) => sheets.SelectMany(s => s.Entries).ToDictionary(e => e.Name, StringComparer.Ordinal);
        // Game sheets are pooled per resolution, so a sprite may sit in differently named sheets
        // in SD and HD. Labels are paired by language.
        var pairs = new List<(Dictionary<string, Entry> Sd, Dictionary<string, Entry> Hd)> { (All(GameSheets("SD")), All(GameSheets("HD"))) };
        foreach (var lang in Languages) pairs.Add((All([LabelSheet(lang, "SD")]), All([LabelSheet(lang, "HD")])));
        foreach (var (sd, hd) in pairs)
        {
            // Equal key sets in both directions make the lookup of the HD partner below certain to
            // succeed.
            Assert.Equal(sd.Keys.Order(StringComparer.Ordinal), hd.Keys.Order(StringComparer.Ordinal));
            foreach (var (name, s) in sd)
            {
                var d = hd[name];
                // The doubling is exact, with no rounding allowed: an SD sprite of 51x20 needs an
                // HD one of 102x40.
                Assert.True(d.W == 2 * s.W && d.H == 2 * s.H, $"{name}: SD {s.W}x{s.H}, HD {d.W}x{d.H}");
                Assert.Equal((s.PivotX, s.PivotY), (d.PivotX, d.PivotY));
            }
        }
    }

    [Theory]
    [MemberData(nameof(AllSheets))]
    public void TheEngineLoadsEverySheetWithItsSprites(string sheetPath)
    {
        var file = Path.Combine(Root, sheetPath);
        var atlas = SpriteAtlas.Load(file, Path.ChangeExtension(sheetPath, null));
        // The expected names come from the reader above, so the engine must agree with it on the
        // count and find each name.
        var expected = ReadSheet(file).Entries;
        Assert.Equal(expected.Count, atlas.spriteCount);
        Assert.All(expected, e => Assert.True(atlas.CanBindTo(e.Name), e.Name));
    }
}
