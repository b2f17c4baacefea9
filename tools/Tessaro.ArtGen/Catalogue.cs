/*
 * Lists the sprites to be drawn and binds each name to an atlas family, a size and a painter.
 * Build fills the list once through its local Add, in loops where the names come from palette
 * colours, icons or decor kinds, and All keeps the result. Generator groups the entries by family,
 * renders them at both densities and writes their names to the sprite list; ContactSheet renders
 * the same entries for proofing. Names have to be unique over all families, because Generator.Run
 * throws on duplicates.
 */
using Tessaro.ArtGen.Art;
using static Tessaro.ArtGen.Art.Palette;

namespace Tessaro.ArtGen;

/// <summary>
/// Every sprite of the game atlases, in one table: name, atlas family, size in world units (one board cell is 1×1)
/// and painter. A new sprite is one more line here; the packer, the sheets and the sprite list follow from it.
/// </summary>
public static class Catalogue
{
    /// <summary>
    /// The family name becomes the start of the page file names, such as board_0, so changing a
    /// value renames the pages.
    /// </summary>
    public const string Board = "board", ItemsAtlas = "items", Ui = "ui", Map = "map", Fx = "fx";

    /// <summary>
    /// Runs once, when the class is first used. An exception inside Build would surface as a
    /// TypeInitializationException, with the real cause as its inner exception.
    /// </summary>
    public static IReadOnlyList<SpriteDef> All { get; } = Build();

