/*
 * Checks what canvases put into the draw lists: position, colour, source rectangle, order and
 * count of the items. Each test opens a UiScene, builds canvases and graphics in it, calls
 * RenderSystem.BuildFrame, and then reads the lists. Overlay canvases land in RenderSystem.overlay
 * in screen pixels, and a camera canvas lands in the list of its camera's frame in world units.
 * The lists hold nothing of a new setup until BuildFrame has run, so that call comes after all
 * changes to the scene.
 */
using Tessaro.Engine;

namespace Tessaro.Tests.Engine.UI;

public sealed class CanvasDrawingTests
{
    /// <summary>
    /// Keeps list order, which the sliced test relies on when it picks pieces by index. Text items
    /// are left out.
    /// </summary>
    private static List<DrawItem> Quads(DrawList list)
    {
        var result = new List<DrawItem>();
        foreach (var item in list.Items)
            if (item.kind == DrawKind.Quad) result.Add(item);
        return result;
    }

    [Fact]
    public void An_overlay_image_is_a_quad_in_screen_pixels_with_the_groups_alpha()
    {
        using var scene = new UiScene();
        var canvas = UiScene.Canvas("Canvas");
        var window = UiScene.Element(canvas, "Window", Vector2.zero, new Vector2(600f, 400f));
        window.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var inner = UiScene.Element(window, "Inner", Vector2.zero, new Vector2(600f, 400f));
        inner.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var image = inner.gameObject.AddComponent<Image>();
        image.color = new Color(1f, 0f, 0f, 0.8f);

        RenderSystem.BuildFrame();

        var quad = Assert.Single(Quads(RenderSystem.overlay.drawList));
        // The window is centred on (540, 960), so 600 by 400 reaches from 540 - 300 = 240 to 840
        // across and from 960 - 200 = 760 to 1160 up.
        UiScene.Near(new Vector3(240f, 760f, 0f), quad.bl);
        UiScene.Near(new Vector3(840f, 1160f, 0f), quad.tr);
        // Alphas multiply down the hierarchy: 0.8 of the image times 0.5 and 0.5 of the two groups
        // gives 0.2. With no sprite set, the quad takes the white texture, so the colour alone
        // shows.
        Assert.Equal(new Color(1f, 0f, 0f, 0.2f), quad.color);
        Assert.Same(Texture2D.whiteTexture, quad.texture);
    }

    [Fact]
    public void A_group_that_ignores_its_parents_starts_afresh_and_a_zero_alpha_draws_nothing()
    {
        using var scene = new UiScene();
        var canvas = UiScene.Canvas("Canvas");
        var hidden = UiScene.Element(canvas, "Hidden", Vector2.zero, new Vector2(100f, 100f));
        hidden.gameObject.AddComponent<CanvasGroup>().alpha = 0f;
        hidden.gameObject.AddComponent<Image>();
        var shown = UiScene.Element(hidden, "Shown", Vector2.zero, new Vector2(100f, 100f));
        var group = shown.gameObject.AddComponent<CanvasGroup>();
        // Without this the parent's zero would multiply in and hide the child as well. With it,
        // only the child's own 0.25 counts, and the one quad found must be the child's, because
        // the parent's image has alpha 0.
        group.ignoreParentGroups = true;
        group.alpha = 0.25f;
        shown.gameObject.AddComponent<Image>();

        RenderSystem.BuildFrame();

        var quad = Assert.Single(Quads(RenderSystem.overlay.drawList));
        Assert.Equal(0.25f, quad.color.a);
    }

    /// <summary>
    /// x, y, w and h give the drawn part measured from the image's bottom-left corner; sx, sy, sw
    /// and sh give the part of the 40 by 40 sprite it shows. Source y runs down from the top, so a
    /// bar filled from the bottom takes source y = 40 - 10 = 30. The radial row expects the same
    /// left-hand strip as the horizontal fill from origin 0.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0f, 0f, 25f, 100f, 0f, 0f, 10f, 40f)]
    [InlineData(FillMethod.Horizontal, 1, 75f, 0f, 25f, 100f, 30f, 0f, 10f, 40f)]
    [InlineData(FillMethod.Vertical, 0, 0f, 0f, 100f, 25f, 0f, 30f, 40f, 10f)]
    [InlineData(FillMethod.Vertical, 1, 0f, 75f, 100f, 25f, 0f, 0f, 40f, 10f)]
    [InlineData(FillMethod.Radial360, 0, 0f, 0f, 25f, 100f, 0f, 0f, 10f, 40f)]
    public void A_filled_image_shows_its_filled_part(FillMethod method, int origin, float x, float y, float w, float h, float sx, float sy, float sw, float sh)
    {
        using var scene = new UiScene();
        var canvas = UiScene.Canvas("Canvas");
        var image = UiScene.Image(canvas, "Bar", Vector2.zero, new Vector2(100f, 100f));
        // Pivot and position at zero put the image's bottom-left corner on the canvas centre,
        // (540, 960), so the row's offsets can be added to it directly.
        image.rectTransform.pivot = Vector2.zero;
        image.rectTransform.anchoredPosition = Vector2.zero;
        image.sprite = Sprite.Create(new Texture2D(64, 64), new Rect(0f, 0f, 40f, 40f), new Vector2(0.5f, 0.5f));
        image.type = ImageType.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = 0.25f;

        RenderSystem.BuildFrame();

        var quad = Assert.Single(Quads(RenderSystem.overlay.drawList));
        UiScene.Near(new Vector3(540f + x, 960f + y, 0f), quad.bl);
        UiScene.Near(new Vector3(540f + x + w, 960f + y + h, 0f), quad.tr);
        Assert.Equal(new Rect(sx, sy, sw, sh), quad.source);
    }

