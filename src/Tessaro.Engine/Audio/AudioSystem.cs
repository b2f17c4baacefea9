namespace Tessaro.Engine;

/// <summary>
/// The voices sources have started and the backend they play on. Sound is heard only while an enabled
/// <see cref="AudioListener"/> exists: without one, a voice only keeps time (on a null backend) and the
/// device never hears of it; a looping one moves to the device when a listener appears.
/// </summary>
public static class AudioSystem
{
    internal sealed class Voice
    {
        public AudioSource? owner;
        public AudioClip clip = null!;
        public int handle;
        public bool heard;
        public bool loop;
        public float volume;
    }

    private static readonly string[] Extensions = [".wav", ".ogg"];
    private static IAudioBackend backend = new NullAudioBackend();
    private static NullAudioBackend silent = new();
    private static readonly List<Voice> voices = new();
    private static int listeners;

    static AudioSystem() => Resources.RegisterLoader<AudioClip>(Extensions, static (file, _) => AudioClip.FromFile(file));

    /// <summary>Where heard voices play; the window host sets its device here after creating the engine. Null restores the silent one.</summary>
    public static IAudioBackend Backend
    {
        get => backend;
        set => backend = value ?? new NullAudioBackend();
    }

    /// <summary>An enabled listener exists.</summary>
    public static bool IsHeard => listeners > 0;

    internal static Voice Start(AudioSource? owner, AudioClip clip, float volume, bool loop)
    {
        Prune();
        var v = new Voice();
        v.owner = owner;
        v.clip = clip;
        v.loop = loop;
        v.volume = volume;
        v.heard = IsHeard;
        v.handle = Play(v);
        voices.Add(v);
        return v;
    }

    internal static bool IsPlaying(Voice v) => v.handle > 0 && (v.heard ? SafeIsPlaying(backend, v.handle) : silent.IsPlaying(v.handle));

    internal static void Stop(Voice v)
    {
        if (!voices.Remove(v)) return;
        if (v.heard) Guard(() => backend.Stop(v.handle));
        else silent.Stop(v.handle);
        Recycle(v);
    }

    /// <summary>Stops every voice a source started (its main clip and its one-shots).</summary>
    internal static void StopAll(AudioSource owner)
    {
        for (int i = voices.Count - 1; i >= 0; i--)
            if (ReferenceEquals(voices[i].owner, owner)) Stop(voices[i]);
    }

    /// <summary>Re-applies volumes after a source, the listener volume, mute or pause changed.</summary>
    internal static void RefreshVolumes(AudioSource? only = null)
    {
        foreach (var v in voices)
            if (v.heard && (only is null || ReferenceEquals(v.owner, only)))
            {
                var (h, vol) = (v.handle, Effective(v));
                Guard(() => backend.SetVolume(h, vol));
            }
    }

    internal static void ListenerEnabled()
    {
        if (listeners++ > 0) return;
        // Music started while no listener existed is heard from now on; one-shots are left to end.
        foreach (var v in voices)
        {
            if (v.heard || !v.loop || !silent.IsPlaying(v.handle)) continue;
            silent.Stop(v.handle);
            v.heard = true;
            v.handle = Play(v);
        }
        RefreshVolumes();
    }

    internal static void ListenerDisabled()
    {
        if (listeners == 0 || --listeners > 0) return;
        RefreshVolumes();
    }

    private static int Play(Voice v)
    {
        if (!v.heard) return silent.Play(v.clip, 0f, v.loop);
        try { return backend.Play(v.clip, Effective(v), v.loop); }
        catch (Exception e)
        {
            // No sound device is not an error for the game: the voice just doesn't play.
            Log.Debug($"Audio: playing {v.clip.name} failed: {e.Message}");
            return 0;
        }
    }

    private static float Effective(Voice v)
    {
        if (!IsHeard || AudioListener.pause || (v.owner is { } o && o.mute)) return 0f;
        return Mathf.Clamp01(v.volume * (v.owner?.volume ?? 1f) * AudioListener.volume);
    }

    private static bool SafeIsPlaying(IAudioBackend b, int handle)
    {
        try { return b.IsPlaying(handle); }
        catch (Exception) { return false; }
    }

    private static void Guard(Action call)
    {
        try { call(); }
        catch (Exception e) { Log.Debug($"Audio: {e.Message}"); }
    }

    private static void Prune()
    {
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (IsPlaying(v)) continue;
            voices.RemoveAt(i);
            Recycle(v);
        }
    }

    /// <summary>A finished voice keeps reading as finished for the source that still holds it.</summary>
    private static void Recycle(Voice v)
    {
        v.owner = null;
        v.handle = 0;
    }

    internal static void Reset()
    {
        voices.Clear();
        listeners = 0;
        backend = new NullAudioBackend();
        silent = new NullAudioBackend();
        AudioListener.volume = 1f;
        AudioListener.pause = false;
    }
}
