/*
 * Checks how RectTransform derives size and position from anchors, pivot, sizeDelta and
 * anchoredPosition, and how it turns a moved transform back into an anchored position. Each test
 * builds its own UiScene and a small tree under a canvas, changes a parent or an element, and
 * reads the layout back without running a frame. The canvas scale is 1 on the default screen, so
 * layout units are pixels and the canvas centre is at (540, 960).
 */
using Tessaro.Engine;

namespace Tessaro.Tests.Engine.UI;

public sealed class RectTransformTests
{
    [Fact]
    public void A_stretched_child_follows_its_parent_size()
    {
        using var scene = new UiScene();
        var canvas = UiScene.Canvas("Canvas");
        var panel = UiScene.Element(canvas, "Panel", Vector2.zero, new Vector2(400f, 300f));
        // Once the anchors stretch, sizeDelta is added to the parent's size: 400 - 20 = 380 wide
        // and 300 - 20 = 280 high.
        var fill = UiScene.Element(panel, "Fill", Vector2.zero, new Vector2(-20f, -20f));
        fill.anchorMin = Vector2.zero;
        fill.anchorMax = Vector2.one;

        Assert.Equal(new Vector2(380f, 280f), fill.rect.size);
        panel.sizeDelta = new Vector2(600f, 300f);
        Assert.Equal(new Vector2(580f, 280f), fill.rect.size);
        // The rect is relative to the pivot, here the centre, so x starts at -580 / 2 = -290.
        Assert.Equal(new Rect(-290f, -140f, 580f, 280f), fill.rect);
    }

    [Fact]
    public void A_child_anchored_to_the_top_keeps_its_distance_from_the_top_when_the_parent_grows()
    {
        using var scene = new UiScene();
        var canvas = UiScene.Canvas("Canvas");
        var panel = UiScene.Element(canvas, "Panel", Vector2.zero, new Vector2(400f, 300f));
        var title = UiScene.Element(panel, "Title", Vector2.zero, new Vector2(100f, 40f));
        title.anchorMin = title.anchorMax = title.pivot = new Vector2(0.5f, 1f);
        title.anchoredPosition = new Vector2(0f, -10f);

        // Local position is measured from the panel's centre: 300 / 2 - 10 = 140, and after
        // growing 500 / 2 - 10 = 240.
        Assert.Equal(140f, title.transform.localPosition.y);
        panel.sizeDelta = new Vector2(400f, 500f);
        Assert.Equal(240f, title.transform.localPosition.y);
        Assert.Equal(new Vector2(0f, -10f), title.anchoredPosition);
    }

    [Fact]
    public void Moving_the_transform_moves_the_anchored_position()
    {
        using var scene = new UiScene();
        var canvas = UiScene.Canvas("Canvas");
        var panel = UiScene.Element(canvas, "Panel", Vector2.zero, new Vector2(400f, 300f));
        var coin = UiScene.Element(panel, "Coin", Vector2.zero, new Vector2(50f, 50f));
        coin.anchorMin = coin.anchorMax = Vector2.one;

        // Overlay world space is screen pixels: the panel's centre is the screen's.
        coin.transform.position = new Vector3(540f + 150f, 960f + 100f, 0f);
        // The anchor is the panel's top right corner, (200, 150) from its centre. The coin was put
        // at (150, 100), which leaves (-50, -50).
        Assert.Equal(new Vector2(-50f, -50f), coin.anchoredPosition);

        // The corner moves to (250, 200) from the centre, and the kept offset of -50 puts the coin
        // at (200, 150).
        panel.sizeDelta = new Vector2(500f, 400f);
        UiScene.Near(new Vector3(540f + 200f, 960f + 150f, 0f), coin.position);
    }

    [Fact]
    public void A_copy_placed_under_another_parent_keeps_its_anchored_layout()
    {
        using var scene = new UiScene();
        var canvas = UiScene.Canvas("Canvas");
        var left = UiScene.Element(canvas, "Left", new Vector2(-200f, 0f), new Vector2(300f, 300f));
        var right = UiScene.Element(canvas, "Right", new Vector2(200f, 0f), new Vector2(300f, 600f));
        var item = UiScene.Element(left, "Item", new Vector2(0f, -20f), new Vector2(100f, 40f));
        item.anchorMin = item.anchorMax = new Vector2(0.5f, 1f);

        var copy = EngineObject.Instantiate(item.gameObject, right.transform);

        var rt = copy.GetComponent<RectTransform>()!;
        Assert.Equal(new Vector2(0f, -20f), rt.anchoredPosition);
        // The right panel is 600 high, so its top is 300 above the centre and the copy sits 20
        // below that. Keeping the world position would have left it at the left panel's 960 + 150
        // - 20.
        UiScene.Near(new Vector3(540f + 200f, 960f + 300f - 20f, 0f), rt.position);
    }

    [Fact]
    public void Setting_the_inset_from_an_edge_anchors_to_that_edge()
    {
        using var scene = new UiScene();
        var canvas = UiScene.Canvas("Canvas");
        var panel = UiScene.Element(canvas, "Panel", Vector2.zero, new Vector2(400f, 300f));
        var strip = UiScene.Element(panel, "Strip", Vector2.zero, new Vector2(400f, 10f));

        // The top edge goes 20 below the panel's top and the bottom edge 20 + 50 = 70 below it,
        // replacing the old height of 10.
        strip.SetInsetAndSizeFromParentEdge(RectTransform.Edge.Top, 20f, 50f);

        var corners = new Vector3[4];
        strip.GetWorldCorners(corners);
        // Corner 1 is the top left and corner 0 the bottom left.
        UiScene.Near(960f + 150f - 20f, corners[1].y);
        UiScene.Near(960f + 150f - 70f, corners[0].y);
    }
}
