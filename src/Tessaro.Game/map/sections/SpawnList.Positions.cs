using Tessaro.Engine;

namespace Tessaro.Game;

public partial class SpawnList
{
    /// <summary>
    /// Where level <paramref name="level"/>'s button stands on the map, from the catalogue, also while its
    /// tile is not placed: its tile's origin plus the button's offset. False when no section holds the level.
    /// </summary>
    public bool TryGetLevelPosition(int level, out Vector3 worldPos)
    {
        string text = SectionFile.Number(level);
        int t = 0;
        foreach (var world in levelGlobal)
            foreach (var s in world.sections)
            {
                if (s.levelsStart <= level && level <= s.levelsEnd && s.sectors.Count > 0)
                    foreach (var e in s.sectors[0].elements)
                        if (e.type == MapPools.Buttons && e.sprite == MapPools.LevelButtonSprite && e.info == text)
                        {
                            worldPos = new Vector3(0f, spawnRange * t, 0f) + e.offset;
                            return true;
                        }
                t++;
            }
        worldPos = Vector3.zero;
        return false;
    }
}
