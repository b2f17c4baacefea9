using Tessaro.Engine;

namespace Tessaro.Game;

public partial class AudioManager
{
    /// <summary>Index in <see cref="gameMusic"/> of the level track played last; −1 before the first.</summary>
    private int musicTrackPointer = -1;

    /// <summary>Restarts the map theme, unless the player switched music off.</summary>
    public void PlayMap()
    {
        if (sourceMusic == null) return;
        sourceMusic.Stop();
        if (musicVolume == 0f) return;
        sourceMusic.clip = mapMusic;
        if (mapMusic != null) sourceMusic.Play();
    }

    /// <summary>Plays the next level track, wrapping after the last, unless the player switched music off.</summary>
    public void PlayGame()
    {
        if (sourceMusic == null) return;
        sourceMusic.Stop();
        if (musicVolume == 0f) return;
        if (gameMusic.Count == 0)
        {
            Log.Warning("AudioManager: no level tracks; the level plays without music");
            return;
        }
        musicTrackPointer = musicTrackPointer + 1 < gameMusic.Count ? musicTrackPointer + 1 : 0;
        var track = gameMusic[musicTrackPointer];
        sourceMusic.clip = track;
        if (track != null) sourceMusic.Play();
    }

    /// <summary>The settings menu's music switch; the choice is saved.</summary>
    public void SwitchMusic()
    {
        if (musicVolume == 0f)
        {
            musicVolume = maxMusicVolume;
            if (sourceMusic != null) sourceMusic.volume = maxMusicVolume;
            if (IfMapScene()) PlayMap();
            else PlayGame();
        }
        else
        {
            musicVolume = 0f;
            if (sourceMusic != null) sourceMusic.Stop();
        }
        Prefs.SetFloat(MusicVolumeKey, musicVolume);
    }

    /// <summary>
    /// Silences both channels while an ad plays and gives them their maximum volume back afterwards. The
    /// player's switches stay as they are: playing tests them, not the channel volume.
    /// </summary>
    public void MuteSounds(bool mute)
    {
        if (mute)
        {
            if (sourceMusic != null) sourceMusic.volume = 0f;
            if (sourceSfx != null) sourceSfx.volume = 0f;
        }
        else
        {
            if (sourceSfx != null) sourceSfx.volume = maxSFXVolume;
            if (sourceMusic != null) sourceMusic.volume = maxMusicVolume;
        }
    }
}
