/*
 * Checks where a camera-space canvas and its elements end up in the world, and that world and
 * screen points convert back and forth. TopBar builds the same camera, canvas and top-anchored bar
 * for the tests that have a camera; the last test builds its canvas without one. No test runs a
 * frame, so every position is read directly after the objects are set up or moved.
 */
using Tessaro.Engine;

namespace Tessaro.Tests.Engine.UI;

/// <summary>A camera canvas fills its camera's view, so its elements have world positions effects can fly to.</summary>
public sealed class CameraCanvasTests
{
    // An orthographic camera 10 units high looking at z = 0 from z = -10: one canvas unit is 10/1920 world units.
    private const float Unit = 10f / 1920f;

    /// <summary>
    /// The camera looks along z, so cameraAt shifts the expected world positions but not the
    /// expected pixels.
    /// </summary>
    private static (Camera cam, Canvas canvas, RectTransform bar) TopBar(Vector3 cameraAt)
    {
        var cam = UiScene.Camera("Main Camera", cameraAt);
        var canvas = UiScene.Canvas("Canvas", RenderMode.ScreenSpaceCamera, cam);
        var bar = UiScene.Element(canvas, "Coins", new Vector2(0f, -96f), new Vector2(192f, 96f));
        // Anchoring to the top edge makes the offset of -96 count down from there: with the camera
        // at y = 0 that is 5 - 96 * 10 / 1920 = 4.5 world units.
        bar.anchorMin = bar.anchorMax = new Vector2(0.5f, 1f);
        return (cam, canvas, bar);
    }

    [Fact]
    public void The_canvas_stands_at_the_plane_distance_and_fills_the_view()
    {
        using var scene = new UiScene();
        var (_, canvas, bar) = TopBar(new Vector3(0f, 0f, -10f));

        UiScene.Near(Vector3.zero, canvas.transform.position);
        UiScene.Near(Unit, canvas.transform.lossyScale.y, 1e-6f);
        UiScene.Near(new Vector3(0f, 5f - 96f * Unit, 0f), bar.position);
        // Read straight from the transform, before any frame ran: what a flying effect aims at.
        UiScene.Near(new Vector3(0f, 5f - 96f * Unit, 0f), bar.transform.position);
    }

    [Fact]
    public void World_and_screen_points_of_an_element_agree()
    {
        using var scene = new UiScene();
        var (cam, _, bar) = TopBar(new Vector3(0f, 0f, -10f));

        var screen = RectTransformUtility.WorldToScreenPoint(cam, bar.position);
        UiScene.Near(new Vector3(540f, 1920f - 96f, 0f), screen, 0.01f);

        Assert.True(RectTransformUtility.ScreenPointToWorldPointInRectangle(bar, screen, cam, out var world));
        UiScene.Near(bar.position, world);
        // The bar is 192 wide and centred on x = 540, so its edge is 96 pixels out: 95 is inside
        // and 97 is outside.
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(bar, new Vector2(540f + 95f, 1920f - 96f), cam));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(bar, new Vector2(540f + 97f, 1920f - 96f), cam));
    }

    [Fact]
    public void The_canvas_follows_its_camera()
    {
        using var scene = new UiScene();
        var (cam, _, bar) = TopBar(new Vector3(0f, 0f, -10f));

        // Moved after the canvas was built. The view's top edge goes to 20 + 5 = 25, while the
        // bar's pixel stays the same.
        cam.transform.position = new Vector3(3f, 20f, -10f);

        UiScene.Near(new Vector3(3f, 25f - 96f * Unit, 0f), bar.position);
        UiScene.Near(new Vector3(540f, 1920f - 96f, 0f), RectTransformUtility.WorldToScreenPoint(cam, bar.position), 0.01f);
    }

    [Fact]
    public void A_camera_canvas_without_a_camera_is_an_overlay()
    {
        using var scene = new UiScene();
        var canvas = UiScene.Canvas("Canvas", RenderMode.ScreenSpaceCamera);
        var bar = UiScene.Element(canvas, "Coins", new Vector2(0f, -96f), new Vector2(192f, 96f));
        bar.anchorMin = bar.anchorMax = new Vector2(0.5f, 1f);

        // Without a camera, world units are pixels, so the bar stands at y = 1920 - 96 = 1824 and
        // the hit check takes a null camera.
        UiScene.Near(new Vector3(540f, 1920f - 96f, 0f), bar.position);
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(bar, new Vector2(540f, 1920f - 96f), null));
    }
}
