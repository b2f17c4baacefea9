namespace Tessaro.Engine.MonoGame;

// Inside the namespace, so that MonoGame's types win over the engine's namesakes (Color, Vector2).
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

/// <summary>
/// The window host: steps the engine once per frame with the frame's own delta, draws the device
/// screen into a target of its size and shows that letterboxed in a resizable portrait window.
/// Focus loss is the application pause; closing the window quits the engine.
/// </summary>
public sealed class DesktopGame : Game
{
    // The window opens at this fraction of the device screen's size, which fits most monitors.
    private const int WindowDivisor = 2;

    // A stall (a dragged window, a debugger break) must not jump the game forward.
    private const float MaxFrameDelta = 0.1f;

    private readonly GraphicsDeviceManager graphics;
    private readonly EngineOptions engineOptions;
    private readonly DesktopRunOptions run;

    private EngineHost? host;
    private RenderTarget2D? screen;
    private SpriteBatch? batch;
    private PlaceholderRenderer? placeholder;
    private FrameRenderer? renderer;
    private DesktopAudio? audio;
    private DesktopInput? input;
    private bool frameOpen;
    private int framesDrawn;
    private bool screenshotTaken;
    private bool exitRequested;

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
            SynchronizeWithVerticalRetrace = true,
            GraphicsProfile = GraphicsProfile.HiDef,
            SupportedOrientations = DisplayOrientation.Portrait,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.Title = "Tessaro";
        Window.AllowUserResizing = true;

        Activated += (_, _) => SetPaused(false);
        Deactivated += (_, _) => SetPaused(true);
        Exiting += (_, _) => OnWindowExiting();
    }

    /// <summary>Width of the device screen the game draws into, in pixels (the render target's size).</summary>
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
        engineOptions.Headless = false;
        engineOptions.MaxTextureSize = GraphicsDevice.GraphicsProfile == GraphicsProfile.HiDef ? 4096 : 2048;
        host = new EngineHost(engineOptions);
        // Devices are handed to the engine after it was reset by the new host, before the first scene.
        audio = new DesktopAudio();
        AudioSystem.Backend = audio;
        input = new DesktopInput(Letterbox, SdlPointerEvents.TryCreate(Window.Handle));
        host.InputPhase = () => input.Feed(IsActive);
        host.Start();

        screen = new RenderTarget2D(GraphicsDevice, ScreenWidth, ScreenHeight, false,
            SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        batch = new SpriteBatch(GraphicsDevice);
        placeholder = new PlaceholderRenderer(GraphicsDevice, Path.Combine(engineOptions.ResourcesRoot, "fonts"));
        renderer = new FrameRenderer(GraphicsDevice, Path.Combine(engineOptions.ResourcesRoot, "fonts"));
    }

    protected override void Update(GameTime gameTime)
    {
        var engine = RequireHost();
        // MonoGame's first Update comes before any Draw, and a Draw can be skipped; the engine's
        // frame still ends before the next one begins. After Exit the engine gets no more frames.
        CloseFrame();
        if (!engine.QuitRequested && !exitRequested)
        {
            var dt = Math.Min((float)gameTime.ElapsedGameTime.TotalSeconds, MaxFrameDelta);
            frameOpen = engine.BeginFrame(dt);
        }
        if (engine.QuitRequested)
        {
            CloseFrame();
            RequestExit();
        }
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (screen is null || batch is null || placeholder is null || renderer is null)
            throw new InvalidOperationException("Draw before LoadContent.");

        GraphicsDevice.SetRenderTarget(screen);
        // A scene with no camera and no overlay (the start of a run) shows the greeting instead of black.
        var frames = RenderSystem.BuildFrame();
        if (HasContent(frames)) renderer.Draw(frames, ScreenWidth, ScreenHeight);
        else placeholder.Draw(batch, ScreenWidth, ScreenHeight);
        GraphicsDevice.SetRenderTarget(null);
        Present(screen, batch);

        CloseFrame();
        framesDrawn++;
        if (run.FrameLimit is int limit && framesDrawn >= limit)
        {
            TakeScreenshot();
            RequestExit();
        }
        base.Draw(gameTime);
    }

    private static bool HasContent(IReadOnlyList<CameraFrame> frames)
    {
        foreach (var f in frames)
            if (f.camera is not null || f.drawList.Count > 0) return true;
        return false;
    }

    protected override void UnloadContent()
    {
        renderer?.Dispose();
        input?.Dispose();
        audio?.Dispose();
        placeholder?.Dispose();
        batch?.Dispose();
        screen?.Dispose();
        base.UnloadContent();
    }

    private void Present(RenderTarget2D target, SpriteBatch spriteBatch)
    {
        var backBuffer = GraphicsDevice.PresentationParameters;
        Letterbox.Update(backBuffer.BackBufferWidth, backBuffer.BackBufferHeight);
        GraphicsDevice.Clear(Color.Black);
        spriteBatch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp);
        spriteBatch.Draw(target, Letterbox.Destination, Color.White);
        spriteBatch.End();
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

    private void TakeScreenshot()
    {
        if (screenshotTaken || run.ScreenshotPath is null || screen is null || framesDrawn == 0)
            return;
        screenshotTaken = true;
        Screenshot.Save(screen, run.ScreenshotPath);
    }

    private EngineHost RequireHost() =>
        host ?? throw new InvalidOperationException("The engine has not started.");
}
