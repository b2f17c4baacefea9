/*
 * Checks how AssignCamera gives a canvas the window manager's camera, at the start and after a
 * scene change. Each test sets CommonCanvasGUI.current.currentCamera, or removes the manager, then
 * creates a canvas with Binder and runs a frame so that the component acts. Cameras, canvas and
 * manager are all kept across scene loads, so what changes after a load comes from the binder and
 * not from destroyed objects.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Screens;

public sealed class AssignCameraTests : IDisposable
{
    private readonly ScreenFixture world = new();

    public AssignCameraTests()
    {
        // The window manager's camera alone: its object stays inactive, so its own start-up never runs.
        var holder = new GameObject("GUIcanvas");
        holder.SetActive(false);
        CommonCanvasGUI.current = holder.AddComponent<CommonCanvasGUI>();
        EngineObject.DontDestroyOnLoad(holder);
        // Two scenes are needed: the host starts in the map, and LoadScene(1) makes the change to
        // a level.
        SceneManager.SetBuildList(new[]
        {
            new SceneDefinition("map", "scenes/map.scene", _ => { }),
            new SceneDefinition("1", "levels/scenes/1.level", _ => { }),
        });
        world.Host.Start(useDataFolder: false);
        world.Host.Run(1);
    }

    public void Dispose() => world.Dispose();

    private static Camera KeptCamera(string name)
    {
        var go = new GameObject(name);
        EngineObject.DontDestroyOnLoad(go);
        return go.AddComponent<Camera>();
    }

    private static Canvas Binder(bool autoSortingLayer = true)
    {
        var go = new GameObject("TopCanvas");
        EngineObject.DontDestroyOnLoad(go);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.sortingLayerName = "Flying";
        // The flag is set before any frame runs, so the component's start already sees it.
        go.AddComponent<AssignCamera>().autoSortingLayer = autoSortingLayer;
        return canvas;
    }

    [Theory]
    [InlineData(true, "ScreenCanvas")]
    [InlineData(false, "Flying")]
    public void StartsOnTheWindowManagersCamera(bool autoSortingLayer, string layer)
    {
        var cam = KeptCamera("MapCamera");
        CommonCanvasGUI.current!.currentCamera = cam;

        var canvas = Binder(autoSortingLayer);
        world.Host.Run(1);

        Assert.Same(cam, canvas.worldCamera);
        Assert.Equal(10f, canvas.planeDistance);
        // With the flag on, the start replaces the canvas's own "Flying" layer; with it off, the
        // layer stays.
        Assert.Equal(layer, canvas.sortingLayerName);
    }

    [Fact]
    public void AfterASceneChangeWaitsForTheNewCameraAndTouchesNothingElse()
    {
        var mapCamera = KeptCamera("MapCamera");
        CommonCanvasGUI.current!.currentCamera = mapCamera;
        var canvas = Binder();
        world.Host.Run(1);
        // Values other than those of the start, so that a repeated set-up after the scene change
        // would show.
        canvas.planeDistance = 3f;
        canvas.sortingLayerName = "Drag";

        // Stands for the time between scenes when no camera is known yet. The canvas must keep the
        // old one through these frames instead of losing it.
        CommonCanvasGUI.current.currentCamera = null;
        SceneManager.LoadScene(1);
        world.Host.Run(5);
        Assert.Same(mapCamera, canvas.worldCamera);

        var levelCamera = KeptCamera("Main Camera");
        CommonCanvasGUI.current.currentCamera = levelCamera;
        world.Host.Run(1);

        Assert.Same(levelCamera, canvas.worldCamera);
        Assert.Equal(3f, canvas.planeDistance);
        Assert.Equal("Drag", canvas.sortingLayerName);
    }

    [Fact]
    public void StartingWithoutTheWindowManagerLeavesTheCanvasWithoutACamera()
    {
        CommonCanvasGUI.current = null;

        var canvas = Binder();
        world.Host.Run(1);

        Assert.Null(canvas.worldCamera);
        // The plane distance is set even though no camera could be found.
        Assert.Equal(10f, canvas.planeDistance);
        Assert.Contains(world.LogLines, l => l.Contains("AssignCamera on TopCanvas started before the window manager"));
    }
}
