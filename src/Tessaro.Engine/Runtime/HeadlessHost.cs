namespace Tessaro.Engine;

/// <summary>Runs the engine without a window, a fixed step per frame, as fast as the machine allows
/// (tests, the auto-play bot, benchmarks).</summary>
public sealed class HeadlessHost
{
    public const float DefaultStep = 1f / 60f;

    public EngineHost Engine { get; }
    public float Step { get; set; } = DefaultStep;

    public HeadlessHost(EngineOptions? options = null)
    {
        var o = options ?? new EngineOptions();
        o.Headless = true;
        Engine = new EngineHost(o);
    }

    /// <summary>Ends the current run (OnDisable and OnDestroy for every live object) and clears the engine's
    /// state; call it before making a host and after a test.</summary>
    public static void Reset() => EngineHost.Reset();

    public void Start(bool useDataFolder = false) => Engine.Start(useDataFolder);

    /// <summary>Runs up to <paramref name="frames"/> frames; stops early when the game quits.</summary>
    public void Run(int frames)
    {
        for (int i = 0; i < frames && !Engine.QuitRequested; i++) Engine.Tick(Step);
    }

    /// <summary>Runs frames until the condition holds; false when it did not within <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames && !Engine.QuitRequested; i++)
        {
            if (condition()) return true;
            Engine.Tick(Step);
        }
        return condition();
    }
}
