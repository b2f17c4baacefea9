/*
 * Tests for the components that replace placeholder sprites with atlas sprites on renderers, UI
 * images, labels and particle systems, and for the two name rules behind them. Each swapper waits
 * for the atlases and the language, goes through its object and everything below it, inactive
 * objects included, and then removes itself. What differs is the name it looks up and whether a
 * miss is logged. The name rules are tested alone first, then through the components in German.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Sprites;

public sealed class SpriteSwapTests : SpritesFixture
{
    /// <summary>
    /// The board atlas has "RU" but no "DE", and the German label atlas has "DE" but no "RU". The
    /// tests below rely on this to tell which atlas and which name rule was used.
    /// </summary>
    public SpriteSwapTests()
    {
        WriteAtlas("atlas/HD/board", "block_Red", "star_Blue", "next_RU", "icon_play", "RU");
        WriteAtlas("label/L_EN@HD", "play_EN", "next_EN");
        WriteAtlas("label/L_DE@HD", "play_DE", "next_DE", "playDE", "DE");
    }

    /// <summary>A root with a renderer, an active child, an inactive child and an inactive grandchild.</summary>
    private static GameObject Tree(out List<SpriteRenderer> renderers, params string?[] sprites)
    {
        var root = new GameObject("Root");
        renderers = new List<SpriteRenderer>();
        var parent = root;
        for (int i = 0; i < sprites.Length; i++)
        {
            var go = i == 0 ? root : new GameObject("Child" + i);
            // Each object hangs under the one before it, making a chain. The third is switched
            // off, so a fourth is inactive in the scene through its parent.
            if (i > 0) go.transform.SetParent(parent.transform, false);
            if (i == 2) go.SetActive(false);
            var r = go.AddComponent<SpriteRenderer>();
            // A null name leaves the renderer without a sprite, which is a different case from a
            // sprite that no atlas has.
            if (sprites[i] is { } name) r.sprite = Placeholder(name);
            renderers.Add(r);
            parent = go;
        }
        return root;
    }

    /// <summary>
    /// Runs the real language manager in German, so the German label atlas is the one loaded; the
    /// wait must end before a swapper's result can be checked.
    /// </summary>
    private void StartGermanAtlases()
    {
        CreateAtlasManager();
        CreateLanguageManager(SystemLanguage.German);
        Assert.True(Host.RunUntil(() => AtlasManager.loaded, 10));
    }

    [Fact]
    public void Sprites_below_the_root_inactive_ones_included_become_atlas_sprites_and_the_component_goes()
    {
        LoadAtlasesWithLanguageReady();
        var root = Tree(out var renderers, "block_Red", "star_Blue", "block_Red", "icon_play");
        var swap = root.AddComponent<ManageSprite>();

        Host.Run(1);

        Assert.Equal(new[] { "block_Red(Clone)", "star_Blue(Clone)", "block_Red(Clone)", "icon_play(Clone)" },
            renderers.Select(r => r.sprite!.name));
        // The component has been removed, but the object reference still gives its renderer list:
        // four, counting the two inactive ones.
        Assert.Equal(4, swap.renderers.Count);
        Assert.Null(root.GetComponent<ManageSprite>());
    }

    [Fact]
    public void Nothing_is_swapped_before_the_atlases_and_the_language_are_ready()
    {
        // An atlas manager alone is not enough. The swapper stays on its object through five runs
        // until the language is marked as loaded.
        CreateAtlasManager();
        var root = Tree(out var renderers, "block_Red");
        root.AddComponent<ManageSprite>();

        Host.Run(5);

        Assert.Equal("block_Red", renderers[0].sprite!.name);
        Assert.NotNull(root.GetComponent<ManageSprite>());

        LanguageManager.loaded = true;
        Host.Run(2);

        Assert.Equal("block_Red(Clone)", renderers[0].sprite!.name);
        Assert.Null(root.GetComponent<ManageSprite>());
    }

    /// <summary>
    /// The three renderers are a hit, a miss and one without a sprite. The miss is logged and the
    /// empty one is passed over without a line, hence the single log entry.
    /// </summary>
    [Fact]
    public void A_miss_keeps_the_placeholder_logs_one_line_and_the_component_still_goes()
    {
        LoadAtlasesWithLanguageReady();
        var root = Tree(out var renderers, "block_Red", "nowhere", null);
        root.AddComponent<ManageSprite>();

        Host.Run(1);

        Assert.Equal("nowhere", renderers[1].sprite!.name);
        Assert.Null(renderers[2].sprite);
        // The line gives the name looked up, the failed result, the object that holds the renderer
        // and the root the swapper sits on.
        Assert.Contains("[warning] ManageSprite::GetSpriteFromAtlas: nowhere null Child1 from Root", LogLines);
        Assert.Single(LogLines, l => l.Contains("ManageSprite::", StringComparison.Ordinal));
        Assert.Null(root.GetComponent<ManageSprite>());
    }

    [Fact]
    public void A_swapper_on_an_inactive_object_or_disabled_does_not_start()
    {
        LoadAtlasesWithLanguageReady();
        var inactive = Tree(out var inactiveRenderers, "block_Red");
        inactive.AddComponent<ManageSprite>();
        // The object is switched off after the component is added but before the host runs, so the
        // swapper has had no chance to start.
        inactive.SetActive(false);
        var disabled = Tree(out var disabledRenderers, "block_Red");
        disabled.AddComponent<ManageSprite>().enabled = false;

        Host.Run(3);

        Assert.Equal("block_Red", inactiveRenderers[0].sprite!.name);
        Assert.Equal("block_Red", disabledRenderers[0].sprite!.name);
        Assert.NotNull(disabled.GetComponent<ManageSprite>());
    }

    /// <summary>
    /// A name changes if it ends in EN or RU, in capitals, with at least one character before that:
    /// xRU becomes xUA without needing an underscore. RU and EN alone, next_FR and next_ru stay as
    /// they are.
    /// </summary>
    [Theory]
    [InlineData("next_RU", "DE", "next_DE")]
    [InlineData("next_EN", "DE", "next_DE")]
    [InlineData("next_EN", "EN", "next_EN")]
    [InlineData("xRU", "UA", "xUA")]
    [InlineData("RU", "DE", "RU")]
    [InlineData("EN", "DE", "EN")]
    [InlineData("next_FR", "DE", "next_FR")]
    [InlineData("next_ru", "DE", "next_ru")]
    [InlineData("icon_play", "DE", "icon_play")]
    [InlineData("", "DE", "")]
    public void Ui_image_names_in_English_or_Russian_take_the_players_language(string name, string code, string expected)
        => Assert.Equal(expected, SpriteSwap.GuiImageName(name, code));

    /// <summary>
    /// Unlike the UI rule, this one does not look at what the last two characters are: play becomes
    /// pl plus DE. Two characters are enough, so ab becomes DE, while shorter names come back
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData("play_EN", "DE", "play_DE")]
    [InlineData("play_RU", "DE", "play_DE")]
    [InlineData("playXX", "DE", "playDE")]
    [InlineData("play", "DE", "plDE")]
    [InlineData("ab", "DE", "DE")]
    [InlineData("a", "DE", "a")]
    [InlineData("", "DE", "")]
    public void Label_names_lose_their_last_two_characters_to_the_language_code(string name, string code, string expected)
        => Assert.Equal(expected, SpriteSwap.LabelName(name, code));

    [Fact]
    public void Ui_images_in_German_show_the_German_label_and_misses_stay_silently()
    {
        StartGermanAtlases();
        var root = new GameObject("Window");
        var images = new List<Image>();
        // next_RU is looked up as next_DE. RU is too short for the name rule and is found under
        // its own name, though its object is inactive. nowhere_EN becomes a name that no atlas
        // has, so its placeholder stays.
        foreach (var (name, active) in new[] { ("next_RU", true), ("RU", false), ("icon_play", true), ("nowhere_EN", true) })
        {
            var go = new GameObject(name);
            go.transform.SetParent(root.transform, false);
            go.SetActive(active);
            var image = go.AddComponent<Image>();
            image.sprite = Placeholder(name);
            images.Add(image);
        }
        root.AddComponent<ManageGuiImage>();
        // Counted after the set-up, which may log lines of its own, so the later comparison covers
        // the swap alone.
        int linesBefore = LogLines.Count;

        Host.Run(1);

        Assert.Equal(new[] { "next_DE(Clone)", "RU(Clone)", "icon_play(Clone)", "nowhere_EN" }, images.Select(i => i.sprite!.name));
        Assert.Equal(linesBefore, LogLines.Count);
        Assert.Null(root.GetComponent<ManageGuiImage>());
    }

    [Fact]
    public void A_label_designed_in_English_shows_the_label_of_the_players_language()
    {
        StartGermanAtlases();
        // playXX loses its XX and is found as playDE. The name "a" is too short to change and is
        // not in the label atlas, so it is logged as it stands.
        var root = Tree(out var renderers, "play_EN", "playXX", "next_EN", "a");
        root.AddComponent<ManageSpriteLabel>();

        Host.Run(1);

        Assert.Equal(new[] { "play_DE(Clone)", "playDE(Clone)", "next_DE(Clone)", "a" }, renderers.Select(r => r.sprite!.name));
        // The texture shows that the sprite comes from the label atlas and not from a game atlas.
        Assert.Same(AtlasManager.current!.languageLabelsAtlas!.texture, renderers[0].sprite!.texture);
        Assert.Contains("[warning] ManageSpriteLabel::GetSpriteFromAtlas: a null Child3 from Root", LogLines);
        Assert.Null(root.GetComponent<ManageSpriteLabel>());
    }

    [Fact]
    public void Labels_come_from_the_label_atlas_alone()
    {
        StartGermanAtlases();
        // "RU" becomes "DE", which only the label atlas has; "icon_play" becomes "icon_plDE", which nothing has.
        var root = Tree(out var renderers, "RU", "icon_play");
        root.AddComponent<ManageSpriteLabel>();

        Host.Run(1);

        Assert.Equal("DE(Clone)", renderers[0].sprite!.name);
        // The board atlas does have icon_play, so the kept placeholder shows that the label
        // swapper does not fall back to the original name or to the game atlases. The log line
        // names the changed name that was looked up.
        Assert.Equal("icon_play", renderers[1].sprite!.name);
        Assert.Contains("[warning] ManageSpriteLabel::GetSpriteFromAtlas: icon_plDE null Child1 from Root", LogLines);
    }

    [Fact]
    public void Particle_systems_below_the_root_get_atlas_sprites_and_the_component_goes()
    {
        LoadAtlasesWithLanguageReady();
        var root = new GameObject("Effect");
        var burst = root.AddComponent<ParticleSystem>();
        burst.sprite = Placeholder("star_Blue");
        var child = new GameObject("Sparks");
        child.transform.SetParent(root.transform, false);
        // The child is inactive and its sprite is in no atlas, so it keeps its placeholder while
        // the root's sprite is replaced, and the miss does not stop the component from removing
        // itself.
        child.SetActive(false);
        var sparks = child.AddComponent<ParticleSystem>();
        sparks.sprite = Placeholder("nowhere");
        root.AddComponent<ManageParticleSprite>();

        Host.Run(1);

        Assert.Equal("star_Blue(Clone)", burst.sprite!.name);
        Assert.Equal("nowhere", sparks.sprite!.name);
        Assert.Null(root.GetComponent<ManageParticleSprite>());
    }
}
