/*
 * Tests for the global sprite storage, which gathers sprites from four template folders into
 * entries of a group number, a key and a sprite. The constructor writes the atlases and registers
 * the templates, so each test starts from the same ten entries unless it changes the templates
 * first. A storage fills its entries when the host runs, so templates must be registered or
 * removed before that. Atlas images, recognised by their "(Clone)" suffix, replace the
 * placeholders later, once the atlases and the language are ready.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Sprites;

public sealed class GlobalSpriteStorageTests : SpritesFixture
{
    /// <summary>
    /// The names written here decide what can be swapped: a template whose sprite is in neither
    /// atlas keeps its placeholder. A template added here shifts the expected list and the count of
    /// ten below, and has to be covered by the names removed in the empty-folder test.
    /// </summary>
    public GlobalSpriteStorageTests()
    {
        WriteAtlas("atlas/HD/board", "block_Red", "block_Blue", "star_Blue", "face_Red", "cover_0", "box", "gnome", "brick");
        WriteAtlas("label/L_EN@HD", "play_EN");
        RegisterTile("colours/Blue", "Blue", "block_Blue");
        RegisterTile("colours/Red", "Red", "block_Red");
        // Read after "Red" (name order), with the same tag: never the one found.
        RegisterTile("colours/Red_second", "Red", "block_Blue");
        RegisterTile("stars/Blue", "Blue", "star_Blue", FieldBricksType.Star);
        RegisterFace("faces/Red", "Red", "face_Red");
        RegisterTile("additional/box", "Box", "box", FieldBricksType.Box);
        RegisterTile("additional/brick", "Brick", "brick", FieldBricksType.Brick);
        RegisterTile("additional/cover", "Cover", "cover_0", FieldBricksType.Cover);
        RegisterTile("additional/gnome", "Gnome", "gnome", FieldBricksType.Gnome);
        // A sprite no atlas has keeps its placeholder.
        RegisterTile("additional/z_unknown", "Untagged", "not_in_atlas", FieldBricksType.None);
    }

    /// <summary>
    /// The component is added to an active object, but its entries are read only after a Host.Run,
    /// as the callers do.
    /// </summary>
    private static GlobalSpriteStorage CreateStorage() => new GameObject("SpriteStorage").AddComponent<GlobalSpriteStorage>();

    [Fact]
    public void The_four_folders_are_read_in_order_with_their_groups_and_keys()
    {
        var storage = CreateStorage();
        Host.Run(1);

        // Entries are compared as tuples in list order, so both the folder order (stars 0, colours
        // 1, faces 2, additional 3) and the name order inside a folder are fixed. "Red" appears
        // twice in group 1 because duplicates are stored, not merged.
        var entries = storage.spriteStorageContainer.Select(e => (e.type, e.tg, e.spr!.name));
        Assert.Equal(new[]
        {
            (0, "Blue", "star_Blue"),
            (1, "Blue", "block_Blue"), (1, "Red", "block_Red"), (1, "Red", "block_Blue"),
            (2, "Red", "face_Red"),
            (3, "Box", "box"), (3, "Brick", "brick"), (3, "Cover", "cover_0"), (3, "Gnome", "gnome"), (3, "None", "not_in_atlas"),
        }, entries);
    }

    [Fact]
    public void Entries_hold_the_templates_images_until_the_atlases_are_ready_then_the_atlas_images()
    {
        // The atlas manager exists but the language is not loaded yet, so three runs still leave
        // the placeholder name without "(Clone)".
        CreateAtlasManager();
        var storage = CreateStorage();
        Host.Run(3);

        Assert.Equal("block_Red", storage.GetSpriteOfBlockColours("Red")!.name);

        LanguageManager.loaded = true;
        Host.Run(2);

        // The "None" entry is left out because its sprite is in no atlas and so keeps the
        // placeholder's own texture. The others share the single texture of the first game atlas,
        // which shows that the sprites were replaced and not just renamed.
        Assert.All(storage.spriteStorageContainer.Where(e => e.tg != "None"),
            e => Assert.Same(AtlasManager.current!.gameAtlas[0].texture, e.spr!.texture));
        Assert.Equal("block_Red(Clone)", storage.GetSpriteOfBlockColours("Red")!.name);
        Assert.Equal("face_Red(Clone)", storage.GetSpriteOfBlockFaces("Red")!.name);
        Assert.Equal("not_in_atlas", storage.FindSprite(3, "None")!.name);
    }

    /// <summary>
    /// Block, Walking and Star use the colour as key, so Green, or a Blue face, gives null for want
    /// of a template. Cover, Box, Gnome and Brick ignore the colour: Cover gives cover_0 for both
    /// Blue and None. The kind None gives null although group 3 holds an entry keyed "None", which
    /// FindSprite(3, "None") does return.
    /// </summary>
    [Theory]
    [InlineData(FieldBricksType.Block, BlockColours.Red, "block_Red(Clone)")]
    [InlineData(FieldBricksType.Block, BlockColours.Blue, "block_Blue(Clone)")]
    [InlineData(FieldBricksType.Block, BlockColours.Green, null)]
    [InlineData(FieldBricksType.Walking, BlockColours.Red, "face_Red(Clone)")]
    [InlineData(FieldBricksType.Walking, BlockColours.Blue, null)]
    [InlineData(FieldBricksType.Star, BlockColours.Blue, "star_Blue(Clone)")]
    [InlineData(FieldBricksType.Cover, BlockColours.Blue, "cover_0(Clone)")]
    [InlineData(FieldBricksType.Cover, BlockColours.None, "cover_0(Clone)")]
    [InlineData(FieldBricksType.Box, BlockColours.Red, "box(Clone)")]
    [InlineData(FieldBricksType.Gnome, BlockColours.Pink, "gnome(Clone)")]
    [InlineData(FieldBricksType.Brick, BlockColours.Yellow, "brick(Clone)")]
    [InlineData(FieldBricksType.None, BlockColours.Red, null)]
    [InlineData(FieldBricksType.None, BlockColours.None, null)]
    public void Tile_kinds_are_looked_up_by_colour_or_by_their_own_kind(FieldBricksType kind, BlockColours colour, string? expected)
    {
        var storage = CreateStorage();
        LoadAtlasesWithLanguageReady();

        // A missing sprite becomes a null name here, which is how the null rows match.
        Assert.Equal(expected, storage.GetSpriteOfBlocks(kind, colour)?.name);
    }

    /// <summary>
    /// Assert.Same compares references, so both routes must end at the same stored entry and not at
    /// two sprites with equal names.
    /// </summary>
    [Fact]
    public void A_coloured_tile_by_kind_and_by_tag_is_the_same_sprite()
    {
        var storage = CreateStorage();
        LoadAtlasesWithLanguageReady();

        Assert.Same(storage.GetSpriteOfBlockColours("Red"), storage.GetSpriteOfBlocks(FieldBricksType.Block, BlockColours.Red));
        Assert.Same(storage.GetSpriteOfBlockStars("Blue"), storage.GetSpriteOfBlocks(FieldBricksType.Star, BlockColours.Blue));
        Assert.Same(storage.GetSpriteOfBlockFaces("Red"), storage.GetSpriteOfBlocks(FieldBricksType.Walking, BlockColours.Red));
    }

    /// <summary>
    /// Each row misses by one detail: letter case, a trailing space, or a group. "Red" exists in
    /// groups 1 and 2 but not in 0, and group 4 has no entries.
    /// </summary>
    [Theory]
    [InlineData(1, "red")]
    [InlineData(1, "RED")]
    [InlineData(1, "Red ")]
    [InlineData(0, "Red")]
    [InlineData(3, "cover")]
    [InlineData(4, "Red")]
    public void Keys_match_exactly_and_within_their_group(int group, string key)
    {
        var storage = CreateStorage();
        // The storage has to be filled first, or each lookup would give null whatever the key.
        Host.Run(1);

        Assert.Null(storage.FindSprite(group, key));
    }

    [Fact]
    public void Of_two_templates_with_one_tag_the_one_read_first_is_returned()
    {
        var storage = CreateStorage();
        Host.Run(1);

        // Both "Red" entries fit: colours/Red holds block_Red and colours/Red_second holds
        // block_Blue. The search stops at the first.
        Assert.Equal("block_Red", storage.GetSpriteOfBlockColours("Red")!.name);
    }

    /// <summary>
    /// With the fixture's Red, the faces are read as Blue, Green, Red, Yellow. Blue is stored
    /// before Green fails, so Red and Yellow are lost with Green, while the additional folder is
    /// still read, as the gnome shows.
    /// </summary>
    [Fact]
    public void A_template_without_the_part_its_folder_needs_ends_that_folder_with_two_log_lines()
    {
        RegisterFace("faces/Blue", "Blue", "face_Blue");
        // A face without its walking component; the faces after it are not read.
        RegisterTile("faces/Green", "Green", "block_Green");
        RegisterFace("faces/Yellow", "Yellow", "face_Yellow");
        var storage = CreateStorage();

        Host.Run(1);

        Assert.NotNull(storage.GetSpriteOfBlockFaces("Blue"));
        Assert.Null(storage.GetSpriteOfBlockFaces("Green"));
        Assert.Null(storage.GetSpriteOfBlockFaces("Yellow"));
        Assert.Null(storage.GetSpriteOfBlockFaces("Red"));
        Assert.NotNull(storage.GetSpriteOfBlocks(FieldBricksType.Gnome, BlockColours.None));
        // The first log line is a fixed heading and the next one carries the exception text, so
        // the second is found by position. FindIndex gives -1 on no match, and the check that
        // follows then prints the whole log.
        int at = LogLines.ToList().FindIndex(l => l.EndsWith("Proper Method failed with the following exception: ", StringComparison.Ordinal));
        Assert.True(at >= 0, string.Join("\n", LogLines));
        Assert.Contains("TileMove", LogLines[at + 1], StringComparison.Ordinal);
        Assert.Single(LogLines, l => l.Contains("Proper Method failed", StringComparison.Ordinal));
    }

    [Fact]
    public void Empty_folders_give_an_empty_storage_whose_lookups_give_none()
    {
        // Going through 4 folders times 8 names covers the ten registered paths and also asks for
        // pairs that were not registered, such as stars/box.
        foreach (var folder in new[] { "colours", "stars", "faces", "additional" })
            foreach (var name in new[] { "Blue", "Red", "Red_second", "box", "brick", "cover", "gnome", "z_unknown" })
                Templates.Unregister(folder + "/" + name);
        var storage = CreateStorage();
        LoadAtlasesWithLanguageReady();

        Assert.Empty(storage.spriteStorageContainer);
        Assert.Null(storage.GetSpriteOfBlocks(FieldBricksType.Block, BlockColours.Red));
    }

    [Fact]
    public void A_second_storage_removes_itself_and_the_first_is_kept_across_scenes()
    {
        var first = CreateStorage();
        var second = CreateStorage();
        Host.Run(1);

        // The variable still holds a reference, so the engine's own == is needed, under which a
        // destroyed object equals null. Assert.Null would test the reference itself.
        Assert.True(second == null);
        Assert.Same(first, GlobalSpriteStorage.current);
        Assert.Equal("DontDestroyOnLoad", first.gameObject.scene.name);
        // Ten is 1 star, 3 colours, 1 face and 5 additional; a second reading into the same list
        // would give 20.
        Assert.Equal(10, first.spriteStorageContainer.Count);
    }
}
