using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.LevelMap;

public sealed class BackgroundTests
{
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

    [Fact]
    public void Of_overlapping_ranges_the_first_wins() =>
        Assert.Equal(3, BackgroundManager.BackgroundNumber(new BackgroundStruct[] { new(1, 10, 3), new(5, 20, 4) }, 7));

    [Fact]
    public void Levels_hide_the_map_behind_their_picture_which_two_levels_in_a_row_share_without_a_reload()
    {
        var loads = new List<string>();
        using var w = new StreamWorld(beforeStart: () => BackgroundManager.LoadSprite = path =>
        {
            loads.Add(path);
            var s = TileTemplates.Placeholder(path);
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
        Assert.Equal(new[] { "Backgrounds/blured_bg1" }, loads);
        Assert.Same(manager.currentBackground, manager.spr.sprite);

        SceneManager.LoadScene(3);
        w.Run(2);
        Assert.True(mapCamera.enabled);
        Assert.False(manager.spr.enabled);
    }

    [Fact]
    public void A_picture_that_does_not_exist_leaves_the_background_empty()
    {
        using var w = new StreamWorld(beforeStart: () => BackgroundManager.LoadSprite = _ => null);
        var manager = BackgroundManager.current!;

        SceneManager.LoadScene(StreamWorld.Level1);
        w.Run(2);

        Assert.Null(manager.spr!.sprite);
        Assert.Equal("", manager.currentBackgroundName);
    }

    [Fact]
    public void The_shipped_pictures_exist_for_every_entry_of_the_table()
    {
        foreach (var entry in MapSectionTemplates.Backgrounds)
            Assert.True(File.Exists(Path.Combine(Tessaro.Tests.Game.Text.RepoResources.Path, "Backgrounds", "blured_bg" + entry.bgNumber + ".png")), "no picture " + entry.bgNumber);
    }
}