    // A 100x20 sprite with 10-pixel ends (5 at the bottom and top): stretched along its length the ends keep
    // their size, stretched evenly they grow with it, squeezed below its ends they shrink to fit.
    [Theory]
    [InlineData(400f, 20f, 10f, 5f)]
    [InlineData(200f, 40f, 20f, 10f)]
    [InlineData(240f, 240f, 24f, 12f)]
    [InlineData(10f, 20f, 1f, 0.5f)]
    public void A_sliced_image_keeps_its_sprites_borders_unstretched(float w, float h, float cornerW, float cornerH)
    {
        using var scene = new UiScene();
        var canvas = UiScene.Canvas("Canvas");
        var image = UiScene.Image(canvas, "Bar", Vector2.zero, new Vector2(w, h));
        image.rectTransform.pivot = Vector2.zero;
        image.rectTransform.anchoredPosition = Vector2.zero;
        // The border vector is left, bottom, right, top. The sprite's rectangle starts at (8, 4)
        // rather than zero, so a source rectangle that forgot the sprite's offset in its texture
        // would fail.
        image.sprite = Sprite.Create(new Texture2D(128, 64), new Rect(8f, 4f, 100f, 20f), new Vector2(0.5f, 0.5f), 100f, new Vector4(10f, 5f, 10f, 5f));
        image.type = ImageType.Sliced;

        RenderSystem.BuildFrame();

        var quads = Quads(RenderSystem.overlay.drawList);
        // Three columns by three rows: index 0 is the bottom-left piece, 4 the middle and 8 the
        // top-right.
        Assert.Equal(9, quads.Count);
        // The bottom-left corner: the sprite's bottom-left border region, at the border's scaled size.
        var corner = quads[0];
        // Source y counts from the top of the texture, so the bottom border starts at 4 + 20 - 5 =
        // 19.
        Assert.Equal(new Rect(8f, 19f, 10f, 5f), corner.source);
        UiScene.Near(new Vector3(540f, 960f, 0f), corner.bl);
        // The expected corner is the border times the smaller of w / 100 and h / 20. For 400 by 20
        // that is min(4, 1) = 1, giving 10 by 5; for 240 by 240 it is min(2.4, 12) = 2.4, giving
        // 24 by 12; for 10 by 20 it is 0.1, giving 1 by 0.5.
        UiScene.Near(new Vector3(540f + cornerW, 960f + cornerH, 0f), corner.tr);
        // The middle takes the rest of the sprite and the rest of the rectangle.
        var middle = quads[4];
        // Taking the borders off each side leaves x = 8 + 10 = 18, y = 4 + 5 = 9, width 100 - 20 =
        // 80 and height 20 - 10 = 10.
        Assert.Equal(new Rect(18f, 9f, 80f, 10f), middle.source);
        UiScene.Near(new Vector3(540f + w - cornerW, 960f + h - cornerH, 0f), middle.tr);
        UiScene.Near(new Vector3(540f + w, 960f + h, 0f), quads[8].tr);
    }

    [Fact]
    public void A_sliced_image_without_borders_draws_as_one_quad()
    {
        using var scene = new UiScene();
        var canvas = UiScene.Canvas("Canvas");
        var image = UiScene.Image(canvas, "Plain", Vector2.zero, new Vector2(300f, 50f));
        // No border is passed, so there is nothing to slice and the single quad shows the whole
        // sprite rectangle.
        image.sprite = Sprite.Create(new Texture2D(64, 64), new Rect(0f, 0f, 40f, 40f), new Vector2(0.5f, 0.5f));
        image.type = ImageType.Sliced;

        RenderSystem.BuildFrame();

        Assert.Equal(new Rect(0f, 0f, 40f, 40f), Assert.Single(Quads(RenderSystem.overlay.drawList)).source);
    }

