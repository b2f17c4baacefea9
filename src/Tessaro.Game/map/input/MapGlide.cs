namespace Tessaro.Game;

/// <summary>The map's scrolling arithmetic, kept apart from the component so its edge cases can be tested as plain numbers.</summary>
public static class MapGlide
{
    /// <summary>The glide never starts faster than this, in world units per second.</summary>
    public const float MaxSpeed = 50f;

    /// <summary>Finger pixels per second over this divisor give the glide's world units per second.</summary>
    public const float SwipeDivider = 100f;

    /// <summary>Pixels of vertical finger travel before a touch counts as a drag: a fifth of the DPI, or 50 without one.</summary>
    public static float DragThreshold(float dpi) => dpi > 0f ? dpi / 5f : 50f;

    /// <summary>The glide's starting speed for a swipe of <paramref name="distanceY"/> pixels over <paramref name="seconds"/>.</summary>
    public static float ReleaseSpeed(float distanceY, float seconds) => MathF.Min(MathF.Abs(distanceY / seconds) / SwipeDivider, MaxSpeed);

    /// <summary>
    /// The glide's speed <paramref name="elapsed"/> seconds after release, falling linearly from
    /// <paramref name="velocity"/> to 0 over <paramref name="inertiaTime"/>; false once the glide is over, and
    /// also when there is nothing sound to glide with (a duration of 0 or less, any value that is not finite).
    /// </summary>
    public static bool Speed(float velocity, float elapsed, float inertiaTime, out float speed)
    {
        speed = 0f;
        if (!(inertiaTime > 0f) || !float.IsFinite(velocity)) return false;
        float fraction = elapsed / inertiaTime;
        if (!float.IsFinite(fraction) || fraction >= 1f) return false;
        speed = velocity + (0f - velocity) * MathF.Max(fraction, 0f);
        return true;
    }
}
