/*
 * Starts the host directly in a level-end scene on a new data folder and waits up to 4000 steps
 * for the expected window to open with its canvas enabled. Neither scene may log an error, and the
 * won one must also have saved level 1 as completed.
 */
using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.Text;

namespace Tessaro.Tests.Game.Play;

/// <summary>The look scenes of the level's end that the screenshots are taken of.</summary>
public sealed class LevelEndSceneTests : GameTestBase
{
    [Theory]
    [InlineData(LevelEndScene.WonName, CommonWindows.LevelComplete)]
    [InlineData(LevelEndScene.LostName, CommonWindows.LostLife)]
    public void Each_scene_drives_level_1_to_its_window_without_errors(string scene, CommonWindows window)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "tessaro-levelend-scene-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        NewHost(new EngineOptions { ResourcesRoot = RepoResources.Path, StartScene = scene, Setup = GameSetup.Register, DataDir = dataDir });
        try
        {
            Host.Start(useDataFolder: true);
            // The window kind is compared first, so the canvas is only touched once the expected
            // window is the current one.
            Assert.True(Host.RunUntil(() => CommonCanvasGUI.current != null && CommonCanvasGUI.current.GetCurrentOpenWindow().win == window
                && CommonCanvasGUI.current.GetCurrentOpenWindow().cc!.CanvasEnabled(), 4000), scene + " did not open " + window);
            Assert.DoesNotContain(LogLines, l => l.StartsWith("[error]", StringComparison.Ordinal));
            if (window == CommonWindows.LevelComplete) Assert.True(Storage.current!.GetSaveLevelStats(1)!.completed);
        }
        finally
        {
            // The host quits and the shared state is reset before the folder is deleted, so
            // nothing configured here still points at it.
            Host.Engine.Quit();
            HeadlessHost.Reset();
            Prefs.Reset();
            DataFolder.Configure(null);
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
