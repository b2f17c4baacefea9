namespace Tessaro.Game;

/// <summary>Where the game's analytics events go.</summary>
public interface IAnalytics
{
    void TechEvent(string text);

    /// <summary>A tutorial's start or end, as "TutorialStarted:N" or "TutorialFinished:N".</summary>
    void TutorialEvent(string id);

    void LevelStarted();

    void LevelCompleted(int turns);

    void Monetisation(float amount);
}
