using Tessaro.Desktop;

namespace Tessaro.Tests.Desktop;

public class OptionsTests
{
    [Fact]
    public void ReadsEveryOption()
    {
        var o = Options.Parse(new[] { "--data-dir", "/tmp/d", "--scene", "demo", "--frames", "60", "--screenshot", "a.png" });
        Assert.Equal("/tmp/d", o.DataDir);
        Assert.Equal("demo", o.Scene);
        Assert.Equal(60, o.Frames);
        Assert.Equal("a.png", o.Screenshot);
        Assert.False(o.Headless);
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "x")]
    [InlineData("--scene", "")]
    [InlineData("--headless", "--screenshot", "a.png")]
    public void RefusesWrongCommandLines(params string[] args)
    {
        Assert.Throws<OptionsException>(() => Options.Parse(args));
    }
}
