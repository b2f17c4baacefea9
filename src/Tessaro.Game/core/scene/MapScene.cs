using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The two map scenes, empty placeholders until the level map is built.</summary>
public static class MapScene
{
    public static void Build(Scene scene)
    {
    }
}

/// <summary>Level scenes, empty placeholders until the board builds them from their level files.</summary>
public static class LevelScenePlaceholder
{
    public static void Build(Scene scene)
    {
    }
}
