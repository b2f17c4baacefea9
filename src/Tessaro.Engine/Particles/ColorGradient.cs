/*
 * Evaluates a colour by finding the first key at or after t and blending from the key before it.
 */
namespace Tessaro.Engine;

/// <summary>Colour (alpha included) through keys over 0..1, straight between them.</summary>
public sealed class ColorGradient
{
    private readonly (float time, Color color)[] keys;

    public ColorGradient(params (float time, Color color)[] keys)
    {
        // Evaluate relies on ascending times. The sort is stable, so keys sharing a time keep
        // their given order and form a hard step.
        this.keys = keys.OrderBy(k => k.time).ToArray();
    }

    /// <summary>From one colour to another over the whole range.</summary>
    public static ColorGradient FromTo(Color start, Color end) => new((0f, start), (1f, end));

    public Color Evaluate(float t)
    {
        var k = keys;
        if (k.Length == 0) return Color.white;
        if (t <= k[0].time) return k[0].color;
        for (int i = 1; i < k.Length; i++)
        {
            if (t > k[i].time) continue;
            float span = k[i].time - k[i - 1].time;
            float f = span > 0f ? (t - k[i - 1].time) / span : 1f;
            return Color.LerpUnclamped(k[i - 1].color, k[i].color, f);
        }
        // Past the last key its colour holds.
        return k[^1].color;
    }
}
