using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Level scenes, empty placeholders until the board builds them from their level files.</summary>
public static class LevelScenePlaceholder
{
    public static void Build(Scene scene)
    {
    }
}
