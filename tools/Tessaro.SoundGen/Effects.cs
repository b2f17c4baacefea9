/*
 * Renders short sound effects as mono float buffers, each from a recipe run only when its delegate
 * is called. A recipe goes through Build, directly or by way of Arpeggio, which allocates the
 * buffer, lets the recipe mix notes into it, then scales and fades the result. Notes add to what
 * is already there, so layers may overlap in any order. Nothing is shared between recipes, and
 * noise is seeded, so repeated renders match.
 */
using static Tessaro.SoundGen.Synth;

namespace Tessaro.SoundGen;

/// <summary>The short effects, one recipe each; names are the clip names the game loads.</summary>
internal static class Effects
{
    /// <summary>
    /// The name becomes the file name of the WAV. Note takes start and length in seconds, then
    /// start and end pitch in Hz; noise layers pass 0 for both because that wave ignores phase.
    /// Samples past the buffer are dropped, so the seconds given to Build must cover start + length
    /// + release: the last bubble_gen note ends at 0.21 + 0.06 + 0.04 = 0.31 of 0.35.
    /// </summary>
    public static readonly (string name, Func<float[]> make)[] All =
    {
        ("bonus", () => Arpeggio(new[] { 72, 76, 79, 84, 88 }, 0.07, Wave.Triangle, 0.5)),
        ("bubble_gen", () => Build(0.35, b => { for (int i = 0; i < 4; i++) Note(b, i * 0.07, 0.06, 500 + i * 180, 900 + i * 200, Wave.Sine, 0.5, release: 0.04); })),
        ("bubble_pop", () => Build(0.18, b => { Note(b, 0, 0.05, 900, 300, Wave.Sine, 0.8, release: 0.05); Note(b, 0, 0.03, 0, 0, Wave.Noise, 0.15, release: 0.02); })),
        ("chain", () => Build(0.3, b => { Note(b, 0, 0.04, 2200, 1800, Wave.Square, 0.25, release: 0.1); Note(b, 0.06, 0.04, 2600, 2000, Wave.Square, 0.2, release: 0.12); Note(b, 0, 0.02, 0, 0, Wave.Noise, 0.2, release: 0.03); })),
        ("circle_match", () => Arpeggio(new[] { 79, 83, 86, 91 }, 0.05, Wave.Sine, 0.55)),
        ("error", () => Build(0.35, b => { Note(b, 0, 0.12, 220, 200, Wave.Square, 0.35); Note(b, 0.15, 0.14, 180, 160, Wave.Square, 0.35); })),
        ("gamover", () => Arpeggio(new[] { 67, 63, 60, 55 }, 0.18, Wave.Triangle, 0.6, length: 0.2)),
        ("goals_start_level", () => Arpeggio(new[] { 67, 72, 76 }, 0.09, Wave.Triangle, 0.5)),
        ("level_complete", () => Build(1.6, b =>
        {
            int[] run = { 72, 76, 79, 84 };
            for (int i = 0; i < run.Length; i++) Note(b, i * 0.12, 0.12, Midi(run[i]), Midi(run[i]), Wave.Triangle, 0.45);
            // The chord enters at 0.55, just as the run's last note (0.36 + 0.12 + 0.08 release)
            // dies away at 0.56, and ends at 1.55, inside the 1.6 second buffer.
            foreach (var n in new[] { 72, 76, 79, 84 }) Note(b, 0.55, 0.7, Midi(n), Midi(n), Wave.Sine, 0.3, release: 0.3, vibrato: 5);
        })),
        ("match3", () => Build(0.3, b => { Note(b, 0, 0.06, Midi(76), Midi(76), Wave.Sine, 0.6); Note(b, 0.05, 0.12, Midi(83), Midi(83), Wave.Sine, 0.5, release: 0.12); })),
        ("match4", () => Build(0.5, b => { Note(b, 0, 0.06, Midi(76), Midi(76), Wave.Sine, 0.6); Note(b, 0.05, 0.06, Midi(83), Midi(83), Wave.Sine, 0.5); Note(b, 0.1, 0.2, Midi(88), Midi(88), Wave.Triangle, 0.5, release: 0.2); Note(b, 0, 0.25, 300, 3000, Wave.Noise, 0.06); })),
        ("piece_pickedup", () => Build(0.15, b => Note(b, 0, 0.06, 400, 700, Wave.Sine, 0.6, release: 0.05))),
        ("piece_placed", () => Build(0.18, b => { Note(b, 0, 0.05, 300, 160, Wave.Sine, 0.8, release: 0.06); Note(b, 0, 0.015, 0, 0, Wave.Noise, 0.2, release: 0.02); })),
        ("superwand", () => Build(0.9, b => { Note(b, 0, 0.5, 200, 1600, Wave.Saw, 0.25, release: 0.2); Note(b, 0.35, 0.3, 0, 0, Wave.Noise, 0.3, release: 0.25); Arp(b, new[] { 84, 88, 91, 96 }, 0.4, 0.05, Wave.Sine, 0.3); })),
        ("walking_move", () => Build(0.25, b => { Note(b, 0, 0.04, 260, 240, Wave.Triangle, 0.5); Note(b, 0.1, 0.04, 300, 280, Wave.Triangle, 0.5); })),
        ("wand", () => Build(0.5, b => { Arp(b, new[] { 84, 91, 96 }, 0, 0.06, Wave.Sine, 0.45); Note(b, 0.12, 0.15, 0, 0, Wave.Noise, 0.15, release: 0.15); })),
        ("buttonClick", () => Build(0.09, b => Note(b, 0, 0.02, 1200, 900, Wave.Square, 0.3, release: 0.03))),
        ("chest", () => Build(0.9, b => { Note(b, 0, 0.08, 180, 120, Wave.Square, 0.3); Arp(b, new[] { 79, 84, 88, 91, 96 }, 0.12, 0.06, Wave.Triangle, 0.4); })),
        ("star_1", () => Arpeggio(new[] { 84, 88 }, 0.06, Wave.Sine, 0.5)),
        ("star_2", () => Arpeggio(new[] { 86, 89, 93 }, 0.06, Wave.Sine, 0.5)),
        ("star_3", () => Arpeggio(new[] { 88, 91, 96, 100 }, 0.06, Wave.Sine, 0.5)),
    };

