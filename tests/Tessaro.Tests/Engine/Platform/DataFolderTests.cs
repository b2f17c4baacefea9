/*
 * Covers how the data folder is chosen, created and checked, and how a failure is worded for the
 * player. Resolve and Describe work on values passed in, while Configure sets global state that
 * Combine then reads. Dispose therefore clears that setting before it releases the temporary
 * folder.
 */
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

    /// <summary>
    /// An empty value counts as unset, and a relative XDG path is skipped. The override is used as
    /// it stands, while the other two sources get a Tessaro subfolder.
    /// </summary>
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

    /// <summary>
    /// The rows hold functions because this data is static and the temporary root belongs to a test
    /// instance; each test calls its function with its own root. A name of 300 characters exceeds
    /// the 255 limit of common file systems.
    /// </summary>
    public static TheoryData<string, Func<string, string>, string> UnusableFolders => new()
    {
        { "the folder is a file", root => WriteFile(Path.Combine(root, "data")), "is a file, not a folder" },
        { "it lies under a file", root => Path.Combine(WriteFile(Path.Combine(root, "saves")), "data"), "saves is a file, not a folder" },
        { "the path is too long", root => Path.Combine(root, new string('d', 300)), "its path is too long" },
    };

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void An_unusable_folder_is_one_line_saying_what_is_wrong_with_which_folder(string kind, Func<string, string> make, string says)
    {
        string dir = make(temp.Path);

        var e = Assert.Throws<StartupException>(() => DataFolder.CheckUsable(dir));

        Assert.Contains("the data folder " + dir, e.Message);
        Assert.Contains(says, e.Message);
        Assert.DoesNotContain("\n", e.Message);
        // The system's own wording for a file in the way would mislead the reader, so it must not
        // leak into the message.
        Assert.DoesNotContain("already exists", e.Message);
        Assert.NotEmpty(kind);
    }

    [Fact]
    public void A_new_folder_under_a_read_only_one_names_the_read_only_parent()
    {
        // The permission itself cannot be staged for every user (root writes anywhere), so the error is given.
        string dir = Path.Combine(temp.Path, "data");

        // The folder does not exist yet, so the message has to blame its parent, the place where
        // creation was refused.
        string line = DataFolder.Describe(dir, new UnauthorizedAccessException("Access to the path is denied."));

        Assert.Equal($"the data folder {dir} cannot be made: {temp.Path} is read-only", line);
    }

    [Fact]
    public void A_usable_folder_is_created_and_left_without_a_trace_of_the_check()
    {
        string dir = temp.File("new/data");

        DataFolder.CheckUsable(dir);

        // Listing a missing folder throws, so this line proves both that the folder was made and
        // that no probe file remains.
        Assert.Empty(Directory.GetFileSystemEntries(dir));
    }

    /// <summary>
    /// Returns the path so that a row can create the file and build on its path in one expression.
    /// </summary>
    private static string WriteFile(string path)
    {
        File.WriteAllText(path, "not a folder");
        return path;
    }
}
