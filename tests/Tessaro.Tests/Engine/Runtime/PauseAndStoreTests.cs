/*
 * Checks what pausing, quitting and a damaged store file do to the saved preferences and to the
 * running of frames. These tests need real files, so StartWithData replaces the fixture's plain
 * host with one that works in a temporary folder, and the tests drive that returned host, not the
 * Host property. What has been saved is judged from the file itself, by searching its text or
 * opening a second store on it, because the live store would also show values not yet written.
 */
using Tessaro.Engine;
using Tessaro.Tests.Engine.Platform;

namespace Tessaro.Tests.Engine.Runtime;

public sealed class PauseAndStoreTests : EngineFixture
{
    private readonly TempFolder data = new();

    public override void Dispose()
    {
        // Must come first: it closes the log file, which lies in the folder disposed next.
        base.Dispose();
        data.Dispose();
    }

    private string PrefsFile => data.File("prefs.json");

    /// <summary>
    /// Looks for the key with its quotes, so that a longer name containing it does not match. A
    /// missing file counts as not having the key.
    /// </summary>
    private static bool FileHas(string path, string key) => File.Exists(path) && File.ReadAllText(path).Contains($"\"{key}\"");

    /// <summary>A run whose store and log live in the temporary data folder.</summary>
    private HeadlessHost StartWithData(Action<Scene> build)
    {
        // Clears the engine state set up by the fixture's constructor before a second host is
        // made.
        HeadlessHost.Reset();
        var host = new HeadlessHost(new EngineOptions { DataDir = data.Path }) { Step = Step };
        SceneManager.SetBuildList(new[] { new SceneDefinition("Main", "scenes/Main.scene", build) });
        host.Start(useDataFolder: true);
        host.Run(1);
        return host;
    }

    [Fact]
    public void Pausing_runs_the_pause_handlers_then_flushes_the_store_and_runs_no_frames_until_resumed()
    {
        Trace.On("saver", "Pause", _ =>
        {
            // Recorded before the value is set, so it gives False; the assert after SetPaused then
            // shows that the flush follows the handlers.
            Trace.Add($"on disk before the flush: {FileHas(PrefsFile, "coins")}");
            Prefs.SetInt("coins", 40);
        });
        var host = StartWithData(_ => Make<Probe>("saver"));
        int frame = Time.frameCount;

        host.Engine.SetPaused(true);
        Assert.True(FileHas(PrefsFile, "coins"));
        Assert.True(Application.isPaused);

        host.Run(5);
        // Ticks the engine directly as well, so that the pause is shown to hold in the engine and
        // not just in the host's Run.
        host.Engine.Tick(Step);
        Assert.Equal(frame, Time.frameCount);
        host.Engine.SetPaused(false);
        host.Run(1);

        // Skips the saver's Awake, OnEnable and Start from the first frame.
        Assert.Equal(new[] { "saver.Pause", "on disk before the flush: False", "saver.Resume" }, Trace.Events.Skip(3));
        Assert.Equal(frame + 1, Time.frameCount);
        Assert.Equal(new[] { 1, 2 }, Trace.FramesOf("saver.Update"));
        Assert.Equal(40, new KeyValueStore(PrefsFile).GetInt("coins"));
    }

    [Theory]
    [InlineData("host")]
    [InlineData("game")]
    public void Quitting_runs_pause_handlers_flush_quit_handlers_flush_and_stops_the_frames(string who)
    {
        Trace.On("saver", "Pause", _ => Prefs.SetInt("paused", 1));
        Trace.On("saver", "Quit", _ =>
        {
            // True only if a flush came between the pause and quit handlers. The value set on the
            // next line then needs a second flush, which the test checks in the file.
            Trace.Add($"pause flushed: {FileHas(PrefsFile, "paused")}");
            Prefs.SetInt("quit", 1);
        });
        Trace.On("saver", "Update", _ => { if (who == "game" && Time.frameCount == 2) Application.Quit(); });
        var host = StartWithData(_ => Make<Probe>("saver"));

        // The host quits between frames, whereas the game asks from its own Update and so needs
        // frame 2 to run.
        if (who == "host") host.Engine.Quit();
        else host.Run(1);
        Assert.True(host.Engine.QuitRequested);
        int frame = Time.frameCount;
        host.Run(3);

        // OnDisable lines are filtered out, so the test does not settle whether or when quitting
        // disables components.
        Assert.Equal(new[] { "saver.Pause", "saver.Quit", "pause flushed: True" }, Trace.Events.Skip(3).Where(l => l != "saver.OnDisable"));
        Assert.True(FileHas(PrefsFile, "quit"));
        Assert.Equal(frame, Time.frameCount);
        Assert.False(Application.isPlaying);
    }

    [Fact]
    public void A_corrupt_store_is_logged_kept_aside_and_the_game_starts_with_defaults()
    {
        // JSON that breaks off in the middle, written before the start so that the store meets it
        // when it loads.
        File.WriteAllText(PrefsFile, "{\"version\":1,\"entries\":{\"coins\":");
        var host = StartWithData(_ => { });

        Assert.Equal(7, Prefs.GetInt("coins", 7));
        var aside = Assert.Single(data.FileNames(), n => n.StartsWith("prefs.json.corrupt-", StringComparison.Ordinal));
        // The damaged text must survive unchanged under the new name, so nothing of the player's
        // data is lost.
        Assert.Equal("{\"version\":1,\"entries\":{\"coins\":", File.ReadAllText(data.File(aside)));
        Assert.Single(Captured.Lines, l => l.StartsWith("[warning]") && l.Contains("prefs.json"));
        Assert.Contains("prefs.json", File.ReadAllText(data.File("log.txt")));

        // The store must remain usable after the failure: a new value is set, flushed by the pause
        // and read back from a fresh file.
        Prefs.SetInt("coins", 3);
        host.Engine.SetPaused(true);
        Assert.Equal(3, new KeyValueStore(PrefsFile).GetInt("coins"));
    }
}
