using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.Text;

namespace Tessaro.Tests.Game.Audio;

/// <summary>
/// A run of the game's sound service on the repository's clips: a boot scene with the loader and the audio
/// manager, four levels (the last a chest level), the map from levels and the title map. Level scenes carry
/// their own listener, as the level cameras do. <see cref="Launch"/> starts a new run on the same saved switches.
/// </summary>
public sealed class AudioFixture : GameTestBase
{
    public const int Boot = 0;
    public const int Map = 5;
    public const int Title = 6;

    public AudioFixture()
    {
        Prefs.Reset();
        Fresh();
    }

    public RecordingAudioBackend Heard { get; private set; } = new();

    public AudioManager Audio => AudioManager.current!;

    public AudioSource Music => Audio.sourceMusic!;

    public AudioSource Effects => Audio.sourceSfx!;

    /// <summary>Starts a run; <paramref name="settings"/> sets the settings statics as the settings object would.</summary>
    public void Launch(Action? settings = null)
    {
        Fresh();
        settings?.Invoke();
        CoreModule.RegisterCore();
        CoreModule.RegisterAudio();
        SceneManager.SetBuildList(new[]
        {
            new SceneDefinition("boot", "scenes/boot.scene", _ =>
            {
                BootScene.Spawn("Loader", "game/loader");
                BootScene.Spawn("AudioManager", CoreModule.AudioManagerTemplate);
            }),
            new SceneDefinition("1", "levels/scenes/1.level", LevelScene),
            new SceneDefinition("2", "levels/scenes/2.level", LevelScene),
            new SceneDefinition("3", "levels/scenes/3.level", LevelScene),
            new SceneDefinition("4", "levels/scenes/4.level", LevelScene),
            new SceneDefinition("map", "scenes/map.scene", _ => { }),
            new SceneDefinition("title", "scenes/title.scene", _ => { }),
        });
        Host.Start(useDataFolder: false);
        Host.Run(2);
    }

    /// <summary>Loads a scene through the loader and runs the frame that builds it.</summary>
    public void Enter(int index)
    {
        Loader.current!.LoadScene(index);
        Host.Run(1);
    }

    public override void Dispose()
    {
        Fresh();
        Prefs.Reset();
        foreach (var path in new[] { "game/Settings", "game/Storage", "game/loader", "game/Timer", "game/GameTracker", CoreModule.AudioManagerTemplate })
            Templates.Unregister(path);
        base.Dispose();
    }

    private static void LevelScene(Scene scene)
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>();
        cam.AddComponent<AudioListener>();
    }

    private void Fresh()
    {
        NewHost(new EngineOptions { ResourcesRoot = RepoResources.Path });
        Heard = new RecordingAudioBackend();
        AudioSystem.Backend = Heard;
    }
}
