namespace Tessaro.Game;

/// <summary>
/// The map's pool lists and the templates in them, in the order the section files' (type, sprite) pairs
/// address them: list 0 the ground under each tile, 1 level buttons and chests, 2 decorations, 3 path
/// marks, 4 particle effects. Each entry's pool holds enough for six live tiles and those still being emptied.
/// </summary>
public static class MapPools
{
    public const int Ground = 0, Buttons = 1, Decor = 2, Path = 3, Particles = 4;

    public const int LevelButtonSprite = 0, ChestSprite = 1;

    public const string LevelButtonTemplate = "map/LevelButton";
    public const string ChestTemplate = "map/Chest";
    public const string TileTemplate = "map/SectionTile";

    /// <summary>Live tiles (six) plus the tiles that may still be emptying during a fast scroll.</summary>
    public const int TilePoolSize = 10;

    /// <summary>Ground pictures, one per world theme.</summary>
    public static readonly string[] GroundSprites = { "map_bg_0", "map_bg_1", "map_bg_2" };

    public static readonly string[] DecorSprites =
        { "tree_round", "tree_pine", "bush", "rock", "flowers", "mushroom", "house", "fence", "cloud", "pond", "signpost" };

    public const string PathSprite = "map_path_dot";

    /// <summary>Template path of each list's entries, by index.</summary>
    public static string[] Templates(int list) => list switch
    {
        Ground => Array.ConvertAll(GroundSprites, s => "map/ground/" + s),
        Buttons => new[] { LevelButtonTemplate, ChestTemplate },
        Decor => Array.ConvertAll(DecorSprites, s => "map/decor/" + s),
        Path => new[] { "map/path/" + PathSprite },
        _ => Array.Empty<string>(),
    };

    /// <summary>The most objects of one template a tile may hold; the map tool keeps to it.</summary>
    public static int PerTile(int list, int sprite) => list switch
    {
        // The lowest tile has a second piece below it.
        Ground => 2,
        Buttons => sprite == LevelButtonSprite ? 5 : 2,
        Decor => 2,
        Path => 16,
        _ => 2,
    };

    /// <summary>A template's pool: its most per tile, times the tiles that can hold objects at once.</summary>
    public static int PoolSize(int list, int sprite) => TilePoolSize * PerTile(list, sprite);
}
