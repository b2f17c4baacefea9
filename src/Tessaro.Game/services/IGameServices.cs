/*
 * Declares score reporting by leaderboard and achievement unlocking by id.
 */
namespace Tessaro.Game;

/// <summary>Leaderboard and achievements.</summary>
public interface IGameServices
{
    void ReportScore(string leaderboard, long score);

    void UnlockAchievement(string id);
}
