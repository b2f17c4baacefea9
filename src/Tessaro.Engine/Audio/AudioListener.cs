namespace Tessaro.Engine;

/// <summary>The ears of the scene (level scenes carry one on their camera): sound is heard while one is enabled.</summary>
public sealed class AudioListener : Behaviour
{
    private static float masterVolume = 1f;
    private static bool paused;

    /// <summary>Volume of everything, 0..1.</summary>
    public static float volume
    {
        get => masterVolume;
        set
        {
            masterVolume = Mathf.Clamp01(value);
            AudioSystem.RefreshVolumes();
        }
    }

    /// <summary>Silences everything while set; voices keep their place.</summary>
    public static bool pause
    {
        get => paused;
        set
        {
            if (paused == value) return;
            paused = value;
            AudioSystem.RefreshVolumes();
        }
    }

    private bool counted;

    internal override void EngineEnable()
    {
        if (counted) return;
        counted = true;
        AudioSystem.ListenerEnabled();
    }

    internal override void EngineDisable() => Uncount();

    internal override void EngineDestroy() => Uncount();

    private void Uncount()
    {
        if (!counted) return;
        counted = false;
        AudioSystem.ListenerDisabled();
    }

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        counted = false;
    }
}
