/*
 * Restyles the tile's own sprite and those of its direct children through one shared loop.
 * SetDragLayer and SetBlockLayer also flip dragBlock, which OnEnable reads to choose the appear
 * trigger, so call them before the tile is activated.
 */
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Sorting layers of a piece's tiles in its three states: draggable, preview and placed.</summary>
public partial class TileObject
{
    public const float PreviewAlpha = 0.7f;

    public void SetSortingLayer(int l)
    {
        if (spr == null) spr = GetComponent<SpriteRenderer>();
        if (spr != null) spr.sortingOrder = l;
    }

    public void SetDragLayer()
    {
        dragBlock = true;
        ForEachSprite(static r =>
        {
            r.sortingLayerName = "Drag";
            r.sortingOrder = 1;
            // Alpha goes back to 1 because SetNextLayer lowers it to PreviewAlpha; the tint is
            // kept.
            var c = r.color;
            r.color = new Color(c.r, c.g, c.b, 1f);
        });
    }

    public void SetNextLayer() => ForEachSprite(static r =>
    {
        r.sortingLayerName = "BlockLayer";
        r.sortingOrder = 0;
        var c = r.color;
        r.color = new Color(c.r, c.g, c.b, PreviewAlpha);
    });

    public void SetBlockLayer()
    {
        dragBlock = false;
        // Order and alpha stay as the previous state left them, both 1 after SetDragLayer.
        ForEachSprite(static r => r.sortingLayerName = "BlockLayer");
    }

    /// <summary>The tile's own sprite and the sprite of each direct child.</summary>
    private void ForEachSprite(Action<SpriteRenderer> act)
    {
        var own = GetComponent<SpriteRenderer>();
        if (own != null) act(own);
        foreach (Transform child in transform)
        {
            var r = child.GetComponent<SpriteRenderer>();
            if (r != null) act(r);
        }
    }
}
