using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>No video service: none is ever available, and a request fails at once.</summary>
public sealed class NullAds : IAds
{
    public bool RewardedVideoAvailable => false;

    public void ShowRewardedVideo(Action watched, Action failed)
    {
        Log.Info("AdsManager:: no rewarded video to show");
        failed();
    }
}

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

/// <summary>Nothing from outside: every setting keeps its built-in value.</summary>
public sealed class NullRemoteConfig : IRemoteConfig
{
    public bool TryGet(string key, out string value)
    {
        value = "";
        return false;
    }
}

/// <summary>Scores and achievements are not kept.</summary>
public sealed class NullGameServices : IGameServices
{
    public void ReportScore(string leaderboard, long score) { }

    public void UnlockAchievement(string id) { }
}
