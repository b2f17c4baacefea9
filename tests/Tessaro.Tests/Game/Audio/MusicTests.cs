/*
 * Checks which music track is heard in which scene, at what volume, and what is saved about it.
 * Cases launch the game through the fixture, move between level and map scenes with Enter, and
 * read the track names from the recording back end. Prefs lives on across launches within a case,
 * so a value set before Launch plays the part of an earlier run and a second Launch that of a
 * restart.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Audio;

public sealed class MusicTests : IDisposable
{
    private readonly AudioFixture world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void AFirstLaunchPlaysTheMapThemeAtTheMaximumAndSavesNothing()
    {
        world.Launch();

        // Assert.Single also proves that the launch started just one voice. The volume is 0.5, the
        // music maximum, applied once.
        Assert.Equal(("map_theme", 0.5f, true), Assert.Single(world.Heard.Played));
        Assert.True(world.Music.isPlaying);
        Assert.Equal(0.5f, world.Audio.musicVolume);
        Assert.Equal(1f, world.Audio.sfxVolume);
        // Missing keys mean that the defaults were used without being written, so a launch alone
        // does not fix a volume for later runs.
        Assert.False(Prefs.HasKey("musicVolume"));
        Assert.False(Prefs.HasKey("sfxVolume"));
    }

    [Fact]
    public void LevelEntriesTakeTheLevelTracksInTurnAndMapsRestartTheTheme()
    {
        world.Launch();
        world.Heard.TakeNames();

        // The level tracks follow the number of level entries, not the scene number: the fourth
        // entry wraps round to game_1 and the fifth, scene 1 again, gets game_2. Map and title
        // scenes start the theme and leave the turn where it was.
        foreach (int scene in new[] { 1, AudioFixture.Map, 2, 3, 4, AudioFixture.Title, 1 })
            world.Enter(scene);

        Assert.Equal(new[] { "game_1", "map_theme", "game_2", "game_3", "game_1", "map_theme", "game_2" }, world.Heard.TakeNames());
        Assert.True(world.Music.loop);
    }

    [Fact]
    public void TheManagersListenerIsOnlyOnInMaps()
    {
        world.Launch();
        Assert.True(world.Audio.audioListener!.enabled);

        world.Enter(2);
        Assert.False(world.Audio.audioListener.enabled);

        world.Enter(AudioFixture.Map);
        Assert.True(world.Audio.audioListener.enabled);
    }

    [Fact]
    public void MusicSwitchedOffStaysOffAfterARestartWhileEffectsPlay()
    {
        world.Launch();
        world.Audio.SwitchMusic();
        Assert.False(world.Music.isPlaying);
        Assert.Equal(0f, Prefs.GetFloat("musicVolume", -1f));

        world.Launch();
        world.Enter(1);
        world.Enter(AudioFixture.Map);
        world.Audio.Play_match3Sfx();

        // The record holds no map_theme although the first launch played one, so this relies on a
        // launch starting a fresh record.
        Assert.Equal(new[] { "match3" }, world.Heard.TakeNames());
        Assert.Equal(0f, world.Audio.musicVolume);
    }

    [Fact]
    public void TheDesignersMusicSwitchSilencesTheRunUntilThePlayerSwitchesMusicOn()
    {
        Prefs.SetFloat("musicVolume", 0.5f);
        // The saved volume of 0.5 would make the music audible, so the silence comes from the
        // _MusicOn switch alone.
        world.Launch(() => GlobalVariable._MusicOn = false);
        Assert.Empty(world.Heard.Played);
        Assert.Equal(0f, world.Music.volume);

        world.Audio.SwitchMusic();

        Assert.Equal(("map_theme", 0.5f, true), Assert.Single(world.Heard.Played));
        Assert.Equal(0.5f, Prefs.GetFloat("musicVolume"));
    }

    [Fact]
    public void SwitchingMusicOnInALevelSkipsToTheNextTrack()
    {
        world.Launch();
        world.Enter(1);
        world.Audio.SwitchMusic();
        world.Heard.TakeNames();

        // The first switch stopped game_1. Switching on again counts as a new start and takes the
        // next track in turn instead of resuming the old one.
        world.Audio.SwitchMusic();

        Assert.Equal(new[] { "game_2" }, world.Heard.TakeNames());
        Assert.Equal(0.5f, Prefs.GetFloat("musicVolume"));
    }

    /// <summary>
    /// The maximum is 0.5. A value above it, a negative one and NaN are not usable, and the maximum
    /// takes their place.
    /// </summary>
    [Theory]
    // saved value, volume used
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(7f, 0.5f)]
    [InlineData(-1f, 0.5f)]
    [InlineData(float.NaN, 0.5f)]
    public void ASavedVolumeIsUsedWhenItIsOne(float saved, float used)
    {
        Prefs.SetFloat("musicVolume", saved);

        world.Launch();

        Assert.Equal(used, world.Audio.musicVolume);
        Assert.Equal(used, world.Music.volume);
        // The log line must appear exactly when the saved value was replaced. For 7 both sides are
        // false, for 0.3 both are true. NaN equals nothing, so it counts as replaced.
        Assert.Equal(saved == used, !world.LogLines.Any(l => l.Contains("saved \"musicVolume\"")));
    }

    [Fact]
    public void AnAdSilencesBothChannelsAndGivesThemTheirMaximumBack()
    {
        world.Launch(() => GlobalVariable._MaxSfxVolume = 0.8f);
        world.Audio.MuteSounds(true);
        Assert.Equal((0f, 0f), (world.Music.volume, world.Effects.volume));
        // Muting only takes the volume to 0. The track keeps running underneath, so nothing has to
        // be started again after the ad.
        Assert.True(world.Music.isPlaying);

        world.Audio.MuteSounds(false);

        Assert.Equal((0.5f, 0.8f), (world.Music.volume, world.Effects.volume));
    }

    [Fact]
    public void AfterAnAdMusicSwitchedOffStaysSilentUntilSwitchedOn()
    {
        world.Launch();
        world.Audio.SwitchMusic();
        world.Audio.MuteSounds(true);
        world.Audio.MuteSounds(false);
        world.Enter(1);
        world.Enter(AudioFixture.Map);
        // Ending the ad raises the volume to 0.5 even though music is switched off. The silence
        // therefore rests on no track being started, not on the volume.
        Assert.Equal(0.5f, world.Music.volume);
        Assert.False(world.Music.isPlaying);
        world.Heard.TakeNames();

        world.Audio.SwitchMusic();

        // One call is enough to start the theme, so the raised volume was not mistaken for music
        // being on.
        Assert.Equal(new[] { "map_theme" }, world.Heard.TakeNames());
    }

    [Fact]
    public void WithoutLevelTracksALevelIsSilentAndSaysWhy()
    {
        world.Launch();
        // The list is emptied after the launch, while the theme is playing, so the entry below has
        // to stop the theme as well as find no track.
        world.Audio.gameMusic.Clear();

        world.Enter(1);

        Assert.False(world.Music.isPlaying);
        Assert.Contains(world.LogLines, l => l.Contains("no level tracks"));
    }

    [Fact]
    public void ASecondAudioManagerDestroysItself()
    {
        world.Launch();
        var first = world.Audio;

        var copy = EngineObject.Instantiate(Resources.Load<GameObject>(CoreModule.AudioManagerTemplate)!);
        // The copy gets one frame in which to start and remove itself.
        world.Host.Run(1);

        // The variable still holds a reference. The comparison with null is true because the
        // engine object behind it has been destroyed.
        Assert.True(copy == null);
        Assert.Same(first, AudioManager.current);
        // The single entry is the first manager's theme: the copy started no second one.
        Assert.Single(world.Heard.Played);
    }
}
