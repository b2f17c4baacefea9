/*
 * Builds the whole WAV image in memory, header first and then samples, and puts it on disk through
 * a temporary file beside the target.
 */
namespace Tessaro.SoundGen;

/// <summary>Writes 16-bit mono PCM WAV files.</summary>
internal static class Wav
{
    public static void Write(string path, float[] samples, int rate = Synth.Rate)
    {
        using var ms = new MemoryStream();
        using (var w = new BinaryWriter(ms, System.Text.Encoding.ASCII, leaveOpen: true))
        {
            int dataBytes = samples.Length * 2;
            w.Write("RIFF"u8);
            // Counts the bytes after this field: 10 samples give 20 data bytes and 56 here.
            w.Write(36 + dataBytes);
            w.Write("WAVE"u8);
            w.Write("fmt "u8);
            w.Write(16);
            w.Write((short)1);
            w.Write((short)1);
            w.Write(rate);
            w.Write(rate * 2);
            w.Write((short)2);
            w.Write((short)16);
            w.Write("data"u8);
            w.Write(dataBytes);
            // Clamping keeps samples beyond full scale from wrapping to the opposite sign.
            foreach (var s in samples)
                w.Write((short)Math.Clamp((int)Math.Round(s * 32767), short.MinValue, short.MaxValue));
        }
        // Moving a finished file keeps a failed write from truncating the existing sound.
        var tmp = path + ".tmp";
        File.WriteAllBytes(tmp, ms.ToArray());
        File.Move(tmp, path, overwrite: true);
    }
}
