using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Writes, reads and deletes "levels.dat", the level records file in the data folder.</summary>
public static class SaveLoadManager
{
    public const string FileName = "levels.dat";

    public static string FilePath => DataFolder.Path + "/" + FileName;

    /// <summary>
    /// Replaces the file with <paramref name="data"/>, atomically: a crash mid-write leaves the old file.
    /// A failed write logs, keeps the old file and returns false; it never throws.
    /// </summary>
    public static bool SaveFile(List<SaveBinaryGameLevels> data)
    {
        string path = FilePath;
        try
        {
            AtomicFile.WriteAllBytes(path, LevelFileWriter.Write(data, data.Capacity));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error($"SaveLoadManager: writing {path} failed ({e.Message}); the previous file is kept");
            return false;
        }
    }

    /// <summary>
    /// The records of the file; null when there is none or it cannot be read. An unreadable file is
    /// logged and renamed aside (never deleted), so the caller starts with fresh records.
    /// </summary>
    public static List<SaveBinaryGameLevels>? LoadFile()
    {
        string path = FilePath;
        if (!File.Exists(path)) return null;
        try
        {
            using var stream = File.OpenRead(path);
            return LevelFileReader.Read(stream);
        }
        catch (InvalidDataException e)
        {
            string? aside = AtomicFile.KeepAside(path);
            Log.Error(aside is null
                ? $"SaveLoadManager: {path} is unreadable ({e.Message}) and could not be moved aside; starting with fresh records"
                : $"SaveLoadManager: {path} is unreadable ({e.Message}); kept as {aside}, starting with fresh records");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"SaveLoadManager: reading {path} failed ({e.Message}); starting with fresh records");
            return null;
        }
    }

    /// <summary>
    /// An upgrade rewrites the file in a new layout; the file as it was is copied to
    /// "levels.dat.before-upgrade-&lt;stamp&gt;" first, so that a wrong upgrade can be undone by hand.
    /// </summary>
    public static void KeepCopyBeforeUpgrade()
    {
        string path = FilePath;
        if (!File.Exists(path)) return;
        string? copy = AtomicFile.CopyAside(path, "before-upgrade");
        if (copy is null) Log.Warning($"SaveLoadManager: {path} could not be copied before its upgrade");
        else Log.Info($"SaveLoadManager: {path} is kept as {copy} before its upgrade");
    }

    public static void DeleteLevelFile()
    {
        string path = FilePath;
        Log.Info("DeleteLevelFile " + path);
        if (File.Exists(path)) File.Delete(path);
        else Log.Info("File not found");
    }

}
