/*
 * Puts hand-made drawables and fixture sprites into one scene, builds frames through RenderSystem,
 * and checks which frame holds each drawable and at what place. A Panel names the texture of its
 * quad after its own label, so DrawnNames can read the labels back in drawing order. Cameras and
 * drawables have to be set up before BuildFrame, since the assertions look only at the frames it
 * returns. The last two tests leave Panel aside and examine the corners of a sprite's quad and the
 * item order of a bare DrawList.
 */
using Tessaro.Engine;

namespace Tessaro.Tests.Engine.Rendering;

/// <summary>Drawables other than renderers (the canvases): overlays, camera-bound ones, and sorting among renderers.</summary>
public sealed class DrawableTests : RenderingFixture
{
    private sealed class Panel(string label, int layerValue, int order, bool overlay = false, Camera? target = null) : ISortedDrawable
    {
        /// <summary>
        /// Shared by all panels and never set back between tests, so only the relative order of two
        /// numbers means anything: a panel made later has the higher one.
        /// </summary>
        private static long created;
        private readonly long creation = ++created;

        public bool visible = true;
        public int SortingLayerValue => layerValue;
        public int SortingOrder => order;
        public int ObjectLayer => 5;
        public bool IsDrawable => visible;
        public long CreationOrder => creation;
        public bool IsScreenOverlay => overlay;
        public Camera? TargetCamera => target;

        /// <summary>
        /// The tests read only the texture name of this quad, so its corners and source rectangle
        /// don't affect any result.
        /// </summary>
        public void Collect(DrawList list)
            => list.AddQuad(new Texture2D(1, 1) { name = label }, new Rect(0f, 0f, 1f, 1f), Vector3.zero, Vector3.up, Vector3.one, Vector3.right, Color.white);
    }

    private static int Layer(string name) => SortingLayer.GetLayerValueFromName(name);

    [Fact]
    public void A_panel_sorts_among_sprites_by_layer_and_order()
    {
        OrthoCamera(new Vector3(0f, 0f, -10f));
        SpriteAt("flying", Vector3.zero, "Flying");
        SpriteAt("board", Vector3.zero, "BaseLayer");
        // Added last yet expected in the middle: ScreenCanvas lies between BaseLayer and Flying,
        // so neither creation nor registration order could give this result.
        RenderSystem.Register(new Panel("window", Layer("ScreenCanvas"), 0));

        Assert.Equal(["board", "window", "flying"], DrawnNames(RenderSystem.BuildFrame()[0]));
    }

    [Fact]
    public void Screen_overlays_are_drawn_only_in_the_overlay_pass_in_sorting_order()
    {
        OrthoCamera(new Vector3(0f, 0f, -10f));
        RenderSystem.Register(new Panel("top", Layer("Default"), 10, overlay: true));
        // This panel's IsScreenOverlay is false, so it is the RegisterOverlay call that sends it
        // to the overlay pass, while "top" gets there through its own flag. Order 1 then comes
        // before order 10.
        RenderSystem.RegisterOverlay(new Panel("bottom", Layer("Default"), 1));
        var hidden = new Panel("hidden", Layer("Flying"), 0, overlay: true) { visible = false };
        RenderSystem.Register(hidden);

        var frames = RenderSystem.BuildFrame();

        Assert.Empty(DrawnNames(frames[0]));
        Assert.Equal(["bottom", "top"], DrawnNames(frames[^1]));
    }

    [Fact]
    public void A_drawable_bound_to_a_camera_is_drawn_by_that_camera_alone()
    {
        var main = OrthoCamera(new Vector3(0f, 0f, -10f));
        var map = OrthoCamera(new Vector3(0f, 0f, -10f), tag: "MapCamera");
        // The higher depth puts the map's frame after the main one, which fixes the indexes used
        // below.
        map.depth = 1f;
        RenderSystem.Register(new Panel("bars", Layer("ScreenCanvas"), 0, target: map));

        var frames = RenderSystem.BuildFrame();

        Assert.Same(main, frames[0].camera);
        Assert.Empty(DrawnNames(frames[0]));
        Assert.Equal(["bars"], DrawnNames(frames[1]));
    }

    [Fact]
    public void A_sprite_quad_maps_the_texture_onto_the_world_corners_mirrored_by_the_flips()
    {
        OrthoCamera(new Vector3(0f, 0f, -10f));
        var r = SpriteAt("s", new Vector3(2f, 1f, 0f));
        r.color = new Color(1f, 0.5f, 0.25f, 0.5f);

        var item = RenderSystem.BuildFrame()[0].drawList[0];
        // The square is 1 unit wide with a centred pivot, so at (2, 1) it runs from 1.5 to 2.5
        // across and from 0.5 to 1.5 up.
        Assert.Equal(new Vector3(1.5f, 0.5f, 0f), item.bl);
        Assert.Equal(new Vector3(2.5f, 1.5f, 0f), item.tr);
        Assert.Equal(new Rect(0f, 0f, 100f, 100f), item.source);
        Assert.Equal(0.5f, item.color.a);

        r.flipX = true;
        item = RenderSystem.BuildFrame()[0].drawList[0];
        // The flip swaps the x of the two corners, 1.5 with 2.5, and leaves y alone, so "bl" now
        // lies to the right of "tr".
        Assert.Equal(new Vector3(2.5f, 0.5f, 0f), item.bl);
        Assert.Equal(new Vector3(1.5f, 1.5f, 0f), item.tr);
    }

    [Fact]
    public void Texts_keep_their_place_in_submission_order()
    {
        var list = new DrawList();
        var tex = new Texture2D(1, 1);
        list.AddQuad(tex, default, Vector3.zero, Vector3.zero, Vector3.zero, Vector3.zero, Color.white);
        list.AddText(new TextDraw { text = "Привіт", fontSize = 0.5f, alignment = TextAnchor.MiddleCenter, color = Color.black });
        list.AddQuad(tex, default, Vector3.zero, Vector3.zero, Vector3.zero, Vector3.zero, Color.white);

        Assert.Equal([DrawKind.Quad, DrawKind.Text, DrawKind.Quad], list.Items.ToArray().Select(i => i.kind).ToArray());
        // The item at index 1 leads TextOf to its TextDraw. Clear has to empty the texts as well
        // as the items.
        Assert.Equal("Привіт", list.TextOf(list[1]).text);

        list.Clear();
        Assert.Equal(0, list.Count);
        Assert.Equal(0, list.Texts.Length);
    }
}
