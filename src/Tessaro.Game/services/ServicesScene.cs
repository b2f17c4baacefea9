using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// A look at the services' own screens: the local achievements screen with the first three earned, the
/// leaderboard screen, and the first rating prompt. Nothing is saved.
/// </summary>
public static class ServicesScene
{
    public const string AchievementsScene = "achievements-screen";
    public const string LeaderboardScene = "leaderboard-screen";
    public const string RatingScene = "rate-window";

    public static IEnumerable<SceneDefinition> Definitions() => new[]
    {
        new SceneDefinition(AchievementsScene, "scenes/" + AchievementsScene + ".scene", _ => Build(AchievementsScene)),
        new SceneDefinition(LeaderboardScene, "scenes/" + LeaderboardScene + ".scene", _ => Build(LeaderboardScene)),
        new SceneDefinition(RatingScene, "scenes/" + RatingScene + ".scene", _ => Build(RatingScene)),
    };

    private static void Build(string look)
    {
        EconomyScene.Backdrop();
        new GameObject("Services Demo").AddComponent<ServicesDemo>().look = look;
    }
}

/// <summary>Opens the scene's screen once the texts are there.</summary>
public class ServicesDemo : Behaviour
{
    public string look = "";

    protected override void Start() => StartCoroutine(WhenReady());

    private IEnumerator WhenReady()
    {
        while (CommonCanvasGUI.current == null || !LanguageManager.loaded || !Storage.StoragLoaded) yield return null;
        switch (look)
        {
            case ServicesScene.AchievementsScene:
                GameServicesScreen.OpenAchievements(GameServicesValues.AchievementIds.Select((id, i) => (id, i < 3)).ToList());
                break;
            case ServicesScene.LeaderboardScene:
                GameServicesScreen.OpenLeaderboard(GameServicesValues.LocalPlayerName, 12);
                break;
            default:
                CommonCanvasGUI.current.AddWindowToQueue(CommonWindows.LikeGameAsk, true);
                break;
        }
    }
}
