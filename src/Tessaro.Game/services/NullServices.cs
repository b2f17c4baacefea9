using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Analytics events go nowhere (the analytics client still writes its debug lines).</summary>
public sealed class NullAnalytics : IAnalytics
{
    public void TechEvent(string text) { }

    public void TutorialEvent(string id) { }

    public void LevelStarted() { }

    public void LevelCompleted(int turns) { }

    public void Monetisation(float amount) { }
}

/// <summary>No notifications are planned or cancelled.</summary>
public sealed class NullNotifications : INotifications
{
    public void CancelLifeNotification() { }
}

/// <summary>Scores and achievements are not kept.</summary>
public sealed class NullGameServices : IGameServices
{
    public void ReportScore(string leaderboard, long score) { }

    public void UnlockAchievement(string id) { }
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
