namespace Tessaro.Engine;

/// <summary>
/// Frame time as the game sees it. Hosts advance it by their frame delta; "real" time is the sum of
/// unscaled deltas, so a headless run with a fixed step is the same on every machine.
/// </summary>
public static class Time
{
    private static double scaledClock, unscaledClock, fixedClock, levelLoadClock;

    public static float timeScale { get; set; } = 1f;
    public static float deltaTime { get; private set; }
    public static float unscaledDeltaTime { get; private set; }
    public static float fixedDeltaTime { get; set; } = 0.02f;
    public static int frameCount { get; private set; }

    public static float time => (float)scaledClock;
    public static double timeAsDouble => scaledClock;
    public static float unscaledTime => (float)unscaledClock;
    public static float realtimeSinceStartup => (float)unscaledClock;
    public static double realtimeSinceStartupAsDouble => unscaledClock;
    public static float fixedTime => (float)fixedClock;
    public static float timeSinceLevelLoad => (float)(scaledClock - levelLoadClock);

    internal static void BeginFrame(float dt)
    {
        frameCount++;
        unscaledDeltaTime = dt;
        deltaTime = dt * timeScale;
        scaledClock += deltaTime;
        unscaledClock += dt;
    }

    internal static void AdvanceFixed() => fixedClock += fixedDeltaTime;

    internal static void MarkLevelLoaded() => levelLoadClock = scaledClock;

    internal static void Reset()
    {
        scaledClock = unscaledClock = fixedClock = levelLoadClock = 0;
        timeScale = 1f;
        deltaTime = unscaledDeltaTime = 0f;
        fixedDeltaTime = 0.02f;
        frameCount = 0;
    }
}
