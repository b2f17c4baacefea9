using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The tile templates. Each names its atlas sprite (a white square of one cell stands in until the atlases
/// are loaded), carries the tile animator and bursts with the effect of its kind and colour.
/// </summary>
public static class TileTemplates
{
    public const string GoalFlashPath = "board/fx/GoalFlash";

    /// <summary>The bricks of a level break from clears of these kinds beside them unless the level says otherwise.</summary>
    public static readonly FieldBricksType[] DefaultBrickDestroyTypes =
        { FieldBricksType.Block, FieldBricksType.Walking, FieldBricksType.Star };

    public static BlockColours ColourOf(Blocks b) => Enum.Parse<BlockColours>(b.ToString());

    /// <summary>The burst of a coloured tile, a face or a star: the common pool index of its colour.</summary>
    public static int ColourBurst(Blocks b) => CommonPoolIndex.FirstColourBurst - 1 + (int)ColourOf(b);

    public static void Coloured(GameObject go, Blocks b, string layer)
    {
        go.tag = b.ToString();
        Tile(go, "block_" + b, layer, FieldBricksType.Block, ColourOf(b), Conditions.CollectColour, ColourBurst(b));
    }

    public static void Star(GameObject go, Blocks b)
    {
        go.tag = b.ToString();
        Tile(go, "star_" + b, "BlockLayer", FieldBricksType.Star, ColourOf(b), Conditions.Stars, CommonPoolIndex.StarBurst);
    }

    public static void Face(GameObject go, Blocks b)
    {
        go.tag = b.ToString();
        var r = Tile(go, "face_" + b, "BlockLayer", FieldBricksType.Walking, ColourOf(b), Conditions.DestroyFace, CommonPoolIndex.FaceBurst);
        go.AddComponent<TileMove>().spr = r.sprite;
    }

    public static void Box(GameObject go)
    {
        go.tag = "Box";
        Tile(go, "box", "BlockLayer", FieldBricksType.Box, BlockColours.None, Conditions.DestroyBox, CommonPoolIndex.BoxBurst);
    }

    public static void Brick(GameObject go)
    {
        go.tag = "Brick";
        Tile(go, "brick", "BlockLayer", FieldBricksType.Brick, BlockColours.None, Conditions.None, CommonPoolIndex.BrickBurst);
        go.AddComponent<Brick>().destroyTypes = (FieldBricksType[])DefaultBrickDestroyTypes.Clone();
    }

    /// <summary>A cover lies on its cell, under the tiles.</summary>
    public static void Cover(GameObject go)
    {
        go.tag = "Cover";
        var r = Tile(go, "cover_0", "BaseLayer", FieldBricksType.Cover, BlockColours.None, Conditions.DestroyCover, CommonPoolIndex.CoverBurst, animated: false);
        r.sortingOrder = 1;
    }

    public static void Gnome(GameObject go)
    {
        go.tag = "Gnome";
        Tile(go, "gnome", "BaseLayer", FieldBricksType.Gnome, BlockColours.None, Conditions.CollectGnome, CommonPoolIndex.GnomeBurst, animated: false);
    }

    private static SpriteRenderer Tile(GameObject go, string sprite, string layer, FieldBricksType kind, BlockColours colour,
        Conditions victory, int burst, bool animated = true)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = Sprite.Placeholder(sprite);
        r.sortingLayerName = layer;
        go.AddComponent<BoardSprite>().spriteName = sprite;
        // The animator comes before the tile, so that it is ready when the tile sets its appear trigger.
        if (animated) go.AddComponent<Animator>().runtimeAnimatorController = TileAnimations.Tile();
        var tile = go.AddComponent<TileObject>();
        tile.fieldBricksType = kind;
        tile.fieldBrickColour = colour;
        tile.victory = victory;
        tile.particleData = new ParticleData(0, burst);
        return r;
    }

    /// <summary>The goal flash: a short sparkle over the tile, played by the flash manager.</summary>
    public static void GoalFlash(GameObject go)
    {
        var ps = go.AddComponent<ParticleSystem>();
        ps.sortingLayerName = "Drag";
        ps.sortingOrder = 5;
        ps.playOnAwake = false;
        ps.loop = false;
        ps.duration = 0.6f;
        ps.burstCount = 6;
        ps.startLifetime = 0.6f;
        ps.startSpeed = 0.6f;
        ps.startSize = 0.25f;
        ps.startColor = new Color(1f, 1f, 0.85f, 0.9f);
        ps.shape = ParticleShape.Circle;
        ps.shapeRadius = 0.3f;
        go.AddComponent<AtlasSprite>().spriteName = "particle_spark";
    }
}
