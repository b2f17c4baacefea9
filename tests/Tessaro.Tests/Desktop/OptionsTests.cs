using Tessaro.Desktop;

namespace Tessaro.Tests.Desktop;

public class OptionsTests
{
    [Fact]
    public void ReadsEveryOption()
    {
        var o = Options.Parse(new[]
        {
            "--data-dir", "/tmp/d", "--scene", "demo", "--frames", "60", "--screenshot", "a.png", "--device", "pad", "--language", "DE",
        });
        Assert.Equal("/tmp/d", o.DataDir);
        Assert.Equal("demo", o.Scene);
        Assert.Equal(60, o.Frames);
        Assert.Equal("a.png", o.Screenshot);
        Assert.Equal("pad", o.Device);
        Assert.Equal("DE", o.Language);
        Assert.False(o.Headless);
    }

    [Theory]
    [InlineData("phone")]
    [InlineData("pad")]
    [InlineData("notch")]
    [InlineData("long")]
    [InlineData("NOTCH")]
    public void TakesEveryKnownDevice(string device)
    {
        Assert.Equal(device, Options.Parse(new[] { "--device", device }).Device);
    }

    [Fact]
    public void LeavesTheDeviceAndLanguageUnsetByDefault()
    {
        var o = Options.Parse(Array.Empty<string>());
        Assert.Null(o.Device);
        Assert.Null(o.Language);
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "x")]
    [InlineData("--scene", "")]
    [InlineData("--headless", "--screenshot", "a.png")]
    [InlineData("--device")]
    [InlineData("--device", "tablet")]
    [InlineData("--device", "")]
    [InlineData("--language")]
    public void RefusesWrongCommandLines(params string[] args)
    {
        Assert.Throws<OptionsException>(() => Options.Parse(args));
    }
}
