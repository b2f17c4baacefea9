using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Desktop;

/// <summary>
/// A run with <c>--seed N</c> and no level play: the random source starts from the seed and starts from it
/// again as each scene is left, before the next one is built, so a level opened the same way draws the same
/// pieces on every run with that seed (a testing aid: a window check can replay known moves).
/// </summary>
public static class SeededRun
{
    public static void Register(int seed)
    {
        GameSetup.Register();
        GameRandom.Seed(seed);
        SceneManager.sceneUnloaded += _ => GameRandom.Seed(seed);
    }
}
