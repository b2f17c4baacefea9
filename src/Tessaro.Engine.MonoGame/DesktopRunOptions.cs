namespace Tessaro.Engine.MonoGame;

/// <summary>How a windowed run ends: after a number of frames, with a picture of the last one.</summary>
public sealed class DesktopRunOptions
{
    /// <summary>Quit after this many drawn frames; null runs until the window closes or the game quits.</summary>
    public int? FrameLimit { get; init; }

    /// <summary>PNG file that receives the last drawn frame when the run ends; null takes none.</summary>
    public string? ScreenshotPath { get; init; }
}
