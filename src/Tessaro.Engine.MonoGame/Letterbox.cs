namespace Tessaro.Engine.MonoGame;

// Inside the namespace, so that MonoGame's types win over the engine's namesakes (Color, Vector2).
using Microsoft.Xna.Framework;

/// <summary>
/// Fits the device profile's screen into the window: scaled uniformly, centred, with black bars
/// on the sides that do not match. Pointer positions go back through <see cref="ToScreen"/>.
/// </summary>
public sealed class Letterbox
{
    public Letterbox(int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0)
            throw new ArgumentOutOfRangeException(nameof(screenWidth), "The screen needs a positive size.");
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        Update(screenWidth, screenHeight);
    }

    public int ScreenWidth { get; }
    public int ScreenHeight { get; }

    /// <summary>Window pixels per screen pixel.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>Where the screen lands in the window, in window pixels.</summary>
    public Rectangle Destination { get; private set; }

    /// <summary>Recomputes the fit for a window of this size (call on every resize).</summary>
    public void Update(int windowWidth, int windowHeight)
    {
        // A minimised window reports zero; keep a one-pixel fit rather than dividing by it.
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        Scale = Math.Min((float)windowWidth / ScreenWidth, (float)windowHeight / ScreenHeight);
        var width = Math.Max(1, (int)MathF.Round(ScreenWidth * Scale));
        var height = Math.Max(1, (int)MathF.Round(ScreenHeight * Scale));
        Destination = new Rectangle((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>Maps a window point to screen pixels; points on the bars map outside the screen.</summary>
    public Vector2 ToScreen(Vector2 windowPoint)
    {
        var destination = Destination;
        return new Vector2(
            (windowPoint.X - destination.X) * ScreenWidth / destination.Width,
            (windowPoint.Y - destination.Y) * ScreenHeight / destination.Height);
    }

    /// <summary>True when the window point is on the screen rather than on a bar.</summary>
    public bool Contains(Vector2 windowPoint)
    {
        var p = ToScreen(windowPoint);
        return p.X >= 0 && p.Y >= 0 && p.X < ScreenWidth && p.Y < ScreenHeight;
    }
}
