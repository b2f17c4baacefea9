using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// Classifies the screen once at start-up (long, pad-shaped, with a notch) and publishes the camera and
/// canvas offsets the level cameras and canvases adapt to. Runs after the settings object has copied its
/// statics; the values are not recomputed when the window changes size.
/// </summary>
[ExecutionOrder(-800)]
public class ScreenManager : Behaviour
{
    /// <summary>Width over height at or below which a screen is long.</summary>
    public const float LongScreenRatio = 0.5f;

    /// <summary>Diagonal in inches above which a screen that is not long is a pad.</summary>
    public const float PadDiagonalInches = 6.5f;

    public static ScreenManager? current;

    public static int screenX;
    public static int screenY;
    public static float screenDPI;
    public static bool longScreenDetected;
    public static bool padScreenDetected;
    public static bool notchScreenDetected;
    public static float cameraOffset;
    public static float cameraYOffset;
    public static float canvasOffset;

    protected override void Awake()
    {
        if (!Singleton.ClaimLasting(ref current, this)) return;
    }

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    protected override void Start() => Classify();

    private static void Classify()
    {
        screenX = Screen.width;
        screenY = Screen.height;
        screenDPI = Screen.dpi;
        var safeArea = Screen.safeArea;
        string text = "Device screen: \n" + "screenX: " + screenX + " screenY: " + screenY
            + " screenDPI " + Invariant(screenDPI) + " safeArea: " + safeArea.ToString(null, CultureInfo.InvariantCulture) + "\n";

        if ((float)screenX / screenY <= LongScreenRatio) longScreenDetected = true;
        if (GlobalVariable._simulatePad) padScreenDetected = true;
        if (GlobalVariable._simulateNotch) notchScreenDetected = true;

        if (longScreenDetected)
        {
            cameraOffset = GlobalVariable._iPhone10CameraOffset;
            cameraYOffset = GlobalVariable._iPhone10CameraYOffset;
        }
        else if (DeviceDiagonalSizeInInches() > PadDiagonalInches)
        {
            padScreenDetected = true;
        }

        if (safeArea.height != (float)screenY) notchScreenDetected = true;

        // A long screen keeps its own offsets even when it is also treated as a pad.
        if (!longScreenDetected && padScreenDetected)
        {
            cameraOffset = GlobalVariable._padCameraOffset;
            canvasOffset = GlobalVariable._padCanvasOffset;
        }

        Log.Info(text + "longScreenDetected: " + Flag(longScreenDetected) + " padScreenDetected: " + Flag(padScreenDetected)
            + " notchScreenDetected " + Flag(notchScreenDetected) + "\n");
    }

    /// <summary>The screen's diagonal in inches, from its pixel size and DPI.</summary>
    public static float DeviceDiagonalSizeInInches()
    {
        float width = Screen.width / Screen.dpi;
        float height = Screen.height / Screen.dpi;
        float inches = MathF.Sqrt(width * width + height * height);
        Log.Info("Getting device inches: " + Invariant(inches));
        return inches;
    }

    private static string Flag(bool value) => value ? "True" : "False";

    private static string Invariant(float value) => value.ToString(CultureInfo.InvariantCulture);

    internal static void ResetStatics()
    {
        current = null;
        screenX = 0;
        screenY = 0;
        screenDPI = 0f;
        longScreenDetected = false;
        padScreenDetected = false;
        notchScreenDetected = false;
        cameraOffset = 0f;
        cameraYOffset = 0f;
        canvasOffset = 0f;
    }
}
