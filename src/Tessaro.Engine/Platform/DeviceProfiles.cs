namespace Tessaro.Engine;

/// <summary>The devices a desktop run can pretend to be, so that every screen shape the game adapts to can be seen.</summary>
public sealed partial class DeviceProfile
{
    public const string DefaultName = "phone";

    // Name → a fresh profile each time: profiles are mutable, and a run must not change the table.
    private static readonly (string name, Func<DeviceProfile> make)[] table =
    {
        // The default portrait phone, 4.6 inches.
        (DefaultName, static () => new DeviceProfile()),
        // A 4:3 tablet, 9.7 inches.
        ("pad", static () => new DeviceProfile { Name = "pad", Width = 1536, Height = 2048, Dpi = 264f }),
        // A 19.5:9 phone with a camera notch at the top (132 px) and a home bar at the bottom (66 px).
        ("notch", static () => new DeviceProfile
        {
            Name = "notch", Width = 1080, Height = 2340, Dpi = 432f, SafeArea = new Rect(0f, 66f, 1080f, 2142f),
        }),
        // A 20:9 phone with a hole-punch camera inside the status bar: the whole screen is safe.
        ("long", static () => new DeviceProfile { Name = "long", Width = 1080, Height = 2400, Dpi = 420f }),
    };

    /// <summary>The names <see cref="ByName"/> knows, the default first.</summary>
    public static IReadOnlyList<string> KnownNames { get; } = Array.ConvertAll(table, static e => e.name);

    /// <summary>A new profile of the named device (case-insensitive), or null for a name the table does not know.</summary>
    public static DeviceProfile? ByName(string name)
    {
        foreach (var (known, make) in table)
            if (string.Equals(known, name.Trim(), StringComparison.OrdinalIgnoreCase)) return make();
        return null;
    }
}
