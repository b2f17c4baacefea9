using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The chest bars' growth: one frame of the linear scale from the last fill to the new one.</summary>
public static class BarLerp
{
    /// <summary>Advances the animation; true on the frame it ends.</summary>
    public static bool Step(ref float currentLerpTime, float lerpTime, RectTransform? bar, Vector3 lastScale, Vector3 currentScale)
    {
        currentLerpTime += Time.deltaTime;
        bool ended = currentLerpTime > lerpTime;
        if (bar != null) bar.localScale = Vector3.Lerp(lastScale, currentScale, Math.Min(1f, currentLerpTime / lerpTime));
        return ended;
    }

    /// <summary>The fill of <paramref name="count"/> steps, at most full.</summary>
    public static Vector3 Target(Vector3 scale, float scaleStep, int count)
    {
        scale.x = Math.Min(scaleStep * count, 1f);
        return scale;
    }
}
