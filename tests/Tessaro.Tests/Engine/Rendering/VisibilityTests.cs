/*
 * Follows a renderer's isVisible flag and the messages sent when it changes. Watched makes a
 * sprite with a VisibilityProbe on the same object, which logs each message; the tests then move
 * or switch things and let Host.Run advance frames so the visibility pass can notice. A message
 * marks a change, not a state, so frames without a change must add nothing to the log.
 */
using Tessaro.Engine;

namespace Tessaro.Tests.Engine.Rendering;

public sealed class VisibilityTests : RenderingFixture
{
    private sealed class VisibilityProbe : Behaviour
    {
        public readonly List<string> events = new();

        private void OnBecameVisible() => events.Add("visible");

        private void OnBecameInvisible() => events.Add("invisible");
    }

    private static (SpriteRenderer renderer, VisibilityProbe probe) Watched(Vector3 at)
    {
        var r = SpriteAt("watched", at);
        return (r, r.gameObject.AddComponent<VisibilityProbe>());
    }

    [Fact]
    public void Moving_out_of_the_view_and_back_reports_each_change_once()
    {
        OrthoCamera(new Vector3(0f, 0f, -10f));
        var (r, probe) = Watched(Vector3.zero);

        Host.Run(2);
        Assert.Equal(["visible"], probe.events);
        Assert.True(r.isVisible);

        // At x 40 the sprite is far outside the view. Three frames run, yet only one "invisible"
        // may appear.
        r.transform.position = new Vector3(40f, 0f, 0f);
        Host.Run(3);
        Assert.Equal(["visible", "invisible"], probe.events);
        Assert.False(r.isVisible);

        // The view reaches 5 units up, so a centre at 4.9 is inside.
        r.transform.position = new Vector3(0f, 4.9f, 0f);
        Host.Run(1);
        Assert.Equal(["visible", "invisible", "visible"], probe.events);
    }

    [Fact]
    public void Partly_inside_counts_as_visible()
    {
        OrthoCamera(new Vector3(0f, 0f, -10f));
        // The phone's view is 5 * 1080 / 1920 = 2.8125 units to each side; the sprite reaches 0.5 past its centre.
        var (r, probe) = Watched(new Vector3(3.2f, 0f, 0f));

        Host.Run(1);
        Assert.Equal(["visible"], probe.events);

        // The left edge is now at 3.4 - 0.5 = 2.9, past 2.8125; at 3.2 it was at 2.7, still
        // inside.
        r.transform.position = new Vector3(3.4f, 0f, 0f);
        Host.Run(1);
        Assert.Equal(["visible", "invisible"], probe.events);
    }

    [Fact]
    public void Disabling_the_renderer_or_the_camera_makes_it_invisible()
    {
        var cam = OrthoCamera(new Vector3(0f, 0f, -10f));
        var (r, probe) = Watched(Vector3.zero);
        Host.Run(1);

        r.enabled = false;
        Host.Run(1);
        Assert.Equal(["visible", "invisible"], probe.events);
        r.enabled = true;
        // A frame must run between switching the renderer on and the camera off, or the second
        // "visible" would never be reported.
        Host.Run(1);
        cam.enabled = false;
        Host.Run(1);

        Assert.Equal(["visible", "invisible", "visible", "invisible"], probe.events);
        Assert.False(r.isVisible);
    }

    [Fact]
    public void Any_camera_that_draws_the_layer_keeps_it_visible()
    {
        var main = OrthoCamera(new Vector3(0f, 0f, -10f));
        var map = OrthoCamera(new Vector3(100f, 0f, -10f), tag: "MapCamera");
        var (r, probe) = Watched(Vector3.zero);
        Host.Run(1);

        // Goes from the main camera's view to the map's between two frames, so some camera sees it
        // in each frame and no message is due.
        r.transform.position = new Vector3(100f, 0f, 0f);
        Host.Run(1);
        Assert.Equal(["visible"], probe.events);

        // Clears bit 0, the sprite's layer, for the only camera that has it in view; the main
        // camera is still on but 100 units away.
        map.cullingMask = ~1;
        Host.Run(1);
        Assert.Equal(["visible", "invisible"], probe.events);
        Assert.True(main.isActiveAndEnabled);
    }

    [Fact]
    public void No_camera_means_nothing_is_visible_and_nothing_is_reported()
    {
        // The sprite starts out invisible, so staying unseen is no change and brings no
        // "invisible".
        var (r, probe) = Watched(Vector3.zero);
        Host.Run(3);

        Assert.Empty(probe.events);
        Assert.False(r.isVisible);
    }

    [Fact]
    public void A_copy_starts_unseen_and_reports_for_itself()
    {
        OrthoCamera(new Vector3(0f, 0f, -10f));
        var (r, probe) = Watched(Vector3.zero);
        Host.Run(1);
        // Cleared before the copy is made, so whatever either probe holds at the end was reported
        // afterwards.
        probe.events.Clear();

        var copy = EngineObject.Instantiate(r.gameObject);
        Assert.False(copy.GetComponent<SpriteRenderer>()!.isVisible);
        Host.Run(1);

        Assert.Equal(["visible"], copy.GetComponent<VisibilityProbe>()!.events);
        Assert.Empty(probe.events);
    }
}
