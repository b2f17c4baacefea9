namespace Tessaro.Engine.MonoGame;

// Inside the namespace, so that MonoGame's types win over the engine's namesakes (Color, Vector2).
using Microsoft.Xna.Framework;

/// <summary>
/// Where the device screen lands on the target being drawn: screen pixels (origin bottom-left, as the
/// engine's screen points) are scaled uniformly and moved to the letterbox's corner (origin top-left).
/// The back buffer gets the window's fit; a screenshot target gets the screen one to one.
/// </summary>
internal readonly struct ScreenPlacement
{
    public ScreenPlacement(float scaleX, float scaleY, float offsetX, float offsetY, int screenHeight, Rectangle clip)
    {
        ScaleX = scaleX;
        ScaleY = scaleY;
        OffsetX = offsetX;
        OffsetY = offsetY;
        ScreenHeight = screenHeight;
        Clip = clip;
    }

    // The two differ by the letterbox's rounding to whole pixels, as the pointer's mapping back does.
    public float ScaleX { get; }
    public float ScaleY { get; }
    public float OffsetX { get; }
    public float OffsetY { get; }
    public int ScreenHeight { get; }

    /// <summary>The screen's rectangle on the target; nothing is drawn outside it (the bars stay black).</summary>
    public Rectangle Clip { get; }

    /// <summary>The screen at its own size on a target of that size.</summary>
    public static ScreenPlacement OneToOne(int width, int height) => new(1f, 1f, 0f, 0f, height, new Rectangle(0, 0, width, height));

    /// <summary>The screen as the letterbox fits it into the window.</summary>
    public static ScreenPlacement Window(Letterbox box)
    {
        var d = box.Destination;
        return new ScreenPlacement((float)d.Width / box.ScreenWidth, (float)d.Height / box.ScreenHeight, d.X, d.Y, box.ScreenHeight, d);
    }

    /// <summary>A screen point of the engine (origin bottom-left) on the target.</summary>
    public Vector2 ToTarget(float x, float y) => new(OffsetX + x * ScaleX, OffsetY + (ScreenHeight - y) * ScaleY);
}
