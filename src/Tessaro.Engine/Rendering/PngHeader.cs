/*
 * Loads the first 24 bytes of a file and checks them in order, yielding a positive width and
 * height or an exception.
 */
using System.Buffers.Binary;

namespace Tessaro.Engine;

/// <summary>Reads a PNG's pixel size from its header; the pixels themselves are the backend's business.</summary>
internal static class PngHeader
{
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    internal static (int width, int height) ReadSize(string file)
    {
        Span<byte> head = stackalloc byte[24];
        using (var stream = File.OpenRead(file))
        {
            int read = 0;
            while (read < head.Length)
            {
                // Read may return fewer bytes than asked for, so each pass fills what is left.
                int n = stream.Read(head[read..]);
                if (n == 0) throw new InvalidDataException("file ends inside the PNG header");
                read += n;
            }
        }
        if (!head[..8].SequenceEqual(Signature)) throw new InvalidDataException("not a PNG file");
        if (head[12] != 'I' || head[13] != 'H' || head[14] != 'D' || head[15] != 'R') throw new InvalidDataException("PNG without IHDR first");
        // PNG integers are big-endian: bytes 00 00 01 00 give 256.
        int width = BinaryPrimitives.ReadInt32BigEndian(head[16..20]);
        int height = BinaryPrimitives.ReadInt32BigEndian(head[20..24]);
        // A size with its top bit set reads as negative, so it fails here along with zero.
        if (width <= 0 || height <= 0) throw new InvalidDataException($"PNG size {width}x{height} is not positive");
        return (width, height);
    }
}
