/*
 * Checks the map resources in the repository and the catalogue the game builds from them. One test
 * compares the files with what the map tool generates, two walk the catalogue for its buttons,
 * chests and first screens, and the last looks at the running map after it opens. All of them
 * start from a ShippedMapWorld, which fills SpawnList.current and SpawnScript.current.
 */
using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.Text;

namespace Tessaro.Tests.Game.LevelMap;

/// <summary>The map the build ships, read back as the game reads it.</summary>
public sealed class ShippedMapTests : IDisposable
{
    private readonly ShippedMapWorld w = new();

    public void Dispose() => w.Dispose();

    [Fact]
    public void The_shipped_files_are_what_the_map_tool_writes_for_the_shipped_levels()
    {
        var expected = MapFiles.Expected();
        // Existence is tested before reading, so a missing file fails with the advice below and
        // not with a file exception.
        foreach (var (path, text) in expected)
            Assert.True(File.Exists(Path.Combine(RepoResources.Path, path)) && File.ReadAllText(Path.Combine(RepoResources.Path, path)) == text,
                path + " is not what the map tool writes: run dotnet run --project tools/Tessaro.MapTool");
        Assert.Empty(MapFiles.Stale(RepoResources.Path, expected));
    }

    [Fact]
    public void Every_level_has_one_button_the_chest_button_is_last_and_chests_stand_at_the_map_bonus_levels()
    {
        var catalogue = SpawnList.current!;
        int chestLevel = Loader.GetChestLevel();
        var buttons = new List<int>();
        var chests = new List<int>();
        // The sections are walked in catalogue order, so both lists collect level numbers in the
        // order they stand on the map.
        foreach (var s in catalogue.levelGlobal.SelectMany(g => g.sections))
        {
            Assert.Equal(1, s.size);
            var inSection = s.sectors[0].elements.Where(e => e.type == MapPools.Buttons && e.sprite == MapPools.LevelButtonSprite).Select(e => int.Parse(e.info)).ToList();
            Assert.Equal(inSection.Count, s.levelsCount);
            // Min and Max throw on an empty list, so sections without buttons are left out.
            if (inSection.Count > 0) Assert.Equal((inSection.Min(), inSection.Max()), (s.levelsStart, s.levelsEnd));
            buttons.AddRange(inSection);
            chests.AddRange(s.sectors[0].elements.Where(e => e.type == MapPools.Buttons && e.sprite == MapPools.ChestSprite).Select(e => int.Parse(e.info)));
            // No tile asks a pool for more than it holds for one tile.
            Assert.All(s.sectors[0].elements.GroupBy(e => (e.type, e.sprite)), g => Assert.True(g.Count() <= MapPools.PerTile(g.Key.type, g.Key.sprite), s.type + " " + g.Key));
        }
        // Comparing whole sequences proves several things at once: no number is missing or
        // doubled, they ascend along the map, and the chest button comes last.
        Assert.Equal(Enumerable.Range(1, chestLevel), buttons);
        // Bonus levels outside the range from 1 to just below the chest level have no chest on the
        // map.
        Assert.Equal(MapBonusLevels.Levels.Where(l => l > 0 && l < chestLevel), chests);
        Assert.True(catalogue.levelGlobalTotalSize >= 2);
        // Worlds the level set does not reach yet have no sections and add no tiles.
        Assert.Equal(catalogue.spawnSetupList.Count, catalogue.levelGlobal.Sum(g => g.totalSectorsSize));
        Assert.All(catalogue.levelGlobal.Where(g => g.size == 0), g => Assert.Empty(g.sections));
    }

    [Fact]
    public void The_first_screen_holds_the_frontier_for_every_frontier()
    {
        var catalogue = SpawnList.current!;
        for (int level = 1; level <= Loader.GetChestLevel(); level++)
        {
            int g = catalogue.GetStartLevelSection(level);
            // The first screen starts two tiles below the frontier's section, but not below tile
            // 0: section 7 gives 5 and section 1 gives 0. Early levels start at the bottom.
            int first = level > SpawnScript.FirstScreenLevels ? Math.Max(g - 2, 0) : 0;
            Assert.True(catalogue.TryGetLevelPosition(level, out var pos), "no button for level " + level);
            // Dividing the height by one tile's height and dropping the fraction gives the tile
            // index: with a range of 10, a button at 37 is on tile 3.
            int tile = (int)(pos.y / catalogue.spawnRange);
            Assert.InRange(tile, first, first + SpawnScript.current!.maxTiles - 1);
        }
    }

    [Fact]
    public void The_map_opens_at_the_current_levels_button_with_its_first_screen_placed()
    {
        var input = ShippedMapWorld.Input;
        Assert.True(SpawnList.current!.TryGetLevelPosition(1, out var button));
        // Level 1 is the current level here, so the camera stands at its button plus the input's
        // start offset.
        Assert.Equal(button.y + input.camStartOffset, ShippedMapWorld.Camera.position.y, 3);
        Assert.Equal("0 1 2 3 4", ShippedMapWorld.LiveTiles());
        Assert.Contains(EngineObject.FindObjectsOfType<LevelButton>(), b => b.gameObject.activeInHierarchy && b.buttonNumber == 1);
    }
}
