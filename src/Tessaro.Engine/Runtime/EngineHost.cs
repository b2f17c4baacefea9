namespace Tessaro.Engine;

/// <summary>
/// One run of the engine. Both hosts (headless and the window) drive it through the same calls:
/// <see cref="BeginFrame"/> runs a frame up to LateUpdate, the host draws, <see cref="EndFrame"/>
/// runs end-of-frame routines and destroys. <see cref="Tick"/> does all three without drawing.
/// Only one host is alive at a time: a run is ended with <see cref="Reset"/> (OnDisable and OnDestroy for
/// every live object, then the engine's state cleared) before the next host is made.
/// </summary>
public sealed partial class EngineHost
{
    private static readonly Action<Behaviour> callUpdate = static b => b.CallUpdate();
    private static readonly Action<Behaviour> callLateUpdate = static b => b.CallLateUpdate();
    private static readonly Action<Behaviour> callFixedUpdate = static b => b.CallFixedUpdate();

    private double fixedAccumulator;
    private bool inFrame;
    private bool started;

    public EngineOptions Options { get; }

    /// <summary>Set once the game asked to quit or the window closed; the host then exits.</summary>
    public bool QuitRequested { get; private set; }

    public bool Paused { get; private set; }

    /// <summary>Reads the devices into the input snapshot; called after a pending scene load.</summary>
    public Action? InputPhase { get; set; }

    /// <summary>Called in the drawing phase of <see cref="Tick"/> (the window host draws between Begin and End instead).</summary>
    public Action? DrawPhase { get; set; }

    /// <summary>The running host, if any.</summary>
    public static EngineHost? Current { get; private set; }

    public EngineHost(EngineOptions options)
    {
        if (World.live)
            throw new InvalidOperationException("The previous run is still live: call HeadlessHost.Reset() (or EngineHost.Reset()) before making a new host");
        World.live = true;
        Options = options;
        Resources.Root = options.ResourcesRoot;
        SystemInfo.maxTextureSize = options.MaxTextureSize;
        Current = this;
    }

    /// <summary>Tears the current run down through the lifecycle and clears the engine's state for the next one.</summary>
    public static void Reset()
    {
        World.Reset();
        Current = null;
    }

    /// <summary>
    /// Opens the data folder, the store and the log, and asks for the start scene (loaded at the start of the first frame).
    /// <paramref name="useDataFolder"/> false keeps the store in memory and the log off disk (tests).
    /// </summary>
    public void Start(bool useDataFolder = true)
    {
        if (started) return;
        started = true;
        Application.isPlaying = true;
        if (useDataFolder)
        {
            DataFolder.Configure(Options.DataDir);
            DataFolder.CheckUsable();
            Log.OpenFile(DataFolder.Combine("log.txt"));
            // Nothing else writes in the folder yet: any temporary file of a save is left from a killed run.
            AtomicFile.RemoveStaleTemporaries(DataFolder.Path);
            Prefs.Use(new KeyValueStore(DataFolder.Combine("prefs.json")));
        }
        Options.Setup?.Invoke();
        var scene = Options.StartScene;
        if (SceneManager.sceneCountInBuildSettings == 0) return;
        if (scene is null) SceneManager.LoadScene(0);
        else SceneManager.LoadScene(StartSceneIndex(scene));
    }

    /// <summary>
    /// The build index the start scene names. A start scene that does not exist is an error of the command
    /// line, not of the game: it throws instead of logging as a load from the game does.
    /// </summary>
    private static int StartSceneIndex(string scene)
    {
        int count = SceneManager.sceneCountInBuildSettings;
        if (int.TryParse(scene, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int index))
        {
            if (index >= 0 && index < count) return index;
            throw new StartupException($"there is no scene {index}: the scenes are numbered 0 to {count - 1}");
        }
        index = SceneManager.GetBuildIndexByName(scene);
        if (index >= 0) return index;
        throw new StartupException($"there is no scene named '{scene}': give a number from 0 to {count - 1} or a scene's name");
    }

