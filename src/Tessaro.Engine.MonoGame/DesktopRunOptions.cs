namespace Tessaro.Engine.MonoGame;

/// <summary>How a windowed run ends and what it measures: a number of frames, a picture of the last one.</summary>
public sealed class DesktopRunOptions
{
    /// <summary>Quit after this many drawn frames; null runs until the window closes or the game quits.</summary>
    public int? FrameLimit { get; init; }

    /// <summary>PNG file that receives the last drawn frame, at the device screen's full size, when the run ends; null takes none.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Wait for the display's refresh before showing each frame (off only for measuring).</summary>
    public bool VSync { get; init; } = true;

    /// <summary>File that receives the per-frame measurements at the end of the run; null measures nothing.</summary>
    public string? FrameStatsPath { get; init; }

    /// <summary>File that receives the last frame's drawing calls, for the bare replay program; null records none.</summary>
    public string? CaptureDrawsPath { get; init; }

    /// <summary>Runs one engine after another in the window, each played by its own driver; null runs the game once.</summary>
    public IWindowSession? Session { get; init; }
}
