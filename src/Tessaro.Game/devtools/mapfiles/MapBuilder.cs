using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>One section file the map tool writes: its name, its level buttons' numbers and its one sector.</summary>
public sealed record BuiltSection(string Name, List<int> LevelButtons, SetupSection Sector);

/// <summary>One world file: its name and its sections in map order.</summary>
public sealed record BuiltWorld(string Name, List<BuiltSection> Sections);

/// <summary>
/// Lays out the whole level map from its description: every level 1 to the chest button on its tile along a
/// winding path, a chest beside each map-bonus level, ground under every tile, decorations beside the path and
/// one tile of scenery on top, so the last level does not stand at the map's edge.
/// </summary>
public static class MapBuilder
{
    public const float TileHeight = 10f;
    public const float PathAmplitude = 1.9f;
    public const float PathStep = 0.9f;
    public const int DotsBetweenLevels = 3;

    /// <summary>The ground sprite fills a tile's height: its picture is 6.75 units square.</summary>
    public const float GroundHeight = 6.75f;

    /// <param name="chestLevel">The chest button's number; buttons 1 to chestLevel − 1 are the ordinary levels.</param>
    /// <param name="bonusLevels">Levels with a map chest beside their button; others are ignored.</param>
    public static List<BuiltWorld> Build(MapDescription d, int chestLevel, IReadOnlyList<int> bonusLevels)
    {
        var tileLevels = TileLevels(d, chestLevel);
        // One tile of scenery above the last level.
        tileLevels.Add(new List<int>());
        var positions = new Dictionary<int, Vector3>();
        for (int t = 0; t < tileLevels.Count; t++)
        {
            int count = tileLevels[t].Count;
            for (int j = 0; j < count; j++)
            {
                int level = tileLevels[t][j];
                positions[level] = new Vector3(PathX(level), TileHeight * t + (j + 0.5f) * TileHeight / count, 0f);
            }
        }

        var worlds = new List<BuiltWorld>();
        int tile = 0;
        for (int w = 0; w < d.worlds.Length; w++)
        {
            var world = new BuiltWorld(d.worlds[w].name, new List<BuiltSection>());
            int take = w == d.worlds.Length - 1 ? tileLevels.Count - tile : Math.Min(d.worlds[w].tiles, tileLevels.Count - tile);
            for (int i = 0; i < take; i++, tile++)
            {
                var sector = Tile(d, tile, w, tileLevels[tile], positions, chestLevel, bonusLevels);
                world.Sections.Add(new BuiltSection(SectionFile.SectionName(world.Name, i + 1), new List<int>(tileLevels[tile]), sector));
            }
            worlds.Add(world);
        }
        return worlds;
    }

