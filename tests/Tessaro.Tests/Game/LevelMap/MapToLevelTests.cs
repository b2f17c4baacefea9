using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.LevelMap;

/// <summary>From the title map into a level and back: which camera draws the map, the level and the windows.</summary>
public sealed class MapToLevelTests
{
    [Fact]
    public void A_level_is_drawn_by_its_own_camera_over_its_background_and_the_map_comes_back_with_its_camera()
    {
        // As a run starts: the boot scene, then the title map.
        using var w = new ShippedMapWorld(scene: null);
        Assert.True(w.Host.RunUntil(() => SceneManager.GetActiveScene().name == SceneLayout.TitleMapName && SpawnScript.current != null, 600), "the title map did not open");
        w.Run(10);
        var mapCamera = MapCamera.current!.cam!;
        string tiles = ShippedMapWorld.LiveTiles();

        Loader.current!.LoadScene(1);
        w.Run(10);

        var levelCamera = Camera.main!;
        Assert.NotSame(mapCamera, levelCamera);
        Assert.Same(levelCamera, CommonCanvasGUI.current!.currentCamera);
        Assert.False(mapCamera.enabled);
        // The map stays alive under the level, on layers the level's camera leaves out.
        Assert.Equal(0, levelCamera.cullingMask & MapLayers.Mask);
        var background = BackgroundManager.current!;
        Assert.Equal("blured_bg1", background.currentBackgroundName);
        Assert.True(background.spr!.enabled);

        Loader.current.LoadMap();
        w.Run(10);

        Assert.True(mapCamera.enabled);
        // The window manager takes the map's camera back by its tag.
        Assert.Same(mapCamera, CommonCanvasGUI.current.currentCamera);
        Assert.Equal(mapCamera.cullingMask, MapCamera.current.normalCMask);
        Assert.False(background.spr.enabled);
        // Nothing restarted: the same tiles as before the level.
        Assert.Equal(tiles, ShippedMapWorld.LiveTiles());
    }
}
