using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The boot scene, a placeholder until it gets its logo art: the service objects that must exist from the
/// start (the settings object first) and the logo with its visibility reporter.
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
        // The ads client and the remote configuration it waits for stand only here: this scene loads once a run.
        ("RemoteControl", ServicesModule.RemoteControlTemplate),
        ("AdsManager", ServicesModule.AdsManagerTemplate),
    };

    public static void Build(Scene scene)
    {
        foreach (var (name, template) in Services) Spawn(name, template);
        var logo = new GameObject("Logo");
        logo.AddComponent<CheckObjectVisible>();
        logo.AddComponent<LogoShownPlaceholder>();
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
/// Stands in for the logo renderer's visibility report until the boot scene has its logo: the logo
/// counts as seen at its first frame.
/// </summary>
public class LogoShownPlaceholder : Behaviour
{
    protected override void Start()
    {
        var reporter = GetComponent<CheckObjectVisible>();
        if (reporter != null) reporter.OnBecameVisible();
    }
}
