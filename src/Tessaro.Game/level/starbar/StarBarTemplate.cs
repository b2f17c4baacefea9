/*
 * Builds the star bar's object tree in code and hands its parts to a StarsProgressBar, which does
 * the moving and lighting at run time. Build makes the frame first, then the fill and the three
 * stars as its children, so fill and stars share the same centre-based coordinates. The returned
 * component has its references set, but its thresholds and final star positions come later, from
 * its own Start.
 */
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The star bar under the level's top bar: a frame, its fill and three star marks with their strokes.</summary>
public static class StarBarTemplate
{
    public static readonly Vector2 BarSize = new(680f, 36f);

    public static StarsProgressBar Build(Transform parent, Vector2 anchor, Vector2 position)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var frame = WindowPieces.Element(parent, "StarBar", anchor, position, new Vector2(BarSize.x + 20f, BarSize.y + 20f));
        WindowPieces.Picture(frame, "bar_frame", WindowPieces.BarColour).raycastTarget = false;
        var bar = WindowPieces.Element(frame.transform, "Fill", centre, new Vector2(-BarSize.x / 2f, 0f), BarSize);
        // With the pivot on the left edge, scaling x grows the fill rightwards only. The position
        // is set again to pin that edge at -340, half of the 680 width.
        bar.pivot = new Vector2(0f, 0.5f);
        bar.anchoredPosition = new Vector2(-BarSize.x / 2f, 0f);
        WindowPieces.Picture(bar, "bar_fill", WindowPieces.ActionColour).raycastTarget = false;
        // Starts empty: the score is shown through the x scale, not the width, so sizeDelta.x
        // stays the full length that the star placement relies on.
        bar.transform.localScale = new Vector3(0f, 1f, 1f);

        var component = frame.gameObject.AddComponent<StarsProgressBar>();
        component.bar = bar;
        component.stars = new RectTransform[3];
        component.starsAnim = new Animator[3];
        component.stroke = new RectTransform[3];
        for (int i = 0; i < 3; i++)
        {
            // Placed along the bar by the level's thresholds when the level starts.
            var star = WindowPieces.Element(frame.transform, "Star" + i, centre, new Vector2(BarSize.x / 2f * (i - 1), 0f), new Vector2(72f, 72f));
            WindowPieces.Picture(star, "bar_star_empty", WindowPieces.HeaderColour).raycastTarget = false;
            component.starsAnim[i] = star.gameObject.AddComponent<Animator>();
            // LightNext fires the "flash" trigger on this animator, so the controller must keep
            // answering to that name.
            component.starsAnim[i].runtimeAnimatorController = LevelEndAnimations.BarStar();
            var mark = WindowPieces.Element(star.transform, "Stroke", centre, new Vector2(0f, -44f), new Vector2(12f, 22f));
            WindowPieces.Picture(mark, "bar_stroke_empty", WindowPieces.LightText).raycastTarget = false;
            component.stars[i] = star;
            component.stroke[i] = mark;
        }
        component.starEmpty = WindowLook.Sprite("bar_star_empty");
        component.starFull = WindowLook.Sprite("bar_star_full");
        component.strokeEmpty = WindowLook.Sprite("bar_stroke_empty");
        component.strokeFull = WindowLook.Sprite("bar_stroke_full");
        return component;
    }
}
