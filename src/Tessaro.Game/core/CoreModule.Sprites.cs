using Tessaro.Engine;

namespace Tessaro.Game;

public static partial class CoreModule
{
    /// <summary>The atlas service and the global tile sprite storage, which a level started on its own creates from these.</summary>
    public static void RegisterSprites()
    {
        Templates.Register("game/AtlasManager", go => go.AddComponent<AtlasManager>());
        Templates.Register("game/GlobalSpriteStorage", go => go.AddComponent<GlobalSpriteStorage>());
    }
}
