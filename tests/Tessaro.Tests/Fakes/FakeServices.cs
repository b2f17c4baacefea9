using Tessaro.Game;

namespace Tessaro.Tests.Fakes;

/// <summary>Every analytics event the game sent, in order.</summary>
public sealed class RecordingAnalytics : IAnalytics
{
    public List<string> TechEvents { get; } = new();
    public List<string> TutorialEvents { get; } = new();
    public int LevelsStarted { get; private set; }
    public List<int> LevelsCompleted { get; } = new();
    public List<float> Monetisations { get; } = new();

    public void TechEvent(string text) => TechEvents.Add(text);

    public void TutorialEvent(string id) => TutorialEvents.Add(id);

    public void LevelStarted() => LevelsStarted++;

    public void LevelCompleted(int turns) => LevelsCompleted.Add(turns);

    public void Monetisation(float amount) => Monetisations.Add(amount);
}

/// <summary>What the game asked of the notification service.</summary>
public sealed class RecordingNotifications : INotifications
{
    public int LifeNotificationCancels { get; private set; }

    public void CancelLifeNotification() => LifeNotificationCancels++;
}
