namespace Tessaro.Engine;

/// <summary>
/// Where saves, prefs and the log live: the <c>--data-dir</c> override, else <c>$XDG_DATA_HOME/Tessaro</c>,
/// else <c>~/.local/share/Tessaro</c>. Created on first use.
/// </summary>
public static class DataFolder
{
    private const string AppFolder = "Tessaro";
    private static readonly object gate = new();
    private static string? overrideDir;
    private static string? resolved;

    /// <summary>Sets (or with null clears) the <c>--data-dir</c> override; takes effect on the next read of <see cref="Path"/>.</summary>
    public static void Configure(string? overrideDir)
    {
        lock (gate)
        {
            DataFolder.overrideDir = string.IsNullOrWhiteSpace(overrideDir) ? null : overrideDir;
            resolved = null;
        }
    }

    /// <summary>The data folder's full path; the folder exists once this returns.</summary>
    public static string Path
    {
        get
        {
            lock (gate)
            {
                if (resolved is null)
                {
                    string path = Resolve(overrideDir, Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
                        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
                    Create(path);
                    resolved = path;
                }
                return resolved;
            }
        }
    }

    /// <summary>
    /// Makes sure the data folder exists and takes files, before a run relies on it; a folder that cannot be
    /// used throws <see cref="StartupException"/> with one line saying what is wrong with which folder.
    /// </summary>
    public static void CheckUsable() => CheckUsable(Path);

    /// <summary>Creates <paramref name="path"/> if needed and checks that a file can be written in it.</summary>
    public static void CheckUsable(string path)
    {
        Create(path);
        try
        {
            string probe = System.IO.Path.Combine(path, $".probe.{Guid.NewGuid():N}.tmp");
            using var _ = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
        }
        catch (UnauthorizedAccessException e)
        {
            throw new StartupException(Describe(path, e), e);
        }
        catch (IOException)
        {
            // A full disk is no reason not to start: saves fail cleanly and keep the files there are.
        }
    }

    private static void Create(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new StartupException(Describe(path, e), e);
        }
    }

    /// <summary>What is wrong with the folder, in words: the .NET message names the wrong file or none.</summary>
    internal static string Describe(string path, Exception e)
    {
        string what = "the data folder " + path;
        if (e is PathTooLongException) return $"{what} cannot be used: its path is too long";
        if (File.Exists(path)) return $"{what} is a file, not a folder";
        for (string? up = System.IO.Path.GetDirectoryName(path); !string.IsNullOrEmpty(up); up = System.IO.Path.GetDirectoryName(up))
        {
            if (File.Exists(up)) return $"{what} cannot be made: {up} is a file, not a folder";
            if (!Directory.Exists(up)) continue;
            if (e is UnauthorizedAccessException && !Directory.Exists(path)) return $"{what} cannot be made: {up} is read-only";
            break;
        }
        if (e is UnauthorizedAccessException) return $"{what} is read-only: saves cannot be written";
        return $"{what} cannot be used: {e.Message.ReplaceLineEndings(" ")}";
    }

    /// <summary>A file in the data folder.</summary>
    public static string Combine(string fileName) => System.IO.Path.Combine(Path, fileName);

    /// <summary>The folder rule alone, with the environment passed in so it can be tested without touching it.</summary>
    internal static string Resolve(string? overrideDir, string? xdgDataHome, string? home)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir)) return System.IO.Path.GetFullPath(overrideDir);

        // The XDG spec says a relative value is invalid and must be ignored.
        if (!string.IsNullOrWhiteSpace(xdgDataHome) && System.IO.Path.IsPathRooted(xdgDataHome))
            return System.IO.Path.Combine(System.IO.Path.GetFullPath(xdgDataHome), AppFolder);

        string homeDir = string.IsNullOrWhiteSpace(home) ? System.IO.Path.GetTempPath() : home;
        return System.IO.Path.Combine(System.IO.Path.GetFullPath(homeDir), ".local", "share", AppFolder);
    }
}
