/*
 * Works out a WAV file's samples per channel, channel count and sample rate from its chunk
 * headers, without reading the audio itself. TryRead walks the chunks forward from the stream's
 * current position, which must be the start of the RIFF header, using Fill for whole reads and Tag
 * for comparing markers; OggHeader uses both helpers too. The stream must be seekable.
 */
using System.Buffers.Binary;

namespace Tessaro.Engine;

/// <summary>The format and data size of a RIFF WAVE file, walked chunk by chunk.</summary>
internal static class WavHeader
{
    internal static bool TryRead(Stream s, out int samples, out int channels, out int frequency)
    {
        samples = channels = frequency = 0;
        Span<byte> head = stackalloc byte[12];
        if (!Fill(s, head) || !Tag(head, 0, "RIFF") || !Tag(head, 8, "WAVE")) return false;
        int blockAlign = 0;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> fmt = stackalloc byte[16];
        while (Fill(s, chunk))
        {
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            if (Tag(chunk, 0, "fmt "))
            {
                if (size < 16 || !Fill(s, fmt)) return false;
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                frequency = (int)BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]);
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(fmt[12..]);
                // Chunks are padded to an even length, so the pad byte is skipped too: size 17
                // skips 1 + 1 = 2 bytes.
                Skip(s, size - 16 + (size & 1));
            }
            else if (Tag(chunk, 0, "data"))
            {
                if (blockAlign <= 0 || frequency <= 0) return false;
                // Block align is the bytes of one sample over all channels: 176400 bytes at 4 each
                // give 44100 samples.
                samples = (int)Math.Min(int.MaxValue, size / (uint)blockAlign);
                return true;
            }
            else Skip(s, size + (size & 1));
        }
        return false;
    }

    internal static bool Tag(ReadOnlySpan<byte> b, int at, string tag)
    {
        for (int i = 0; i < tag.Length; i++)
            if (b[at + i] != tag[i]) return false;
        return true;
    }

    internal static bool Fill(Stream s, Span<byte> buffer)
    {
        try
        {
            s.ReadExactly(buffer);
            return true;
        }
        catch (EndOfStreamException) { return false; }
    }

    private static void Skip(Stream s, long bytes) => s.Seek(bytes, SeekOrigin.Current);
}