    static List<SpriteDef> Build()
    {
        var list = new List<SpriteDef>();
        // Entries that leave out px and py get 0.5 for both, and those without slices get null.
        // Entries are kept in the order of the calls, which is also their order in the sprite
        // list.
        void Add(string name, string atlas, float w, float h, Painter p, float px = 0.5f, float py = 0.5f, Border? slices = null) =>
            list.Add(new SpriteDef(name, atlas, w, h, p, px, py, slices));

        // Board cells: the normal and highlighted slot, read by name when a cell is revealed.
        Add("bg_tile_0", Board, 1, 1, Tiles.Cell(false));
        Add("bg_tile_1", Board, 1, 1, Tiles.Cell(true));
        Add("cover_0", Board, 1, 1, Obstacles.Cover(false));
        Add("cover_1", Board, 1, 1, Obstacles.Cover(true));

        // Coloured tiles, each with its colour's symbol: plain blocks, star tiles and walking faces.
        foreach (var tc in Colours)
        {
            // Each palette colour yields four sprites: three in the board family and a small shard
            // in the effects family. The colour's name is part of the sprite names, so renaming a
            // colour renames all four.
            Add($"block_{tc.Name}", Board, 1, 1, Tiles.Block(tc));
            Add($"star_{tc.Name}", Board, 1, 1, Tiles.StarTile(tc));
            Add($"face_{tc.Name}", Board, 1, 1, Tiles.Face(tc));
            Add($"burst_{tc.Name}", Fx, 0.375f, 0.375f, Effects.Shard(tc.Light, tc.Base, tc.Dark));
        }

        // Obstacles and field mechanics. Chains are stacked children of a tile, one sprite per chain number.
        Add("box", Board, 1, 1, Obstacles.Box);
        Add("brick", Board, 1, 1, Obstacles.Brick);
        Add("gnome", Board, 1, 1, Obstacles.Gnome);
        Add("bubble", Board, 1, 1, Obstacles.Bubble);
        for (int i = 0; i < 4; i++) Add($"chains_{i}", Board, 1, 1, Obstacles.Chains(i));
        // The angle grows clockwise in steps of 90: right, down, left, up.
        Add("wind_right", Board, 1, 1, Obstacles.Wind(0));
        Add("wind_bot", Board, 1, 1, Obstacles.Wind(90));
        Add("wind_left", Board, 1, 1, Obstacles.Wind(180));
        Add("wind_top", Board, 1, 1, Obstacles.Wind(270));

        // The piece tray and in-level display.
        Add("moves_counter", Board, 1.25f, 1.25f, Panels.Counter(false));
        Add("moves_counter_red", Board, 1.25f, 1.25f, Panels.Counter(true));
        // Shares its painter with bg_tile_1, so a change to the highlighted cell alters both
        // sprites.
        Add("wand_target", Board, 1, 1, Tiles.Cell(true));
        // Borders use the same units as the size. The frame and the fill have equal sizes and
        // borders, so they stay aligned when stretched.
        Add("bar_frame", Ui, 4, 0.5f, Panels.BarFrame, slices: new Border(0.25f, 0.2f, 0.25f, 0.2f));
        Add("bar_fill", Ui, 4, 0.5f, Panels.BarFill, slices: new Border(0.25f, 0.2f, 0.25f, 0.2f));
        // The argument of Items.Star selects the state: 0 is empty, 1 half and 2 full.
        Add("bar_star_empty", Ui, 0.625f, 0.625f, Items.Star(0));
        Add("bar_star_full", Ui, 0.625f, 0.625f, Items.Star(2));
        Add("bar_stroke_empty", Ui, 0.125f, 0.5f, Panels.BarStroke(false));
        Add("bar_stroke_full", Ui, 0.125f, 0.5f, Panels.BarStroke(true));

        // Boosters, balances and rewards.
        Add("wand_1", ItemsAtlas, 1.25f, 1.25f, Items.Wand(1));
        Add("superwand_2", ItemsAtlas, 1.25f, 1.25f, Items.Wand(2));
        Add("superwand_3", ItemsAtlas, 1.25f, 1.25f, Items.Wand(3));
        Add("extra_moves", ItemsAtlas, 1, 1, Items.ExtraMoves);
        Add("coin", ItemsAtlas, 0.75f, 0.75f, Items.Coin);
        Add("coin_stack", ItemsAtlas, 1.25f, 1.25f, Items.CoinStack);
        Add("heart", ItemsAtlas, 0.75f, 0.75f, Items.Heart(false));
        Add("heart_infinite", ItemsAtlas, 0.75f, 0.75f, Items.Heart(true));
        Add("star_empty", ItemsAtlas, 1.25f, 1.25f, Items.Star(0));
        Add("star_full", ItemsAtlas, 1.25f, 1.25f, Items.Star(2));
        // Same painter and size as star_full, under a second name.
        Add("star_mid_full", ItemsAtlas, 1.25f, 1.25f, Items.Star(2));
        Add("star_half", ItemsAtlas, 1.25f, 1.25f, Items.Star(1));
        Add("map_star", ItemsAtlas, 0.5f, 0.5f, Items.Star(2));
        // Pairs each chest kind with the word used in its sprite names. A new kind needs a pair
        // here, as the enum is not enumerated.
        foreach (var (kind, key) in new[] { (Chests.Kind.Map, "map"), (Chests.Kind.Royal, "royal"), (Chests.Kind.Star, "star"), (Chests.Kind.Wheel, "wheel") })
        {
            Add($"chest_{key}_closed", ItemsAtlas, 2, 2, Chests.Chest(kind, false));
            Add($"chest_{key}_opened", ItemsAtlas, 2, 2, Chests.Chest(kind, true));
        }
        // At 6 units this takes 480 px in SD and 960 px in HD before any packing margin.
        Add("wheel_disc", ItemsAtlas, 6, 6, Wheel.Disc);
        Add("wheel_pointer", ItemsAtlas, 0.75f, 1, Wheel.Pointer);
        Add("wheel_hub", ItemsAtlas, 1.25f, 1.25f, Wheel.Hub);
        Add("wheel_sign", ItemsAtlas, 1, 1, Wheel.Sign);

        // Windows, buttons and icons. Panels are plain so they can be drawn in nine slices.
        Add("panel_window", Ui, 3, 3, Panels.Window, slices: Border.All(0.5f));
        Add("panel_inner", Ui, 2, 2, Panels.Inner, slices: Border.All(0.3f));
        Add("panel_dark", Ui, 2, 2, Panels.Dark, slices: Border.All(0.3f));
        Add("panel_header", Ui, 5, 1.25f, Panels.Ribbon, slices: new Border(1f, 0.5f, 1f, 0.5f));
        Add("topbar_pill", Ui, 2.5f, 0.75f, Panels.Dark, slices: new Border(0.35f, 0.3f, 0.35f, 0.3f));
        foreach (var (name, light, mid, dark) in Panels.ButtonColours)
        {
            // Borders of 0.6 on opposite sides add up to 1.2 and leave just 0.05 of the 1.25
            // height to stretch, so a lower button needs smaller borders.
            Add($"button_{name}", Ui, 3, 1.25f, Panels.Button(light, mid, dark), slices: new Border(0.6f, 0.6f, 0.6f, 0.6f));
            Add($"button_round_{name}", Ui, 1.25f, 1.25f, Panels.RoundButton(light, mid, dark));
        }
        // The colours are picked by position, so reordering Panels.ButtonColours recolours this
        // button and button_plus with no compile error.
        Add("button_close", Ui, 1, 1, Panels.RoundButton(Panels.ButtonColours[3].Light, Panels.ButtonColours[3].Mid, Panels.ButtonColours[3].Dark,
            (c, w, h) => { c.Save(); c.Scale(0.7f, 0.7f, w / 2, h / 2); Icons.Of("close")(c, w, h); c.Restore(); }));
        Add("button_plus", Ui, 0.75f, 0.75f, Panels.RoundButton(Panels.ButtonColours[0].Light, Panels.ButtonColours[0].Mid, Panels.ButtonColours[0].Dark,
            (c, w, h) => { c.Save(); c.Scale(0.75f, 0.75f, w / 2, h / 2); Icons.Of("plus")(c, w, h); c.Restore(); }));
        // The icon's name serves both as part of the sprite name and as the key for its painter.
        foreach (var icon in Icons.All) Add($"icon_{icon}", Ui, 1, 1, Icons.Of(icon));
        Add("logo", Ui, 6, 2, MapArt.Logo);

        // The level map: buttons, avatars, decor and the ground under the sections.
        Add("level_button_normal", Map, 1.25f, 1.25f, MapArt.LevelButton(MapArt.ButtonKind.Normal));
        Add("level_button_hard", Map, 1.25f, 1.25f, MapArt.LevelButton(MapArt.ButtonKind.Hard));
        Add("level_button_chest", Map, 1.25f, 1.25f, MapArt.LevelButton(MapArt.ButtonKind.Chest));
        Add("level_star_empty", Map, 0.375f, 0.375f, Items.Star(0));
        Add("level_star_full", Map, 0.375f, 0.375f, Items.Star(2));
        // Passes 0 instead of the default 0.5 for py, as the standing decor below does.
        for (int i = 0; i < 3; i++) Add($"avatar_{i}", Map, 1.25f, 1.5f, MapArt.Avatar(i), 0.5f, 0f);
        Add("map_path_dot", Map, 0.375f, 0.25f, MapArt.PathDot);
        foreach (var kind in MapArt.DecorKinds)
        {
            // Kinds not named here fall back to 1×1, so a new decor kind of another shape needs
            // its own case.
            var (w, h) = kind switch { "tree_round" or "tree_pine" => (1.5f, 2f), "cloud" => (2.5f, 1.25f), "house" => (2f, 2f), "fence" => (2f, 1f), "pond" => (2.5f, 1.5f), _ => (1f, 1f) };
            // The kind is used as the sprite name without a prefix, so it must not clash with any
            // other entry. Clouds and ponds keep 0.5 for py, the other kinds get 0.
            Add(kind, Map, w, h, MapArt.Decor(kind), 0.5f, kind is "cloud" or "pond" ? 0.5f : 0f);
        }
        // The largest sprites in the table: 6.75 units make 1080 px in HD, and each has to fit a
        // page of 4096.
        for (int i = 0; i < 3; i++) Add($"map_bg_{i}", Map, 6.75f, 6.75f, MapArt.Ground(i));

        // Effects from the common pool: particles, bursts, beams, wand hits and fly objects.
        Add("particle_dot", Fx, 0.25f, 0.25f, Effects.Dot);
        Add("particle_glow", Fx, 1, 1, Effects.Glow);
        Add("particle_star", Fx, 0.375f, 0.375f, Effects.Star);
        Add("particle_spark", Fx, 0.375f, 0.375f, Effects.Spark);
        Add("particle_ring", Fx, 1, 1, Effects.Ring);
        // Uses the same shard painter as the coloured bursts, with light, middle and dark tones
        // given directly.
        Add("particle_ice", Fx, 0.375f, 0.375f, Effects.Shard(new(0xF0, 0xFC, 0xFF), new(0xA8, 0xDC, 0xF8), new(0x3C, 0x8C, 0xC8)));
        Add("particle_wood", Fx, 0.375f, 0.375f, Effects.Shard(WoodLight, Wood, WoodDark));
        Add("particle_stone", Fx, 0.375f, 0.375f, Effects.Shard(new(0xF0, 0x8A, 0x5C), new(0xC8, 0x58, 0x34), new(0x6A, 0x2A, 0x18)));
        // The flag turns the beam upright, and the width and height are swapped to match.
        Add("line_h", Fx, 4, 0.75f, Effects.Line(false));
        Add("line_v", Fx, 0.75f, 4, Effects.Line(true));
        Add("wand_hit", Fx, 1.5f, 1.5f, Effects.WandHit(false));
        Add("superwand_hit", Fx, 3, 3, Effects.WandHit(true));
        Add("balloon", Fx, 1, 1.25f, Effects.Balloon);
        Add("light_rays", Fx, 4, 4, Effects.Rays);

        return list;
    }
}
