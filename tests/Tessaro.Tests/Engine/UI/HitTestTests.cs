/*
 * Each test stacks graphics over one another in a UiScene and compares the names that Hits returns
 * with the expected stack, topmost first. Hits asks the event system for everything under a pixel,
 * so a comparison checks both which graphics are hit and in what order. Most setups overlap at the
 * centre of the 1080 by 1920 screen, and the last two probe just inside and just outside an edge.
 */
using Tessaro.Engine;

namespace Tessaro.Tests.Engine.UI;

/// <summary>Which UI graphic is under a screen point: canvases top-down, then drawing order within a canvas.</summary>
public sealed class HitTestTests
{
    private static readonly Vector2 Centre = new(540f, 960f);

    /// <summary>
    /// Keeps the order of RaycastAll, which the tests compare element by element; an empty array
    /// means nothing was hit.
    /// </summary>
    private static string[] Hits(Vector2 point) => UiScene.EventSystem().RaycastAll(point).Select(h => h.gameObject!.name).ToArray();

    [Fact]
    public void Overlay_canvases_are_above_camera_canvases_whatever_their_order()
    {
        using var scene = new UiScene();
        var cam = UiScene.Camera("Main Camera", new Vector3(0f, 0f, -10f));
        // The high order is there to lose: Top keeps the helper's default order and must still
        // come first, because it is an overlay.
        var board = UiScene.Canvas("Board", RenderMode.ScreenSpaceCamera, cam, order: 100);
        UiScene.Image(board, "BoardPanel", Vector2.zero, new Vector2(400f, 400f));
        var top = UiScene.Canvas("Top");
        UiScene.Image(top, "TopPanel", Vector2.zero, new Vector2(400f, 400f));

        Assert.Equal(new[] { "TopPanel", "BoardPanel" }, Hits(Centre));
    }

    [Fact]
    public void Canvases_sort_by_layer_then_order_and_within_one_later_siblings_and_children_are_on_top()
    {
        using var scene = new UiScene();
        // The lowest order of the three, yet Coin must come first, because the sorting layer is
        // compared before the order.
        var flying = UiScene.Canvas("Flying", order: -5);
        flying.sortingLayerName = "Flying";
        UiScene.Image(flying, "Coin", Vector2.zero, new Vector2(50f, 50f));
        var windows = UiScene.Canvas("Windows", order: 10);
        windows.sortingLayerName = "ScreenCanvas";
        var window = UiScene.Image(windows, "Window", Vector2.zero, new Vector2(600f, 600f));
        UiScene.Image(window, "Close", Vector2.zero, new Vector2(100f, 100f));
        UiScene.Image(windows, "Toast", Vector2.zero, new Vector2(300f, 100f));
        var hud = UiScene.Canvas("Hud", order: 20);
        hud.sortingLayerName = "ScreenCanvas";
        UiScene.Image(hud, "HudBar", Vector2.zero, new Vector2(1080f, 200f));

        // HudBar beats the Windows canvas by order, 20 against 10, in the same layer. Inside
        // Windows, Toast is a later sibling of Window and so lies above Close too, which is only
        // Window's child.
        Assert.Equal(new[] { "Coin", "HudBar", "Toast", "Close", "Window" }, Hits(Centre));
    }

    [Fact]
    public void Groups_that_do_not_block_raycast_targets_off_and_disabled_raycasters_let_hits_through()
    {
        using var scene = new UiScene();
        var main = UiScene.Canvas("Main");
        UiScene.Image(main, "Button", Vector2.zero, new Vector2(100f, 100f));
        // Covers the whole screen above Button, so Button can be hit only if the group lets the
        // ray through.
        var fader = UiScene.Image(main, "Fader", Vector2.zero, new Vector2(1080f, 1920f));
        fader.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        UiScene.Image(main, "Label", Vector2.zero, new Vector2(100f, 100f)).raycastTarget = false;
        var effects = UiScene.Canvas("Effects", order: 5);
        effects.GetComponent<GraphicRaycaster>()!.enabled = false;
        UiScene.Image(effects, "Sparkle", Vector2.zero, new Vector2(100f, 100f));
        var inactive = UiScene.Image(main, "Inactive", Vector2.zero, new Vector2(100f, 100f));
        inactive.gameObject.SetActive(false);

        // Fader, Label, Sparkle and Inactive each drop out for a different reason, and all four
        // would otherwise lie under the point.
        Assert.Equal(new[] { "Button" }, Hits(Centre));
    }

    [Fact]
    public void A_nested_canvas_with_its_own_sorting_is_hit_tested_on_its_own()
    {
        using var scene = new UiScene();
        var main = UiScene.Canvas("Main");
        var holder = UiScene.Element(main, "Holder", Vector2.zero, new Vector2(100f, 100f));
        var nested = holder.gameObject.AddComponent<Canvas>();
        // Cover is a later sibling of Holder and would lie above Raised. Sorting on its own with
        // order 50 lifts the nested canvas over it.
        nested.overrideSorting = true;
        nested.sortingOrder = 50;
        holder.gameObject.AddComponent<GraphicRaycaster>();
        UiScene.Image(holder, "Raised", Vector2.zero, new Vector2(100f, 100f));
        UiScene.Image(main, "Cover", Vector2.zero, new Vector2(300f, 300f));

        Assert.Equal(new[] { "Raised", "Cover" }, Hits(Centre));
    }

    [Fact]
    public void Rotated_and_scaled_elements_are_hit_inside_their_own_rectangle()
    {
        using var scene = new UiScene();
        var main = UiScene.Canvas("Main");
        var bar = UiScene.Image(main, "Bar", Vector2.zero, new Vector2(400f, 20f));
        // The scale stretches the bar's own x axis to 800 and the turn stands it upright, so it
        // reaches 400 pixels up and down but only 10 sideways. That makes 390 up a hit, and 410 up
        // or 15 sideways a miss.
        bar.transform.localEulerAngles = new Vector3(0f, 0f, 90f);
        bar.transform.localScale = new Vector3(2f, 1f, 1f);

        Assert.Equal(new[] { "Bar" }, Hits(Centre + new Vector2(0f, 390f)));
        Assert.Empty(Hits(Centre + new Vector2(0f, 410f)));
        Assert.Empty(Hits(Centre + new Vector2(15f, 0f)));
    }

    [Fact]
    public void A_camera_canvas_is_hit_where_it_is_drawn()
    {
        using var scene = new UiScene();
        // Off the origin, so that a hit test mixing up world and screen positions would miss the
        // tile.
        var cam = UiScene.Camera("Main Camera", new Vector3(7f, -3f, -10f));
        var board = UiScene.Canvas("Board", RenderMode.ScreenSpaceCamera, cam);
        var tile = UiScene.Image(board, "Tile", new Vector2(-300f, 500f), new Vector2(100f, 100f));

        // The tile reaches 50 pixels from its centre: 49 is inside and 51 is outside.
        Assert.Equal(new[] { "Tile" }, Hits(Centre + new Vector2(-300f + 49f, 500f - 49f)));
        Assert.Empty(Hits(Centre + new Vector2(-300f + 51f, 500f)));
        var hit = UiScene.EventSystem().RaycastAll(Centre + new Vector2(-300f, 500f))[0];
        // The ray goes through the tile's centre, so the world point of the hit must equal the
        // tile's position.
        UiScene.Near(tile.transform.position, hit.worldPosition);
        Assert.Same(cam, hit.eventCamera);
    }
}
