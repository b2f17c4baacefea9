/*
 * Casts rays, spheres and circles at box colliders and checks which are hit and in what order. Box
 * and Add2D place colliders on the Board layer by default, and Names reduces the hits to a list
 * that shows their order. Nearer hits come first; at equal distance the sorting of a
 * SpriteRenderer on the same object decides, and after that the collider created later wins. Masks
 * are looked up by layer name, so the constructor registers the names before a test asks for them.
 */
using Tessaro.Engine;

namespace Tessaro.Tests.Engine.Rendering;

public sealed class CastTests : RenderingFixture
{
    private const int BoardLayer = 8;
    private const int MapLayer = 9;

    public CastTests()
    {
        LayerMask.SetLayerName(BoardLayer, "Board");
        LayerMask.SetLayerName(MapLayer, "Map");
    }

    private static BoxCollider Box(string name, Vector3 position, float size = 1f, int layer = BoardLayer)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = position;
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(size, size, 0.1f);
        return box;
    }

    /// <summary>
    /// Starts at z -10 and runs towards +z through the origin, so a box at depth z is met at
    /// distance z + 10.
    /// </summary>
    private static readonly Ray Down = new(new Vector3(0f, 0f, -10f), Vector3.forward);

    private static string[] Names(RaycastHit[] hits) => hits.Select(h => h.collider.name).ToArray();

    [Theory]
    // Point (x, y), radius: the 1x1 box at the origin spans -0.5..0.5.
    [InlineData(0.4f, 0.4f, 0f, true)]
    [InlineData(0.5f, -0.5f, 0f, true)]
    [InlineData(0.6f, 0f, 0f, false)]
    [InlineData(0.6f, 0f, 0.1f, true)]
    [InlineData(0.75f, 0.75f, 0.3f, true)]
    [InlineData(0.9f, 0f, 0.3f, false)]
    public void The_rectangle_widened_by_the_radius_decides_a_hit(float x, float y, float radius, bool hit)
    {
        Box("tile", Vector3.zero);
        var ray = new Ray(new Vector3(x, y, -10f), Vector3.forward);

        // The radius widens the rectangle on each axis and keeps its corners square. The point
        // (0.75, 0.75) is 0.35 from the corner, more than the radius of 0.3, and still hits
        // because it is 0.25 away on each axis. Touching an edge counts: x 0.6 with radius 0.1
        // reaches 0.5.
        Assert.Equal(hit, Physics.SphereCast(ray, radius, out _, 100f, Physics.DefaultRaycastLayers));
    }

    [Fact]
    public void Hits_come_nearest_first_within_the_mask_and_the_distance()
    {
        // Created out of depth order, so a result in creation order would fail. The distances are
        // 15, 9 and 12.
        Box("far", new Vector3(0f, 0f, 5f));
        Box("near", new Vector3(0f, 0f, -1f));
        Box("middle", new Vector3(0f, 0f, 2f));
        Box("map", new Vector3(0f, 0f, 0f), layer: MapLayer);
        Box("behind", new Vector3(0f, 0f, -20f));

        int board = LayerMask.GetMask("Board");
        Assert.Equal(["near", "middle", "far"], Names(Physics.RaycastAll(Down, 100f, board)));
        // middle is at exactly 12, so the maximum distance is inclusive.
        Assert.Equal(["near", "middle"], Names(Physics.RaycastAll(Down, 12f, board)));
        Assert.Equal(["near", "map", "middle"], Names(Physics.RaycastAll(Down, 12f, LayerMask.GetMask("Board", "Map"))));

        Assert.True(Physics.Raycast(Down, out var hit, 100f, board));
        Assert.Equal("near", hit.collider.name);
        // From z -10 to z -1 is 9. The box is 0.1 thick, but the hit is reported at its central
        // plane and not at a front face at 8.95.
        Assert.Equal(9f, hit.distance, 4);
        Assert.Equal(new Vector3(0f, 0f, -1f), hit.point);
        Assert.False(Physics.Raycast(Down, out _, 8f, board));
    }

    [Fact]
    public void At_equal_depth_the_one_drawn_on_top_comes_first()
    {
        Box("plain", Vector3.zero);
        var flying = Box("flying", Vector3.zero);
        flying.gameObject.AddComponent<SpriteRenderer>().sortingLayerName = "Flying";
        var high = Box("highOrder", Vector3.zero);
        high.gameObject.AddComponent<SpriteRenderer>().sortingOrder = 5;
        Box("later", Vector3.zero);

        // A sorting layer outranks an order of 5 in the default layer. The last two have no
        // renderer, and the newer one comes first.
        Assert.Equal(["flying", "highOrder", "later", "plain"], Names(Physics.RaycastAll(Down)));
        Assert.True(Physics.Raycast(Down, out var top));
        Assert.Same(flying, top.collider);
    }

    [Fact]
    public void Disabled_colliders_inactive_objects_and_the_ignore_raycast_layer_are_not_hit()
    {
        Box("disabled", Vector3.zero).enabled = false;
        Box("inactive", Vector3.zero).gameObject.SetActive(false);
        Box("ignored", Vector3.zero, layer: 2);
        var destroyed = Box("destroyed", Vector3.zero);
        EngineObject.Destroy(destroyed.gameObject);
        // Runs a frame so that the destruction has been carried out before the cast.
        Host.Run(1);
        var shown = Box("shown", Vector3.zero);

        Assert.Equal(["shown"], Names(Physics.RaycastAll(Down)));
        // AllLayers brings back the box on layer 2 that the default mask leaves out. The names are
        // sorted because order is not the point here.
        Assert.Equal(["ignored", "shown"], Names(Physics.RaycastAll(Down, 100f, Physics.AllLayers)).OrderBy(n => n).ToArray());

        // Takes effect at once: no frame runs before the next cast.
        shown.enabled = false;
        Assert.Empty(Physics.RaycastAll(Down));
    }

    [Fact]
    public void The_rectangle_follows_the_transform_scale_and_the_parent()
    {
        var parent = new GameObject("board");
        parent.transform.position = new Vector3(10f, 0f, 0f);
        parent.transform.localScale = new Vector3(2f, 2f, 1f);
        var tile = Box("tile", Vector3.zero);
        tile.center = new Vector3(1f, 0f, 0f);
        // Passing false keeps the local values, so the parent's offset and scale apply to the
        // tile. With true it would hold its world position.
        tile.transform.SetParent(parent.transform, false);

        // Local centre 1 scaled by 2 puts the box at x 12, one unit on each side.
        Assert.True(Physics.Raycast(new Ray(new Vector3(12.9f, 0.9f, -10f), Vector3.forward), out _));
        // The box spans x 11 to 13. A cast that ignored the centre would place it at 9 to 11 and
        // hit here.
        Assert.False(Physics.Raycast(new Ray(new Vector3(10.9f, 0f, -10f), Vector3.forward), out _));
    }

    [Fact]
    public void A_camera_ray_hits_the_tile_under_the_pointer()
    {
        var cam = OrthoCamera(new Vector3(0f, 0f, -10f));
        Box("left", new Vector3(-2f, 0f, 0f));
        Box("right", new Vector3(2f, 0f, 0f));

        // The pixel is derived from a world point, so the test does not depend on the screen size.
        // x 2.2 lies within the right box, which spans 1.5 to 2.5.
        var screen = cam.WorldToScreenPoint(new Vector3(2.2f, 0.3f, 0f));
        Assert.True(Physics.Raycast(cam.ScreenPointToRay(screen), out var hit, 100f));
        Assert.Equal("right", hit.collider.name);
    }

    [Fact]
    public void Two_dimensional_casts_order_their_hits_the_same_way()
    {
        LayerMask board = LayerMask.GetMask("Board");
        var under = Add2D("under", new Vector2(0f, 0f));
        var over = Add2D("over", new Vector2(0f, 0f));
        over.gameObject.AddComponent<SpriteRenderer>().sortingLayerName = "Drag";
        Add2D("aside", new Vector2(3f, 0f));

        Assert.Same(over, Physics2D.OverlapPoint(new Vector2(0.2f, 0.2f), board));
        Assert.Equal(["over", "under"], Physics2D.OverlapPointAll(Vector2.zero, board).Select(c => c.name).ToArray());
        // x 1.5 falls in the gap between the boxes at the origin, which end at 0.5, and aside,
        // which starts at 2.5.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1.5f, 0f), board));

        var hit = Physics2D.Raycast(new Vector2(-5f, 0f), Vector2.right, 20f, board);
        Assert.True(hit);
        Assert.Same(over, hit.collider);
        // The distance runs to the edge of the box: from -5 to -0.5 is 4.5. A limit of 4 therefore
        // misses below.
        Assert.Equal(4.5f, hit.distance, 4);
        Assert.Equal(["over", "under", "aside"], Physics2D.RaycastAll(new Vector2(-5f, 0f), Vector2.right, 20f, board).Select(h => h.collider!.name).ToArray());
        Assert.False(Physics2D.Raycast(new Vector2(-5f, 0f), Vector2.right, 4f, board));
        // With no direction and no distance this is an overlap test. The circle reaches down from
        // 0.8 to 0.5, just touching the top edge.
        Assert.True(Physics2D.CircleCast(new Vector2(0f, 0.8f), 0.3f, Vector2.zero, 0f, board));
    }

    private static BoxCollider2D Add2D(string name, Vector2 position)
    {
        var go = new GameObject(name) { layer = BoardLayer };
        go.transform.position = position;
        // The size is left at its default, and the distances above count on a 1 by 1 box centred
        // on the object.
        return go.AddComponent<BoxCollider2D>();
    }
}
