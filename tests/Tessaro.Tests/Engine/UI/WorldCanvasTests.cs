/*
 * Checks that a canvas switched from screen to world space keeps its object's place under its
 * parent, through a later RectTransform and scale change.
 */
using Tessaro.Engine;

namespace Tessaro.Tests.Engine.UI;

public sealed class WorldCanvasTests
{
    [Fact]
    public void A_canvas_made_world_space_after_it_was_added_stays_where_its_object_is()
    {
        using var scene = new UiScene();
        var parent = new GameObject("Tray");
        parent.transform.position = new Vector3(1f, -5f, 0f);
        var holder = new GameObject("Label");
        holder.transform.SetParent(parent.transform, false);
        holder.transform.localPosition = new Vector3(1.5f, 0f, 0f);
        // Added as a screen canvas first: the usual order of building a world label in code.
        var canvas = holder.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        // Replaces the plain transform after the local position was set, so that position has to
        // carry over.
        holder.AddComponent<RectTransform>().sizeDelta = new Vector2(300f, 100f);
        holder.transform.localScale = Vector3.one * 0.01f;

        // The parent's (1, -5, 0) plus the local (1.5, 0, 0); a canvas still placed by the screen
        // would not be here.
        UiScene.Near(new Vector3(2.5f, -5f, 0f), holder.transform.position);
        Assert.Equal(Quaternion.identity, holder.transform.localRotation);
    }
}
