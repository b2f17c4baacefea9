using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.Text;

namespace Tessaro.Tests.Game.Play;

/// <summary>The look scenes of the level's end that the screenshots are taken of.</summary>
public sealed class LevelEndSceneTests
{
    [Theory]
    [InlineData(LevelEndScene.WonName, CommonWindows.LevelComplete)]
    [InlineData(LevelEndScene.LostName, CommonWindows.LostLife)]
    public void Each_scene_drives_level_1_to_its_window_without_errors(string scene, CommonWindows window)
    {
        Log.StdErrEnabled = false;
        var dataDir = Path.Combine(Path.GetTempPath(), "tessaro-levelend-scene-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        HeadlessHost.Reset();
        var host = new HeadlessHost(new EngineOptions { ResourcesRoot = RepoResources.Path, StartScene = scene, Setup = GameSetup.Register, DataDir = dataDir });
        GameModules.ResetAll();
        using var capture = Log.Capture();
        try
        {
            host.Start(useDataFolder: true);
            Assert.True(host.RunUntil(() => CommonCanvasGUI.current != null && CommonCanvasGUI.current.GetCurrentOpenWindow().win == window
                && CommonCanvasGUI.current.GetCurrentOpenWindow().cc!.CanvasEnabled(), 900), scene + " did not open " + window);
            Assert.DoesNotContain(capture.Lines, l => l.StartsWith("[error]", StringComparison.Ordinal));
            if (window == CommonWindows.LevelComplete) Assert.True(Storage.current!.GetSaveLevelStats(1)!.completed);
        }
        finally
        {
            host.Engine.Quit();
            HeadlessHost.Reset();
            GameModules.ResetAll();
            Prefs.Reset();
            DataFolder.Configure(null);
            Log.StdErrEnabled = true;
            try
            {
                Directory.Delete(dataDir, recursive: true);
            }
            catch (IOException)
            {
                // Left for the system's temp cleaner.
            }
        }
    }
}
