/*
 * Checks the static Screen, whose size, density and safe area come from the DeviceProfile in use.
 * A profile that is not usable is refused with a warning, and the built-in phone takes its place.
 * Dispose resets Screen, since the profile would otherwise stay set for other tests.
 */
using Tessaro.Engine;

namespace Tessaro.Tests.Engine.Platform;

public sealed class ScreenTests : IDisposable
{
    public ScreenTests() => Log.StdErrEnabled = false;

    public void Dispose()
    {
        Screen.Reset();
        Log.StdErrEnabled = true;
    }

    [Fact]
    public void The_default_screen_is_a_portrait_phone_with_a_full_safe_area()
    {
        Assert.Equal(1080, Screen.width);
        Assert.Equal(1920, Screen.height);
        Assert.Equal(480f, Screen.dpi);
        Assert.Equal(new Rect(0f, 0f, 1080f, 1920f), Screen.safeArea);
    }

    [Fact]
    public void The_safe_area_follows_the_size_until_it_is_set()
    {
        var tablet = new DeviceProfile { Name = "tablet", Width = 1536, Height = 2048, Dpi = 264f };
        Screen.Profile = tablet;
        Assert.Equal(new Rect(0f, 0f, 1536f, 2048f), Screen.safeArea);

        // The profile is changed after it was handed over and Screen shows the change, so Screen
        // reads from this same object.
        tablet.SafeArea = new Rect(0f, 40f, 1536f, 1960f);
        Assert.Equal(new Rect(0f, 40f, 1536f, 1960f), Screen.safeArea);
        Assert.Equal(264f, Screen.dpi);
    }

    /// <summary>
    /// NaN has its own case because a check such as "Dpi &lt;= 0" is false for it. The last arm
    /// starts the safe area at 100 with a height of 1920, so it ends at 2020, below the edge of a
    /// screen 1920 high.
    /// </summary>
    private static DeviceProfile BadProfile(string name) => name switch
    {
        "flat" => new DeviceProfile { Name = name, Height = 0 },
        "nodpi" => new DeviceProfile { Name = name, Dpi = 0f },
        "nandpi" => new DeviceProfile { Name = name, Dpi = float.NaN },
        _ => new DeviceProfile { Name = name, SafeArea = new Rect(0f, 100f, 1080f, 1920f) },
    };

    [Theory]
    [InlineData("flat")]
    [InlineData("nodpi")]
    [InlineData("nandpi")]
    [InlineData("notch")]
    public void A_profile_that_cannot_be_a_screen_is_logged_and_replaced_by_the_phone(string name)
    {
        using var log = Log.Capture();

        Screen.Profile = BadProfile(name);

        Assert.Equal("phone", Screen.Profile.Name);
        Assert.Equal(1920, Screen.height);
        string line = Assert.Single(log.Lines);
        Assert.StartsWith("[warning] ", line);
        Assert.Contains(name, line);
    }
}
