/*
 * Loads small level scenes and checks the size, position and visible area that PixelPerfect gives
 * their camera. The order matters: a test that needs screen offsets calls Classify before
 * StartLevels, because the camera is adjusted as its scene starts. PixelPerfect.current then leads
 * to the camera of the loaded scene.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Screens;

public sealed class LevelCameraTests : IDisposable
{
    private readonly ScreenFixture world = new();

    public void Dispose() => world.Dispose();

    /// <summary>A level scene's camera as the scene data sets it up: size 5 at (0, 2, −10).</summary>
    private static void LevelScene(Scene scene)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(0f, 2f, -10f);
        var cam = go.AddComponent<Camera>();
        cam.orthographicSize = 5f;
        cam.clearFlags = CameraClearFlags.Depth;
        go.AddComponent<PixelPerfect>().cam = cam;
    }

    private void StartLevels()
    {
        SceneManager.SetBuildList(new[]
        {
            new SceneDefinition("1", "levels/scenes/1.level", LevelScene),
            new SceneDefinition("2", "levels/scenes/2.level", LevelScene),
        });
        world.Host.Start(useDataFolder: false);
        world.Host.Run(1);
    }

    [Fact]
    public void ALongScreenEnlargesAndLowersEveryLevelCameraOnce()
    {
        world.Classify(DeviceProfile.ByName("long")!);
        StartLevels();
        for (int load = 0; load < 2; load++)
        {
            // Fetched anew in each pass, since each load builds another camera.
            var pp = PixelPerfect.current!;
            // The long screen's offsets are 1.4 in size and 1 in height: 5 + 1.4 = 6.4, and y goes
            // from 2 to 1. Equal values after the reload show that the offsets do not add up in
            // the static size.
            Assert.Equal(6.4f, pp.cam!.orthographicSize, 5);
            Assert.Equal(6.4f, PixelPerfect.cameraOrthoSize, 5);
            Assert.Equal(new Vector3(0f, 1f, -10f), pp.GetCameraPosition());
            Assert.Equal(new Vector3(0f, 1f, 0f), pp.GetCameraXYPosition());
            Assert.Equal(CameraClearFlags.SolidColor, pp.cam.clearFlags);
            SceneManager.LoadScene(1);
            world.Host.Run(1);
        }
    }

    [Fact]
    public void WithoutAClassifierTheCameraKeepsItsSize()
    {
        StartLevels();

        Assert.Equal(5f, PixelPerfect.current!.OrthographicSize());
        Assert.Equal(new Vector3(0f, 2f, -10f), PixelPerfect.current.GetCameraPosition());
    }

    [Fact]
    public void TheVisibleAreaFollowsTheScreenShape()
    {
        world.Classify(new DeviceProfile());
        StartLevels();
        var pp = PixelPerfect.current!;

        var bounds = pp.OrthographicBounds();
        Assert.Equal(new Vector3(0f, 2f, 0f), bounds.center);
        // The height is twice the orthographic size, 10, and the width follows the screen's ratio:
        // 10 * 1080 / 1920 = 5.625.
        Assert.Equal(new Vector3(10f * 1080f / 1920f, 10f, 0f), bounds.size);
        var corner = pp.GetLeftCornerOfScreen();
        // Half the width left of the centre is -2.8125, and y is 2 - 5 = -3.
        Assert.Equal(-5f * 1080f / 1920f, corner.x, 4);
        Assert.Equal(-3f, corner.y, 4);
        Assert.Equal(-10f + pp.cam!.nearClipPlane, corner.z, 4);
    }

    [Fact]
    public void APerspectiveCameraHasNoOrthographicBounds()
    {
        StartLevels();
        var pp = PixelPerfect.current!;
        pp.cam!.orthographic = false;

        // Such a camera yields empty bounds and a log line, not an exception.
        Assert.Equal(new Bounds(Vector3.zero, Vector3.zero), pp.OrthographicBounds());
        Assert.Contains(world.LogLines, l => l.EndsWith("The camera Main Camera is not Orthographic!"));
    }
}
