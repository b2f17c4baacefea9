/*
 * Checks how ScreenManager sorts a screen into long, pad and notch and which camera and canvas
 * offsets follow. Each case sets the simulation flags, calls Classify with a device profile and
 * reads the static results. The shape is judged first: a long screen skips the diagonal's
 * measurement, while other screens are measured in inches to find a pad. The log lines serve as
 * evidence of which way was taken.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Screens;

public sealed class ScreenClassificationTests : IDisposable
{
    private readonly ScreenFixture world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Names listed here give custom screens; other names go to DeviceProfile.ByName. The two
    /// safe-area cases set no size and keep the profile's default one.
    /// </summary>
    private static DeviceProfile Profile(string device) => device switch
    {
        // Screens beside the desktop's profiles, for the rule's edges.
        "2160" => new DeviceProfile { Name = "2160", Width = 1080, Height = 2160, Dpi = 480f },
        "big-phone" => new DeviceProfile { Name = "big-phone", Width = 1440, Height = 2560, Dpi = 400f },
        "side-cutout" => new DeviceProfile { Name = "side-cutout", SafeArea = new Rect(80f, 0f, 920f, 1920f) },
        "notch-short" => new DeviceProfile { Name = "notch-short", SafeArea = new Rect(0f, 0f, 1080f, 1800f) },
        _ => DeviceProfile.ByName(device)!,
    };

    /// <summary>
    /// Worked cases: 1080 / 2160 is exactly 0.5 and counts as long. The big phone's diagonal is
    /// about 2937 pixels, and at 400 dpi that is 7.3 inches, so it is a pad. A safe area 1800 high
    /// on a 1920 screen is a notch, while one narrowed only in width is not.
    /// </summary>
    [Theory]
    // device, simulate pad, simulate notch → long, pad, notch, camera, camera y, canvas, diagonal measured
    [InlineData("phone", false, false, false, false, false, 0f, 0f, 0f, true)]
    [InlineData("pad", false, false, false, true, false, 0.9f, 0f, 300f, true)]
    [InlineData("notch", false, false, true, false, true, 1.4f, 1f, 0f, false)]
    [InlineData("long", false, false, true, false, false, 1.4f, 1f, 0f, false)]
    // A ratio of exactly one half is long too.
    [InlineData("2160", false, false, true, false, false, 1.4f, 1f, 0f, false)]
    // A large phone of ordinary shape measures above 6.5 inches and gets the pad's offsets.
    [InlineData("big-phone", false, false, false, true, false, 0.9f, 0f, 300f, true)]
    [InlineData("phone", true, false, false, true, false, 0.9f, 0f, 300f, true)]
    // A long screen keeps its own offsets even when simulated as a pad.
    [InlineData("long", true, false, true, true, false, 1.4f, 1f, 0f, false)]
    [InlineData("phone", false, true, false, false, true, 0f, 0f, 0f, true)]
    [InlineData("pad", false, true, false, true, true, 0.9f, 0f, 300f, true)]
    // Only the safe area's height tells a notch.
    [InlineData("side-cutout", false, false, false, false, false, 0f, 0f, 0f, true)]
    [InlineData("notch-short", false, false, false, false, true, 0f, 0f, 0f, true)]
    public void ClassifiesTheScreen(string device, bool simulatePad, bool simulateNotch,
        bool isLong, bool isPad, bool isNotch, float camera, float cameraY, float canvas, bool measured)
    {
        // The flags are static and read during classification, so they must be set before
        // Classify.
        GlobalVariable._simulatePad = simulatePad;
        GlobalVariable._simulateNotch = simulateNotch;
        var profile = Profile(device);

        world.Classify(profile);

        Assert.Equal((isLong, isPad, isNotch), (ScreenManager.longScreenDetected, ScreenManager.padScreenDetected, ScreenManager.notchScreenDetected));
        Assert.Equal((camera, cameraY, canvas), (ScreenManager.cameraOffset, ScreenManager.cameraYOffset, ScreenManager.canvasOffset));
        Assert.Equal((profile.Width, profile.Height, profile.Dpi), (ScreenManager.screenX, ScreenManager.screenY, ScreenManager.screenDPI));
        // False exactly for the long screens, whose diagonal is not measured.
        Assert.Equal(measured, world.LogLines.Any(l => l.Contains("Getting device inches: ")));
    }

    [Theory]
    [InlineData("phone", 4.589f)]
    [InlineData("pad", 9.697f)]
    public void MeasuresTheDiagonalInInches(string device, float inches)
    {
        // Sets the profile directly, without a classifier, because the measurement needs only the
        // screen.
        Screen.Profile = DeviceProfile.ByName(device)!;
        Assert.Equal(inches, ScreenManager.DeviceDiagonalSizeInInches(), 3);
    }

    [Fact]
    public void LogsTheScreenAndTheFlags()
    {
        world.Classify(DeviceProfile.ByName("notch")!);

        var line = Assert.Single(world.LogLines, l => l.Contains("Device screen:"));
        Assert.Contains("screenX: 1080 screenY: 2340 screenDPI 432 safeArea: (x:0", line);
        Assert.EndsWith("longScreenDetected: True padScreenDetected: False notchScreenDetected True ", line);
    }

    [Fact]
    public void ASecondClassifierDestroysItselfAndChangesNothing()
    {
        var first = world.Classify(DeviceProfile.ByName("pad")!);
        // Switched on so that a second classification, if it ran, would show in the notch flag as
        // well as in the long one.
        GlobalVariable._simulateNotch = true;

        var second = world.Classify(DeviceProfile.ByName("long")!);
        // One frame lets the second component's destruction take effect before it is compared with
        // null.
        world.Host.Run(1);

        Assert.Same(first, ScreenManager.current);
        Assert.True(second == null);
        Assert.False(ScreenManager.longScreenDetected);
        Assert.False(ScreenManager.notchScreenDetected);
        // Still the pad's height, so the first classifier's screen values were not overwritten
        // either.
        Assert.Equal(2048, ScreenManager.screenY);
    }
}
