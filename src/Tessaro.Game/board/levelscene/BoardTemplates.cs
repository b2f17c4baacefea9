/*
 * Registers a builder under a path for the two piece roots and for each Blocks colour, then loads
 * them back by those paths as the piece generator's list. LevelScene.Build calls Register before
 * it builds a level's objects, and SpawnObjects calls it again when the generator is set up. The
 * names of Blocks members form the tile paths, tags and sprite names, so renaming a member changes
 * all three.
 */
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The object templates of pieces: a root for each orientation and one tile per colour.</summary>
public static class BoardTemplates
{
    public const string LeftRoot = "board/pieces/left";
    public const string TopRoot = "board/pieces/top";
    public const string TileFolder = "board/tiles/";

    public static void Register()
    {
        foreach (var path in new[] { LeftRoot, TopRoot })
            if (!Templates.Exists(path)) Templates.Register(path, BuildRoot);
        foreach (var b in Enum.GetValues<Blocks>())
        {
            string path = TileFolder + b;
            // Skipping paths already registered lets Register run again for every level.
            if (Templates.Exists(path)) continue;
            var colour = b;
            Templates.Register(path, go => BuildPieceTile(go, colour));
        }
    }

    private static void BuildRoot(GameObject go)
    {
        var centre = new GameObject("center");
        centre.transform.SetParent(go.transform, false);
        go.AddComponent<BlockDrag>().center = centre.transform;
        go.AddComponent<SpawnPivot>();
    }

    private static void BuildPieceTile(GameObject go, Blocks colour)
    {
        go.tag = colour.ToString();
        var r = go.AddComponent<SpriteRenderer>();
        r.sortingLayerName = "Drag";
        go.AddComponent<BoardSprite>().spriteName = "block_" + colour;
        var tile = go.AddComponent<TileObject>();
        tile.fieldBricksType = FieldBricksType.Block;
        // ColourOf parses by name, so a Blocks member without a namesake in BlockColours throws
        // here.
        tile.fieldBrickColour = LevelScene.ColourOf(colour);
        tile.victory = Conditions.CollectColour;
    }

    /// <summary>The generator's template list: the two roots, then one tile per colour.</summary>
    public static List<GameObject> SpawnObjects()
    {
        Register();
        var list = new List<GameObject> { Resources.Load<GameObject>(LeftRoot)!, Resources.Load<GameObject>(TopRoot)! };
        // Tiles follow the enum's value order after the two roots, so the first colour sits at
        // index 2.
        foreach (var b in Enum.GetValues<Blocks>()) list.Add(Resources.Load<GameObject>(TileFolder + b)!);
        return list;
    }
}
