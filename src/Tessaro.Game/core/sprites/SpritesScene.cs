using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// A look at the tile art: every colour as tile, star, face and burst, and every other tile kind, each on a
/// board cell, built with placeholders that the sprite swappers replace from the atlases, as the game's own
/// scenes are. A name the atlases lack stays a white square and is logged.
/// </summary>
public static class SpritesScene
{
    public const string Name = "sprites";

    private const float Cell = 1.2f;
    private const float ColourTop = 4.9f;

    private static readonly Color background = new(0.16f, 0.2f, 0.36f, 1f);

    /// <summary>What each colour is shown as, left to right.</summary>
    public static readonly string[] ColourForms = { "block_", "star_", "face_", "burst_" };

    /// <summary>The tile kinds without a colour; a chained tile shows its chains over a red tile.</summary>
    public static readonly string[] Kinds =
    {
        "cover_0", "cover_1", "box", "brick", "gnome", "bubble", "chains_0", "chains_1", "chains_2", "chains_3",
    };

    public static readonly string[] CellBackgrounds = { "bg_tile_0", "bg_tile_1" };

    /// <summary>Label sprites shown in the player's language; designed in English as the game's are.</summary>
    public static readonly string[] Labels = { "play_EN", "level_complete1_EN" };

    public const string Logo = "logo";

    /// <summary>The names of every tile sprite the scene asks the game atlases for.</summary>
    public static IEnumerable<string> TileSprites()
    {
        foreach (var colour in Colours())
            foreach (var form in ColourForms) yield return form + colour;
        foreach (var kind in Kinds) yield return kind;
        foreach (var bg in CellBackgrounds) yield return bg;
        yield return "block_Red";
    }

    public static void Build(Scene scene)
    {
        // The atlas service before the language service: the language waits for the atlases from its creation.
        new GameObject("AtlasManager").AddComponent<AtlasManager>();
        new GameObject("Language").AddComponent<LanguageManager>();
        MakeCamera();

        var tiles = new GameObject("Tiles");
        Place(tiles, Logo, new Vector3(0f, 6.7f, 0f), "BlockLayer", 0, 0.8f);
        int row = 0;
        foreach (var colour in Colours())
        {
            for (int col = 0; col < ColourForms.Length; col++)
            {
                var at = CellPosition(col, ColourTop - row * Cell);
                BoardCell(tiles, row + col, at);
                // Bursts are small effect sprites; shown larger so their shape can be seen.
                float scale = ColourForms[col] == "burst_" ? 2.4f : 1f;
                Place(tiles, ColourForms[col] + colour, at, "BlockLayer", 0, scale);
            }
            row++;
        }
        float kindsTop = ColourTop - row * Cell - 0.3f;
        for (int i = 0; i < Kinds.Length; i++)
        {
            var at = CellPosition(i % ColourForms.Length, kindsTop - i / ColourForms.Length * Cell);
            BoardCell(tiles, i % ColourForms.Length + i / ColourForms.Length, at);
            if (Kinds[i].StartsWith("chains_", StringComparison.Ordinal)) Place(tiles, "block_Red", at, "BlockLayer", 0, 1f);
            Place(tiles, Kinds[i], at, "BlockLayer", 1, 1f);
        }
        tiles.AddComponent<ManageSprite>();

        var labels = new GameObject("Labels");
        for (int i = 0; i < Labels.Length; i++)
            Place(labels, Labels[i], new Vector3(-1.4f + i * 2.8f, -7.2f, 0f), "BlockLayer", 0, 1f);
        labels.AddComponent<ManageSpriteLabel>();
    }

    private static IEnumerable<string> Colours()
    {
        foreach (var colour in Enum.GetValues<BlockColours>())
            if (colour != BlockColours.None) yield return colour.ToString();
    }

    private static Vector3 CellPosition(int column, float y) => new((column - (ColourForms.Length - 1) * 0.5f) * Cell, y, 0f);

    private static void BoardCell(GameObject parent, int index, Vector3 at)
        => Place(parent, CellBackgrounds[index % 2], at, "BaseLayer", 0, 1.1f);

    private static void Place(GameObject parent, string sprite, Vector3 at, string layer, int order, float scale)
    {
        var go = new GameObject(sprite);
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = at;
        go.transform.localScale = new Vector3(scale, scale, 1f);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = Sprite.Placeholder(sprite);
        r.sortingLayerName = layer;
        r.sortingOrder = order;
    }

    private static void MakeCamera()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(0f, 0f, -10f);
        var cam = go.AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = 8f;
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = background;
    }
}
