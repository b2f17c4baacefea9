namespace Tessaro.Engine;

/// <summary>
/// Plays nothing, but keeps time: a voice plays for its clip's length in unscaled time (looping ones
/// until stopped), so code that waits for a sound to end behaves as with a device. A clip of unknown
/// length ends at once.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private struct Voice
    {
        public int handle;
        public double start;
        public float length;
        public bool loop;
        public float volume;
    }

    private readonly List<Voice> voices = new();
    private int nextHandle;

    /// <summary>Voices started, for tests.</summary>
    public int playCount { get; private set; }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        Prune();
        playCount++;
        int handle = ++nextHandle;
        voices.Add(new Voice { handle = handle, start = Time.realtimeSinceStartupAsDouble, length = clip.length, loop = loop, volume = volume });
        return handle;
    }

    public void Stop(int voice)
    {
        int i = Find(voice);
        if (i >= 0) voices.RemoveAt(i);
    }

    public void SetVolume(int voice, float volume)
    {
        int i = Find(voice);
        if (i < 0) return;
        var v = voices[i];
        v.volume = volume;
        voices[i] = v;
    }

    public bool IsPlaying(int voice)
    {
        int i = Find(voice);
        return i >= 0 && Playing(voices[i]);
    }

    /// <summary>The volume a playing voice was last given, or -1 when it is not playing.</summary>
    public float VolumeOf(int voice)
    {
        int i = Find(voice);
        return i >= 0 && Playing(voices[i]) ? voices[i].volume : -1f;
    }

    private static bool Playing(in Voice v)
        => v.loop || Time.realtimeSinceStartupAsDouble - v.start < v.length;

    private int Find(int handle)
    {
        for (int i = 0; i < voices.Count; i++)
            if (voices[i].handle == handle) return i;
        return -1;
    }

    private void Prune()
    {
        for (int i = voices.Count - 1; i >= 0; i--)
            if (!Playing(voices[i])) voices.RemoveAt(i);
    }
}
