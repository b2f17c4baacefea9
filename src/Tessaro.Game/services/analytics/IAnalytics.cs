namespace Tessaro.Game;

/// <summary>The status of a progression event.</summary>
public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}

/// <summary>
/// The analytics service <see cref="GameTracker"/> is the client of: progression events (a status, one
/// progression name and, for complete and fail, a score) and design events (an id made of parts joined by
/// ":", with or without a value), plus the engine's standard tutorial events.
/// </summary>
public interface IAnalytics
{
    /// <summary>Starts the client.</summary>
    void Initialize();

    /// <summary>The client's command centre is ready (the readiness event follows).</summary>
    bool CommandCenterReady { get; }

    void Progression(ProgressionStatus status, string name, int? score = null);

    void Design(string id, float? value = null);

    /// <summary>The engine's standard tutorial-start (or tutorial-complete) event with a tutorial id.</summary>
    void StandardTutorial(bool started, string tutorialId);
}
