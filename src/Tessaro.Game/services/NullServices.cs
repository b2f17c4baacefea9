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
