using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Fakes;
using Tessaro.Tests.Game.Text;

namespace Tessaro.Tests.Game.Core;

/// <summary>
/// In a window the atlases reach the GPU some frames after the start. The boot logo is what shows meanwhile: the
/// title map and the launch's windows wait for the atlases, since before them they would show placeholder sprites
/// and windows without their labels.
/// </summary>
public sealed class BootLoadingTests : GameTestBase
{
    [Fact]
    public void The_logo_shows_while_the_atlases_load_and_the_title_map_and_its_windows_come_once_they_are_in()
    {
        NewHost(new EngineOptions { ResourcesRoot = RepoResources.Path, Setup = GameSetup.Register });
        var atlases = new HeldTextures();
        try
        {
            TextureLoading.Backend = atlases;
            Host.Start(useDataFolder: false);
            Host.Run(30);

            var logo = GameObject.Find("Logo")!.GetComponent<SpriteRenderer>()!;
            var logoAtlas = logo.sprite!.texture;
            Assert.Same(logoAtlas, atlases.Announced[0]);
            Assert.False(CheckObjectVisible.visible, "the logo counted as seen before its atlas was in");
            Assert.Equal(SceneLayout.BootName, SceneManager.GetActiveScene().name);
            Assert.Empty(CommonCanvasGUI.current!.canvasQueue);

            atlases.Release(logoAtlas);
            Host.Run(3);
            Assert.True(CheckObjectVisible.visible);
            Assert.Equal(SceneLayout.BootName, SceneManager.GetActiveScene().name);
            Assert.Empty(CommonCanvasGUI.current.canvasQueue);

            atlases.ReleaseAll();
            Assert.True(Host.RunUntil(() => SceneManager.GetActiveScene().buildIndex == SceneManager.sceneCountInBuildSettings - 1, 10),
                "the title map did not follow the atlases");
            Assert.Contains(CommonCanvasGUI.current.canvasQueue, e => e.win == CommonWindows.DailyReward);
            // Its first frame already has every sprite from the atlases.
            Assert.DoesNotContain(EngineObject.FindObjectsOfType<SpriteRenderer>(),
                r => r.sprite != null && ReferenceEquals(r.sprite.texture, Texture2D.placeholderTexture) && r.isVisible);
        }
        finally
        {
            Host.Engine.Quit();
            HeadlessHost.Reset();
        }
    }
}
