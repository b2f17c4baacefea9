/*
 * Tests which picture a scene gets and how BackgroundManager shows it. The first two tests call
 * BackgroundNumber on small tables of their own. The next ones start a StreamWorld with LoadSprite
 * replaced, so that loads can be recorded, given a known size or refused; they load a scene and
 * run two frames before they read the manager. The last one needs no world and looks for the
 * shipped picture files on disk.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.LevelMap;

public sealed class BackgroundTests
{
    /// <summary>
    /// Both ends belong to a range: 20 still gives picture 1 and 21 already gives 2. Scenes outside
    /// the ranges, here 0 and 41, give 0.
    /// </summary>
    [Theory]
    [InlineData(20, 1)]
    [InlineData(21, 2)]
    [InlineData(40, 2)]
    [InlineData(41, 0)]
    [InlineData(0, 0)]
    public void Each_scene_shows_the_picture_of_its_range(int scene, int picture)
    {
        var table = new BackgroundStruct[] { new(1, 20, 1), new(21, 40, 2) };
        Assert.Equal(picture, BackgroundManager.BackgroundNumber(table, scene));
    }

    /// <summary>
    /// Scene 7 lies in both 1 to 10 and 5 to 20, so the order of the table decides and gives 3.
    /// </summary>
    [Fact]
    public void Of_overlapping_ranges_the_first_wins() =>
        Assert.Equal(3, BackgroundManager.BackgroundNumber(new BackgroundStruct[] { new(1, 10, 3), new(5, 20, 4) }, 7));

    [Fact]
    public void Levels_hide_the_map_behind_their_picture_which_two_levels_in_a_row_share_without_a_reload()
    {
        var loads = new List<string>();
        // The loader is replaced before the world starts, so that no load can slip past the list.
        using var w = new StreamWorld(beforeStart: () => BackgroundManager.LoadSprite = path =>
        {
            loads.Add(path);
            var s = Sprite.Placeholder(path);
            return s;
        });
        var manager = BackgroundManager.current!;
        var mapCamera = MapCamera.current!.cam!;

        SceneManager.LoadScene(StreamWorld.Level1);
        w.Run(2);
        Assert.False(mapCamera.enabled);
        Assert.True(manager.spr!.enabled);
        Assert.Equal("blured_bg1", manager.currentBackgroundName);

        SceneManager.LoadScene(2);
        w.Run(2);
        // Still a single load after the second level: the sprite is kept while the picture's name
        // stays the same.
        Assert.Equal(new[] { "Backgrounds/blured_bg1" }, loads);
        Assert.Same(manager.currentBackground, manager.spr.sprite);

        SceneManager.LoadScene(3);
        w.Run(2);
        // The map camera and the picture change places: one comes on as the other goes off.
        Assert.True(mapCamera.enabled);
        Assert.False(manager.spr.enabled);
    }

    // The pictures have the phone's shape: on a phone they fill the view exactly, on a tablet they must grow
    // past its height to reach its sides, on a long phone their height already covers the sides.
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1536, 2048)]
    [InlineData(1080, 2400)]
    public void A_level_picture_covers_the_whole_level_view(int width, int height)
    {
        using var w = new StreamWorld(beforeStart: () =>
        {
            Screen.Profile = new DeviceProfile { Width = width, Height = height };
            // 270 x 480 pixels at 30 pixels per unit make a picture of 9 x 16 units.
            BackgroundManager.LoadSprite = _ => Sprite.Create(new Texture2D(270, 480), new Rect(0f, 0f, 270f, 480f), new Vector2(0.5f, 0.5f), 30f);
        });
        try
        {
            // The level's camera, there when the level becomes the active scene.
            var go = new GameObject("Level Camera");
            var cam = go.AddComponent<Camera>();
            cam.orthographic = true;
            cam.orthographicSize = 8f;
            EngineObject.DontDestroyOnLoad(go);

            SceneManager.LoadScene(StreamWorld.Level1);
            w.Run(2);

            var shown = BackgroundManager.current!.spr!.bounds;
            // orthographicSize is half the view's height, so the view is 16 units high. At 1536 x
            // 2048 half the width is 8 * 1536 / 2048 = 6, so the picture has to grow from 9 to at
            // least 12 units wide.
            float halfWidth = 8f * width / height;
            Assert.True(shown.size.y >= 16f - 1e-3f && shown.size.x >= 2f * halfWidth - 1e-3f, $"the picture {shown.size} leaves part of the {2f * halfWidth}x16 view bare");
        }
        finally
        {
            // The profile is static and outlives the world, so it is put back even when the assert
            // fails.
            Screen.Profile = new DeviceProfile();
        }
    }

    [Fact]
    public void A_picture_that_does_not_exist_leaves_the_background_empty()
    {
        using var w = new StreamWorld(beforeStart: () => BackgroundManager.LoadSprite = _ => null);
        var manager = BackgroundManager.current!;

        SceneManager.LoadScene(StreamWorld.Level1);
        w.Run(2);

        Assert.Null(manager.spr!.sprite);
        // A failed load leaves no name behind either, so the manager does not claim a picture it
        // lacks.
        Assert.Equal("", manager.currentBackgroundName);
    }

    [Fact]
    public void The_shipped_pictures_exist_for_every_entry_of_the_table()
    {
        // The table's number is part of the file name: entry 1 needs Backgrounds/blured_bg1.png.
        foreach (var entry in MapSectionTemplates.Backgrounds)
            Assert.True(File.Exists(Path.Combine(Tessaro.Tests.Game.Text.RepoResources.Path, "Backgrounds", "blured_bg" + entry.bgNumber + ".png")), "no picture " + entry.bgNumber);
    }
}
