namespace Tessaro.Engine;

/// <summary>The screen of the current <see cref="DeviceProfile"/>, in the lower-case names game code uses.</summary>
public static class Screen
{
    private static DeviceProfile profile = new();

    /// <summary>
    /// The device the game sees. A profile that cannot be a screen (no size, no DPI, a safe area outside it)
    /// is logged and replaced by the default phone.
    /// </summary>
    public static DeviceProfile Profile
    {
        get => profile;
        set
        {
            string? problem = value is null ? "no profile" : value.Problem();
            if (problem is not null)
            {
                Log.Warning($"device profile '{value?.Name}' rejected: {problem}; using the default phone");
                profile = new DeviceProfile();
                return;
            }
            profile = value!;
        }
    }

    public static int width => profile.Width;

    public static int height => profile.Height;

    public static float dpi => profile.Dpi;

    public static Rect safeArea => profile.SafeArea;

    /// <summary>Back to the default phone; for tests.</summary>
    internal static void Reset() => profile = new DeviceProfile();
}