    /// <summary>One whole frame with a fixed delta, as the headless host runs it.</summary>
    public void Tick(float deltaSeconds)
    {
        if (!BeginFrame(deltaSeconds)) return;
        try { DrawPhase?.Invoke(); }
        catch (Exception e) { Log.Error($"Drawing: {e}"); }
        EndFrame();
    }

    /// <summary>Runs a frame up to LateUpdate; false (and nothing runs) while paused or after quit.</summary>
    public bool BeginFrame(float deltaSeconds)
    {
        if (Paused || QuitRequested || inFrame) return false;
        inFrame = true;
        Time.BeginFrame(deltaSeconds);

        SceneManager.RunPendingLoad();
        MainThread.RunPending();
        InputPhase?.Invoke();
        Input.BeginFrame();
        World.RunStarts();
        RunFixedSteps();
        World.updaters.Run(callUpdate);
        Routines.RunFramePass();
        DelayedCalls.Run();
        World.RunDelayedDestroys();
        AnimatorSystem.Step();
        World.lateUpdaters.Run(callLateUpdate);
        RenderSystem.UpdateVisibility();
        return true;
    }

    /// <summary>Ends the frame begun by <see cref="BeginFrame"/>: Starts due, end-of-frame routines, destroys.</summary>
    public void EndFrame()
    {
        if (!inFrame) return;
        World.RunStarts();
        Routines.RunEndOfFramePass();
        World.ProcessDestroys();
        inFrame = false;
        if (Application.quitRequested) Quit();
    }

    private void RunFixedSteps()
    {
        if (World.fixedUpdaters.Count == 0) return;
        fixedAccumulator += Time.deltaTime;
        for (int steps = 0; fixedAccumulator >= Time.fixedDeltaTime && steps < 8; steps++)
        {
            fixedAccumulator -= Time.fixedDeltaTime;
            Time.AdvanceFixed();
            World.fixedUpdaters.Run(callFixedUpdate);
        }
        if (fixedAccumulator > Time.fixedDeltaTime) fixedAccumulator = 0;
    }

    /// <summary>The application goes to the background (true) or comes back (false).
    /// Going away, the pause handlers run first, then the store is flushed.</summary>
    public void SetPaused(bool paused)
    {
        if (Paused == paused || QuitRequested) return;
        if (paused)
        {
            Broadcast(static b => b.hooks.applicationPause, static b => b.CallOnApplicationPause(true));
            Broadcast(static b => b.hooks.applicationFocus, static b => b.CallOnApplicationFocus(false));
            FlushStore();
            Paused = true;
            Application.isPaused = true;
        }
        else
        {
            Paused = false;
            Application.isPaused = false;
            Broadcast(static b => b.hooks.applicationFocus, static b => b.CallOnApplicationFocus(true));
            Broadcast(static b => b.hooks.applicationPause, static b => b.CallOnApplicationPause(false));
        }
    }

    /// <summary>Pause handlers (unless already paused), flush, quit handlers, flush; then <see cref="QuitRequested"/>.</summary>
    public void Quit()
    {
        if (QuitRequested) return;
        if (!Paused) SetPaused(true);
        Broadcast(static b => b.hooks.applicationQuit, static b => b.CallOnApplicationQuit());
        FlushStore();
        QuitRequested = true;
        Application.isPlaying = false;
        Log.CloseFile();
        if (ReferenceEquals(Current, this)) Current = null;
    }

    private static void FlushStore()
    {
        try { Prefs.Save(); }
        catch (Exception e) { Log.Error($"Saving preferences failed: {e.Message}"); }
    }

    private static void Broadcast(Func<Behaviour, bool> wants, Action<Behaviour> call)
    {
        foreach (var b in World.ActiveBehaviours())
            if (wants(b) && !b.destroyed) World.Guard(b, call);
    }
}
