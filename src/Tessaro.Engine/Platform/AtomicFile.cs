using System.Text;

namespace Tessaro.Engine;

/// <summary>
/// Saves that never leave a half-written file: the data goes to a temporary file in the same folder,
/// is flushed to disk, then renamed over the target.
/// </summary>
public static class AtomicFile
{
    private static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, utf8.GetBytes(text));

    public static void WriteAllBytes(string path, byte[] bytes)
    {
        string full = Path.GetFullPath(path);
        string folder = Path.GetDirectoryName(full) ?? ".";
        Directory.CreateDirectory(folder);

        // Same folder as the target, so the rename stays on one file system and is atomic.
        string temp = Path.Combine(folder, $".{Path.GetFileName(full)}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The original error is the one worth reporting.
        }
    }

    /// <summary>
    /// Keeps a bad file for inspection by renaming it to <c>&lt;file&gt;.corrupt-&lt;yyyyMMddHHmmss&gt;</c> (local clock);
    /// two in the same second get a counter instead of overwriting the first. Null if the rename failed.
    /// </summary>
    public static string? KeepAside(string path) => Aside(path, "corrupt", move: true);

    /// <summary>
    /// Keeps a copy of a file that is about to be rewritten, as <c>&lt;file&gt;.&lt;label&gt;-&lt;yyyyMMddHHmmss&gt;</c>,
    /// leaving the file itself in place. Null if the copy failed.
    /// </summary>
    public static string? CopyAside(string path, string label) => Aside(path, label, move: false);

    private static string? Aside(string path, string label, bool move)
    {
        string stamp = Clock.Now.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string target = $"{path}.{label}-{stamp}";
        for (int n = 2; File.Exists(target); n++) target = $"{path}.{label}-{stamp}-{n}";
        try
        {
            if (move) File.Move(path, target);
            else File.Copy(path, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!move) TryDelete(target);
            return null;
        }
    }

    /// <summary>
    /// Removes the temporary files that saves into <paramref name="folder"/> left behind when the process was
    /// killed mid-write. Only names of the form this class writes are touched; returns how many went.
    /// </summary>
    public static int RemoveStaleTemporaries(string folder)
    {
        int removed = 0;
        string[] candidates;
        try
        {
            candidates = Directory.GetFiles(folder, ".*.tmp");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
        foreach (var file in candidates)
        {
            if (!IsOurTemporary(Path.GetFileName(file))) continue;
            try
            {
                File.Delete(file);
                removed++;
                Log.Info($"removed the temporary file {file} of an interrupted save");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"cannot remove the temporary file {file} of an interrupted save: {e.Message}");
            }
        }
        return removed;
    }

    /// <summary>".&lt;name&gt;.&lt;32 hex digits&gt;.tmp", as <see cref="WriteAllBytes"/> names them.</summary>
    internal static bool IsOurTemporary(string name)
    {
        const int Hex = 32;
        if (name.Length < 1 + 1 + 1 + Hex + 4 || name[0] != '.' || !name.EndsWith(".tmp", StringComparison.Ordinal)) return false;
        int guidStart = name.Length - 4 - Hex;
        if (name[guidStart - 1] != '.') return false;
        for (int i = guidStart; i < guidStart + Hex; i++)
            if (!char.IsAsciiHexDigitLower(name[i])) return false;
        return true;
    }
}
