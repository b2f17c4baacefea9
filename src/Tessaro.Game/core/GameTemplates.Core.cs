using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Object templates of the game's services, registered under the paths the scenes load them by.</summary>
public static partial class GameTemplates
{
    /// <summary>The core state services: settings, saved state with the score, the loader and the clocks.</summary>
    public static void RegisterCore()
    {
        Templates.Register("game/Settings", go => go.AddComponent<GlobalVariable>());
        Templates.Register("game/Storage", go =>
        {
            go.AddComponent<Storage>();
            go.AddComponent<PlayerVariable>();
        });
        Templates.Register("game/loader", go => go.AddComponent<Loader>());
        // The clock checks live with the countdowns: a level started on its own gets both from this template.
        Templates.Register("game/Timer", go =>
        {
            go.AddComponent<TimeManager>();
            go.AddComponent<CheckTimer>();
        });
        Templates.Register("game/GameTracker", go => go.AddComponent<GameTracker>());
        Templates.Register("game/Language", go => go.AddComponent<LanguageManager>());
    }
}
