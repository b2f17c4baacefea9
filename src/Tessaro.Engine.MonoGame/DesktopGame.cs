namespace Tessaro.Engine.MonoGame;

// Inside the namespace, so that MonoGame's types win over the engine's namesakes (Color, Vector2).
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

/// <summary>
/// The window host: steps the engine once per frame with the frame's own delta and draws the device
/// screen straight into the back buffer, scaled and letterboxed to the resizable portrait window. Only a
/// screenshot is drawn at the device screen's own size, into a target of that size. The atlases are decoded
/// on worker threads while the first frames show, and uploaded here between frames. A frame that waits for an
/// atlas still decoding is not shown: the last whole frame stays on screen, so a player never sees a half-built
/// one. Focus loss is the application pause; closing the window quits the engine.
/// </summary>
public sealed class DesktopGame : Game
{
    // The window opens at this fraction of the device screen's size, which fits most monitors.
    private const int WindowDivisor = 2;

    // A stall (a dragged window, a debugger break) must not jump the game forward.
    private const float MaxFrameDelta = 0.1f;

    // The game time of one frame in a run of a given number of frames.
    private const float CountedFrameDelta = 1f / 60f;

    // Frames that wait for an atlas are held back at most this long in a row, so that an atlas that takes very long
    // (a slow disk) cannot leave the window on an old frame.
    private static readonly TimeSpan MaxHold = TimeSpan.FromSeconds(1.5);

    private readonly GraphicsDeviceManager graphics;
    private readonly EngineOptions engineOptions;
    private readonly DesktopRunOptions run;

    private EngineHost? host;
    private RenderTarget2D? screenshotTarget;
    private SpriteBatch? batch;
    private PlaceholderRenderer? placeholder;
    private TextureCache? textures;
    private FrameRenderer? renderer;
    private readonly FrameStats? stats;
    private readonly DrawRecorder? recorder;
    private IReadOnlyList<CameraFrame>? lastFrames;
    private DesktopAudio? audio;
    private DesktopInput? input;
    private bool frameOpen;
    private bool held;
    private bool presented;
    private long holdingSince;
    private int framesDrawn;
    private bool screenshotTaken;
    private bool exitRequested;
    private readonly StopSignals stopSignals = StopSignals.Listen();

    public DesktopGame(EngineOptions engineOptions, DesktopRunOptions run)
    {
        this.engineOptions = engineOptions;
        this.run = run;
        // The device profile's screen, which the game sees instead of the monitor; fixed for the run.
        ScreenWidth = Screen.width;
        ScreenHeight = Screen.height;
        Letterbox = new Letterbox(ScreenWidth, ScreenHeight);
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = Math.Max(1, ScreenWidth / WindowDivisor),
            PreferredBackBufferHeight = Math.Max(1, ScreenHeight / WindowDivisor),
            SynchronizeWithVerticalRetrace = run.VSync,
            GraphicsProfile = GraphicsProfile.HiDef,
            SupportedOrientations = DisplayOrientation.Portrait,
        };
        IsFixedTimeStep = false;
        if (run.FrameStatsPath is { } statsPath) stats = new FrameStats(statsPath);
        if (run.CaptureDrawsPath is { } capturePath) recorder = new DrawRecorder(capturePath, engineOptions.ResourcesRoot);
        IsMouseVisible = true;
        Window.Title = "Tessaro";
        Window.AllowUserResizing = true;

