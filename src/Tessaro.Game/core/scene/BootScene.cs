using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The boot scene: the service objects that must exist from the start (the settings object first), and the
/// game's logo in front of its own camera with the reporter that tells the loader the logo has been seen.
/// </summary>
public static class BootScene
{
    public static readonly (string name, string template)[] Services =
    {
        ("Settings", "game/Settings"),
        ("Loader", "game/loader"),
        ("ScreenManager", "game/ScreenManager"),
        // After the loader, so that the loader's scene-change reaction runs first.
        ("AudioManager", "game/AudioManager"),
        // The atlases before the language: the language waits for them from its creation.
        ("AtlasManager", "game/AtlasManager"),
        ("GlobalSpriteStorage", "game/GlobalSpriteStorage"),
        ("Language", "game/Language"),
        // The launch checks take the saved state before the window manager starts and runs them; they hear
        // of map entries before it merges the delayed windows.
        ("EventManager", "game/EventManager"),
        ("DailyRewardManager", "game/DailyRewardManager"),
        // The window manager starts after the saved state; it holds the back key and the event system.
        ("GUIcanvas", "game/GUIcanvas"),
        ("Timer", "game/Timer"),
        ("Storage", "game/Storage"),
        ("GameTracker", "game/GameTracker"),
        ("GameCenter", ServicesModule.GameCenterTemplate),
        ("AchievementManager", ServicesModule.AchievementManagerTemplate),
        ("LocalPush", ServicesModule.LocalPushTemplate),
        // After the saved state, whose "rated" it reads when it starts.
        ("RateUs", RatingTemplates.RateUsTemplate),
        // The ads client and the remote configuration it waits for stand only here: this scene loads once a run.
        ("RemoteControl", ServicesModule.RemoteControlTemplate),
        ("AdsManager", ServicesModule.AdsManagerTemplate),
        // Removes itself at start unless the settings switch cheats on.
        ("Cheats", CheatTemplates.Cheats),
    };

    /// <summary>The boot screen's colour behind the logo.</summary>
    public static readonly Color Background = new(0.16f, 0.22f, 0.38f, 1f);

    public const string LogoSprite = "logo";

    public static void Build(Scene scene)
    {
        foreach (var (name, template) in Services) Spawn(name, template);
        var camera = new GameObject("BootCamera");
        camera.transform.position = new Vector3(0f, 0f, -10f);
        var cam = camera.AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = 6f;
        cam.backgroundColor = Background;
        var logo = new GameObject("Logo");
        var picture = logo.AddComponent<SpriteRenderer>();
        picture.sprite = WindowLook.Sprite(LogoSprite);
        // Its atlas goes to the GPU before the others, which load while the logo shows; the logo counts as seen
        // only once it can be drawn.
        if (picture.sprite != null) TextureLoading.Load([picture.sprite.texture]);
        logo.AddComponent<CheckObjectVisible>();
        logo.AddComponent<BootLogo>();
    }

    /// <summary>A copy of the template named as the game looks it up, or nothing when it is not registered.</summary>
    public static GameObject? Spawn(string name, string template)
    {
        var prototype = Resources.Load<GameObject>(template);
        if (prototype == null) return null;
        var go = EngineObject.Instantiate(prototype);
        go.name = name;
        return go;
    }
}

/// <summary>
/// A build without the logo's picture (no atlases) has nothing a camera can see: the logo counts as seen at
/// its first frame, so the run still goes on to the title map.
/// </summary>
public class BootLogo : Behaviour
{
    protected override void Start()
    {
        var picture = GetComponent<SpriteRenderer>();
        if (picture != null && picture.sprite != null) return;
        Log.Info("BootLogo:: no logo picture; counted as seen");
        var reporter = GetComponent<CheckObjectVisible>();
        if (reporter != null) reporter.OnBecameVisible();
    }
}
