namespace Tessaro.Engine;

/// <summary>A value picked per particle between two bounds; a single number converts to a fixed one.</summary>
public readonly record struct ParticleRange(float min, float max)
{
    public static implicit operator ParticleRange(float value) => new(value, value);

    internal float Pick(ref uint seed) => min == max ? min : min + (max - min) * ParticleRandom.Next01(ref seed);
}

/// <summary>A small fast generator of the emitter's own, so effects don't draw on the game's seeded randomness.</summary>
internal static class ParticleRandom
{
    internal static float Next01(ref uint state)
    {
        // xorshift32
        uint x = state == 0 ? 0x9E3779B9u : state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return (x >> 8) * (1f / (1 << 24));
    }
}
