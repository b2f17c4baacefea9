/*
 * Tests for the level's sprite storage, which loads the template folder that matches the level's
 * goal and finds a sprite by tag. The constructor registers templates in four folders and
 * StartStorage sets the goal, adds the component and runs the host once. Unlike the global
 * storage, this one keeps the templates themselves, swaps in no atlas images and goes away with
 * its scene.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Sprites;

public sealed class SpriteStorageTests : SpritesFixture
{
    public SpriteStorageTests()
    {
        RegisterTile("colours/Blue", "Blue", "block_Blue");
        RegisterTile("colours/Red", "Red", "block_Red");
        RegisterTile("colours/Red_second", "Red", "block_Other");
        RegisterTile("stars/Blue", "Blue", "star_Blue", FieldBricksType.Star);
        // The face template carries two sprites, face_Red and the body's block_Red, so a lookup
        // that took the wrong one would show.
        RegisterFace("faces/Red", "Red", "face_Red", body: "block_Red");
        RegisterTile("additional/cover", "Cover", "cover_0", FieldBricksType.Cover);
    }

    private SpriteStorage StartStorage(Conditions goal)
    {
        // The goal is set before the component exists, because the storage picks its folder from
        // it when it starts.
        Victory.conditions = goal;
        var storage = new GameObject("Level sprites").AddComponent<SpriteStorage>();
        Host.Run(1);
        return storage;
    }

    [Theory]
    [InlineData(Conditions.Stars, "Blue", "star_Blue")]
    [InlineData(Conditions.CollectColour, "Red", "block_Red")]
    [InlineData(Conditions.CollectColour, "Blue", "block_Blue")]
    [InlineData(Conditions.DestroyFace, "Red", "face_Red")]
    public void The_level_reads_the_folder_of_its_goal(Conditions goal, string tag, string expected)
    {
        var storage = StartStorage(goal);

        Assert.Equal(expected, storage.GetSpriteOfBlock(tag)!.name);
    }

    /// <summary>
    /// These goals read no folder, not even DestroyCover, although a cover template is registered.
    /// </summary>
    [Theory]
    [InlineData(Conditions.None)]
    [InlineData(Conditions.Score)]
    [InlineData(Conditions.DestroyCover)]
    [InlineData(Conditions.DestroyBox)]
    [InlineData(Conditions.CollectGnome)]
    public void Goals_that_show_no_tile_leave_the_storage_empty(Conditions goal)
    {
        var storage = StartStorage(goal);

        Assert.Empty(storage.spr);
        // "Red", "Blue" and "Cover" are tags that registered templates do carry, so null here
        // comes from the empty storage and not from unknown tags.
        foreach (var tag in new[] { "Red", "Blue", "Cover", "Untagged", "" })
            Assert.Null(storage.GetSpriteOfBlock(tag));
    }

    /// <summary>
    /// The three rows miss by letter case, by a colour without a template, and by a tag that exists
    /// in another folder than the one loaded.
    /// </summary>
    [Theory]
    [InlineData("red")]
    [InlineData("Green")]
    [InlineData("Cover")]
    public void A_tag_no_template_carries_gives_none(string tag)
    {
        var storage = StartStorage(Conditions.CollectColour);

        Assert.Null(storage.GetSpriteOfBlock(tag));
    }

    [Fact]
    public void The_first_template_with_the_tag_wins_and_the_storage_swaps_nothing()
    {
        // block_Red is in the atlas and the atlases are loaded, so a swap would be possible; the
        // plain name without "(Clone)" shows that none happened.
        WriteAtlas("atlas/HD/board", "block_Red");
        WriteAtlas("label/L_EN@HD", "play_EN");
        var storage = StartStorage(Conditions.CollectColour);
        LoadAtlasesWithLanguageReady();

        Assert.Equal(new[] { "Blue", "Red", "Red_second" }, storage.spr.Select(t => t.name));
        Assert.Equal("block_Red", storage.GetSpriteOfBlock("Red")!.name);
    }

    /// <summary>
    /// The missing component matters at lookup and for that template alone: Blue gives null while
    /// Red, later in the same folder, is still found.
    /// </summary>
    [Fact]
    public void A_face_without_its_walking_component_gives_none_on_a_face_level()
    {
        RegisterTile("faces/Blue", "Blue", "block_Blue");
        var storage = StartStorage(Conditions.DestroyFace);

        Assert.Null(storage.GetSpriteOfBlock("Blue"));
        Assert.Equal("face_Red", storage.GetSpriteOfBlock("Red")!.name);
    }

    [Fact]
    public void The_newest_level_storage_is_current_and_it_goes_with_its_scene()
    {
        SceneManager.SetBuildList(new[]
        {
            new SceneDefinition("level", "levels/scenes/1.level", _ => new GameObject("Sprites").AddComponent<SpriteStorage>()),
            new SceneDefinition("map", "scenes/map.scene", _ => { }),
        });
        Host.Start();
        Host.Run(1);
        var first = SpriteStorage.current;
        // The second storage is made while the level scene is active, takes over as current, and
        // leaves with the first when the map loads.
        var second = new GameObject("Sprites 2").AddComponent<SpriteStorage>();

        Assert.NotNull(first);
        Assert.Same(second, SpriteStorage.current);

        SceneManager.LoadScene("map");
        Host.Run(1);

        Assert.Null(SpriteStorage.current);
    }
}
