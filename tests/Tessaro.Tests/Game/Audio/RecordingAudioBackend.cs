using Tessaro.Engine;

namespace Tessaro.Tests.Game.Audio;

/// <summary>The headless backend, keeping a list of what was heard: each voice's clip, volume and loop flag.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly NullAudioBackend timing = new();
    private readonly Dictionary<int, string> clips = new();

    public List<(string clip, float volume, bool loop)> Played { get; } = new();

    public int Play(AudioClip clip, float volume, bool loop)
    {
        int handle = timing.Play(clip, volume, loop);
        clips[handle] = clip.name;
        Played.Add((clip.name, volume, loop));
        return handle;
    }

    public void Stop(int voice) => timing.Stop(voice);

    public void SetVolume(int voice, float volume) => timing.SetVolume(voice, volume);

    public bool IsPlaying(int voice) => timing.IsPlaying(voice);

    /// <summary>Clip names of the voices started since the last call.</summary>
    public List<string> TakeNames()
    {
        var names = Played.Select(p => p.clip).ToList();
        Played.Clear();
        return names;
    }
}
