namespace Tessaro.Game;

/// <summary>The local player's entry on a leaderboard.</summary>
public readonly record struct LeaderboardEntry(int Rank, long Value);

/// <summary>
/// The game-services interface <see cref="GameCenter"/> is the client of: sign-in, one leaderboard, achievement
/// reports and the service's own two screens. Every answer arrives on the main thread.
/// </summary>
public interface IGameServices
{
    /// <summary>Makes the service the game's social platform.</summary>
    void Activate();

    void Authenticate(Action<bool> done);

    bool Authenticated { get; }

    string UserId { get; }

    string UserName { get; }

    /// <summary>Loads the leaderboard's scores; the answer carries the local player's entry (none on failure).</summary>
    void LoadScores(string leaderboardId, Action<bool, LeaderboardEntry> done);

    void ReportScore(long score, string leaderboardId, Action<bool> done);

    /// <summary>Reports an achievement's progress in percent.</summary>
    void ReportProgress(string achievementId, double progress, Action<bool> done);

    void ShowLeaderboardUI(string leaderboardId);

    void ShowAchievementsUI();
}
