using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The start option "cheats": the game starts as usual with the settings' cheats flag on, so that the cheat's
/// gestures can be tried in the window (the shipped settings keep the flag off). The flag outlasts the cheat's
/// own restart, as a value of the settings would.
/// </summary>
public static class CheatsLook
{
    public const string Option = "cheats";

    /// <summary>True when the start option was "cheats"; the game then starts from its boot scene.</summary>
    public static bool Apply(EngineOptions? options)
    {
        if (options?.StartScene != Option) return false;
        options.StartScene = null;
        // The restart runs the set-up again, with the option already taken: the flag comes back through it.
        var setup = options.Setup;
        options.Setup = () =>
        {
            setup?.Invoke();
            SwitchOn();
        };
        SwitchOn();
        return true;
    }

    private static void SwitchOn() => Templates.Register(CoreModule.SettingsTemplate, go => EconomyValues.SceneSettings(go).CheatsOn = true);
}
