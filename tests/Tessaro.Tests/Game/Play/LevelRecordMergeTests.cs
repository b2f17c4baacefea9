/*
 * Writes small level record files into separate folders, merges them into a target folder with
 * PlaySession and reads the target's file back. The sources include a folder with no file and one
 * with unreadable content, and neither may stop the merge or change its result.
 */
using Tessaro.Game;

namespace Tessaro.Tests.Game.Play;

/// <summary>Parallel plays leave one levels.dat per folder; the merge must give the folder one play would leave.</summary>
public sealed class LevelRecordMergeTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "tessaro-merge-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(root, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>
    /// Without records the folder is created but gets no file, which is how the empty source is
    /// made.
    /// </summary>
    private string Folder(string name, params SaveBinaryGameLevels[] records)
    {
        var folder = Path.Combine(root, name);
        Directory.CreateDirectory(folder);
        if (records.Length > 0) File.WriteAllBytes(Path.Combine(folder, SaveLoadManager.FileName), LevelFileWriter.Write(records, records.Length));
        return folder;
    }

    /// <summary>
    /// Unlocked follows completed, and anything but exactly three stars becomes three unset ones.
    /// </summary>
    private static SaveBinaryGameLevels Record(int nm, bool completed, int score, params bool[] stars) =>
        new() { nm = nm, completed = completed, unlocked = completed, score = score, stars = stars.Length == 3 ? stars : new bool[3] };

    [Fact]
    public void KeepsEveryWinAndTheBestOfEachRecord()
    {
        // The target already knows level 1 won with one star; the plays won level 1 again (better) and level 3.
        var target = Folder("target", Record(1, true, 100, true, false, false), Record(2, false, 0));
        var first = Folder("a", Record(1, true, 250, true, true, false), Record(2, false, 0), Record(3, false, 0));
        var second = Folder("b", Record(1, false, 0), Record(2, false, 0), Record(3, true, 400, true, false, true));
        var empty = Folder("c");
        File.WriteAllText(Path.Combine(Folder("broken"), SaveLoadManager.FileName), "not a record stream");

        PlaySession.MergeLevelRecords(target, new[] { first, second, empty, Path.Combine(root, "broken") });

        using var stream = File.OpenRead(Path.Combine(target, SaveLoadManager.FileName));
        var merged = LevelFileReader.Read(stream);
        // Level 3 is missing from the target and must be added, in level order.
        Assert.Equal(new[] { 1, 2, 3 }, merged.Select(r => r.nm));
        Assert.Equal(new[] { true, false, true }, merged.Select(r => r.completed));
        // Level 1 has scores 100, 250 and 0, so 250 stays; the unfinished record in the second
        // folder must not undo the win.
        Assert.Equal(new[] { 250, 0, 400 }, merged.Select(r => r.score));
        Assert.Equal(new[] { true, true, false }, merged[0].stars);
        Assert.Equal(new[] { true, false, true }, merged[2].stars);
    }
}
