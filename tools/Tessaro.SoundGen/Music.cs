using static Tessaro.SoundGen.Synth;

namespace Tessaro.SoundGen;

/// <summary>Looping tracks: a chord progression with bass, pad and a seeded melody, an exact whole number of bars.</summary>
internal static class Music
{
    public static readonly (string name, Func<float[]> make)[] All =
    {
        ("map_theme", () => Track(96, new[] { 60, 57, 53, 55 }, seed: 3, lead: Wave.Triangle)),
        ("game_1", () => Track(112, new[] { 62, 58, 60, 57 }, seed: 11, lead: Wave.Square)),
        ("game_2", () => Track(104, new[] { 57, 53, 60, 55 }, seed: 23, lead: Wave.Triangle)),
        ("game_3", () => Track(120, new[] { 64, 60, 62, 59 }, seed: 37, lead: Wave.Sine)),
    };

    private static float[] Track(int bpm, int[] roots, int seed, Wave lead)
    {
        double beat = 60.0 / bpm;
        const int bars = 8;
        double length = bars * 4 * beat;
        int loopSamples = (int)(length * Rate);
        var b = new float[loopSamples + Rate];
        var rng = new Random(seed);
        int[] scale = { 0, 2, 4, 7, 9, 12, 14, 16 };
        for (int bar = 0; bar < bars; bar++)
        {
            int root = roots[bar % roots.Length];
            double t0 = bar * 4 * beat;
            // Bass on every beat, the fifth on the off-beats.
            for (int q = 0; q < 4; q++)
                Note(b, t0 + q * beat, beat * 0.45, Midi(root - 24 + (q % 2 == 1 ? 7 : 0)), Midi(root - 24 + (q % 2 == 1 ? 7 : 0)), Wave.Triangle, 0.35, release: 0.05);
            // Soft pad of the triad for the whole bar.
            bool minor = bar % 2 == 1;
            foreach (var iv in new[] { 0, minor ? 3 : 4, 7 })
                Note(b, t0, 4 * beat * 0.95, Midi(root + iv - 12), Midi(root + iv - 12), Wave.Sine, 0.12, attack: 0.2, release: 0.1);
            // Melody in eighths from the scale, resting now and then.
            for (int e = 0; e < 8; e++)
            {
                if (rng.NextDouble() < 0.3) continue;
                int note = root + scale[rng.Next(scale.Length)];
                Note(b, t0 + e * beat / 2, beat * 0.4, Midi(note), Midi(note), lead, lead == Wave.Square ? 0.12f : 0.22f, release: 0.06, seed: seed + e);
            }
            // A light hat on the off-beats.
            for (int e = 1; e < 8; e += 2)
                Note(b, t0 + e * beat / 2, 0.02, 0, 0, Wave.Noise, 0.05, release: 0.03, seed: bar * 8 + e);
        }
        // Notes that ring past the end wrap round to the start, so the loop has no seam.
        var loop = new float[loopSamples];
        for (int i = 0; i < b.Length; i++) loop[i % loopSamples] += b[i];
        Normalise(loop, 0.7f);
        return loop;
    }
}
