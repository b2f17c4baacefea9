using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The game's folders as one: each folder's module registers its templates and resets its statics, and
/// nothing else does. The order is the start-up order: a later folder's template over an earlier one's
/// skeleton wins.
/// </summary>
public static class GameModules
{
    public static void RegisterTemplates()
    {
        CoreModule.RegisterTemplates();
        BoardModule.RegisterTemplates();
        LevelModule.RegisterTemplates();
        MapModule.RegisterTemplates();
        EconomyModule.RegisterTemplates();
        ServicesModule.RegisterTemplates();
        DevtoolsModule.RegisterTemplates();
    }

    /// <summary>Every static the game keeps between scenes, put back as a new process would find it, so one
    /// process can play several levels each in a fresh state. Reset the engine first (<see cref="HeadlessHost.Reset"/>),
    /// so the objects of the run let go of their events through OnDisable and OnDestroy.</summary>
    public static void ResetAll()
    {
        CoreModule.ResetStatics();
        BoardModule.ResetStatics();
        LevelModule.ResetStatics();
        MapModule.ResetStatics();
        EconomyModule.ResetStatics();
        ServicesModule.ResetStatics();
        DevtoolsModule.ResetStatics();
    }
}