        Activated += (_, _) => SetPaused(false);
        Deactivated += (_, _) => SetPaused(true);
        Exiting += (_, _) => OnWindowExiting();
    }

    /// <summary>Width of the device screen the game sees, in pixels (a screenshot's size).</summary>
    public int ScreenWidth { get; }

    /// <summary>Height of the device screen the game draws into, in pixels.</summary>
    public int ScreenHeight { get; }

    /// <summary>Maps window points to screen pixels; kept current with the window's size.</summary>
    public Letterbox Letterbox { get; }

    /// <summary>The engine run, once the graphics device exists.</summary>
    public EngineHost? Host => host;

    protected override void LoadContent()
    {
        // The engine starts only now, because the largest texture size comes from the device.
        audio = new DesktopAudio();
        // A session's player moves the pointer itself, so the mouse over the window must not move it too.
        input = new DesktopInput(Letterbox, SdlPointerEvents.TryCreate(Window.Handle), pointer: run.Session is null);
        textures = new TextureCache(GraphicsDevice);
        StartEngine(run.Session?.NextRun() ?? engineOptions);

        batch = new SpriteBatch(GraphicsDevice);
        placeholder = new PlaceholderRenderer(GraphicsDevice, Path.Combine(engineOptions.ResourcesRoot, "fonts"));
        renderer = new FrameRenderer(GraphicsDevice, Path.Combine(engineOptions.ResourcesRoot, "fonts"), textures, recorder);
    }

    private void StartEngine(EngineOptions options)
    {
        options.Headless = false;
        options.MaxTextureSize = GraphicsDevice.GraphicsProfile == GraphicsProfile.HiDef ? 4096 : 2048;
        host = new EngineHost(options);
        // Devices are handed to the engine after it was reset by the new host, before the first scene.
        AudioSystem.Backend = audio!;
        var feed = input!;
        host.InputPhase = () => feed.Feed(IsActive);
        TextureLoading.Backend = textures;
        host.Start();
        run.Session?.Started(host);
    }

    // A session's run is over: the engine quits and is torn down, and the session's next run starts in the same window.
    private void NextSessionRun(IWindowSession session)
    {
        var old = RequireHost();
        // Each run's end is kept, so the file holds the last one's when the series is over.
        screenshotTaken = false;
        TakeScreenshot();
        screenshotTarget?.Dispose();
        screenshotTarget = null;
        old.Quit();
        EngineHost.Reset();
        host = null;
        if (session.NextRun() is { } next) StartEngine(next);
        else RequestExit();
    }

    protected override void Update(GameTime gameTime)
    {
        var engine = RequireHost();
        stats?.BeginFrame();
        // Atlases decoded since the last frame reach the GPU before the engine's frame looks at them. A run of a
        // given number of frames waits for the decoding (still in parallel) once its first frame is on screen, so
        // that, as with its fixed step, its frames show the same moments on any machine.
        if (run.FrameLimit is null || framesDrawn == 0) textures?.Pump();
        else textures?.Finish();
        // MonoGame's first Update comes before any Draw, and a Draw can be skipped; the engine's
        // frame still ends before the next one begins. After Exit the engine gets no more frames.
        CloseFrame();
        if (stopSignals.Requested && !engine.QuitRequested)
        {
            Log.Info("DesktopGame: stop signal, quitting");
            engine.Quit();
        }
        if (!engine.QuitRequested && !exitRequested)
        {
            // A run of a given number of frames steps as a 60 Hz display would, so its last frame (a screenshot)
            // shows the same moment however fast the machine draws; otherwise the frame's own time goes by.
            var dt = run.FrameLimit is null
                ? Math.Min((float)gameTime.ElapsedGameTime.TotalSeconds, MaxFrameDelta)
                : CountedFrameDelta;
            frameOpen = engine.BeginFrame(dt);
        }
        if (engine.QuitRequested)
        {
            CloseFrame();
            RequestExit();
        }
        base.Update(gameTime);
        stats?.EndUpdate();
    }

    protected override void Draw(GameTime gameTime)
    {
        if (batch is null || placeholder is null || renderer is null)
            throw new InvalidOperationException("Draw before LoadContent.");

        var backBuffer = GraphicsDevice.PresentationParameters;
        Letterbox.Update(backBuffer.BackBufferWidth, backBuffer.BackBufferHeight);
        bool last = run.FrameLimit is int limit && framesDrawn + 1 >= limit;
        if (last) recorder?.Arm(backBuffer.BackBufferWidth, backBuffer.BackBufferHeight);
        var frames = RenderSystem.BuildFrame();
        lastFrames = frames;
        held = !last && Hold(Waiting(frames));
        if (!presented)
        {
            // The window's first swap goes to a surface of the size the window was created at, before it took
            // the screen's shape (seen as a picture shifted up by half the window): that one shows black.
            GraphicsDevice.Clear(Color.Black);
            held = false;
        }
        else if (!held) DrawScreen(frames, ScreenPlacement.Window(Letterbox));
        recorder?.Finish();

        CloseFrame();
        framesDrawn++;
        if (run.Session is { } session && host is not null && !exitRequested && session.AfterFrame()) NextSessionRun(session);
        if (last)
        {
            TakeScreenshot();
            RequestExit();
        }
        base.Draw(gameTime);
        stats?.EndDraw();
    }

    protected override void EndDraw()
    {
        // A held frame is not presented: the screen keeps the last one shown.
        bool shown = !held && presented;
        if (!held) base.EndDraw();
        presented |= !held;
        stats?.EndPresent(shown);
    }

    private bool Hold(bool waiting)
    {
        if (!waiting)
        {
            holdingSince = 0;
            return false;
        }
        if (holdingSince == 0) holdingSince = System.Diagnostics.Stopwatch.GetTimestamp();
        if (System.Diagnostics.Stopwatch.GetElapsedTime(holdingSince) < MaxHold) return true;
        if (held) Log.Warning($"DesktopGame: frames still wait for atlases after {MaxHold.TotalSeconds} s; shown as they are");
        return false;
    }

    private static bool Waiting(IReadOnlyList<CameraFrame> frames)
    {
        for (int i = 0; i < frames.Count; i++)
            if (frames[i].drawList.waiting) return true;
        return false;
    }

    // A scene with no camera and no overlay (the start of a run) shows the greeting instead of black.
    private void DrawScreen(IReadOnlyList<CameraFrame> frames, in ScreenPlacement placement)
    {
        GraphicsDevice.Clear(Color.Black);
        if (HasContent(frames)) renderer!.Draw(frames, placement);
        else placeholder!.Draw(batch!, placement.Clip);
    }

    private static bool HasContent(IReadOnlyList<CameraFrame> frames)
    {
        // Indexed: an enumerator through the interface would be allocated every frame.
        for (int i = 0; i < frames.Count; i++)
            if (frames[i].camera is not null || frames[i].drawList.Count > 0) return true;
        return false;
    }

    protected override void UnloadContent()
    {
        stats?.Write();
        renderer?.Dispose();
        textures?.Dispose();
        input?.Dispose();
        audio?.Dispose();
        placeholder?.Dispose();
        batch?.Dispose();
        screenshotTarget?.Dispose();
        stopSignals.Dispose();
        base.UnloadContent();
    }

    private void RequestExit()
    {
        if (exitRequested)
            return;
        exitRequested = true;
        Exit();
    }

    private void CloseFrame()
    {
        if (!frameOpen)
            return;
        frameOpen = false;
        RequireHost().EndFrame();
    }

    // Focus events can come before the engine starts; the engine ignores repeats and those after quit.
    private void SetPaused(bool value) => host?.SetPaused(value);

    private void OnWindowExiting()
    {
        TakeScreenshot();
        if (host is not null && !host.QuitRequested)
            host.Quit();
    }

    // The last frame again, at the device screen's full size, with every announced atlas in it.
    private void TakeScreenshot()
    {
        if (screenshotTaken || run.ScreenshotPath is null || lastFrames is null || textures is null || framesDrawn == 0)
            return;
        screenshotTaken = true;
        textures.Finish();
        // What waited for an atlas was left out of the frame; with every atlas in, it is built again.
        if (Waiting(lastFrames)) lastFrames = RenderSystem.BuildFrame();
        screenshotTarget = new RenderTarget2D(GraphicsDevice, ScreenWidth, ScreenHeight, false, SurfaceFormat.Color, DepthFormat.None);
        GraphicsDevice.SetRenderTarget(screenshotTarget);
        DrawScreen(lastFrames, ScreenPlacement.OneToOne(ScreenWidth, ScreenHeight));
        GraphicsDevice.SetRenderTarget(null);
        Screenshot.Save(screenshotTarget, run.ScreenshotPath);
    }

    private EngineHost RequireHost() =>
        host ?? throw new InvalidOperationException("The engine has not started.");
}
