/*
 * Checks the order in which renderers reach a camera's draw list: sorting layer first, then
 * sorting order, then distance with the farther one first, then creation. Most tests place sprites
 * through the fixture, call BuildFrame and compare DrawnNames with the expected names. Others
 * cover the layer table, the order of the camera frames, what is left out of a frame, and what
 * HeadlessHost.Reset clears. The last theory changes a scene that has already been drawn and
 * compares the new frames with an order worked out separately by Expected.
 */
using Tessaro.Engine;

namespace Tessaro.Tests.Engine.Rendering;

public sealed class SortingTests : RenderingFixture
{
    [Fact]
    public void The_layers_come_in_their_fixed_order_with_flying_above_the_windows()
    {
        string[] expected = ["Default", "MapSprite", "BaseLayer", "BlockLayer", "Drag", "ScreenCanvas", "Flying"];
        Assert.Equal(expected, SortingLayer.layers.Select(l => l.name).ToArray());
        // The list above proves only the order of the names; this checks that the values used for
        // sorting rise in the same direction.
        Assert.True(SortingLayer.GetLayerValueFromName("Flying") > SortingLayer.GetLayerValueFromName("ScreenCanvas"));
    }

    /// <summary>
    /// In the first three rows the layer outranks the order: ScreenCanvas at 1000 still lies under
    /// Flying at 0. In the last two the layers are equal and the order decides. The top sprite is
    /// created first, so creation order alone would fail each row.
    /// </summary>
    [Theory]
    [InlineData("Flying", 0, "ScreenCanvas", 1000)]
    [InlineData("ScreenCanvas", -5, "Drag", 50)]
    [InlineData("BlockLayer", 0, "BaseLayer", 99)]
    [InlineData("MapSprite", 1, "MapSprite", 0)]
    [InlineData("Default", 3, "Default", 2)]
    public void A_higher_layer_or_order_is_drawn_later(string topLayer, int topOrder, string bottomLayer, int bottomOrder)
    {
        OrthoCamera(new Vector3(0f, 0f, -10f));
        SpriteAt("top", Vector3.zero, topLayer, topOrder);
        SpriteAt("bottom", Vector3.zero, bottomLayer, bottomOrder);

        var frames = RenderSystem.BuildFrame();

        Assert.Equal(["bottom", "top"], DrawnNames(frames[0]));
    }

    [Fact]
    public void Equal_layer_order_and_depth_keep_creation_order_whatever_the_registration_order()
    {
        OrthoCamera(new Vector3(0f, 0f, -10f));
        var first = SpriteAt("a", Vector3.zero, "BaseLayer", 2);
        SpriteAt("b", Vector3.zero, "BaseLayer", 2);
        SpriteAt("c", Vector3.zero, "BaseLayer", 2);
        // Re-enabling moves it to the end of the registry; creation still decides.
        first.enabled = false;
        first.enabled = true;

        // Repeated so that ties are shown to hold from frame to frame, not just in the first.
        for (int i = 0; i < 3; i++)
            Assert.Equal(["a", "b", "c"], DrawnNames(RenderSystem.BuildFrame()[0]));
    }

    [Fact]
    public void At_equal_layer_and_order_the_farther_sprite_is_drawn_first()
    {
        OrthoCamera(new Vector3(0f, 0f, -10f));
        // The camera at z -10 looks along +z, so this sprite is 9 units away and the other 12. It
        // is created first, so creation order would give the opposite result.
        SpriteAt("near", new Vector3(0f, 0f, -1f));
        SpriteAt("far", new Vector3(0f, 0f, 2f));

        Assert.Equal(["far", "near"], DrawnNames(RenderSystem.BuildFrame()[0]));
    }

