/*
 * Registers a builder for the sound service under a template name. The builder adds two audio
 * sources and a listener to the object it is given, then hands them to an AudioManager together
 * with clips loaded by name through Sound and Music. Those names are resource keys, so renaming a
 * sound file means changing its string here too.
 */
using Tessaro.Engine;

namespace Tessaro.Game;

public static partial class CoreModule
{
    public const string AudioManagerTemplate = "game/AudioManager";

    /// <summary>The level tracks, played in turn.</summary>
    public static readonly string[] gameMusicClips = { "game_1", "game_2", "game_3" };

    /// <summary>The star bar's sounds, by the index its animations pass.</summary>
    public static readonly string[] starClips = { "star_1", "star_2", "star_3" };

    /// <summary>The sound service with its two channels, its listener and every clip from resources/sounds.</summary>
    public static void RegisterAudio() => Templates.Register(AudioManagerTemplate, BuildAudioManager);

    private static void BuildAudioManager(GameObject go)
    {
        // Both channels are AudioSource components on one object, so they are passed to the
        // manager explicitly rather than looked up by type.
        var music = go.AddComponent<AudioSource>();
        music.loop = true;
        // Keeps the source silent until something plays it.
        music.playOnAwake = false;
        var sfx = go.AddComponent<AudioSource>();
        sfx.playOnAwake = false;
        var listener = go.AddComponent<AudioListener>();

        var m = go.AddComponent<AudioManager>();
        m.sourceMusic = music;
        m.sourceSfx = sfx;
        m.audioListener = listener;
        m.mapMusic = Music("map_theme");
        foreach (var name in gameMusicClips)
            if (Music(name) is { } clip) m.gameMusic.Add(clip);
        // A clip that fails to load is skipped and later ones move down: without star_2, star_3
        // would sit at index 1. Index-based playback therefore needs the full set.
        foreach (var name in starClips)
            if (Sound(name) is { } clip) m.starSfx.Add(clip);
        // Unlike the lists above, these fields are assigned even when the load yields null.
        m.bonusSfx = Sound("bonus");
        m.bubble_genSfx = Sound("bubble_gen");
        m.bubble_popSfx = Sound("bubble_pop");
        m.chainSfx = Sound("chain");
        m.circle_matchSfx = Sound("circle_match");
        m.errorSfx = Sound("error");
        m.gamoverSfx = Sound("gamover");
        m.goals_start_levelSfx = Sound("goals_start_level");
        m.level_completeSfx = Sound("level_complete");
        m.match3Sfx = Sound("match3");
        m.match4Sfx = Sound("match4");
        m.piece_pickedupSfx = Sound("piece_pickedup");
        m.piece_placedSfx = Sound("piece_placed");
        m.superwandSfx = Sound("superwand");
        m.walking_moveSfx = Sound("walking_move");
        m.wandSfx = Sound("wand");
        m.buttonClickSfx = Sound("buttonClick");
        m.chestSfx = Sound("chest");
    }

    private static AudioClip? Sound(string name) => Resources.Load<AudioClip>("sounds/" + name);

    /// <summary>
    /// Music has its own subfolder: "map_theme" loads from "sounds/music/map_theme".
    /// </summary>
    private static AudioClip? Music(string name) => Resources.Load<AudioClip>("sounds/music/" + name);
}
