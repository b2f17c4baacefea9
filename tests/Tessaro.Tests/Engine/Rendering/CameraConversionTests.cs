/*
 * Checks the camera's conversions between screen, viewport and world space against positions
 * worked out by hand. Setup gives the screen a size and places an orthographic camera, and Near
 * compares points within a small tolerance. In these conversions z is the distance from the
 * camera, so with a camera at z -10 a screen point with z 10 lands on the world plane z 0. Later
 * tests vary the profile, viewport rectangle, projection and rotation on the same base.
 */
using Tessaro.Engine;

namespace Tessaro.Tests.Engine.Rendering;

public sealed class CameraConversionTests : RenderingFixture
{
    private const float Tolerance = 1e-3f;

    private static void Near(Vector3 expected, Vector3 actual)
    {
        // Compares by distance because the conversions go through float arithmetic that rounds.
        // The message shows both points, which a bare Assert.True would not.
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
    }

    private static Camera Setup(int width, int height, Vector3 at, float size)
    {
        Screen.Profile = new DeviceProfile { Name = $"{width}x{height}", Width = width, Height = height };
        return OrthoCamera(at, size);
    }

    /// <summary>
    /// The columns are width, height, camera x, camera y and orthographic size. Two portrait
    /// screens and one landscape screen put the aspect on both sides of 1.
    /// </summary>
    public static TheoryData<int, int, float, float, float> Screens => new()
    {
        { 1080, 1920, 0f, 0f, 5f },
        { 1536, 2048, 3f, -2f, 6.4f },
        { 1920, 1080, -7.5f, 12f, 3f },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_screen_centre_is_the_camera_position_and_the_corners_are_the_view_extents(int w, int h, float cx, float cy, float size)
    {
        var cam = Setup(w, h, new Vector3(cx, cy, -10f), size);
        float aspect = (float)w / h;
        Assert.Equal(aspect, cam.aspect, 5);

        Near(new Vector3(cx, cy, 0f), cam.ScreenToWorldPoint(new Vector3(w / 2f, h / 2f, 10f)));
        // Size is half the view's height, and half the width is size times aspect. For 1080 by
        // 1920 and size 5 that is 2.8125, so this corner lies at (-2.8125, -5).
        Near(new Vector3(cx - size * aspect, cy - size, 0f), cam.ScreenToWorldPoint(new Vector3(0f, 0f, 10f)));
        Near(new Vector3(cx + size * aspect, cy + size, 0f), cam.ScreenToWorldPoint(new Vector3(w, h, 10f)));
        Near(new Vector3(cx - size * aspect, cy + size, 0f), cam.ScreenToWorldPoint(new Vector3(0f, h, 10f)));
        Near(new Vector3(w, 0f, 10f), cam.WorldToScreenPoint(new Vector3(cx + size * aspect, cy - size, 0f)));
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Screen_to_world_and_back_round_trips(int w, int h, float cx, float cy, float size)
    {
        var cam = Setup(w, h, new Vector3(cx, cy, -10f), size);
        // The depths differ and the last point lies off the screen, so a conversion that clamped
        // to the view or assumed one depth would fail the round trip.
        Vector3[] points = [new(0f, 0f, 10f), new(w * 0.25f, h * 0.9f, 4f), new(w, h * 0.5f, 25f), new(-30f, h + 40f, 10f)];

        foreach (var p in points)
        {
            Near(p, cam.WorldToScreenPoint(cam.ScreenToWorldPoint(p)));
            var v = cam.ScreenToViewportPoint(p);
            Near(p, cam.ViewportToScreenPoint(v));
            Near(cam.ScreenToWorldPoint(p), cam.ViewportToWorldPoint(v));
        }
    }

    [Fact]
    public void The_tablet_profile_widens_the_view_of_the_same_camera()
    {
        var cam = Setup(1536, 2048, new Vector3(0f, 0f, -10f), 5f);
        Assert.Equal(1536, cam.pixelWidth);
        Assert.Equal(2048, cam.pixelHeight);
        // Half the width is 5 * 1536 / 2048 = 3.75.
        Near(new Vector3(-3.75f, -5f, 0f), cam.ScreenToWorldPoint(new Vector3(0f, 0f, 10f)));

        // The existing camera must follow the new profile without being told. Half the width
        // shrinks to 2.8125 while half the height stays 5.
        Screen.Profile = new DeviceProfile();
        Near(new Vector3(-5f * 1080f / 1920f, -5f, 0f), cam.ScreenToWorldPoint(new Vector3(0f, 0f, 10f)));
    }

    [Fact]
    public void A_viewport_rect_maps_into_its_part_of_the_screen()
    {
        var cam = Setup(1000, 2000, new Vector3(0f, 0f, -10f), 5f);
        // The camera covers the right half and the bottom half, 500 by 1000 pixels, hence the
        // aspect of 0.5. Its centre is at pixel (750, 500), and its lower right corner at (1000,
        // 0) is viewport (1, 0).
        cam.rect = new Rect(0.5f, 0f, 0.5f, 0.5f);

        Assert.Equal(0.5f, cam.aspect, 5);
        Near(Vector3.zero, cam.ScreenToWorldPoint(new Vector3(750f, 500f, 10f)));
        Near(new Vector3(1f, 0f, 10f), cam.ScreenToViewportPoint(new Vector3(1000f, 0f, 10f)));
    }

    [Fact]
    public void An_orthographic_ray_starts_on_the_near_plane_under_the_point_and_runs_along_the_axis()
    {
        var cam = Setup(1080, 1920, new Vector3(1f, 2f, -10f), 5f);
        var ray = cam.ScreenPointToRay(new Vector3(540f, 960f, 0f));

        // The ray starts at the near plane, not at the camera, so distances measured along it
        // leave out nearClipPlane.
        Near(new Vector3(1f, 2f, -10f + cam.nearClipPlane), ray.origin);
        Near(Vector3.forward, ray.direction);
    }

    [Fact]
    public void A_perspective_camera_maps_through_its_field_of_view()
    {
        var cam = Setup(1000, 1000, new Vector3(0f, 0f, -10f), 5f);
        cam.orthographic = false;
        cam.fieldOfView = 90f;

        // At distance d a 90 degree view is 2d high.
        Near(new Vector3(-10f, -10f, 0f), cam.ScreenToWorldPoint(new Vector3(0f, 0f, 10f)));
        // From z -10 to z 10 the distance is 20, and half the view is 20 as well, so (20, 20)
        // falls on the top right corner.
        Near(new Vector3(1000f, 1000f, 20f), cam.WorldToScreenPoint(new Vector3(20f, 20f, 10f)));
        var ray = cam.ScreenPointToRay(new Vector3(1000f, 500f, 0f));
        // The right edge of a 90 degree view is 45 degrees off the axis, so x and z are equal.
        Near(new Vector3(1f, 0f, 1f).normalized, ray.direction);
    }

    [Fact]
    public void A_rotated_camera_converts_in_its_own_frame()
    {
        var cam = Setup(1080, 1920, new Vector3(0f, 0f, -10f), 5f);
        cam.transform.rotation = Quaternion.Euler(0f, 0f, 90f);

        // Turned a quarter to the left, the screen's right points along world +y.
        var right = cam.ViewportToWorldPoint(new Vector3(1f, 0.5f, 10f));
        // Half the width, 2.8125, now shows up on y, and the way back must undo the rotation too.
        Near(new Vector3(0f, 5f * 1080f / 1920f, 0f), right);
        Near(new Vector3(1f, 0.5f, 10f), cam.WorldToViewportPoint(right));
    }
}
