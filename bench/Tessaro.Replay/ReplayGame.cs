/*
 * Loads each texture and font the script names once, then redraws the whole script every frame
 * until the frame limit is reached. LoadContent fills the caches that Draw looks up by the
 * recorded file name, so a missing entry fails there rather than being loaded late. The optional
 * FrameStats is marked in a fixed order through each frame, from BeginFrame in Update to
 * EndPresent in EndDraw, and is written out when content is unloaded.
 */
namespace Tessaro.Replay;

using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tessaro.Engine.MonoGame;

/// <summary>
/// Draws the recorded calls every frame with one plain sprite batch per recorded pass. The textures are read
/// before the first frame on the main thread, as a bare program does, into the same images the game uploads
/// (premultiplied, with their smaller levels), so the two draw equal pixels.
/// </summary>
internal sealed class ReplayGame : Game
{
    private readonly GraphicsDeviceManager graphics;
    private readonly DrawScript script;
    private readonly string resources;
    private readonly int frameLimit;
    private readonly FrameStats? stats;
    private readonly Dictionary<string, Texture2D> textures = new();
    private readonly Dictionary<string, FontSystem> fonts = new();
    private SpriteBatch? batch;
    private Texture2D? white;
    private int framesDrawn;

    public ReplayGame(DrawScript script, string resources, int frameLimit, bool vsync, string? statsPath)
    {
        this.script = script;
        this.resources = resources;
        this.frameLimit = frameLimit;
        if (statsPath is not null) stats = new FrameStats(statsPath);
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = script.Width,
            PreferredBackBufferHeight = script.Height,
            SynchronizeWithVerticalRetrace = vsync,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        // With a fixed step, MonoGame may run several updates for one draw or wait between frames;
        // a variable step gives one Update per Draw, which keeps the timing marks paired.
        IsFixedTimeStep = false;
        Window.Title = "Tessaro replay";
    }

    protected override void LoadContent()
    {
        batch = new SpriteBatch(GraphicsDevice);
        // One white pixel, tinted and stretched, serves for rectangles and for quads that have no
        // texture.
        white = new Texture2D(GraphicsDevice, 1, 1);
        white.SetData(new[] { Color.White });
        foreach (var call in script.Calls)
        {
            if (call.Kind == CallKind.Quad && call.File != "-" && !textures.ContainsKey(call.File))
                textures[call.File] = TextureImage.Decode(Path.Combine(resources, call.File)).Upload(GraphicsDevice);
            if (call.Kind == CallKind.Text && !fonts.ContainsKey(call.File)) fonts[call.File] = Font(call.File);
        }
    }

    private FontSystem Font(string file)
    {
        var system = new FontSystem();
        var fallback = Path.Combine(resources, "fonts", "DejaVuSans.ttf");
        if (file != "-") system.AddFont(File.ReadAllBytes(Path.Combine(resources, file)));
        // Glyphs are looked up in the order the fonts were added, so the named font wins and
        // DejaVuSans fills its gaps. A dash loads only the fallback, and a name already ending in
        // DejaVuSans.ttf does not add it twice.
        if (file == "-" || !file.EndsWith("DejaVuSans.ttf", StringComparison.Ordinal)) system.AddFont(File.ReadAllBytes(fallback));
        return system;
    }

    protected override void Update(GameTime gameTime)
    {
        stats?.BeginFrame();
        base.Update(gameTime);
        stats?.EndUpdate();
    }

    protected override void Draw(GameTime gameTime)
    {
        var b = batch!;
        GraphicsDevice.Clear(Color.Black);
        // Tracks whether a batch has begun, since SpriteBatch throws on a second Begin without an
        // End, and on an End without a Begin.
        bool open = false;
        foreach (var call in script.Calls)
        {
            switch (call.Kind)
            {
                case CallKind.Pass:
                    if (open) b.End();
                    b.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
                    open = true;
                    break;
                case CallKind.Rect:
                    // A rectangle needs other blend and sampler states, so it ends the running
                    // batch and draws in one of its own. Opaque blending overwrites the pixels,
                    // alpha included. No batch is open afterwards, so a quad or text must follow a
                    // new Pass: Pass, Quad, Rect, Pass, Text is a valid order.
                    if (open) b.End();
                    b.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp);
                    b.Draw(white!, new Rectangle(call.X, call.Y, call.W, call.H), new Color(call.Colour));
                    b.End();
                    open = false;
                    break;
                case CallKind.Quad:
                    var texture = call.File == "-" ? white! : textures[call.File];
                    // The zero origin makes the quad rotate and scale about its top-left corner,
                    // which lands on PosX, PosY.
                    b.Draw(texture, new Vector2(call.PosX, call.PosY), new Rectangle(call.X, call.Y, call.W, call.H), new Color(call.Colour),
                        call.Rotation, Vector2.Zero, new Vector2(call.ScaleX, call.ScaleY), call.Flip ? SpriteEffects.FlipHorizontally : SpriteEffects.None, 0f);
                    break;
                case CallKind.Text:
                    fonts[call.File].GetFont(call.Size).DrawText(b, call.Text, new Vector2(call.PosX, call.PosY), new Color(call.Colour), call.Rotation);
                    break;
            }
        }
        if (open) b.End();
        base.Draw(gameTime);
        stats?.EndDraw();
        // Counted before comparing, so a limit of 1 draws one frame, and so does 0 or less.
        if (++framesDrawn >= frameLimit) Exit();
    }

    protected override void EndDraw()
    {
        // The base call presents the back buffer, so marking the time after it includes any wait
        // for vertical sync.
        base.EndDraw();
        stats?.EndPresent();
    }

    protected override void UnloadContent()
    {
        stats?.Write();
        foreach (var t in textures.Values) t.Dispose();
        foreach (var f in fonts.Values) f.Dispose();
        white?.Dispose();
        batch?.Dispose();
        base.UnloadContent();
    }
}
