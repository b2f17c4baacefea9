/*
 * Holds the one-shot effect clips and plays them on the effects channel. The Play methods pass
 * their clip to PlayEffect, which alone starts a sound and drops the request when effects are off
 * or the channel or clip is missing. They share sfxVolume, which Start loads and SwitchSfx flips
 * and saves; exactly 0 means off.
 */
using Tessaro.Engine;

namespace Tessaro.Game;

public partial class AudioManager
{
    public AudioClip? bonusSfx;
    public AudioClip? bubble_genSfx;
    public AudioClip? bubble_popSfx;
    public AudioClip? chainSfx;
    public AudioClip? circle_matchSfx;
    public AudioClip? errorSfx;
    public AudioClip? gamoverSfx;
    public AudioClip? goals_start_levelSfx;
    public AudioClip? level_completeSfx;
    public AudioClip? match3Sfx;
    public AudioClip? match4Sfx;
    public AudioClip? piece_pickedupSfx;
    public AudioClip? piece_placedSfx;
    public AudioClip? superwandSfx;
    public AudioClip? walking_moveSfx;
    public AudioClip? wandSfx;
    public AudioClip? buttonClickSfx;
    public AudioClip? chestSfx;

    /// <summary>The star bar's sounds, chosen by index.</summary>
    public List<AudioClip> starSfx = new();

    public void Play_bonusSfx() => PlayEffect(bonusSfx);

    public void Play_bubble_genSfx() => PlayEffect(bubble_genSfx);

    public void Play_bubble_popSfx() => PlayEffect(bubble_popSfx);

    public void Play_chainSfx() => PlayEffect(chainSfx);

    public void Play_circle_matchSfx() => PlayEffect(circle_matchSfx);

    public void Play_errorSfx() => PlayEffect(errorSfx);

    /// <summary>
    /// OnEnable subscribes this to GameManager.PreGameOverEventMethod and OnDisable removes it, so
    /// its signature must keep matching that event.
    /// </summary>
    public void Play_gamoverSfx() => PlayEffect(gamoverSfx);

    public void Play_goals_start_levelSfx() => PlayEffect(goals_start_levelSfx);

    /// <summary>The level-complete fanfare takes over from the music; with effects off nothing changes.</summary>
    public void Play_level_completeSfx()
    {
        // PlayEffect's own check would come too late here, after the music had already stopped.
        if (sfxVolume == 0f) return;
        if (sourceMusic != null) sourceMusic.Stop();
        PlayEffect(level_completeSfx);
    }

    public void Play_match3Sfx() => PlayEffect(match3Sfx);

    public void Play_match4Sfx() => PlayEffect(match4Sfx);

    public void Play_piece_pickedupSfx() => PlayEffect(piece_pickedupSfx);

    public void Play_piece_placedSfx() => PlayEffect(piece_placedSfx);

    public void Play_starSfx(int num)
    {
        // Tested before the index, so a bad number logs nothing while effects are off.
        if (sfxVolume == 0f) return;
        // With three clips, 0 to 2 pass; 3 or -1 logs a warning and plays nothing.
        if (num < 0 || num >= starSfx.Count)
        {
            Log.Warning("AudioManager: no star sound " + num + " (there are " + starSfx.Count + ")");
            return;
        }
        PlayEffect(starSfx[num]);
    }

    public void Play_superwandSfx() => PlayEffect(superwandSfx);

    public void Play_walking_moveSfx() => PlayEffect(walking_moveSfx);

    public void Play_wandSfx() => PlayEffect(wandSfx);

    public void Play_buttonClickSfx() => PlayEffect(buttonClickSfx);

    public void Play_ChestSfx() => PlayEffect(chestSfx);

    /// <summary>The settings menu's effects switch; the choice is saved.</summary>
    public void SwitchSfx()
    {
        if (sfxVolume == 0f)
        {
            // Returns to the maximum, not the earlier level: a saved 0.4 switched off and on again
            // becomes maxSFXVolume.
            sfxVolume = maxSFXVolume;
            // Start leaves the channel at volume 0 when effects begin off, so raising the field
            // alone would keep it silent.
            if (sourceSfx != null) sourceSfx.volume = maxSFXVolume;
        }
        else
        {
            sfxVolume = 0f;
            if (sourceSfx != null) sourceSfx.Stop();
        }
        // Start reads this key back through SavedVolume, which accepts 0, so the off state
        // survives a restart.
        Prefs.SetFloat(SfxVolumeKey, sfxVolume);
    }

    /// <summary>Plays a clip once over whatever is still sounding, unless the player switched effects off.</summary>
    private void PlayEffect(AudioClip? clip)
    {
        if (sfxVolume == 0f || sourceSfx == null || clip == null) return;
        sourceSfx.PlayOneShot(clip, sfxVolume);
    }
}
