/*
 * Checks how the host picks its first scene from the StartScene option, given as a number or a
 * name. The tests build their own hosts instead of using the shared fixture, so the constructor
 * and Dispose handle log capture, host reset and the static build list themselves. A bad start
 * scene must throw from the start, while a bad load later on must only log.
 */
using Tessaro.Engine;

namespace Tessaro.Tests.Engine.Runtime;

public sealed class StartSceneTests : IDisposable
{
    private readonly LogCapture log;

    public StartSceneTests()
    {
        Log.StdErrEnabled = false;
        log = Log.Capture();
    }

    public void Dispose()
    {
        // The host is reset while the capture is still open, so anything its teardown logs is
        // captured too.
        HeadlessHost.Reset();
        log.Dispose();
        Log.StdErrEnabled = true;
        SceneManager.SetBuildList(Array.Empty<SceneDefinition>());
    }

    private static HeadlessHost Host(string scene)
    {
        // Creating a host while another is live throws, so an earlier one has to go first.
        HeadlessHost.Reset();
        var host = new HeadlessHost(new EngineOptions
        {
            StartScene = scene,
            Setup = () => SceneManager.SetBuildList(new[]
            {
                new SceneDefinition("boot", "scenes/boot.scene", _ => { }),
                new SceneDefinition("1", "levels/scenes/1.level", _ => { }),
                new SceneDefinition("map", "scenes/map.scene", _ => { }),
            }),
        });
        return host;
    }

    /// <summary>
    /// With three scenes the valid numbers are 0 to 2, so 3 is the first one past the end. Text
    /// that reads as a number gets the range message, and other text gets the one about names.
    /// </summary>
    [Theory]
    [InlineData("999", "there is no scene 999: the scenes are numbered 0 to 2")]
    [InlineData("-1", "there is no scene -1: the scenes are numbered 0 to 2")]
    [InlineData("3", "there is no scene 3: the scenes are numbered 0 to 2")]
    [InlineData("nope", "there is no scene named 'nope': give a number from 0 to 2 or a scene's name")]
    public void A_start_scene_that_does_not_exist_stops_the_start_with_one_clear_line(string scene, string message)
    {
        var e = Assert.Throws<StartupException>(() => Host(scene).Start());

        Assert.Equal(message, e.Message);
    }

    /// <summary>
    /// The scene named 1 also sits at index 1, so that case holds under either reading, while 2 can
    /// only mean map's position.
    /// </summary>
    [Theory]
    [InlineData("2", "map")]
    [InlineData("1", "1")]
    [InlineData("map", "map")]
    public void A_start_scene_by_index_or_name_is_loaded(string scene, string loaded)
    {
        var host = Host(scene);

        host.Start();
        host.Run(1);

        Assert.Equal(loaded, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void A_load_from_the_game_of_a_scene_that_does_not_exist_only_logs()
    {
        var host = Host("1");
        host.Start();
        host.Run(1);

        SceneManager.LoadScene(999);
        SceneManager.LoadScene("nope");
        host.Run(1);

        Assert.Equal("1", SceneManager.GetActiveScene().name);
        Assert.Contains(log.Lines, l => l.Contains("no scene with build index 999"));
        Assert.Contains(log.Lines, l => l.Contains("no scene named nope"));
    }
}
