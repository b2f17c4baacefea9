/*
 * Writes small resource files into a temporary folder and loads them through Resources as atlases,
 * textures, sprites and fonts. The constructor points Resources.Root at that folder, so it must
 * run before a test loads anything. WritePng and WriteSheet lay down an image and its text sheet
 * under the same resource path, and the type asked of Load decides what comes back. Broken files
 * are expected to give null and a log line, not an exception.
 */
using System.Buffers.Binary;
using Tessaro.Engine;
using Tessaro.Tests.Engine.Platform;

namespace Tessaro.Tests.Engine.Rendering;

public sealed class AtlasTests : RenderingFixture
{
    private readonly TempFolder folder = new();

    public AtlasTests()
    {
        Resources.Root = folder.Path;
        // File.WriteAllBytes does not create missing folders, so the atlas tests need this one
        // beforehand.
        Directory.CreateDirectory(folder.File("atlas"));
    }

    public override void Dispose()
    {
        folder.Dispose();
        base.Dispose();
    }

    /// <summary>A PNG as far as the engine reads it: signature and header chunk.</summary>
    private void WritePng(string resourcePath, int width, int height)
    {
        // 8 bytes of signature, 4 of length, 4 of chunk type, 13 of header data and 4 of checksum
        // make 33. The checksum stays zero and no pixel data follows, so these files serve only
        // while loading stops at the header.
        var bytes = new byte[33];
        byte[] signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
        signature.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(8), 13);
        "IHDR"u8.CopyTo(bytes.AsSpan(12));
        // PNG stores its integers big-endian, whatever the machine's own byte order.
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        bytes[24] = 8;
        bytes[25] = 6;
        File.WriteAllBytes(folder.File(resourcePath + ".png"), bytes);
    }

    private void WriteSheet(string resourcePath, string text) => File.WriteAllText(folder.File(resourcePath + ".sheet"), text);

    /// <summary>
    /// A line gives name, x, y, width and height, then optionally a pivot, then optionally four
    /// border values. tile_red leaves out its pivot and so covers the centred default.
    /// </summary>
    private const string Sheet = """
        # board pieces
        ppu 50
        tile_red 0 0 64 64
        tile_blue 64 0 64 64 0.5 0
        frame 0 64 128 64 0.5 0.5 8 8 8 8
        """;

    [Fact]
    public void Lookups_hand_out_copies_named_clone_that_a_later_lookup_cannot_find()
    {
        WritePng("atlas/SD", 256, 128);
        WriteSheet("atlas/SD", Sheet);

        var atlas = Resources.Load<SpriteAtlas>("atlas/SD");
        Assert.NotNull(atlas);
        Assert.Equal(3, atlas.spriteCount);

        var red = atlas.GetSprite("tile_red");
        Assert.NotNull(red);
        Assert.Equal("tile_red(Clone)", red.name);
        // The name a copy carries is not a key of the atlas, so code that needs the sprite again
        // must keep the name it first asked for.
        Assert.Null(atlas.GetSprite(red.name));
        Assert.NotSame(red, atlas.GetSprite("tile_red"));
        Assert.Equal(["tile_red(Clone)", "tile_blue(Clone)", "frame(Clone)"], atlas.GetSprites().Select(s => s.name).ToArray());
        Assert.Null(atlas.GetSprite("missing"));
    }

    [Fact]
    public void Sheet_rectangles_pivots_and_borders_become_the_sprites()
    {
        WritePng("atlas/SD", 256, 128);
        WriteSheet("atlas/SD", Sheet);

        var atlas = Resources.Load<SpriteAtlas>("atlas/SD")!;
        var blue = atlas.GetSprite("tile_blue")!;
        var frame = atlas.GetSprite("frame")!;

        Assert.Same(atlas.texture, blue.texture);
        // Loading the same path as a texture gives the very object the atlas uses, not a second
        // one.
        Assert.Same(Resources.Load<Texture2D>("atlas/SD"), atlas.texture);
        Assert.Equal((256, 128), (atlas.texture.width, atlas.texture.height));
        Assert.Equal(new Rect(64f, 0f, 64f, 64f), blue.rect);
        Assert.Equal(new Vector2(0.5f, 0f), blue.pivot);
        Assert.Equal(50f, blue.pixelsPerUnit);
        // 64 pixels at 50 per unit make 1.28 units. The pivot sits at the bottom edge, so the
        // centre of the bounds lies half of that, 0.64, above it.
        Assert.Equal(new Vector2(1.28f, 1.28f), blue.size);
        Assert.Equal(new Vector3(0f, 0.64f, 0f), blue.bounds.center);
        Assert.Equal(new Vector2(0.5f, 0.5f), atlas.GetSprite("tile_red")!.pivot);
        Assert.Equal(new Vector4(8f, 8f, 8f, 8f), frame.border);
    }

    [Fact]
    public void A_single_png_loads_as_a_centred_sprite_named_after_the_file()
    {
        WritePng("splash", 300, 200);

        // There is no sheet beside this image, so the sprite covers all of it.
        var sprite = Resources.Load<Sprite>("splash");

        Assert.NotNull(sprite);
        Assert.Equal("splash", sprite.name);
        Assert.Equal(new Rect(0f, 0f, 300f, 200f), sprite.rect);
        Assert.Equal(new Vector2(0.5f, 0.5f), sprite.pivot);
        Assert.EndsWith("splash.png", sprite.texture.FilePath);
    }

    [Fact]
    public void Fonts_load_by_path_from_their_files()
    {
        Directory.CreateDirectory(folder.File("fonts"));
        // Four bytes are enough because the test looks at name and path, not at glyphs.
        File.WriteAllBytes(folder.File("fonts/Body.otf"), [0, 1, 0, 0]);

        var font = Resources.Load<Font>("fonts/Body");

        Assert.NotNull(font);
        Assert.Equal("Body", font.name);
        Assert.EndsWith("Body.otf", font.FilePath);
    }

    [Theory]
    [InlineData("ppu 0\n", "ppu")]
    [InlineData("a 0 0 10\n", "expected")]
    [InlineData("a 0 0 10 x\n", "not a number")]
    [InlineData("a 0 0 10 10\na 10 0 10 10\n", "twice")]
    [InlineData("a 250 0 10 10\n", "outside")]
    [InlineData("a 0 0 0 10\n", "no area")]
    public void A_broken_sheet_is_logged_and_loads_as_nothing(string sheet, string reason)
    {
        // The image is 256 pixels wide, so the rectangle at x 250 with width 10 ends at 260 and
        // falls outside. The other sheets fail on their text or on a size of zero.
        WritePng("atlas/Bad", 256, 128);
        WriteSheet("atlas/Bad", sheet);
        // Opened before the load, since the reason is reported through the log and the caller just
        // gets null.
        using var log = Log.Capture();

        Assert.Null(Resources.Load<SpriteAtlas>("atlas/Bad"));
        Assert.Contains(log.Lines, l => l.Contains(reason, StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_that_is_not_a_png_is_logged_and_loads_as_nothing()
    {
        // The extension is right and the content is not, so the refusal has to come from reading
        // the file.
        File.WriteAllText(folder.File("fake.png"), "GIF89a: a picture, but not one of ours");
        using var log = Log.Capture();

        Assert.Null(Resources.Load<Texture2D>("fake"));
        Assert.Contains(log.Lines, l => l.Contains("not a PNG", StringComparison.Ordinal));
    }
}
