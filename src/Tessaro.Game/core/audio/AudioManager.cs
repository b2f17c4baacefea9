using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The sound service: one music track at a time on the music channel (the map theme on maps, the level
/// tracks in turn in levels), one-shot effects on the effects channel, the player's two switches kept in
/// the key-value store, and silence while an ad plays. Starts after the settings object has copied its statics.
/// </summary>
public partial class AudioManager : Behaviour
{
    public const string MusicVolumeKey = "musicVolume";
    public const string SfxVolumeKey = "sfxVolume";

    public static AudioManager? current;

    public AudioClip? mapMusic;
    public List<AudioClip> gameMusic = new();

    public AudioSource? sourceMusic;
    public AudioSource? sourceSfx;
    public AudioListener? audioListener;

    /// <summary>The player's music volume: 0 (off) or the maximum.</summary>
    public float musicVolume;

    /// <summary>The player's effects volume: 0 (off) or the maximum.</summary>
    public float sfxVolume;

    private float maxMusicVolume = 1f;
    private float maxSFXVolume = 1f;
    private bool musicOn = true;
    private bool sfxOn = true;

    protected override void Awake()
    {
        if (!Singleton.ClaimLasting(ref current, this)) return;
    }

    protected override void OnEnable()
    {
        SceneManager.activeSceneChanged += ActiveSceneChanged;
        GameManager.PreGameOverEventMethod += Play_gamoverSfx;
    }

    protected override void OnDisable()
    {
        SceneManager.activeSceneChanged -= ActiveSceneChanged;
        GameManager.PreGameOverEventMethod -= Play_gamoverSfx;
    }

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    protected override void Start()
    {
        maxMusicVolume = GlobalVariable._MaxMusicVolume;
        maxSFXVolume = GlobalVariable._MaxSfxVolume;
        musicVolume = SavedVolume(MusicVolumeKey, maxMusicVolume);
        sfxVolume = SavedVolume(SfxVolumeKey, maxSFXVolume);
        musicOn = GlobalVariable._MusicOn;
        sfxOn = GlobalVariable._SfxOn;
        // The designers' switches silence the run without touching what the player chose.
        if (!musicOn) musicVolume = 0f;
        if (!sfxOn) sfxVolume = 0f;
        if (sourceMusic != null) sourceMusic.volume = musicVolume;
        if (sourceSfx != null) sourceSfx.volume = sfxVolume;
        PlayMap();
    }

    /// <summary>The saved volume, or the maximum when none was saved or the saved value is no volume.</summary>
    private static float SavedVolume(string key, float max)
    {
        if (!Prefs.HasKey(key)) return max;
        float value = Prefs.GetFloat(key);
        if (float.IsFinite(value) && value >= 0f && value <= 1f) return value;
        Log.Warning("AudioManager: saved \"" + key + "\" " + value.ToString(System.Globalization.CultureInfo.InvariantCulture)
            + " is not a volume; using " + max.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return max;
    }

    private void ActiveSceneChanged(Scene previous, Scene next)
    {
        bool map = IfMapScene();
        // Level scenes carry their own listener on their camera.
        if (audioListener != null) audioListener.enabled = map;
        if (map) PlayMap();
        else PlayGame();
    }

    private static bool IfMapScene()
    {
        if (Loader.current != null) return Loader.current.IfMapScene();
        Log.Warning("AudioManager: no loader to tell the scene kind; playing as on a map");
        return true;
    }

    internal static void ResetStatics() => current = null;
}
