namespace Tessaro.Engine;

/// <summary>
/// Plays a clip (music, a loop) and any number of overlapping one-shots. Heard only while an audio
/// listener is enabled. Disabling or destroying the source stops everything it plays.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private float sourceVolume = 1f;
    private bool muted;
    private AudioSystem.Voice? main;
    private bool paused;

    public AudioClip? clip { get; set; }

    public float volume
    {
        get => sourceVolume;
        set
        {
            sourceVolume = Mathf.Clamp01(value);
            AudioSystem.RefreshVolumes(this);
        }
    }

    public bool mute
    {
        get => muted;
        set
        {
            if (muted == value) return;
            muted = value;
            AudioSystem.RefreshVolumes(this);
        }
    }

    /// <summary>Kept for the game's settings; the backend plays at normal pitch.</summary>
    public float pitch { get; set; } = 1f;

    public bool loop { get; set; }

    /// <summary>Plays the clip whenever the source becomes enabled.</summary>
    public bool playOnAwake { get; set; } = true;

    /// <summary>The main clip is playing (one-shots don't count; a paused clip doesn't either).</summary>
    public bool isPlaying => main is { } v && AudioSystem.IsPlaying(v);

    /// <summary>Plays the clip from its start, replacing what the source played before (one-shots go on).</summary>
    public void Play()
    {
        paused = false;
        StopMain();
        if (clip is not { } c || c.destroyed || !isActiveAndEnabled) return;
        main = AudioSystem.Start(this, c, 1f, loop);
    }

    /// <summary>Plays a clip over whatever else the source plays.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null || oneShot.destroyed || !isActiveAndEnabled) return;
        AudioSystem.Start(this, oneShot, Mathf.Clamp01(volumeScale), loop: false);
    }

    /// <summary>Stops the clip and the one-shots.</summary>
    public void Stop()
    {
        paused = false;
        main = null;
        AudioSystem.StopAll(this);
    }

    /// <summary>Stops the clip until <see cref="UnPause"/>, which starts it again from the beginning.</summary>
    public void Pause()
    {
        if (!isPlaying) return;
        StopMain();
        paused = true;
    }

    public void UnPause()
    {
        if (paused) Play();
    }

    /// <summary>A one-shot without a source of its own (the position is not used: sound is not spatial).</summary>
    public static void PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip is null || clip.destroyed) return;
        AudioSystem.Start(null, clip, Mathf.Clamp01(volume), loop: false);
    }

    private void StopMain()
    {
        if (main is { } v) AudioSystem.Stop(v);
        main = null;
    }

    internal override void EngineEnable()
    {
        if (playOnAwake && clip is not null) Play();
    }

    internal override void EngineDisable() => Stop();

    internal override void EngineDestroy() => Stop();

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        main = null;
        paused = false;
    }
}
