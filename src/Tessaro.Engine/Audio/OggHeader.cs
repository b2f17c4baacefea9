using System.Buffers.Binary;

namespace Tessaro.Engine;

/// <summary>
/// The length of an Ogg Vorbis file: the sample rate from the identification header on the first page,
/// the sample count from the granule position of the last page.
/// </summary>
internal static class OggHeader
{
    private const int TailBytes = 64 * 1024;

    internal static bool TryRead(Stream s, out int samples, out int channels, out int frequency)
    {
        samples = channels = frequency = 0;
        // Page header (27 bytes), a one-segment table, then the packet: type 1, "vorbis", version, channels, rate.
        Span<byte> first = stackalloc byte[28 + 16];
        if (!WavHeader.Fill(s, first) || !WavHeader.Tag(first, 0, "OggS")) return false;
        int segments = first[26];
        int packet = 27 + segments;
        if (packet + 16 > first.Length)
        {
            s.Seek(packet, SeekOrigin.Begin);
            if (!WavHeader.Fill(s, first[..16])) return false;
            packet = 0;
        }
        if (first[packet] != 1 || !WavHeader.Tag(first, packet + 1, "vorbis")) return false;
        channels = first[packet + 11];
        frequency = (int)BinaryPrimitives.ReadUInt32LittleEndian(first[(packet + 12)..]);
        if (frequency <= 0) return false;

        long tailStart = Math.Max(0, s.Length - TailBytes);
        var tail = new byte[s.Length - tailStart];
        s.Seek(tailStart, SeekOrigin.Begin);
        if (!WavHeader.Fill(s, tail)) return false;
        for (int i = tail.Length - 27; i >= 0; i--)
        {
            if (!WavHeader.Tag(tail, i, "OggS")) continue;
            long granule = BinaryPrimitives.ReadInt64LittleEndian(tail.AsSpan(i + 6));
            if (granule <= 0) continue;
            samples = (int)Math.Min(int.MaxValue, granule);
            return true;
        }
        return false;
    }
}
