namespace Tessaro.Engine;

/// <summary>
/// The game's one source of randomness, so a test (or a replay) can seed it. Not thread-safe by design:
/// game code draws on the main thread only.
/// </summary>
public static class GameRandom
{
    // Floats come from a grid of 2^24 + 1 evenly spaced values so that both ends are reachable.
    private const int FloatSteps = 1 << 24;

    // Unseeded until a run, a test or the bot seeds it: the one place an unseeded source is made.
#pragma warning disable RS0030
    private static Random random = new();
#pragma warning restore RS0030

    /// <summary>Restarts the sequence from <paramref name="seed"/>.</summary>
    public static void Seed(int seed) => random = new Random(seed);

    /// <summary>Draws from <paramref name="source"/> from now on (tests pass a seeded or scripted one).</summary>
    public static void Use(Random source)
    {
        ArgumentNullException.ThrowIfNull(source);
        random = source;
    }

    /// <summary>An int in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>); an empty range answers <paramref name="minInclusive"/>.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    /// <summary>A float between <paramref name="min"/> and <paramref name="max"/>, both included.</summary>
    public static float Range(float min, float max)
    {
        float t = value;
        // Both ends exactly, whatever the rounding of the blend in between.
        if (t <= 0f) return min;
        if (t >= 1f) return max;
        return min + (max - min) * t;
    }

    /// <summary>A float in [0, 1], both included.</summary>
    public static float value => random.Next(0, FloatSteps + 1) / (float)FloatSteps;

    /// <summary>A point inside (or on) the unit circle, uniformly spread over its area.</summary>
    public static Vector2 insideUnitCircle
    {
        get
        {
            // Rejection keeps the spread uniform; about 79% of draws are accepted.
            while (true)
            {
                float x = value * 2f - 1f;
                float y = value * 2f - 1f;
                if (x * x + y * y <= 1f) return new Vector2(x, y);
            }
        }
    }
}
