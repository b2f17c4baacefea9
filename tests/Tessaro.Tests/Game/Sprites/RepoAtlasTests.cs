/*
 * Checks the atlas files in the repository against the code that uses them, where the other sprite
 * tests write small atlases of their own. One test asks the atlas manager for names directly, one
 * compares the sheet files with the sprite scene's list without starting the engine, and one runs
 * that scene in three languages.
 */
using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.Text;

namespace Tessaro.Tests.Game.Sprites;

/// <summary>The atlas service and the tile art on the repository's generated atlases.</summary>
public sealed class RepoAtlasTests : SpritesFixture
{
    /// <summary>
    /// The largest texture size picks the atlas set: 2048 leads to SD and 4096 to HD.
    /// </summary>
    public static TheoryData<string, int> Resolutions => new() { { "SD", 2048 }, { "HD", 4096 } };

    /// <summary>
    /// The first word of a sheet line is the sprite name. Lines with fewer than two words, the
    /// "ppu" line and lines starting with # are skipped; the length test comes first, so p[0]
    /// exists when it is read.
    /// </summary>
    private static IEnumerable<string> SheetNames(string resolution) =>
        Directory.GetFiles(Path.Combine(RepoResources.Path, "atlas", resolution), "*.sheet")
            .SelectMany(File.ReadAllLines)
            .Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Where(p => p.Length > 1 && p[0] != "ppu" && p[0][0] != '#')
            .Select(p => p[0]);

    [Theory]
    [MemberData(nameof(Resolutions))]
    public void The_corrected_names_resolve_in_the_generated_atlases(string resolution, int maxTexture)
    {
        NewRun(RepoResources.Path, maxTexture);
        var m = CreateAtlasManager();
        Host.Run(1);

        Assert.Equal(resolution, m.atlasSuffix);
        // The name asked for already ends in "(Clone)" and the result carries the suffix once, so
        // a sprite that was already swapped can be looked up again.
        foreach (var name in new[] { "chains_1", "chains_0", "bg_tile_0" })
            Assert.Equal(name + "(Clone)", m.GetSpriteFromAtlas(name + "(Clone)")?.name);
        Assert.Equal("play_EN(Clone)", m.GetSpriteFromAtlas("play_EN")?.name);
    }

    [Theory]
    [InlineData("SD")]
    [InlineData("HD")]
    public void Every_tile_sprite_of_the_sprites_scene_is_in_the_game_atlases(string resolution)
    {
        var names = SheetNames(resolution).ToHashSet(StringComparer.Ordinal);

        var missing = SpritesScene.TileSprites().Append(SpritesScene.Logo).Where(n => !names.Contains(n)).ToList();

        Assert.True(missing.Count == 0, "missing: " + string.Join(", ", missing));
    }

    [Theory]
    [InlineData(SystemLanguage.English, "EN")]
    [InlineData(SystemLanguage.Russian, "RU")]
    [InlineData(SystemLanguage.German, "DE")]
    public void The_sprites_scene_shows_every_tile_from_the_atlases_and_its_labels_in_the_language(SystemLanguage language, string code)
    {
        NewRun(RepoResources.Path);
        // The language is set before Host.Start, so the scene comes up in it.
        Application.systemLanguage = language;
        SceneManager.SetBuildList(new[] { ToolScenes.Find(SpritesScene.Name)! });
        Host.Start();

        Assert.True(Host.RunUntil(() => AtlasManager.loaded, 10));
        Host.Run(2);

        var tiles = GameObject.Find("Tiles")!;
        // The swapper removes itself when done, so its absence shows that the swap has run.
        Assert.Null(tiles.GetComponent<ManageSprite>());
        var renderers = tiles.GetComponentsInChildren<SpriteRenderer>();
        Assert.Equal(SpritesScene.TileSprites().Append(SpritesScene.Logo).ToHashSet(), renderers.Select(r => r.gameObject.name).ToHashSet());
        Assert.All(renderers, r => Assert.Equal(r.gameObject.name + "(Clone)", r.sprite!.name));
        var labels = GameObject.Find("Labels")!.GetComponentsInChildren<SpriteRenderer>();
        // The last two characters of each label give way to the language code, so a label play_EN
        // would be expected as play_DE(Clone) in German.
        Assert.Equal(SpritesScene.Labels.Select(l => l[..^2] + code + "(Clone)"), labels.Select(r => r.sprite!.name));
        Assert.DoesNotContain(LogLines, l => l.Contains("::GetSpriteFromAtlas", StringComparison.Ordinal));
    }
}
