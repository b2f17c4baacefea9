/*
 * Adds the map's own lasting objects, and the start-window probe if asked for, as the step Build
 * runs between its services and the title menu.
 */
using Tessaro.Engine;

namespace Tessaro.Game;

public static partial class MapScene
{
    /// <summary>The map's own lasting objects: the action sequencer, the avatar and the reward ledger.</summary>
    public static readonly (string name, string template)[] MapObjects =
    {
        ("MapEffects", LevelMapTemplates.MapEffectsTemplate),
        ("PlayerController", LevelMapTemplates.PlayerControllerTemplate),
        ("BonusManager", LevelMapTemplates.BonusManagerTemplate),
    };

    static partial void AddObjects(Scene scene)
    {
        // An object already alive under that name is kept, not spawned again.
        foreach (var (name, template) in MapObjects)
            if (GameObject.Find(name) == null) BootScene.Spawn(name, template);
        if (openStartWindow) new GameObject("MapStartWindowProbe").AddComponent<MapStartWindowProbe>();
    }
}
