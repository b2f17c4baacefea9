using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The object templates of the field mechanics: the wind's arrow, the bubble tiles and the mover.</summary>
public static class FieldTemplates
{
    public const string WindArrow = "field/WindArrow";
    public const string BubbleFolder = "additional";
    public const string BubbleBrick = BubbleFolder + "/Brick";
    public const string Mover = "game/TileMovingController";

    public static void Register()
    {
        if (!Templates.Exists(WindArrow)) Templates.Register(WindArrow, BuildArrow);
        if (!Templates.Exists(BubbleBrick)) Templates.Register(BubbleBrick, BuildBrick);
        if (!Templates.Exists(Mover)) Templates.Register(Mover, BuildMover);
    }

    // The arrow sprite points right, the way the tiles of a wind from the left travel; other sides turn it.
    private static void BuildArrow(GameObject go)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.sortingLayerName = "BaseLayer";
        r.sortingOrder = 2;
        go.AddComponent<BoardSprite>().spriteName = "wind_right";
    }

    private static void BuildBrick(GameObject go)
    {
        go.tag = "Brick";
        go.AddComponent<SpriteRenderer>().sortingLayerName = "BlockLayer";
        go.AddComponent<BoardSprite>().spriteName = "brick";
        var tile = go.AddComponent<TileObject>();
        tile.fieldBricksType = FieldBricksType.Brick;
        tile.fieldBrickColour = BlockColours.None;
        tile.victory = Conditions.None;
        go.AddComponent<Brick>();
    }

    private static void BuildMover(GameObject go)
    {
        go.tag = "TileMovingController";
        go.AddComponent<TileMovingController>();
    }
}
