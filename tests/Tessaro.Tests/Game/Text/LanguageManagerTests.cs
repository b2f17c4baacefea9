/*
 * Follows LanguageManager from waking to loaded: it picks a language, takes the code, fonts and
 * text size for it, reads the two localization files, then fills labels and texts once the atlases
 * are ready. Create sets the system language and edits the component before it wakes. The static
 * hooks for atlases and events must therefore be assigned before Create, or the manager would
 * start without them.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Text;

public sealed class LanguageManagerTests : LanguageFixture
{
    [Fact]
    public void German_gets_its_code_fonts_text_size_and_files()
    {
        var m = Create(SystemLanguage.German);

        Assert.Same(m, LanguageManager.current);
        Assert.Equal(SystemLanguage.German, m.GetLanguage());
        Assert.Equal("DE", m.suffix);
        Assert.Equal("Comfortaa-Bold", m.mainFont!.name);
        Assert.Equal("DejaVuSans-Bold", m.secondFont!.name);
        // Index 6 is the German row. Its font size applies although the row is not forced, so the
        // table also supplies settings for the normal choice.
        Assert.Equal(m.forceLanguage[6].fontSize, m.mainFontSize);
        Assert.Equal("localizations/Levels - localization - DE", m.filepath);
        Assert.Equal("localizations/Common - localization - DE", m.filepathGlobal);
        Assert.True(LanguageManager.loaded);
        Assert.Equal("Tag", m.DayText);
    }

    [Theory]
    [InlineData(SystemLanguage.Belarusian)]
    [InlineData(SystemLanguage.Unknown)]
    public void A_language_outside_the_seven_plays_in_English(SystemLanguage system)
    {
        // Row 0 is the English one. The 33 is set to show that the fallback takes the size from
        // that row as well as the code and the files.
        var m = Create(system, lm => lm.forceLanguage[0].fontSize = 33);

        Assert.Equal("EN", m.suffix);
        Assert.Equal(33, m.mainFontSize);
        Assert.Equal("Comfortaa-Bold", m.mainFont!.name);
        Assert.Equal("DejaVuSans-Bold", m.secondFont!.name);
        Assert.Equal("localizations/Common - localization - EN", m.filepathGlobal);
        Assert.Equal("Day", m.DayText);
    }

    /// <summary>
    /// None means that no GlobalVariable exists at all, which has to count as a release build and
    /// not as development.
    /// </summary>
    public enum Settings { None, Release, Development }

    [Theory]
    [InlineData(Settings.None, "EN")]
    [InlineData(Settings.Release, "EN")]
    [InlineData(Settings.Development, "FR")]
    public void Forced_rows_count_only_in_a_development_build_and_the_last_wins(Settings settings, string expected)
    {
        // The settings object must exist before Create, because the manager decides on forced rows
        // while it wakes.
        if (settings != Settings.None)
            new GameObject("Settings").AddComponent<GlobalVariable>().RelaseState = settings == Settings.Release;

        var m = Create(SystemLanguage.English, lm =>
        {
            // Both rows are forced against an English system. Row 5, French, comes after row 1 and
            // therefore wins in development.
            lm.forceLanguage[1].force = true;
            lm.forceLanguage[5].force = true;
        });

        Assert.Equal(expected, m.suffix);
    }

    [Fact]
    public void A_second_copy_destroys_itself_and_leaves_the_first_in_place()
    {
        var first = Create(SystemLanguage.Russian);
        var second = Create(SystemLanguage.German);
        Host.Run(1);

        Assert.Same(first, LanguageManager.current);
        Assert.Equal("RU", first.suffix);
        // The variable still holds a reference, so this relies on the engine's own equality, which
        // treats a destroyed object as null; Assert.Null would fail here.
        Assert.True(second == null);
    }

    [Fact]
    public void Texts_wait_for_the_atlases_and_the_init_event_follows_them()
    {
        bool atlasesReady = false;
        var events = new List<string>();
        LanguageManager.atlasPreloaded = () => atlasesReady;
        LanguageManager.techEvent = events.Add;

        var m = Create(SystemLanguage.Spanish);
        Host.Run(3);
        Assert.False(LanguageManager.loaded);
        Assert.Equal("Day", m.DayText);
        // The files are already parsed while the atlases are pending, so a direct lookup answers
        // in Spanish. Only the fields, such as DayText, wait and keep their fallback.
        Assert.Equal("¿Te gusta el juego?", m.GetLocalizedText("LikeGameAsk", "Text"));

        atlasesReady = true;
        Host.Run(1);

        Assert.True(LanguageManager.loaded);
        Assert.Equal("Día", m.DayText);
        // The exact list shows that the event is raised once, and not during the three frames of
        // waiting as well.
        Assert.Equal(new[] { "LanguageManagerInit" }, events);
    }

    [Fact]
    public void Missing_files_keep_every_fallback_and_still_set_loaded()
    {
        var root = Path.Combine(Path.GetTempPath(), "tessaro-empty-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        try
        {
            // Points the resources at an empty folder after the fixture has set up its host, so
            // fonts and both files are missing when the manager wakes.
            Resources.Root = root;
            using var log = Log.Capture();

            var m = Create(SystemLanguage.French);

            Assert.True(LanguageManager.loaded);
            Assert.Equal("FR", m.suffix);
            Assert.Equal("Day", m.DayText);
            Assert.True(m.mainFont == null);
            Assert.Contains("[warning] localizations/Common - localization - FR NOT EXIST", log.Lines);
            Assert.Contains("[warning] localizations/Levels - localization - FR NOT EXIST", log.Lines);
            Assert.Equal("", m.GetLocalization("1", "tutorial"));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void Label_sprites_come_from_the_label_atlas_by_prefix_and_code_and_a_missing_one_is_none()
    {
        var texture = new Texture2D(64, 64);
        Sprite Named(string name)
        {
            var s = Sprite.Create(texture, new Rect(0f, 0f, 8f, 8f), new Vector2(0.5f, 0.5f));
            s.name = name;
            return s;
        }
        // Label names are a prefix, an underscore and the language code. The English sprite is
        // there to show that German does not pick it up, and no play label exists, so that image
        // must stay null without stopping the load.
        var atlas = new SpriteAtlas(texture, new[] { Named("goals_DE"), Named("no_lives_DE"), Named("goals_EN") });
        LanguageManager.labelAtlasSource = () => atlas;

        var m = Create(SystemLanguage.German);

        Assert.Same(atlas, m.atlas);
        // The (Clone) ending shows that the atlas hands out a copy of the sprite, so labels cannot
        // be compared by reference with the ones put in.
        Assert.Equal("goals_DE(Clone)", m.goalsImage!.name);
        Assert.Equal("no_lives_DE(Clone)", m.noLivesImage!.name);
        Assert.True(m.playImage == null);
        Assert.True(LanguageManager.loaded);
    }

    [Fact]
    public void Without_a_label_atlas_the_labels_stay_empty_and_the_texts_still_load()
    {
        using var log = Log.Capture();

        // No atlas source is assigned here, which relies on the language statics being reset
        // between tests. The code for Ukrainian is UA, as the warning shows.
        var m = Create(SystemLanguage.Ukrainian);

        Assert.True(m.goalsImage == null);
        Assert.Equal("День", m.DayText);
        Assert.True(LanguageManager.loaded);
        Assert.Contains("[warning] LanguageManager: no label atlas for UA; label images stay empty", log.Lines);
    }
}
