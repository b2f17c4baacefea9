namespace Tessaro.SoundGen;

/// <summary>A tiny additive synthesiser: everything the game hears is made from these few shapes.</summary>
internal static class Synth
{
    public const int Rate = 22050;

    public enum Wave { Sine, Square, Triangle, Saw, Noise }

    /// <summary>One oscillator value at phase (in cycles).</summary>
    public static float Osc(Wave wave, double phase, Random noise) => wave switch
    {
        Wave.Sine => (float)Math.Sin(phase * 2 * Math.PI),
        Wave.Square => (phase % 1.0) < 0.5 ? 0.6f : -0.6f,
        Wave.Triangle => (float)(4 * Math.Abs((phase % 1.0) - 0.5) - 1),
        Wave.Saw => (float)(2 * (phase % 1.0) - 1) * 0.7f,
        _ => (float)(noise.NextDouble() * 2 - 1),
    };

    /// <summary>Attack-decay-sustain-release gain at time t of a note lasting <paramref name="length"/> seconds.</summary>
    public static float Envelope(double t, double length, double attack, double decay, double sustain, double release)
    {
        if (t < 0 || t > length + release) return 0;
        if (t < attack) return (float)(t / attack);
        if (t < attack + decay) return (float)(1 - (1 - sustain) * (t - attack) / decay);
        if (t <= length) return (float)sustain;
        return (float)(sustain * (1 - (t - length) / release));
    }

    /// <summary>Adds a note, its pitch sliding from f0 to f1, into the buffer at a start time.</summary>
    public static void Note(float[] buffer, double start, double length, double f0, double f1, Wave wave, double gain,
        double attack = 0.005, double decay = 0.05, double sustain = 0.7, double release = 0.08, double vibrato = 0, int seed = 1)
    {
        var noise = new Random(seed);
        int first = (int)(start * Rate);
        int count = (int)((length + release) * Rate);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            int at = first + i;
            if (at < 0 || at >= buffer.Length) continue;
            double t = (double)i / Rate;
            double k = Math.Min(1, t / Math.Max(length, 1e-6));
            double f = f0 + (f1 - f0) * k;
            if (vibrato > 0) f *= 1 + 0.01 * Math.Sin(t * vibrato * 2 * Math.PI);
            phase += f / Rate;
            buffer[at] += (float)(Osc(wave, phase, noise) * gain) * Envelope(t, length, attack, decay, sustain, release);
        }
    }

    public static double Midi(int note) => 440.0 * Math.Pow(2, (note - 69) / 12.0);

    /// <summary>Keeps peaks under full scale so loud layers never clip.</summary>
    public static void Normalise(float[] buffer, float peak = 0.85f)
    {
        float max = 0;
        foreach (var s in buffer) max = Math.Max(max, Math.Abs(s));
        if (max <= 0) return;
        float k = peak / max;
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= k;
    }

    /// <summary>A short fade at both ends removes clicks; loops fade only where the buffer really starts.</summary>
    public static void Declick(float[] buffer, int samples = 64)
    {
        for (int i = 0; i < samples && i < buffer.Length; i++)
        {
            float k = (float)i / samples;
            buffer[i] *= k;
            buffer[^(i + 1)] *= k;
        }
    }
}
