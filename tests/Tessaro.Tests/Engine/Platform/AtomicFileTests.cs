/*
 * Exercises whole-file saves and the sweep of their leftovers on a real disk folder. xUnit creates
 * a new instance for each test, so every test has its own TempFolder, released in Dispose. The
 * last test goes through a HeadlessHost run instead of calling AtomicFile, and it has to put back
 * the global host, Prefs and DataFolder state itself.
 */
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
        // A folder sitting at the target path makes the save fail for any user, without relying on
        // file permissions.
        Directory.CreateDirectory(path);

        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(path, "new"));

        Assert.True(Directory.Exists(path));
        Assert.Empty(temp.FileNames());
    }

    [Fact]
    public void Temporary_files_of_interrupted_saves_are_removed_and_nothing_else()
    {
        // What a save killed between its write and its rename leaves, beside files that only look alike.
        string stale = temp.File(".prefs.json." + Guid.NewGuid().ToString("N") + ".tmp");
        string staleLevels = temp.File(".levels.dat." + Guid.NewGuid().ToString("N") + ".tmp");
        File.WriteAllText(stale, "half");
        File.WriteAllText(staleLevels, "half");
        // Each decoy breaks one part of the pattern: no store name or id, an id of the right
        // length whose letter g is not a hex digit, and no leading dot.
        string[] others = { "prefs.json", ".hidden.tmp", ".notes." + new string('g', 32) + ".tmp", "levels.dat." + Guid.NewGuid().ToString("N") + ".tmp" };
        foreach (var name in others) File.WriteAllText(temp.File(name), "keep");

        int removed = AtomicFile.RemoveStaleTemporaries(temp.Path);

        Assert.Equal(2, removed);
        Assert.Equal(others.OrderBy(n => n, StringComparer.Ordinal), temp.FileNames());
    }

    [Fact]
    public void A_run_on_the_data_folder_removes_the_temporary_files_before_it_reads_the_store()
    {
        string stale = temp.File(".prefs.json." + Guid.NewGuid().ToString("N") + ".tmp");
        File.WriteAllText(stale, "{\"entries\":{}}");
        HeadlessHost.Reset();
        var host = new HeadlessHost(new EngineOptions { DataDir = temp.Path });

        host.Start(useDataFolder: true);
        host.Engine.Quit();
        // The global state is put back before the assertion, so a failure here does not leave
        // later tests on this folder.
        HeadlessHost.Reset();
        Prefs.Use(KeyValueStore.InMemory());
        DataFolder.Configure(null);

        Assert.False(File.Exists(stale));
    }
}
