namespace Tessaro.Engine.MonoGame;

/// <summary>
/// A series of engine runs shown in one window (the levels played one after another): each run gets a fresh
/// engine, is driven frame by frame by the session, and ends when the session says so.
/// </summary>
public interface IWindowSession
{
    /// <summary>The next run's options (the previous engine is already torn down); null when the series is over.</summary>
    EngineOptions? NextRun();

    /// <summary>The run's engine has started (its first scene loads with the next frame).</summary>
    void Started(EngineHost host);

    /// <summary>One frame of the run has ended; true when the run is over.</summary>
    bool AfterFrame();
}
