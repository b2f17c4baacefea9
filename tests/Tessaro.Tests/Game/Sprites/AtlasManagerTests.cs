/*
 * Checks how AtlasManager picks a resolution, loads the game and label atlases and looks sprites
 * up by name. The constructor writes small atlases to the fixture's folder; a test may start a new
 * run with another texture limit, then creates the manager and steps frames until it has loaded.
 * Game atlases load without a language service, but the loaded flag and the init event wait until
 * LanguageManager is ready too. Sprites handed out are copies, so their names end in "(Clone)".
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Sprites;

public sealed class AtlasManagerTests : SpritesFixture
{
    public AtlasManagerTests()
    {
        // Some names mark where a sprite came from: only_second is in the second SD atlas, hd_only
        // in the HD one, and shared in both SD atlases and the English labels. There are no French
        // labels, which the test of a missing atlas needs.
        WriteAtlas("atlas/SD/a_first", "shared", "chains_0", "chains_1", "chains_2", "bg_tile_0", "bg_tile_1", "block_Red");
        WriteAtlas("atlas/SD/b_second", "only_second", "shared");
        WriteAtlas("atlas/HD/a_first", "hd_only");
        foreach (var res in new[] { "SD", "HD" })
        {
            WriteAtlas($"label/L_EN@{res}", "play_EN", "label_only", "shared");
            WriteAtlas($"label/L_DE@{res}", "play_DE");
        }
    }

    /// <summary>
    /// HD needs a screen at least HD_X wide and a largest texture above 2048. So 1079 falls short
    /// at any texture size, 1440 with 2048 stays SD, and 2049 is just enough; lowering HD_X to 720
    /// lets a 720 screen in.
    /// </summary>
    [Theory]
    [InlineData(720, 4096, 1080, "SD")]
    [InlineData(720, 1024, 1080, "SD")]
    [InlineData(1079, 8192, 1080, "SD")]
    [InlineData(1080, 4096, 1080, "HD")]
    [InlineData(1080, 2048, 1080, "SD")]
    [InlineData(1440, 2048, 1080, "SD")]
    [InlineData(1440, 2049, 1080, "HD")]
    [InlineData(720, 4096, 720, "HD")]
    public void The_resolution_follows_the_screen_width_and_the_largest_texture(int width, int maxTexture, int hdX, string expected)
    {
        NewRun(maxTextureSize: maxTexture);
        Screen.Profile = new DeviceProfile { Width = width, Height = 1920 };
        // HD_X is set through the callback, before the frame in which the manager chooses its
        // resolution.
        var m = CreateAtlasManager(a => a.HD_X = hdX);

        Host.Run(1);

        Assert.Equal(expected, m.atlasSuffix);
        Assert.Equal("L_EN@" + expected, m.languageLabelsAtlas!.name);
        // Each marker sprite exists in one resolution only, so finding one and missing the other
        // proves which folder was loaded.
        Assert.Equal(expected == "HD", m.GetSpriteFromAtlas("hd_only") != null);
        Assert.Equal(expected == "SD", m.GetSpriteFromAtlas("only_second") != null);
    }

    [Fact]
    public void Without_a_language_service_the_English_labels_are_loaded_and_loaded_waits_for_the_language()
    {
        var m = CreateAtlasManager();

        Host.Run(10);

        Assert.Equal("EN", m.languageSuffix);
        Assert.Equal("L_EN@HD", m.languageLabelsAtlas!.name);
        // Preloaded tells that the atlases are in; loaded stays false without a language service,
        // even after ten frames.
        Assert.True(AtlasManager.preloaded);
        Assert.False(AtlasManager.loaded);
    }

    [Fact]
    public void The_language_service_gets_its_labels_from_the_label_atlas_of_its_language()
    {
        var m = CreateAtlasManager();
        var language = CreateLanguageManager(SystemLanguage.German);

        Host.Run(3);

        Assert.Equal("DE", m.languageSuffix);
        // The language service is given the manager's own label atlas, not a second one loaded for
        // it.
        Assert.Same(m.languageLabelsAtlas, language.atlas);
        Assert.Equal("L_DE@HD", language.atlas!.name);
        Assert.Equal("play_DE(Clone)", language.playImage!.name);
        Assert.True(AtlasManager.loaded);
    }

    [Fact]
    public void The_init_event_is_raised_once_in_the_first_frame_both_services_are_ready()
    {
        int raised = 0, raisedAt = -1, languageAt = -1;
        AtlasManager.AtlasManagerInitMethod += () =>
        {
            raised++;
            raisedAt = Time.frameCount;
        };
        CreateAtlasManager();
        CreateLanguageManager(SystemLanguage.English);

        // Single frames are stepped so that the two flags can be compared after each one: they
        // must turn true in the same frame, and the event may not come again in the frames left.
        for (int i = 0; i < 10; i++)
        {
            Host.Run(1);
            if (languageAt < 0 && LanguageManager.loaded) languageAt = Time.frameCount;
            Assert.Equal(LanguageManager.loaded, AtlasManager.loaded);
        }

        Assert.Equal(1, raised);
        Assert.True(languageAt > 0);
        Assert.Equal(languageAt, raisedAt);
    }

    [Fact]
    public void A_missing_label_atlas_acts_as_an_empty_one_with_one_log_line_and_everything_still_loads()
    {
        int raised = 0;
        AtlasManager.AtlasManagerInitMethod += () => raised++;
        var m = CreateAtlasManager();
        var language = CreateLanguageManager(SystemLanguage.French);

        Host.Run(5);

        // The missing atlas is an empty object and not null, so lookups go on working and the
        // loading can finish.
        Assert.Equal(0, m.languageLabelsAtlas!.spriteCount);
        Assert.Single(LogLines, l => l.Contains("L_FR", StringComparison.Ordinal));
        Assert.True(LanguageManager.loaded);
        Assert.True(AtlasManager.loaded);
        Assert.Equal(1, raised);
        Assert.Null(language.playImage);
        Assert.Null(m.GetSpriteFromAtlas("play_FR"));
        Assert.NotNull(m.GetSpriteFromAtlas("hd_only"));
    }

    [Fact]
    public void A_missing_game_atlas_folder_leaves_the_label_atlas_alone_to_answer()
    {
        // A limit of 2048 forces SD at any screen width, so the folder deleted next is the one the
        // manager will look for.
        NewRun(maxTextureSize: 2048);
        Directory.Delete(Path.Combine(Root, "atlas", "SD"), recursive: true);
        var m = CreateAtlasManager();

        Host.Run(1);

        Assert.Empty(m.gameAtlas);
        Assert.Single(LogLines, l => l.Contains("atlas/SD", StringComparison.Ordinal));
        Assert.Equal("label_only(Clone)", m.GetSpriteFromAtlas("label_only")!.name);
        // This name normally comes from a game atlas; with none loaded, the lookup falls through
        // to the labels.
        Assert.Equal("shared(Clone)", m.GetSpriteFromAtlas("shared")!.name);
        Assert.Null(m.GetSpriteFromAtlas("block_Red"));
    }

    /// <summary>
    /// Only chains_0, chains_1 and bg_tile_0 lose their "(Clone)" before the lookup. Names such as
    /// chains_2(Clone) give null although chains_2 exists, and the match minds upper and lower
    /// case.
    /// </summary>
    [Theory]
    [InlineData("chains_1(Clone)", "chains_1(Clone)")]
    [InlineData("chains_0(Clone)", "chains_0(Clone)")]
    [InlineData("bg_tile_0(Clone)", "bg_tile_0(Clone)")]
    [InlineData("chains_1", "chains_1(Clone)")]
    [InlineData("chains_2(Clone)", null)]
    [InlineData("bg_tile_1(Clone)", null)]
    [InlineData("block_Red(Clone)", null)]
    [InlineData("Chains_1(Clone)", null)]
    [InlineData("nowhere", null)]
    public void Three_names_of_handed_out_copies_are_corrected_and_every_other_name_is_looked_up_as_it_is(string asked, string? found)
    {
        NewRun(maxTextureSize: 2048);
        var m = CreateAtlasManager();
        Host.Run(1);

        Assert.Equal(found, m.GetSpriteFromAtlas(asked)?.name);
    }

    [Fact]
    public void A_name_in_two_game_atlases_comes_from_the_first_and_game_atlases_come_before_the_labels()
    {
        NewRun(maxTextureSize: 2048);
        var m = CreateAtlasManager();
        Host.Run(1);

        // The atlases stand in order of name, and that order decides which one answers for a name
        // they share.
        Assert.Equal(new[] { "a_first", "b_second" }, m.gameAtlas.Select(a => a.name));
        var shared = m.GetSpriteFromAtlas("shared")!;
        Assert.Same(m.gameAtlas[0].texture, shared.texture);
        // In a_first this sprite is written at the head of the atlas, in b_second after another
        // one.
        Assert.Equal(0f, shared.rect.x);
        Assert.Same(m.gameAtlas[1].texture, m.GetSpriteFromAtlas("only_second")!.texture);
    }

    [Fact]
    public void Label_only_sprites_are_found_through_both_lookups_and_the_label_lookup_sees_only_labels()
    {
        var m = CreateAtlasManager();
        Host.Run(1);

        Assert.Same(m.languageLabelsAtlas!.texture, m.GetSpriteFromAtlas("label_only")!.texture);
        Assert.Equal("play_EN(Clone)", m.GetSpriteFromLocalizedAtlas("play_EN")!.name);
        // The sprite is in the loaded game atlas, but this lookup does not fall back to game
        // atlases.
        Assert.Null(m.GetSpriteFromLocalizedAtlas("hd_only"));
        Assert.Same(m.languageLabelsAtlas.texture, m.GetSpriteFromLocalizedAtlas("shared")!.texture);
    }

    [Fact]
    public void A_second_atlas_manager_removes_itself_and_leaves_loaded_set()
    {
        // The first manager has to be fully loaded before the second appears, or there would be no
        // loaded flag for the second to disturb.
        LoadAtlasesWithLanguageReady();
        var first = AtlasManager.current;

        var second = CreateAtlasManager();
        Host.Run(2);

        // The newcomer gives way: the manager already in current keeps its place, and the removal
        // does not clear the shared flag.
        Assert.True(second == null);
        Assert.Same(first, AtlasManager.current);
        Assert.True(AtlasManager.loaded);
    }
}
