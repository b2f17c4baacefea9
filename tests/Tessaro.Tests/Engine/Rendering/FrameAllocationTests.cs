/*
 * Sets up 300 sprites and two cameras, then measures the bytes this thread allocates over 20
 * rounds of UpdateVisibility and BuildFrame. The three warm-up rounds must run before the first
 * reading, or the growth of the lists would be counted.
 */
using Tessaro.Engine;

namespace Tessaro.Tests.Engine.Rendering;

/// <summary>The drawing pass runs every frame; once the lists have grown it must not make garbage.</summary>
public sealed class FrameAllocationTests : RenderingFixture
{
    [Fact]
    public void Building_a_frame_of_300_sprites_and_the_visibility_pass_allocate_nothing_in_steady_state()
    {
        OrthoCamera(new Vector3(0f, 0f, -10f));
        var map = OrthoCamera(new Vector3(0f, 0f, -10f), tag: "MapCamera");
        map.depth = 1f;
        var atlas = Square("atlas");
        string[] layers = ["Default", "BaseLayer", "BlockLayer", "Flying"];
        for (int i = 0; i < 300; i++)
        {
            var go = new GameObject("s" + i);
            // Integer division makes 15 rows of 20: x runs from -2.5 to 2.25 and y from -4 to 3,
            // all inside the view, so the main camera must draw all 300.
            go.transform.position = new Vector3(i % 20 * 0.25f - 2.5f, i / 20 * 0.5f - 4f, i % 3);
            var r = go.AddComponent<SpriteRenderer>();
            r.sprite = atlas;
            r.sortingLayerName = layers[i % layers.Length];
            r.sortingOrder = i % 7;
        }

        for (int i = 0; i < 3; i++)
        {
            RenderSystem.UpdateVisibility();
            RenderSystem.BuildFrame();
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        int drawn = 0;
        for (int i = 0; i < 20; i++)
        {
            RenderSystem.UpdateVisibility();
            drawn = RenderSystem.BuildFrame()[0].drawList.Count;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(300, drawn);
        Assert.Equal(0, allocated);
    }
}