    [Fact]
    public void A_layer_the_game_adds_sits_just_above_the_one_it_names()
    {
        int id = SortingLayer.Add("Board", "BaseLayer");

        Assert.Equal(SortingLayer.GetLayerValueFromName("BaseLayer") + 1, SortingLayer.GetLayerValueFromID(id));
        Assert.True(SortingLayer.GetLayerValueFromName("BlockLayer") > SortingLayer.GetLayerValueFromID(id));
        // Adding a name that exists returns its id and does not move the layer: the frame below
        // still draws it between BaseLayer and BlockLayer, not above Flying.
        Assert.Equal(id, SortingLayer.Add("Board", "Flying"));

        OrthoCamera(new Vector3(0f, 0f, -10f));
        SpriteAt("block", Vector3.zero, "BlockLayer");
        SpriteAt("board", Vector3.zero, "Board");
        SpriteAt("base", Vector3.zero, "BaseLayer");
        Assert.Equal(["base", "board", "block"], DrawnNames(RenderSystem.BuildFrame()[0]));
    }

    [Fact]
    public void A_new_host_forgets_the_layers_the_game_added()
    {
        SortingLayer.Add("Extra", "Drag");
        HeadlessHost.Reset();

        Assert.DoesNotContain("Extra", SortingLayer.layers.Select(l => l.name));
        // The id lookup gives 0 for a name it doesn't know, so the list is checked as well.
        Assert.Equal(0, SortingLayer.NameToID("Extra"));
    }

    [Fact]
    public void A_new_host_starts_with_nothing_to_draw_or_hit()
    {
        OrthoCamera(new Vector3(0f, 0f, -10f));
        // The collider gives the raycast below something to hit: the ray starts at z -10 and runs
        // straight through the origin, where this sprite sits.
        SpriteAt("old", Vector3.zero).gameObject.AddComponent<BoxCollider>();
        LayerMask.SetLayerName(12, "Old");

        HeadlessHost.Reset();

        var frames = RenderSystem.BuildFrame();
        // With no camera left, BuildFrame still returns one frame, the overlay.
        Assert.Single(frames);
        Assert.True(frames[0].isOverlay);
        Assert.Null(Camera.main);
        Assert.False(Physics.Raycast(new Ray(new Vector3(0f, 0f, -10f), Vector3.forward), out _));
        Assert.Equal(-1, LayerMask.NameToLayer("Old"));
    }

    [Fact]
    public void An_unknown_layer_name_sorts_as_default()
    {
        var r = SpriteAt("x", Vector3.zero, "NoSuchLayer");
        Assert.Equal("Default", r.sortingLayerName);
    }

    [Fact]
    public void Disabled_inactive_and_culled_renderers_are_not_drawn()
    {
        var cam = OrthoCamera(new Vector3(0f, 0f, -10f));
        SpriteAt("shown", Vector3.zero);
        SpriteAt("disabled", Vector3.zero).enabled = false;
        SpriteAt("inactive", Vector3.zero).gameObject.SetActive(false);
        SpriteAt("outside", new Vector3(50f, 0f, 0f));
        var other = SpriteAt("otherLayer", Vector3.zero);
        other.gameObject.layer = 5;
        // Clears bit 5 alone, so the camera skips objects on layer 5. This is the GameObject's
        // layer, which is separate from the sorting layer.
        cam.cullingMask = ~(1 << 5);

        Assert.Equal(["shown"], DrawnNames(RenderSystem.BuildFrame()[0]));
    }

    [Fact]
    public void Each_camera_gets_a_frame_in_depth_order_and_the_overlay_comes_last()
    {
        // Created first but given the higher depth, so a list in creation order would fail.
        var map = OrthoCamera(new Vector3(0f, 0f, -10f), tag: "MapCamera");
        map.depth = 2f;
        var main = OrthoCamera(new Vector3(0f, 0f, -10f));
        main.depth = -1f;

        var frames = RenderSystem.BuildFrame();

        Assert.Equal(3, frames.Count);
        Assert.Same(main, frames[0].camera);
        Assert.Same(map, frames[1].camera);
        Assert.True(frames[2].isOverlay);
        Assert.Same(RenderSystem.overlay, frames[2]);
        Assert.Same(main, Camera.main);
    }

