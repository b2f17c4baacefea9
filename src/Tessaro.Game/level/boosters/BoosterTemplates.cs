using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The wands and their parts: the single wand (one cell), the two superwands (a 2×2 and a 3×3 square; the
/// smaller one is the reward of a video, so its blast costs no stock), the target marker, the superwand
/// pointer and the wand panel.
/// </summary>
public static class BoosterTemplates
{
    /// <summary>The tag of the wand's touch collider.</summary>
    public const string DragTag = "Bonus";

    public const string MarkerSprite = "wand_target";

    /// <summary>The visual part sits this far above the finger, so the player sees the cells under it.</summary>
    public static readonly Vector3 Lift = new(0f, 1.2f, 0f);

    public static void Register()
    {
        Templates.Register(BonusScript.WandTemplate, go => Wand(go, Wands.Wand_1, 1, "wand_1", false));
        Templates.Register(BonusScript.WandFolder + Wands.SuperWand_2, go => Wand(go, Wands.SuperWand_2, 2, "superwand_2", true));
        Templates.Register(BonusScript.WandFolder + Wands.SuperWand_3, go => Wand(go, Wands.SuperWand_3, 3, "superwand_3", false));
        Templates.Register(DragSystemHandler.MarkerTemplate, Marker);
        Templates.Register(BonusScript.SuperwandHintTemplate, Pointer);
        Templates.Register(BonusPanelTemplate.Path, BonusPanelTemplate.Build);
    }

    /// <summary>A wand of kind <paramref name="kind"/> whose blast covers a <paramref name="size"/>-cell square.</summary>
    public static void Wand(GameObject go, Wands kind, int size, string sprite, bool rewarded)
    {
        var centre = new GameObject("center");
        centre.transform.SetParent(go.transform, false);
        centre.tag = DragTag;
        var lift = centre.AddComponent<BlockDragCenter>();
        lift.dragYoffset = Lift;
        var coll = centre.AddComponent<BoxCollider>();
        coll.size = new Vector3(1f, 1f, 0.2f);
        var r = centre.AddComponent<SpriteRenderer>();
        r.sortingLayerName = "Drag";
        r.sortingOrder = 20;
        centre.AddComponent<BoardSprite>().spriteName = sprite;

        var tip = new GameObject("tip");
        tip.transform.SetParent(centre.transform, false);

        var handler = go.AddComponent<DragSystemHandler>();
        handler.sizeC = size;
        handler.sizeR = size;
        handler.block = go.transform;
        handler.targetPoint = tip.transform;

        var drag = go.AddComponent<DragSystem>();
        drag.bonusType = kind;
        drag.dragItemTag = DragTag;
        drag.block = go.transform;
        drag.center = centre.transform;
        drag.blockDragCenter = lift;
        drag.dragSystemHandler = handler;

        if (kind == Wands.Wand_1) go.AddComponent<MagicWand1>();
        else go.AddComponent<MagicWand5>().rewardedItem = rewarded;
    }

    public static void Marker(GameObject go)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.sortingLayerName = "Drag";
        r.sortingOrder = 10;
        go.AddComponent<BoardSprite>().spriteName = MarkerSprite;
    }

    public static void Pointer(GameObject go)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.sortingLayerName = "Drag";
        r.sortingOrder = 30;
        go.AddComponent<BoardSprite>().spriteName = "icon_hand";
        go.AddComponent<SuperwandTutorial>();
    }
}
