/*
 * Starts the whole game setup headless, once in the language sample scene and once without a start
 * scene. The first run compares the texts on screen with LanguageSamples and LanguageTable; the
 * second makes sure that the tool scene stays out of the ordinary build list.
 */
using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.State;
using Tessaro.Tests.Game.Text;

namespace Tessaro.Tests.Game.Screens;

public sealed class LanguagesSceneTests : GameTestBase
{
    /// <summary>
    /// The template registry is static, so entries left there would reach later tests. They are
    /// removed before the base class ends the host.
    /// </summary>
    public override void Dispose()
    {
        foreach (var path in new[] { "game/Settings", "game/Storage", "game/loader", "game/Timer", "game/GameTracker" })
            Templates.Unregister(path);
        base.Dispose();
    }

    private HeadlessHost Run(string? startScene)
    {
        NewHost(new EngineOptions { ResourcesRoot = RepoResources.Path, StartScene = startScene, Setup = GameSetup.Register });
        Host.Start(useDataFolder: false);
        Host.Run(2);
        return Host;
    }

    [Fact]
    public void ShowsOneLineOfEveryLanguageInItsFont()
    {
        Run(LanguagesScene.Name);

        Assert.Equal(LanguagesScene.Name, SceneManager.GetActiveScene().name);
        Assert.NotNull(Camera.main);
        var texts = EngineObject.FindObjectsOfType<Tessaro.Engine.Text>().Where(t => t.name == "Text").ToList();
        var samples = LanguageSamples.Lines(LanguagesScene.SampleTag);
        Assert.Equal(samples.Select(s => s.text), texts.Select(t => t.text));
        Assert.All(samples, s => Assert.NotEqual("", s.text));
        // Text i is matched to language entry i, so the scene must create its lines in the table's
        // order.
        for (int i = 0; i < texts.Count; i++)
            Assert.Equal(FontTable.ResourcePath(LanguageTable.entries[i].mainFont), "fonts/" + texts[i].font!.name);
    }

    [Fact]
    public void AnOrdinaryRunKeepsTheGamesLayoutWithoutToolScenes()
    {
        Run(null);

        // An index of -1 means that the build list has no such scene.
        Assert.Equal(-1, SceneManager.GetBuildIndexByName(LanguagesScene.Name));
        Assert.Equal(SceneLayout.BootName, SceneManager.GetActiveScene().name);
        Assert.Equal(SceneLayout.TitleMapName, SceneManager.GetDefinition(SceneManager.sceneCountInBuildSettings - 1)!.Name);
    }
}
