using Tessaro.Game;

namespace Tessaro.Tests.Fakes;

/// <summary>
/// Game services that answer when the test says: sign-in succeeds or fails as set, the leaderboard holds a
/// value, and every report made is kept. Answers wait in <see cref="Pending"/> until <see cref="Answer"/>.
/// </summary>
public sealed class FakeGameServices : IGameServices
{
    public bool SignInSucceeds { get; set; } = true;
    public bool LoadSucceeds { get; set; } = true;
    public bool ReportsSucceed { get; set; } = true;
    public long LeaderboardValue { get; set; }
    public int Authentications { get; private set; }
    public List<long> Scores { get; } = new();
    public List<string> AchievementReports { get; } = new();
    public List<string> ScreensShown { get; } = new();
    public Queue<Action> Pending { get; } = new();

    public bool Authenticated { get; set; }

    public string UserId => Authenticated ? "p1" : "";

    public string UserName => Authenticated ? "Tester" : "";

    public void Activate() { }

    public void Authenticate(Action<bool> done)
    {
        Authentications++;
        Pending.Enqueue(() =>
        {
            Authenticated = SignInSucceeds;
            done(SignInSucceeds);
        });
    }

    public void LoadScores(string leaderboardId, Action<bool, LeaderboardEntry> done) =>
        Pending.Enqueue(() => done(LoadSucceeds, LoadSucceeds ? new LeaderboardEntry(4, LeaderboardValue) : default));

    public void ReportScore(long score, string leaderboardId, Action<bool> done)
    {
        Scores.Add(score);
        Pending.Enqueue(() => done(ReportsSucceed));
    }

    public void ReportProgress(string achievementId, double progress, Action<bool> done)
    {
        AchievementReports.Add(achievementId + " " + progress);
        Pending.Enqueue(() => done(ReportsSucceed));
    }

    public void ShowLeaderboardUI(string leaderboardId) => ScreensShown.Add("leaderboard " + leaderboardId);

    public void ShowAchievementsUI() => ScreensShown.Add("achievements");

    /// <summary>Delivers every answer given so far, and those they lead to.</summary>
    public void Answer()
    {
        while (Pending.Count > 0) Pending.Dequeue()();
    }
}