    /// <summary>
    /// Because the loudest sample is scaled to 0.8, gains within a recipe set only the balance
    /// between its layers, not the final loudness.
    /// </summary>
    private static float[] Build(double seconds, Action<float[]> fill)
    {
        var b = new float[(int)(seconds * Rate)];
        fill(b);
        Normalise(b, 0.8f);
        // Fading last can only lower samples, so the 0.8 ceiling still holds.
        Declick(b);
        return b;
    }

    /// <summary>
    /// Mixes into the caller's buffer without resizing it. Each note holds for 1.5 steps plus its
    /// release, so neighbours overlap.
    /// </summary>
    private static void Arp(float[] b, int[] notes, double start, double step, Wave wave, double gain)
    {
        for (int i = 0; i < notes.Length; i++)
            Note(b, start + i * step, step * 1.5, Midi(notes[i]), Midi(notes[i]), wave, gain, release: 0.12);
    }

    /// <summary>
    /// The extra 0.25 leaves room for the last note's tail: bonus gets 0.67 seconds, and its last
    /// note ends at 0.28 + 0.091 + 0.15 = 0.521.
    /// </summary>
    private static float[] Arpeggio(int[] notes, double step, Wave wave, double gain, double length = 0)
        => Build(notes.Length * step + Math.Max(length, step) + 0.25, b =>
        {
            for (int i = 0; i < notes.Length; i++)
                Note(b, i * step, Math.Max(length, step * 1.3), Midi(notes[i]), Midi(notes[i]), wave, gain, release: 0.15);
        });
}
