/*
 * Checks how a canvas's scale factor follows from the screen size, the 1080 by 1920 reference and
 * the match value, and how that factor carries through to canvas size and element positions. A
 * match of 0 follows the width and 1 the height. The first two tests set the screen size through
 * UiScene, and the last one changes the device after the canvas is built.
 */
using Tessaro.Engine;

namespace Tessaro.Tests.Engine.UI;

public sealed class CanvasScalerTests
{
    [Theory]
    [InlineData(1080, 1920, 0f, 1f)]
    [InlineData(1080, 1920, 1f, 1f)]
    [InlineData(1536, 2048, 0f, 1536f / 1080f)]
    [InlineData(1536, 2048, 1f, 2048f / 1920f)]
    [InlineData(1536, 2048, 0.5f, 1.2316781f)] // geometric mean of the two
    [InlineData(720, 1280, 1f, 2f / 3f)]
    public void The_factor_matches_the_width_or_the_height_of_the_reference(int width, int height, float match, float expected)
    {
        using var scene = new UiScene(width, height);
        var canvas = UiScene.Canvas("Canvas", match: match);

        UiScene.Near(expected, canvas.scaleFactor, 1e-4f);
        var size = canvas.GetComponent<RectTransform>()!.rect.size;
        // The canvas measures the screen divided by the factor: 1536 by 2048 matched by height
        // gives 1440 by 1920 units.
        UiScene.Near(width / expected, size.x, 0.01f);
        UiScene.Near(height / expected, size.y, 0.01f);
    }

    [Theory]
    [InlineData(1080, 1920, 0f)]
    [InlineData(1536, 2048, 0f)]
    [InlineData(1536, 2048, 1f)]
    public void An_element_anchored_to_the_top_right_stays_in_that_corner_in_pixels(int width, int height, float match)
    {
        using var scene = new UiScene(width, height);
        var canvas = UiScene.Canvas("Canvas", match: match);
        var bar = UiScene.Element(canvas, "Bar", Vector2.zero, new Vector2(200f, 100f));
        // With anchors and pivot all at (1, 1) and no offset, the bar's own top-right corner lies
        // on the canvas's corner.
        bar.anchorMin = bar.anchorMax = bar.pivot = Vector2.one;

        var corners = new Vector3[4];
        bar.GetWorldCorners(corners);
        float sf = canvas.scaleFactor;
        // Index 2 is the top-right corner and index 0 the bottom-left.
        UiScene.Near(new Vector3(width, height, 0f), corners[2], 0.01f);
        UiScene.Near(new Vector3(width - 200f * sf, height - 100f * sf, 0f), corners[0], 0.01f);
    }

    [Fact]
    public void A_change_of_device_is_taken_in_when_the_canvases_are_placed()
    {
        using var scene = new UiScene();
        var canvas = UiScene.Canvas("Canvas", match: 1f);
        var bar = UiScene.Element(canvas, "Bar", new Vector2(0f, -50f), new Vector2(100f, 100f));
        bar.anchorMin = bar.anchorMax = new Vector2(0.5f, 1f);

        Screen.Profile = new DeviceProfile { Width = 1536, Height = 2048 };
        // Places the canvases for the new profile without building a frame. The bar's 50 units
        // then become 50 * 2048 / 1920 = 53.3 pixels below the top.
        Canvas.ForceUpdateCanvases();

        UiScene.Near(new Vector3(768f, 2048f - 50f * 2048f / 1920f, 0f), bar.position, 0.01f);
    }
}
