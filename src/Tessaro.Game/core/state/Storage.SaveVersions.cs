using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The level records by save version: 0 kept them as keys of the store, 1 in "levels.dat" indexed from
/// level 1, 2 (what this build writes) in "levels.dat" indexed by level number.
/// </summary>
public partial class Storage
{
    private void LoadLevelRecords()
    {
        if (currentSaveVersion == 0) TakeVersionFromLevelFile();
        switch (currentSaveVersion)
        {
            case 0:
                Start0();
                break;
            case 1:
                Start1();
                break;
            default:
                Start2();
                break;
        }
    }

    /// <summary>
    /// Saves of version 0 kept their level records as keys and never had "levels.dat". A readable file with
    /// records beside a store that reads as version 0 (its version entry lost or damaged) is a newer save:
    /// rebuilding the records from keys that no longer exist, and paying the coin upgrade again, would wipe
    /// the player's progress. The file is read in the newest layout its records match instead.
    /// </summary>
    private void TakeVersionFromLevelFile()
    {
        if (SaveLoadManager.LoadFile() is not { Count: > 0 } found) return;
        int layout = LayoutOf(found);
        Log.Warning($"Storage::Start the store reads as save version 0, but {SaveLoadManager.FileName} holds {found.Count} level records, "
            + $"which no version-0 save had: reading them as version {layout}, without the rebuild from level keys or the coin upgrade");
        currentSaveVersion = layout;
    }

    /// <summary>Version 1 numbered the record at index i as level i + 1; version 2 numbers it i.</summary>
    private static int LayoutOf(List<SaveBinaryGameLevels> records)
    {
        int asVersion1 = 0, asVersion2 = 0;
        for (int i = 0; i < records.Count; i++)
        {
            if (records[i].nm == i) asVersion2++;
            else if (records[i].nm == i + 1) asVersion1++;
        }
        return asVersion1 > asVersion2 ? 1 : 2;
    }

    private void Start0()
    {
        Log.Info("Storage::Start0 " + currentSaveVersion);
        saveGameLevels = new List<SaveGameLevels> { new() };
        for (int i = 1; i <= Loader.rotationScenesEnd; i++)
        {
            var old = new SaveGameLevels { nm = i };
            if (Prefs.HasKey("Lv" + i))
            {
                old.unlocked = Prefs.GetInt("Lv" + i);
                if (Prefs.HasKey("Lvsc" + i)) old.score = Prefs.GetInt("Lvsc" + i);
                if (Prefs.HasKey("Lvs" + i)) old.stars = GetArray("Lvs" + i);
            }
            saveGameLevels.Add(old);
        }
        UpgradeFrom0To1();
    }

    private void UpgradeFrom0To1()
    {
        Log.Info("Storage::UpgradeFrom0To1 " + currentSaveVersion);
        // Coins were worth ten times less, and stars paid nothing.
        GiveMoney(coins * 9);
        int stars = saveGameLevels.Sum(l => l.stars.Count(s => s == 1));
        GiveMoney(stars * 10);
        saveBinaryGameLevels = new List<SaveBinaryGameLevels>();
        for (int i = 0; i < saveGameLevels.Count; i++)
        {
            var old = saveGameLevels[i];
            var record = new SaveBinaryGameLevels { nm = old.nm, score = old.score, unlocked = old.unlocked == 1 };
            for (int k = 0; k < 3 && k < old.stars.Count; k++) record.stars[k] = old.stars[k] == 1;
            record.completed = i < currentLevel;
            saveBinaryGameLevels.Add(record);
        }
        SaveLoadManager.KeepCopyBeforeUpgrade();
        SaveLoadManager.SaveFile(saveBinaryGameLevels);
        for (int i = 1; i <= Loader.rotationScenesEnd; i++)
        {
            if (!Prefs.HasKey("Lv" + i)) continue;
            Prefs.DeleteKey("Lv" + i);
            if (Prefs.HasKey("Lvsc" + i)) Prefs.DeleteKey("Lvsc" + i);
            if (Prefs.HasKey("Lvs" + i)) RemoveAllinArray("Lvs" + i);
        }
        Start1();
    }

    private void Start1()
    {
        Log.Info("Storage::Start1 " + currentSaveVersion);
        var loaded = LoadRecordsKeepingUpgraded();
        if (loaded.Count > 0)
        {
            saveBinaryGameLevels = loaded;
        }
        else
        {
            saveBinaryGameLevels = new List<SaveBinaryGameLevels>();
            for (int nm = 1; nm <= Loader.rotationScenesEnd; nm++) saveBinaryGameLevels.Add(SaveBinaryGameLevels.Fresh(nm));
        }
        UpgradeFrom1To2();
    }

    private void UpgradeFrom1To2()
    {
        Log.Info("Storage::UpgradeFrom1To2 " + currentSaveVersion);
        for (int i = 0; i < saveBinaryGameLevels.Count; i++) saveBinaryGameLevels[i].nm = i;
        if (saveBinaryGameLevels.Count > 0) saveBinaryGameLevels[0] = SaveBinaryGameLevels.Fresh(0);
        SaveLoadManager.KeepCopyBeforeUpgrade();
        SaveLoadManager.SaveFile(saveBinaryGameLevels);
        Start2();
    }

    private void Start2()
    {
        var loaded = LoadRecordsKeepingUpgraded();
        if (loaded.Count > 0) saveBinaryGameLevels = loaded;
        else saveBinaryGameLevels = new List<SaveBinaryGameLevels>();
        // Padded in memory only; the next save writes the padding.
        while (saveBinaryGameLevels.Count < Loader.totalLevelsScenes + 1)
            saveBinaryGameLevels.Add(SaveBinaryGameLevels.Fresh(saveBinaryGameLevels.Count));
        currentSaveVersion = newSaveVersion;
        SaveIntValues("currentSaveVersion", newSaveVersion);
        if (GlobalVariable._startLevel == 0) RecomputeFrontier();
        StoragLoaded = true;
    }

    /// <summary>The frontier is one above the highest won level, between 1 and the chest level.</summary>
    private void RecomputeFrontier()
    {
        int chestLevel = Loader.GetChestLevel();
        for (int i = Math.Min(chestLevel, saveBinaryGameLevels.Count - 1); i >= 1; i--)
        {
            if (!saveBinaryGameLevels[i].completed) continue;
            currentLevel = i + 1;
            break;
        }
        currentLevel = Math.Max(currentLevel, 1);
        if (chestLevel > 0) currentLevel = Math.Min(currentLevel, chestLevel);
    }

    /// <summary>
    /// The file's records. When the file cannot be read or written back (a full disk during an upgrade),
    /// the records upgraded in memory are kept, so an upgrade never loses progress.
    /// </summary>
    private List<SaveBinaryGameLevels> LoadRecordsKeepingUpgraded()
    {
        var loaded = SaveLoadManager.LoadFile();
        if (loaded is { Count: > 0 }) return loaded;
        return new List<SaveBinaryGameLevels>(saveBinaryGameLevels);
    }
}
