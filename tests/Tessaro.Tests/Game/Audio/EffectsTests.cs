/*
 * Exercises the sound effect calls of AudioManager against a recording back end and checks what
 * was heard, what was saved and what the music channel did meanwhile. A case launches the game
 * through the fixture, empties the record of the sounds the launch itself made where they would
 * get in the way, makes its calls, then reads the record or the volumes. The operation table and
 * the clip table are joined by their string keys, so a new effect needs a row in both.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Audio;

public sealed class EffectsTests : IDisposable
{
    /// <summary>
    /// The delegates take the manager as an argument because it is there only after a launch, while
    /// this table is static. A key that stands in the clip table but not here makes the lookup
    /// throw KeyNotFoundException.
    /// </summary>
    private static readonly Dictionary<string, Action<AudioManager>> operations = new()
    {
        ["Play_bonusSfx"] = a => a.Play_bonusSfx(),
        ["Play_bubble_genSfx"] = a => a.Play_bubble_genSfx(),
        ["Play_bubble_popSfx"] = a => a.Play_bubble_popSfx(),
        ["Play_chainSfx"] = a => a.Play_chainSfx(),
        ["Play_circle_matchSfx"] = a => a.Play_circle_matchSfx(),
        ["Play_errorSfx"] = a => a.Play_errorSfx(),
        ["Play_gamoverSfx"] = a => a.Play_gamoverSfx(),
        ["Play_goals_start_levelSfx"] = a => a.Play_goals_start_levelSfx(),
        ["Play_match3Sfx"] = a => a.Play_match3Sfx(),
        ["Play_match4Sfx"] = a => a.Play_match4Sfx(),
        ["Play_piece_pickedupSfx"] = a => a.Play_piece_pickedupSfx(),
        ["Play_piece_placedSfx"] = a => a.Play_piece_placedSfx(),
        ["Play_superwandSfx"] = a => a.Play_superwandSfx(),
        ["Play_walking_moveSfx"] = a => a.Play_walking_moveSfx(),
        ["Play_wandSfx"] = a => a.Play_wandSfx(),
        ["Play_buttonClickSfx"] = a => a.Play_buttonClickSfx(),
        ["Play_ChestSfx"] = a => a.Play_ChestSfx(),
        ["Play_starSfx(0)"] = a => a.Play_starSfx(0),
        ["Play_starSfx(1)"] = a => a.Play_starSfx(1),
        ["Play_starSfx(2)"] = a => a.Play_starSfx(2),
    };

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the cases do not share a
    /// world, and Dispose ends it after the case.
    /// </summary>
    private readonly AudioFixture world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The star argument counts from 0 and the clip names from 1: Play_starSfx(0) is heard as
    /// star_1, Play_starSfx(2) as star_3.
    /// </summary>
    public static TheoryData<string, string> Table => new()
    {
        { "Play_bonusSfx", "bonus" },
        { "Play_bubble_genSfx", "bubble_gen" },
        { "Play_bubble_popSfx", "bubble_pop" },
        { "Play_chainSfx", "chain" },
        { "Play_circle_matchSfx", "circle_match" },
        { "Play_errorSfx", "error" },
        { "Play_gamoverSfx", "gamover" },
        { "Play_goals_start_levelSfx", "goals_start_level" },
        { "Play_match3Sfx", "match3" },
        { "Play_match4Sfx", "match4" },
        { "Play_piece_pickedupSfx", "piece_pickedup" },
        { "Play_piece_placedSfx", "piece_placed" },
        { "Play_superwandSfx", "superwand" },
        { "Play_walking_moveSfx", "walking_move" },
        { "Play_wandSfx", "wand" },
        { "Play_buttonClickSfx", "buttonClick" },
        { "Play_ChestSfx", "chest" },
        { "Play_starSfx(0)", "star_1" },
        { "Play_starSfx(1)", "star_2" },
        { "Play_starSfx(2)", "star_3" },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void EachOperationPlaysItsClipOnceAtTheEffectsVolume(string operation, string clip)
    {
        // A maximum below 1 makes the product visible: 0.8 * 0.8 is 0.64, whereas at 1 a volume
        // applied once and one applied twice would look the same.
        world.Launch(() => GlobalVariable._MaxSfxVolume = 0.8f);
        // The launch starts the map theme, which would otherwise stand first in the exact list
        // compared below.
        world.Heard.TakeNames();

        // Two calls must give two entries, so a repeated effect is neither swallowed nor doubled.
        operations[operation](world.Audio);
        operations[operation](world.Audio);

        // The volume scale and the channel's volume are both the effects volume.
        Assert.Equal(new[] { (clip, 0.8f * 0.8f, false), (clip, 0.8f * 0.8f, false) }, world.Heard.Played);
        Assert.True(world.Music.isPlaying);
    }

    [Theory]
    [MemberData(nameof(Table))]
    public void WithEffectsSwitchedOffNothingPlays(string operation, string clip)
    {
        world.Launch();
        // SwitchSfx is a toggle. Effects are on after a plain launch, so a single call switches
        // them off.
        world.Audio.SwitchSfx();
        world.Heard.TakeNames();

        operations[operation](world.Audio);

        // Only the effect's own clip is ruled out here, so the test does not depend on other
        // sounds.
        Assert.DoesNotContain(clip, world.Heard.TakeNames());
    }

    [Fact]
    public void TheLevelCompleteSoundTakesOverFromTheMusic()
    {
        world.Launch();
        world.Enter(1);

        // Entering the level has started a level track, so the silent music channel below is the
        // work of this call.
        world.Audio.Play_level_completeSfx();

        Assert.False(world.Music.isPlaying);
        // The map theme and the level track come earlier in the record, hence the look at the last
        // entry.
        Assert.Equal("level_complete", world.Heard.Played[^1].clip);
    }

    [Fact]
    public void WithEffectsOffTheLevelCompleteSoundLeavesTheMusicPlaying()
    {
        world.Launch();
        world.Enter(1);
        world.Audio.SwitchSfx();
        world.Heard.TakeNames();

        world.Audio.Play_level_completeSfx();

        Assert.True(world.Music.isPlaying);
        Assert.Empty(world.Heard.Played);
    }

    /// <summary>
    /// The valid numbers are 0 to 2, so 3 and -1 are the nearest values outside on either side.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void AStarSoundOutsideTheListPlaysNothingAndSaysSo(int num)
    {
        world.Launch();
        world.Heard.TakeNames();

        world.Audio.Play_starSfx(num);

        Assert.Empty(world.Heard.Played);
        Assert.Contains(world.LogLines, l => l.Contains("no star sound " + num + " (there are 3)"));
    }

    [Fact]
    public void TheEffectsSwitchIsSavedAndSurvivesARestart()
    {
        world.Launch(() => GlobalVariable._MaxSfxVolume = 0.8f);
        world.Audio.SwitchSfx();
        // The default of -1 tells a saved 0 from a key that was never written.
        Assert.Equal((0f, 0f), (world.Audio.sfxVolume, Prefs.GetFloat("sfxVolume", -1f)));

        // A second launch in the same world stands for the restart: Prefs keeps its values between
        // the two.
        world.Launch(() => GlobalVariable._MaxSfxVolume = 0.8f);
        Assert.Equal(0f, world.Audio.sfxVolume);
        Assert.Equal(0f, world.Effects.volume);
        world.Audio.SwitchSfx();

        // The saved value was 0 before this switch, so the 0.8 that comes back is the maximum and
        // not the saved volume.
        Assert.Equal((0.8f, 0.8f, 0.8f), (world.Audio.sfxVolume, world.Effects.volume, Prefs.GetFloat("sfxVolume")));
        Assert.True(world.Music.isPlaying);
    }

    [Fact]
    public void SwitchingEffectsOffCutsTheEffectsStillSounding()
    {
        world.Launch();
        world.Audio.Play_level_completeSfx();
        // The count serves as the handle of the last voice, which takes handles to run 1, 2, 3 in
        // order of Play. Here the theme is 1 and the level complete sound 2. TakeNames must not be
        // called before this, since it empties the list and the count would no longer match.
        Assert.True(world.Heard.IsPlaying(world.Heard.Played.Count));

        world.Audio.SwitchSfx();

        Assert.False(world.Heard.IsPlaying(world.Heard.Played.Count));
    }

    [Fact]
    public void TheGameOverSoundFollowsThePreGameOverEventWhileTheManagerIsEnabled()
    {
        world.Launch();
        world.Heard.TakeNames();

        // The event is raised twice, before and after the manager is disabled. One name in the
        // record, not two, shows that the disabled manager did not answer.
        GameManager.RaisePreGameOver();
        world.Audio.enabled = false;
        GameManager.RaisePreGameOver();

        Assert.Equal(new[] { "gamover" }, world.Heard.TakeNames());
    }
}
