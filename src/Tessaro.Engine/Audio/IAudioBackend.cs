namespace Tessaro.Engine;

/// <summary>
/// What plays sound: the window host's device, or <see cref="NullAudioBackend"/> without one. Voices are
/// handles above zero; a backend that cannot play (no device) returns handles that simply report not playing.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts the clip; the handle names the voice for the other calls.</summary>
    int Play(AudioClip clip, float volume, bool loop);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    bool IsPlaying(int voice);
}
