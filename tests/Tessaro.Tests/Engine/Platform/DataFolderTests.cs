using Tessaro.Engine;

namespace Tessaro.Tests.Engine.Platform;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose()
    {
        DataFolder.Configure(null);
        temp.Dispose();
    }

    [Theory]
    [InlineData("/srv/game", "/xdg", "/home/ann", "/srv/game")]
    [InlineData(null, "/xdg", "/home/ann", "/xdg/Tessaro")]
    [InlineData("", "/xdg", "/home/ann", "/xdg/Tessaro")]
    [InlineData(null, null, "/home/ann", "/home/ann/.local/share/Tessaro")]
    [InlineData(null, "", "/home/ann", "/home/ann/.local/share/Tessaro")]
    [InlineData(null, "relative/data", "/home/ann", "/home/ann/.local/share/Tessaro")]
    public void The_folder_is_the_override_else_XDG_data_home_else_the_home_default(
        string? overrideDir, string? xdgDataHome, string home, string expected)
    {
        Assert.Equal(Path.GetFullPath(expected), DataFolder.Resolve(overrideDir, xdgDataHome, home));
    }

    [Fact]
    public void The_configured_folder_is_created_on_first_use()
    {
        string dir = temp.File("nested/data");
        DataFolder.Configure(dir);

        string file = DataFolder.Combine("prefs.json");

        Assert.True(Directory.Exists(dir));
        Assert.Equal(Path.Combine(Path.GetFullPath(dir), "prefs.json"), file);
    }
}
