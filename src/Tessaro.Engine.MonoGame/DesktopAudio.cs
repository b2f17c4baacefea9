/*
 * Gives each started sound an integer handle through which it is later stopped, checked or changed
 * in volume. Play gets the decoded clip from Load, which caches it by path, and files the running
 * instance under the handle; Sweep clears out ended ones. A handle without an instance is valid
 * everywhere and simply counts as silent.
 */
namespace Tessaro.Engine.MonoGame;

using Microsoft.Xna.Framework.Audio;

/// <summary>
/// Plays the engine's clips through MonoGame. WAV files are decoded once per clip; a machine without a
/// sound device gets a backend whose voices never play, which is not an error.
/// </summary>
internal sealed class DesktopAudio : IAudioBackend, IDisposable
{
    /// <summary>
    /// A null entry marks a file that gave no sound, so it is not tried again.
    /// </summary>
    private readonly Dictionary<string, SoundEffect?> effects = new(StringComparer.Ordinal);
    private readonly Dictionary<int, SoundEffectInstance> voices = new();
    private readonly List<int> finished = new();
    private int nextVoice;
    /// <summary>
    /// Never reset: once set, Load returns null for every clip.
    /// </summary>
    private bool deviceFailed;

    /// <summary>
    /// Returns a fresh handle even when nothing plays, so callers need no special case.
    /// </summary>
    public int Play(AudioClip clip, float volume, bool loop)
    {
        int handle = ++nextVoice;
        var effect = Load(clip);
        if (effect is null) return handle;
        try
        {
            var instance = effect.CreateInstance();
            instance.Volume = Math.Clamp(volume, 0f, 1f);
            instance.IsLooped = loop;
            instance.Play();
            // Filed only after Play succeeded, so the table holds no voice that failed to start.
            voices[handle] = instance;
            Sweep();
        }
        catch (Exception e) when (e is NoAudioHardwareException or InstancePlayLimitException or InvalidOperationException)
        {
            if (!deviceFailed) Log.Warning($"Sound: {e.Message}");
            deviceFailed = true;
        }
        return handle;
    }

    public void Stop(int voice)
    {
        // Unknown, swept or already stopped handles end here, so stopping twice does no harm.
        if (!voices.Remove(voice, out var instance)) return;
        instance.Stop();
        instance.Dispose();
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var instance)) instance.Volume = Math.Clamp(volume, 0f, 1f);
    }

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var i) && i.State == SoundState.Playing;

    private SoundEffect? Load(AudioClip clip)
    {
        if (deviceFailed || clip.FilePath is null) return null;
        if (effects.TryGetValue(clip.FilePath, out var cached)) return cached;
        SoundEffect? effect = null;
        try
        {
            if (clip.FilePath.EndsWith(".wav", StringComparison.OrdinalIgnoreCase))
            {
                using var stream = File.OpenRead(clip.FilePath);
                effect = SoundEffect.FromStream(stream);
            }
        }
        catch (NoAudioHardwareException)
        {
            // This clause must stay ahead of the general one, which would blame the file and leave
            // later clips trying the device.
            Log.Warning("Sound: no sound device; playing silently");
            deviceFailed = true;
        }
        catch (Exception e)
        {
            Log.Warning($"Sound: {clip.FilePath} could not be read: {e.Message}");
        }
        effects[clip.FilePath] = effect;
        return effect;
    }

    // One-shots end on their own; drop their instances so the table stays small.
    private void Sweep()
    {
        // Ended voices stay until a new one brings the table to 32; playing ones are kept, so it
        // can grow beyond that.
        if (voices.Count < 32) return;
        finished.Clear();
        foreach (var (handle, instance) in voices)
            if (instance.State == SoundState.Stopped) finished.Add(handle);
        // Handles are gathered first because Stop removes entries from the table being walked.
        foreach (var h in finished) Stop(h);
    }

    public void Dispose()
    {
        // Instances go before the effects they were created from.
        foreach (var v in voices.Values) v.Dispose();
        foreach (var e in effects.Values) e?.Dispose();
        voices.Clear();
        effects.Clear();
    }
}
