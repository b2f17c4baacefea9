using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// Where the levels' buttons stand: from the spawned button, else from the map's catalogue, so the avatar,
/// the camera and the fly effects find a level whose button has not spawned yet.
/// </summary>
public partial class LevelController
{
    /// <summary>A spawned button registers itself; the answer is whether its level may be pressed.</summary>
    public bool GetIfLevelUnlocked(int val, Vector3 pos, LevelButton lb)
    {
        if (val > mapLevelsSize - 1 || GetLevel(val) is not { } entry)
        {
            Log.Warning("Buttons on map " + val + ". Add level scenes in the build settings window");
            return false;
        }
        entry.worldPos = pos;
        entry.worldPosKnown = true;
        entry.levelButton = lb;
        return entry.unlocked;
    }

    /// <summary>A recycled button lets go of the level it showed, unless another button has taken it since.</summary>
    public void UnregisterButton(LevelButton lb)
    {
        foreach (var entry in levels)
            if (entry.levelButton != null && ReferenceEquals(entry.levelButton, lb)) entry.levelButton = null;
    }

    /// <summary>Where level <paramref name="val"/>'s button stands; false when neither a button nor the catalogue knows.</summary>
    public bool TryGetLevelPosition(int val, out Vector3 pos)
    {
        pos = Vector3.zero;
        if (GetLevel(val) is not { } entry) return false;
        if (!entry.worldPosKnown && LevelPlaces.source is { } places && places.TryGetLevelPosition(val, out var found))
        {
            entry.worldPos = found;
            entry.worldPosKnown = true;
        }
        pos = entry.worldPos;
        return entry.worldPosKnown;
    }

    /// <summary>The frontier level's button: where the avatar stands and the map camera starts.</summary>
    public Vector3 GetStartPlayerPosition()
    {
        TryGetLevelPosition(Storage.GetCurrentLevel(), out var pos);
        return pos;
    }

    public bool TryGetStartPlayerPosition(out Vector3 pos) => TryGetLevelPosition(Storage.GetCurrentLevel(), out pos);

    public Vector3 GetWheelIconPivotPoint(int lv)
    {
        TryGetLevelPosition(Math.Min(lv, chestLevel), out var pos);
        return pos;
    }

    /// <summary>
    /// The three star marks of a level's button: the spawned button's own, else the catalogue's place with
    /// the template's offsets; empty when the place is unknown.
    /// </summary>
    public List<Vector3> GetStarsPivotPoint(int lv)
    {
        int k = Math.Min(lv, chestLevel);
        if (k <= 0 || GetLevel(k) is not { } entry) return new List<Vector3>();
        if (entry.levelButton != null) return entry.levelButton.GetStarsPivotPoint();
        if (!TryGetLevelPosition(k, out var pos)) return new List<Vector3>();
        var points = new List<Vector3>(LevelButtonTemplate.StarOffsets.Length);
        foreach (var offset in LevelButtonTemplate.StarOffsets) points.Add(pos + offset);
        return points;
    }

    /// <summary>The game pad's step up: the next level's place, or zero at the highest unlocked level.</summary>
    public Vector3 GetNextPlayerPosition()
    {
        if (currentLevel + 1 > unlockedMaxLevel) return Vector3.zero;
        currentLevel++;
        TryGetLevelPosition(currentLevel, out var pos);
        return pos;
    }

    public Vector3 GetPreviosPlayerPosition()
    {
        if (currentLevel - 1 <= 0) return Vector3.zero;
        currentLevel--;
        TryGetLevelPosition(currentLevel, out var pos);
        return pos;
    }
}
