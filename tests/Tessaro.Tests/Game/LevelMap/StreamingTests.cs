/*
 * Exercises the map's tile streamer: which tiles are live, where they stand, and how their objects
 * are taken from pools and given back. Each test builds its own StreamWorld at a chosen level,
 * then calls Spawn(1) for a tile at the top or Spawn(0) for one at the bottom, as a crossing
 * would. The first screen is filled during the start, whereas later tiles fill over several
 * frames, so tests that need a whole tile run frames first. The markers, the spawned flags and the
 * list of live tiles have to agree after each step.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.LevelMap;

public sealed class StreamingTests
{
    /// <summary>
    /// The example's tiles hold 3, 4, 3, 4, 2 and 1 buttons, 17 in all, so level 18 is the first on
    /// tile 6 and its screen runs from tile 4 to tile 8. Tiles are 10 units high, which puts the
    /// next one down, tile 3, at y 30.
    /// </summary>
    [Theory]
    [InlineData(1, "0 1 2 3 4", 0, 5)]
    [InlineData(17, "0 1 2 3 4", 0, 5)]
    [InlineData(18, "4 5 6 7 8", 3, 9)]
    // Level 8 stands on tile 2: from level 18 on the screen centres on its tile, below 18 it starts at the bottom.
    public void The_first_screen_is_the_bottom_five_tiles_up_to_level_17_and_centred_on_the_level_after(int level, string tiles, int down, int up)
    {
        using var w = new StreamWorld(level);

        Assert.Equal(tiles, StreamWorld.LiveTiles());
        var s = StreamWorld.Streamer;
        Assert.Equal((down, up), (s.lastDownSpawnSetup, s.lastUpSpawnSetup));
        Assert.All(s.spawnSetupList, r => Assert.Equal(tiles.Split(' ').Contains(r.posInList.ToString()), r.spawned));
        if (level == 18) Assert.Equal(new Vector3(0f, 30f, 0f), s.spawnPositionDown);
        // The first screen is placed whole during the start.
        Assert.All(s.spawnObj, t => Assert.Equal(t.setupSection!.elements.Count, t.spawnList!.Count));
    }

    /// <summary>
    /// Five tiles grow to six on the first step, and from then on a tile added at one end recycles
    /// the one at the other. Adding tile 10 frees tile 4 and moves the lower marker to 4 at y 40;
    /// stepping down brings tile 4 back there and frees tile 10.
    /// </summary>
    [Fact]
    public void The_worked_example_up_up_and_down_again()
    {
        using var w = new StreamWorld(18);
        var s = StreamWorld.Streamer;

        s.Spawn(1);
        Assert.Equal("4 5 6 7 8 9", StreamWorld.LiveTiles());
        Assert.Equal(90f, s.spawnObj[^1].transform.position.y);

        s.Spawn(1);
        Assert.Equal("5 6 7 8 9 10", StreamWorld.LiveTiles());
        Assert.Equal(100f, s.spawnObj[^1].transform.position.y);
        Assert.Equal((4, new Vector3(0f, 40f, 0f)), (s.lastDownSpawnSetup, s.spawnPositionDown));
        // The cleared flag marks tile 4 as free to be placed again.
        Assert.False(s.spawnSetupList[4].spawned);

        s.Spawn(0);
        Assert.Equal("4 5 6 7 8 9", StreamWorld.LiveTiles());
        Assert.Equal(40f, s.spawnObj[0].transform.position.y);
        Assert.Equal((10, new Vector3(0f, 100f, 0f), 3), (s.lastUpSpawnSetup, s.spawnPositionUp, s.lastDownSpawnSetup));
        // Placed again, tile 4 shows its own section once more.
        Assert.Equal("Lowsec0005", s.spawnObj[0].sectionName);
    }

    [Fact]
    public void At_the_ends_of_the_map_spawn_does_nothing()
    {
        using var w = new StreamWorld(1);
        var s = StreamWorld.Streamer;

        s.Spawn(0);
        Assert.Equal("0 1 2 3 4", StreamWorld.LiveTiles());
        // The 40 frames after each step let the new tile fill before the next one is asked for.
        for (int i = 0; i < 20; i++)
        {
            s.Spawn(1);
            w.Run(40);
        }
        // Elsewhere a marker names the next tile to place, such as 9 while 8 is the highest. At
        // the end it stops at the last tile itself, so it equals top and not top + 1.
        int top = s.maxSections - 1;
        Assert.Equal(top, s.lastUpSpawnSetup);
        Assert.Equal(string.Join(" ", Enumerable.Range(top - 5, 6)), StreamWorld.LiveTiles());
        s.Spawn(1);
        Assert.Equal(string.Join(" ", Enumerable.Range(top - 5, 6)), StreamWorld.LiveTiles());
    }

    [Fact]
    public void With_no_tile_object_nothing_is_marked_or_recycled_and_the_next_crossing_places_the_tile()
    {
        using var w = new StreamWorld(18);
        var s = StreamWorld.Streamer;
        s.Spawn(1);
        var pool = ObjectPool.current!.poolSpawnObject[0]!;
        // Copied first, because Clear empties the very list the pool works with.
        var free = new List<GameObject>(pool.AvailableObjects);
        pool.AvailableObjects.Clear();

        s.Spawn(1);

        // The step fails as a whole: tile 10 stays unmarked and tile 4 is kept, so the screen has
        // no hole and the same step can be tried again.
        Assert.Equal("4 5 6 7 8 9", StreamWorld.LiveTiles());
        Assert.False(s.spawnSetupList[10].spawned);
        Assert.True(s.spawnSetupList[4].spawned);
        Assert.Contains(w.LogLines, l => l.Contains("SpawnScript::Spawn no tile object for tile 10"));

        pool.AvailableObjects.AddRange(free);
        s.Spawn(1);
        Assert.Equal("5 6 7 8 9 10", StreamWorld.LiveTiles());
    }

    [Fact]
    public void A_tile_recycled_while_it_fills_stops_filling_and_ends_empty()
    {
        using var w = new StreamWorld(18);
        var s = StreamWorld.Streamer;
        s.Spawn(1);
        var filling = s.spawnObj[^1];
        w.Run(2);
        // Proves the tile is caught halfway; with an empty or whole tile the rest of the test
        // would show nothing.
        Assert.InRange(filling.spawnList!.Count, 1, filling.setupSection!.elements.Count - 1);

        // Down again: the highest, still filling, is recycled.
        s.Spawn(0);
        // Long enough for the whole section, so a fill that had not stopped would have put objects
        // into the recycled tile by now.
        w.Run(filling.setupSection.elements.Count + 5);

        Assert.False(filling.gameObject.activeSelf);
        Assert.Null(filling.spawnList);
        Assert.Equal("3 4 5 6 7 8", StreamWorld.LiveTiles());
        AssertEveryObjectWithItsTile();
    }

    /// <summary>
    /// The template is removed before the start, so no pool is made for that path object. A
    /// first-screen tile stops at the first path entry, leaving as many objects as there are
    /// entries before it; a tile streamed later leaves out only the path entries.
    /// </summary>
    [Fact]
    public void A_missing_pool_stops_a_first_screen_tile_at_that_object_while_a_later_tile_skips_it()
    {
        string dot = MapPools.Templates(MapPools.Path)[0];
        using var w = new StreamWorld(18, beforeStart: () => Templates.Unregister(dot));
        var s = StreamWorld.Streamer;

        var first = s.spawnObj[0];
        int gap = first.setupSection!.elements.FindIndex(e => e.type == MapPools.Path);
        // At index 0 an empty tile would pass the next check without showing that the earlier
        // entries were placed.
        Assert.True(gap > 0);
        Assert.Equal(gap, first.spawnList!.Count);

        s.Spawn(1);
        var later = s.spawnObj[^1];
        w.Run(later.setupSection!.elements.Count + 2);
        Assert.Equal(later.setupSection.elements.Count(e => e.type != MapPools.Path), later.spawnList!.Count);
        Assert.Contains(w.LogLines, l => l.Contains("no pool of kind 3 at index 0"));
    }

    [Fact]
    public void An_entry_sets_its_sorting_order_unless_it_is_0_and_only_entries_with_a_level_text_get_one()
    {
        using var w = new StreamWorld(1);
        var tile = StreamWorld.Streamer.spawnObj[1];
        var entries = tile.setupSection!.elements;

        // Entry i and placed object i belong together because this tile is whole. An order of 0
        // keeps the object's own value, 1 for path objects and -100 for the rest, and a button is
        // checked by its number instead.
        for (int i = 0; i < entries.Count; i++)
        {
            var placed = tile.spawnList![i]!;
            var e = entries[i];
            if (placed.GetComponent<LevelButton>() is { } button && button != null) Assert.Equal(e.info, button.buttonNumber.ToString());
            else if (placed.GetComponent<SpriteRenderer>() is { } r && r != null)
                Assert.Equal(e.sortLayerOrder != 0 ? e.sortLayerOrder : e.type == MapPools.Path ? 1 : -100, r.sortingOrder);
        }
        // Without such an entry in the section, the loop would have tested only the default
        // orders.
        Assert.Contains(entries, e => e.sortLayerOrder != 0);
    }

    [Fact]
    public void A_fast_scroll_over_the_whole_map_and_back_leaves_every_object_with_its_tile()
    {
        using var w = new StreamWorld(1);
        StreamWorld.Unblock();
        var input = StreamWorld.Input;
        var s = StreamWorld.Streamer;

        // Up at the glide's top speed until the top is reached, then down to the bottom.
        foreach (int direction in new[] { -1, 1 })
        {
            for (int frame = 0; frame < 2000; frame++)
            {
                // Set again in each frame, so the glide keeps its top speed up to the edge.
                input.speed = MapGlide.MaxSpeed;
                input.Move(direction);
                w.Run(1);
                // A state of 0 means that the edge has stopped the glide. The first frame is
                // exempt, since the state may still be 0 there before the line below sets it.
                if (input.moveState == 0 && frame > 0) break;
                input.moveState = direction;
            }
            // The loop sets a non-zero state whenever it goes on, so 0 here proves that it ended
            // at the edge and did not just run out of frames.
            Assert.Equal(0, input.moveState);
        }
        // Gives the last tiles time to fill, as the check below demands whole ones.
        w.Run(200);

        Assert.True(StreamWorld.Camera.position.y <= 0f);
        Assert.Equal("0 1 2 3 4 5", StreamWorld.LiveTiles());
        Assert.All(s.spawnSetupList, r => Assert.Equal(r.posInList <= 5, r.spawned));
        AssertEveryObjectWithItsTile();
    }

    /// <summary>The live tiles are whole, and every map object out of its pool belongs to one of them.</summary>
    private static void AssertEveryObjectWithItsTile()
    {
        // Active objects must all be in the live set and the two counts must match, so both sets
        // are the same: nothing is left over from a recycled tile and no live tile has lost an
        // object. Valid only once filling has finished.
        var s = StreamWorld.Streamer;
        Assert.All(s.spawnObj, t => Assert.Equal(t.setupSection!.elements.Count, t.spawnList!.Count));
        var live = s.spawnObj.SelectMany(t => t.spawnList!).ToHashSet();
        var active = ActiveMapObjects().ToList();
        Assert.All(active, o => Assert.Contains(o, live));
        Assert.Equal(live.Count, active.Count);
        Assert.Equal(s.spawnObj.Count, ActiveTiles().Count());
    }

    /// <summary>Every map object (not a tile) that is out of its pool now.</summary>
    private static IEnumerable<GameObject> ActiveMapObjects() =>
        EngineObject.FindObjectsOfType<PooledObject>().Select(p => p.gameObject)
            .Where(o => o.activeInHierarchy && o.GetComponent<SpawnObjects>() == null);

    private static IEnumerable<SpawnObjects> ActiveTiles() => EngineObject.FindObjectsOfType<SpawnObjects>().Where(t => t.gameObject.activeInHierarchy);
}
