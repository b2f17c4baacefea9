/*
 * A real tray template is built on the repository's resources once the atlases report ready, and
 * one frame later its sparkle must show the atlas sprite with no missing-sprite warning in the
 * log.
 */
using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.Text;

namespace Tessaro.Tests.Game.Sprites;

/// <summary>The tray a level scene dresses while it is live, with the atlases already loaded.</summary>
public sealed class TrayArtTests : SpritesFixture
{
    [Fact]
    public void A_tray_dressed_while_live_gives_its_sparkle_the_atlas_sprite_without_a_warning()
    {
        NewRun(RepoResources.Path);
        // Loading must finish before the tray exists, since the case is a tray dressed against a
        // ready atlas.
        LoadAtlasesWithLanguageReady();

        var tray = new GameObject("SpawnPoint");
        PieceTemplates.Tray(tray);
        Host.Run(1);

        var sparkle = tray.transform.Find("sparkle")!.GetComponent<ParticleSystem>()!;
        Assert.Equal("particle_glow(Clone)", sparkle.sprite?.name);
        Assert.DoesNotContain(LogLines, l => l.Contains("AtlasSprite: no atlas sprite", StringComparison.Ordinal));
    }
}