    [Fact]
    public void Later_siblings_and_children_draw_on_top_and_text_carries_its_scaled_size()
    {
        using var scene = new UiScene(1536, 2048);
        var canvas = UiScene.Canvas("Canvas", match: 1f);
        var back = UiScene.Image(canvas, "Back", Vector2.zero, new Vector2(100f, 100f));
        var label = UiScene.Element(back, "Label", Vector2.zero, new Vector2(100f, 50f)).gameObject.AddComponent<Text>();
        label.text = "Рівень 5";
        label.fontSize = 30;
        label.alignment = TextAnchor.MiddleCenter;
        UiScene.Image(canvas, "Front", Vector2.zero, new Vector2(50f, 50f));

        RenderSystem.BuildFrame();

        var list = RenderSystem.overlay.drawList;
        // Back comes first, then its child Label, then the later sibling Front, so a parent's
        // children are drawn before its next sibling.
        Assert.Equal(new[] { DrawKind.Quad, DrawKind.Text, DrawKind.Quad }, list.Items.ToArray().Select(i => i.kind));
        var text = list.TextOf(list[1]);
        Assert.Equal("Рівень 5", text.text);
        // Matching the height scales by 2048 / 1920, so a font size of 30 becomes 32 pixels.
        UiScene.Near(30f * 2048f / 1920f, text.fontSize);
        Assert.Equal(TextAnchor.MiddleCenter, text.alignment);
        Assert.True(text.wrap);
    }

    [Fact]
    public void A_camera_canvas_is_drawn_by_its_camera_only_and_hidden_parts_are_skipped()
    {
        using var scene = new UiScene();
        var main = UiScene.Camera("Main Camera", new Vector3(0f, 0f, -10f), depth: 1f);
        // Both cameras stand in the same place, so only the canvas's link to the main camera can
        // keep its image out of the map's list.
        var map = UiScene.Camera("Map Camera", new Vector3(0f, 0f, -10f));
        var canvas = UiScene.Canvas("Canvas", RenderMode.ScreenSpaceCamera, main);
        UiScene.Image(canvas, "Shown", Vector2.zero, new Vector2(100f, 100f));
        UiScene.Image(canvas, "Inactive", Vector2.zero, new Vector2(100f, 100f)).gameObject.SetActive(false);
        UiScene.Image(canvas, "Disabled", Vector2.zero, new Vector2(100f, 100f)).enabled = false;
        var nested = UiScene.Element(canvas, "NestedOff", Vector2.zero, new Vector2(100f, 100f));
        // The disabled canvas sits on the same object as the image added next, and hides that
        // image although the image itself is enabled.
        nested.gameObject.AddComponent<Canvas>().enabled = false;
        nested.gameObject.AddComponent<Image>();

        var frames = RenderSystem.BuildFrame();

        Assert.Empty(frames.Single(f => f.camera == map).drawList.Items.ToArray());
        Assert.Empty(RenderSystem.overlay.drawList.Items.ToArray());
        var quad = Assert.Single(Quads(frames.Single(f => f.camera == main).drawList));
        // The image is 100 units wide and centred on the view, so its corner is 50 units out, or
        // 50 * 10 / 1920 = 0.26 world units.
        UiScene.Near(new Vector3(-50f * 10f / 1920f, -50f * 10f / 1920f, 0f), quad.bl);
    }

    [Fact]
    public void Drawing_a_steady_window_allocates_nothing()
    {
        using var scene = new UiScene();
        var cam = UiScene.Camera("Main Camera", new Vector3(0f, 0f, -10f));
        var board = UiScene.Canvas("Board", RenderMode.ScreenSpaceCamera, cam);
        UiScene.Image(board, "Score", new Vector2(0f, 800f), new Vector2(400f, 100f));
        var windows = UiScene.Canvas("Windows");
        var window = UiScene.Image(windows, "Window", Vector2.zero, new Vector2(800f, 1000f));
        window.gameObject.AddComponent<CanvasGroup>().alpha = 0.9f;
        var label = UiScene.Element(window, "Title", new Vector2(0f, 400f), new Vector2(600f, 100f)).gameObject.AddComponent<Text>();
        label.text = "Level complete";
        UiScene.Button(window, "Ok", new Vector2(0f, -400f), new Vector2(300f, 120f));

        // Warm-up frames let buffers and caches made on first use settle, so that the measured
        // frames show only the steady cost.
        for (int i = 0; i < 3; i++) RenderSystem.BuildFrame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) RenderSystem.BuildFrame();
        // The counter covers the current thread only. The difference is taken before the asserts,
        // so their own allocations don't count.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, allocated);
        // Window, Title and Ok are the three items; Score belongs to the camera's list. The count
        // also shows that the frames really drew something.
        Assert.Equal(3, RenderSystem.overlay.drawList.Count);
    }
}
