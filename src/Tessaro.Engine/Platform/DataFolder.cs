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
                    Directory.CreateDirectory(path);
                    resolved = path;
                }
                return resolved;
            }
        }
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