    [Theory]
    [InlineData("nothing")]
    [InlineData("every order reversed")]
    [InlineData("the bottom sprite raised to the top")]
    [InlineData("sprites added below the others")]
    [InlineData("far and near swapped")]
    [InlineData("some switched off and others on")]
    [InlineData("a second camera sees every other layer")]
    public void Each_frame_is_drawn_in_sorting_order_whatever_changed_since_the_last(string change)
    {
        var cam = OrthoCamera(new Vector3(0f, 0f, -10f));
        string[] layers = ["Default", "BaseLayer", "BlockLayer"];
        var sprites = new List<SpriteRenderer>();
        // The remainders scatter depth (-2 to 2), layer and order (0 to 6); sprite 1 gets z 0,
        // BlockLayer and order 6. As 5, 3 and 7 share no factor, no two of the 40 agree in all
        // three, so creation never has to break a tie here.
        for (int i = 0; i < 40; i++)
            sprites.Add(SpriteAt("s" + i, new Vector3(0f, 0f, (i * 7 % 5) - 2f), layers[i * 11 % 3], i * 13 % 7));
        // Drawn before the change, so that any order carried over from this frame would be out of
        // date in the next.
        RenderSystem.BuildFrame();

        Camera? other = null;
        switch (change)
        {
            case "every order reversed":
                foreach (var r in sprites) r.sortingOrder = -r.sortingOrder;
                break;
            case "the bottom sprite raised to the top":
                // A null camera skips the mask test, so this is the lowest of all the enabled
                // sprites.
                var bottom = Expected(sprites, null)[0];
                sprites.First(r => r.name == bottom).sortingLayerName = "Flying";
                break;
            case "sprites added below the others":
                // The orders run from -50 down to -59, below the lowest existing 0, so the sprite
                // added last is drawn first.
                for (int i = 40; i < 50; i++) sprites.Add(SpriteAt("s" + i, Vector3.zero, "Default", -10 - i));
                break;
            case "far and near swapped":
                foreach (var r in sprites) r.transform.position = -r.transform.position;
                break;
            case "some switched off and others on":
                for (int i = 0; i < sprites.Count; i += 3) sprites[i].enabled = false;
                // The frame in between makes the renderer see the sprites gone before half of them
                // return; 3, 9, 15 and so on stay off.
                RenderSystem.BuildFrame();
                for (int i = 0; i < sprites.Count; i += 6) sprites[i].enabled = true;
                break;
            case "a second camera sees every other layer":
                other = OrthoCamera(new Vector3(0f, 0f, -10f), tag: "Untagged");
                other.depth = 1f;
                // The masks split the scene: this camera sees only layer 3, the even sprites, and
                // the first sees the odd ones.
                other.cullingMask = 1 << 3;
                for (int i = 0; i < sprites.Count; i += 2) sprites[i].gameObject.layer = 3;
                cam.cullingMask = ~(1 << 3);
                break;
        }
        // The first pass follows the change directly; the second checks that the order holds when
        // nothing has changed since.
        for (int frame = 0; frame < 2; frame++)
        {
            var frames = RenderSystem.BuildFrame();
            // Expected sorts from the sprites' current state but knows nothing of view bounds or
            // inactive objects, so a new case must keep sprites in view and switch them by enabled
            // alone.
            Assert.Equal(Expected(sprites, cam), DrawnNames(frames[0]));
            if (other is not null) Assert.Equal(Expected(sprites, other), DrawnNames(frames[1]));
        }
    }

    /// <summary>The enabled sprites a camera sees, by layer, order, farther first, then creation.</summary>
    private static string[] Expected(List<SpriteRenderer> sprites, Camera? cam) => sprites
        .Where(r => r.enabled && (cam is null || (cam.cullingMask & (1 << r.gameObject.layer)) != 0))
        .OrderBy(r => SortingLayer.GetLayerValueFromID(r.sortingLayerID))
        .ThenBy(r => r.sortingOrder)
        .ThenByDescending(r => r.transform.position.z)
        .ThenBy(r => r.InstanceId)
        .Select(r => r.name)
        .ToArray();
}
