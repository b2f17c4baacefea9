using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Analytics events go nowhere (the analytics client still writes its debug lines).</summary>
public sealed class NullAnalytics : IAnalytics
{
    public void Initialize() { }

    public bool CommandCenterReady => true;

    public void Progression(ProgressionStatus status, string name, int? score = null) { }

    public void Design(string id, float? value = null) { }

    public void StandardTutorial(bool started, string tutorialId) { }
}

/// <summary>A machine without a scheduler: nothing is shown; ids are still handed out.</summary>
public sealed class NullNotifications : INotifications
{
    private int lastId;

    public OpeningNotification? OpenedBy() => null;

    public void CancelAll() { }

    public void Cancel(int id) { }

    public int NewId() => ++lastId;

    public int Send(NotificationRequest notification) => notification.Id;
}

/// <summary>A machine without game services: sign-in fails, nothing is kept, no screen opens.</summary>
public sealed class NullGameServices : IGameServices
{
    public void Activate() { }

    public void Authenticate(Action<bool> done) => done(false);

    public bool Authenticated => false;

    public string UserId => "";

    public string UserName => "";

    public void LoadScores(string leaderboardId, Action<bool, LeaderboardEntry> done) => done(false, default);

    public void ReportScore(long score, string leaderboardId, Action<bool> done) => done(false);

    public void ReportProgress(string achievementId, double progress, Action<bool> done) => done(false);

    public void ShowLeaderboardUI(string leaderboardId) { }

    public void ShowAchievementsUI() { }
}

/// <summary>No link is opened (a machine without a desktop); the request is only logged.</summary>
public sealed class NullLinkOpener : ILinkOpener
{
    public bool Open(string url)
    {
        Log.Info("LinkOpener:: no desktop to open a link");
        return false;
    }
}
