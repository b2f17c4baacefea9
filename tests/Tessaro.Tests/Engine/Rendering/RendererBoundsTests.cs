/*
 * Reads a sprite's bounds, makes the one change named by the theory row, then reads the bounds
 * again and compares centre and extents with the row's numbers. The sprite sits at local (1, 0, 0)
 * under a parent at the origin. The first read, the visibility pass and the frame must stay ahead
 * of the switch, because a stale value can only show up if one was computed earlier.
 */
using Tessaro.Engine;

namespace Tessaro.Tests.Engine.Rendering;

/// <summary>A sprite's bounds, read before a change (so kept), must follow the change.</summary>
public sealed class RendererBoundsTests : RenderingFixture
{
    [Theory]
    // change; expected centre x, y; expected extents x, y
    [InlineData("nothing", 1f, 0f, 0.5f, 0.5f)]
    [InlineData("parent moved", 4f, -2f, 0.5f, 0.5f)]
    [InlineData("parent scaled", 2f, 0f, 1f, 1f)]
    [InlineData("parent turned a quarter", 0f, 1f, 0.5f, 0.5f)]
    [InlineData("sprite moved under its parent", 1.5f, 0f, 0.5f, 0.5f)]
    [InlineData("sprite moved to another parent", 6f, 0f, 0.5f, 0.5f)]
    [InlineData("bigger sprite", 1f, 0f, 1f, 1f)]
    [InlineData("sliced to a size", 1f, 0f, 2f, 0.25f)]
    [InlineData("sprite destroyed", 1f, 0f, 0f, 0f)]
    public void Bounds_follow_what_changed_since_they_were_read(string change, float cx, float cy, float ex, float ey)
    {
        OrthoCamera(new Vector3(0f, 0f, -10f));
        var parent = new GameObject("parent").transform;
        var r = SpriteAt("s", Vector3.zero);
        r.transform.SetParent(parent, false);
        r.transform.localPosition = new Vector3(1f, 0f, 0f);
        var other = new GameObject("other").transform;
        other.position = new Vector3(5f, 0f, 0f);
        _ = r.bounds;
        RenderSystem.UpdateVisibility();
        RenderSystem.BuildFrame();

        // "nothing" matches no case and serves as the control row.
        switch (change)
        {
            case "parent moved": parent.position = new Vector3(3f, -2f, 0f); break;
            // The scale acts on the local offset as well as the size: centre 1 * 2 = 2, extents
            // 0.5 * 2 = 1.
            case "parent scaled": parent.localScale = new Vector3(2f, 2f, 1f); break;
            case "parent turned a quarter": parent.localRotation = Quaternion.Euler(0f, 0f, 90f); break;
            case "sprite moved under its parent": r.transform.localPosition = new Vector3(1.5f, 0f, 0f); break;
            // Passing false keeps the local position, so the centre becomes 5 + 1 = 6.
            case "sprite moved to another parent": r.transform.SetParent(other, false); break;
            case "bigger sprite":
                r.sprite = Sprite.Create(new Texture2D(200, 200), new Rect(0f, 0f, 200f, 200f), new Vector2(0.5f, 0.5f));
                break;
            case "sliced to a size":
                r.drawMode = SpriteDrawMode.Sliced;
                // In sliced mode this size replaces the image's own, and the extents are half of
                // it: 2 and 0.25.
                r.size = new Vector2(4f, 0.5f);
                break;
            case "sprite destroyed":
                // Without its sprite the renderer still reports its position as the centre, with
                // zero extents.
                EngineObject.DestroyImmediate(r.sprite!);
                break;
        }

        var b = r.bounds;
        // The difference is taken over all three axes, so z must be 0 too; the tolerance absorbs
        // rounding, as from the quarter turn.
        Assert.True((b.center - new Vector3(cx, cy, 0f)).magnitude < 1e-4f, $"centre {b.center:F4} after '{change}'");
        Assert.True((b.extents - new Vector3(ex, ey, 0f)).magnitude < 1e-4f, $"extents {b.extents:F4} after '{change}'");
    }
}