    /// <summary>Every file of the map by resource path (with extension), world files and section files.</summary>
    public static SortedDictionary<string, string> Files(List<BuiltWorld> worlds)
    {
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var world in worlds)
        {
            files[SectionFile.WorldFolder + world.Name + ".xml"] = SectionFile.WriteWorld(world.Sections.ConvertAll(s => (s.Name, 1)));
            foreach (var s in world.Sections)
                files[SectionFile.SectionFolder + s.Name + ".xml"] = SectionFile.WriteSection(s.LevelButtons, new[] { s.Sector });
        }
        return files;
    }

    /// <summary>The levels of each tile, bottom first: the first tiles as described, then the same number on each.</summary>
    public static List<List<int>> TileLevels(MapDescription d, int chestLevel)
    {
        var tiles = new List<List<int>>();
        int next = 1;
        while (next <= chestLevel)
        {
            int t = tiles.Count;
            int count = t < d.firstTiles.Length ? d.firstTiles[t] : d.levelsPerTile;
            var levels = new List<int>();
            for (int j = 0; j < Math.Max(count, 1) && next <= chestLevel; j++) levels.Add(next++);
            tiles.Add(levels);
        }
        return tiles;
    }

    public static float PathX(int level) => PathAmplitude * MathF.Sin(level * PathStep);

    private static SetupSection Tile(MapDescription d, int tile, int world, List<int> levels, Dictionary<int, Vector3> positions,
        int chestLevel, IReadOnlyList<int> bonusLevels)
    {
        var origin = new Vector3(0f, TileHeight * tile, 0f);
        var items = new List<Elements>
        {
            Item(MapPools.Ground, world % MapPools.GroundSprites.Length, new Vector3(0f, TileHeight / 2, 0f),
                new Vector3(1f, TileHeight / GroundHeight, 1f), 0, ""),
        };
        // The camera may look half a screen below the first tile: the ground goes on below it.
        if (tile == 0)
            items.Add(Item(MapPools.Ground, world % MapPools.GroundSprites.Length, new Vector3(0f, -TileHeight / 2, 0f),
                new Vector3(1f, TileHeight / GroundHeight, 1f), 0, ""));
        foreach (int level in levels)
        {
            var at = positions[level] - origin;
            items.Add(Item(MapPools.Buttons, MapPools.LevelButtonSprite, at, Vector3.one, 0, SectionFile.Number(level)));
            if (level < chestLevel && bonusLevels.Contains(level))
            {
                var side = new Vector3(at.x > 0 ? -1.15f : 1.15f, 0.35f, 0f);
                items.Add(Item(MapPools.Buttons, MapPools.ChestSprite, at + side, Vector3.one, 0, SectionFile.Number(level)));
            }
            // The path up to the next button, drawn by the tile of the lower one.
            if (positions.TryGetValue(level + 1, out var next))
                for (int k = 1; k <= DotsBetweenLevels; k++)
                    items.Add(Item(MapPools.Path, 0, Vector3.Lerp(positions[level], next, k / (DotsBetweenLevels + 1f)) - origin, Vector3.one, 0, ""));
        }
        AddDecor(d, tile, items);
        // As the section exporter writes them: bottom to top.
        var sorted = items.OrderBy(e => e.offset.y).ToList();
        return new SetupSection { elements = sorted };
    }

    private static void AddDecor(MapDescription d, int tile, List<Elements> items)
    {
        var rng = new Lcg((uint)(d.seed * 7919 + tile * 104729));
        var used = new int[MapPools.DecorSprites.Length];
        for (int i = 0; i < d.decorPerTile; i++)
        {
            int kind = rng.Next(MapPools.DecorSprites.Length);
            while (used[kind] >= MapPools.PerTile(MapPools.Decor, kind)) kind = (kind + 1) % used.Length;
            string name = MapPools.DecorSprites[kind];
            float s = 0.85f + 0.3f * rng.NextFloat();
            // Beside the path and within the screen's 6.75 units, wide pieces further in; a few tries to keep
            // clear of the buttons and chests, else the piece is left out.
            for (int attempt = 0; attempt < 8; attempt++)
            {
                float side = (i + attempt) % 2 == 0 ? -1f : 1f;
                float half = DecorWidth(name) / 2;
                float x = side * Math.Min(2.4f + 0.6f * rng.NextFloat(), ScreenHalfWidth - half * 0.8f);
                float y = (attempt == 0 ? i + 0.2f + 0.6f * rng.NextFloat() : rng.NextFloat() * d.decorPerTile) * TileHeight / d.decorPerTile;
                if (!ClearOfButtons(name, x, y, s, items)) continue;
                used[kind]++;
                // Lower objects are drawn over higher ones; never 0, which would keep the template's order.
                int sort = 2 + (int)(TileHeight - y);
                items.Add(Item(MapPools.Decor, kind, new Vector3(x, y, 0f), new Vector3(s, s, 1f), sort, ""));
                break;
            }
        }
    }

    /// <summary>The picture of a decoration at (x, y) keeps a little way off every button and chest of the tile.</summary>
    private static bool ClearOfButtons(string kind, float x, float y, float scale, List<Elements> items)
    {
        float half = DecorWidth(kind) / 2 * scale, height = DecorHeight(kind) * scale;
        // Clouds and ponds stand on their centre, the rest on their foot.
        float bottom = kind is "cloud" or "pond" ? y - height / 2 : y;
        foreach (var e in items)
        {
            if (e.type != MapPools.Buttons) continue;
            float dx = Math.Max(Math.Abs(e.offset.x - x) - half, 0f);
            float dy = Math.Max(Math.Max(bottom - e.offset.y, e.offset.y - (bottom + height)), 0f);
            if (dx * dx + dy * dy < ButtonClearance * ButtonClearance) return false;
        }
        return true;
    }

    /// <summary>A button's radius and a small margin.</summary>
    public const float ButtonClearance = 0.8f;

    public static float DecorHeight(string kind) => kind switch
    {
        "tree_round" or "tree_pine" or "house" => 2f,
        "cloud" => 1.25f,
        "pond" => 1.5f,
        _ => 1f,
    };

    public const float ScreenHalfWidth = 3.375f;

    /// <summary>The decorations' widths in world units, as the art generator draws them.</summary>
    public static float DecorWidth(string kind) => kind switch
    {
        "tree_round" or "tree_pine" => 1.5f,
        "cloud" or "pond" => 2.5f,
        "house" or "fence" => 2f,
        _ => 1f,
    };

    private static Elements Item(int type, int sprite, Vector3 offset, Vector3 scale, int sort, string info) =>
        new() { type = type, sprite = sprite, offset = offset, rotation = Vector3.zero, scale = scale, sortLayerOrder = sort, info = info };

    /// <summary>A small fixed generator, so the map comes out the same on every machine and runtime.</summary>
    private struct Lcg(uint state)
    {
        private uint state = state == 0 ? 1u : state;

        public int Next(int bound) => (int)(NextUInt() % (uint)bound);

        public float NextFloat() => (NextUInt() >> 8) / (float)(1 << 24);

        private uint NextUInt()
        {
            state = state * 1664525u + 1013904223u;
            return state ^ (state >> 16);
        }
    }
}
