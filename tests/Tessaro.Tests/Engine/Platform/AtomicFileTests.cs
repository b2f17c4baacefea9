using Tessaro.Engine;

namespace Tessaro.Tests.Engine.Platform;

public sealed class AtomicFileTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void A_write_replaces_the_old_content_and_leaves_only_the_target()
    {
        string path = temp.File("save.dat");
        File.WriteAllText(path, "a much longer old content");

        AtomicFile.WriteAllText(path, "new");
        AtomicFile.WriteAllBytes(temp.File("sub/other.bin"), new byte[] { 1, 2, 3 });

        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal(new[] { "save.dat" }, temp.FileNames());
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(temp.File("sub/other.bin")));
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file_and_removes_the_temporary_one()
    {
        string path = temp.File("save.dat");
        Directory.CreateDirectory(path);

        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(path, "new"));

        Assert.True(Directory.Exists(path));
        Assert.Empty(temp.FileNames());
    }
}
