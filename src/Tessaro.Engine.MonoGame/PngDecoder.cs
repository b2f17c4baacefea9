/*
 * Turns a PNG stream into one RGBA array in a single forward pass, without seeking. Decode checks
 * the signature, then builds an ImageDataStream, whose constructor walks the chunks up to the
 * first IDAT and so fixes the size and pixel width before anything is allocated. ZLibStream then
 * pulls compressed bytes through that stream, which hides the chunk boundaries. Each inflated row
 * is unfiltered against the row before it, so rows must be handled from top to bottom. Damaged
 * files mostly surface as InvalidDataException.
 */
namespace Tessaro.Engine.MonoGame;

using System.Buffers.Binary;
using System.IO.Compression;

/// <summary>
/// Decodes the PNGs the game's tools and screenshots write (8-bit RGB or RGBA, not interlaced) into RGBA
/// bytes, on any thread. The file is streamed through zlib a row at a time, so the only large buffer is the
/// result. Other kinds are refused with <see cref="NotSupportedException"/>.
/// </summary>
public static class PngDecoder
{
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The image's pixels, four bytes each (red, green, blue, alpha), rows from the top.</summary>
    public static (int width, int height, byte[] rgba) Decode(string path)
    {
        // The 64 KiB buffer lets the many tiny reads, such as 8-byte chunk heads and 4-byte
        // checksums, come from memory.
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
        return Decode(file);
    }

    /// <summary>
    /// Reads from the stream's current position and leaves it open: disposing the zlib stream
    /// disposes only the ImageDataStream, which does not pass that on. Decoding stops after the
    /// last row, so a closing IEND is not required.
    /// </summary>
    public static (int width, int height, byte[] rgba) Decode(Stream file)
    {
        Span<byte> head = stackalloc byte[8];
        file.ReadExactly(head);
        if (!head.SequenceEqual(Signature)) throw new InvalidDataException("not a PNG file");
        var chunks = new ImageDataStream(file);
        var (width, height, bpp) = chunks.Header;

        int stride = width * bpp;
        var rgba = new byte[checked(width * height * 4)];
        // One byte longer than the pixels, because each row starts with its filter number: an RGB
        // row 100 pixels wide takes 301 bytes.
        var line = new byte[stride + 1];
        var prev = new byte[stride];
        using var z = new ZLibStream(chunks, CompressionMode.Decompress);
        for (int y = 0; y < height; y++)
        {
            // A single read from zlib may return less than a row, hence ReadExactly.
            try { z.ReadExactly(line); }
            catch (EndOfStreamException) { throw new InvalidDataException("PNG image data ends early"); }
            var row = line.AsSpan(1);
            Unfilter(line[0], row, prev, bpp, y);
            var dest = rgba.AsSpan(y * width * 4, width * 4);
            if (bpp == 4) row.CopyTo(dest);
            else
                for (int s = 0, d = 0; s < stride; s += 3, d += 4)
                {
                    dest[d] = row[s];
                    dest[d + 1] = row[s + 1];
                    dest[d + 2] = row[s + 2];
                    dest[d + 3] = 255;
                }
            // Copied after unfiltering, since the next row's filters refer to decoded bytes, not
            // to the stored ones.
            row.CopyTo(prev);
        }
        return (width, height, rgba);
    }

    /// <summary>
    /// Restores a row in place by adding a prediction to each byte, with sums wrapping at 256 (200
    /// + 100 gives 44). The left neighbour is the same channel one pixel back, bpp bytes away, so
    /// the loops must run left to right over bytes already restored.
    /// </summary>
    private static void Unfilter(byte filter, Span<byte> line, ReadOnlySpan<byte> prev, int bpp, int y)
    {
        // Above the first row, everything reads as zero; prev starts zeroed.
        int n = line.Length;
        switch (filter)
        {
            case 0: break;
            case 1:
                for (int i = bpp; i < n; i++) line[i] += line[i - bpp];
                break;
            case 2:
                for (int i = 0; i < n; i++) line[i] += prev[i];
                break;
            case 3:
                // The first pixel has no left neighbour; it counts as zero, which leaves half of
                // the byte above.
                for (int i = 0; i < bpp; i++) line[i] += (byte)(prev[i] >> 1);
                for (int i = bpp; i < n; i++) line[i] += (byte)((line[i - bpp] + prev[i]) >> 1);
                break;
            case 4:
                // With left and upper left both zero, the Paeth choice below always comes out as
                // the byte above.
                for (int i = 0; i < bpp; i++) line[i] += prev[i];
                for (int i = bpp; i < n; i++)
                {
                    int a = line[i - bpp], b = prev[i], c = prev[i - bpp];
                    // Distances of a, b and c from the estimate a + b - c; the nearest wins, ties
                    // going to a, then b. For a = 10, b = 20, c = 12 they are 8, 2 and 6, so b is
                    // added.
                    int pa = Math.Abs(b - c), pb = Math.Abs(a - c), pc = Math.Abs(a + b - 2 * c);
                    line[i] += (byte)(pa <= pb && pa <= pc ? a : pb <= pc ? b : c);
                }
                break;
            default: throw new InvalidDataException($"PNG row {y} has unknown filter {filter}");
        }
    }

    /// <summary>The IDAT chunks' contents as one stream, read from the file as zlib asks for them.</summary>
    private sealed class ImageDataStream : Stream
    {
        private readonly Stream file;
        /// <summary>
        /// Bytes of the current IDAT not yet handed out; at zero the file stands at that chunk's
        /// checksum.
        /// </summary>
        private int left;
        /// <summary>
        /// Set once another chunk's head has been consumed, so later reads return 0 instead of
        /// parsing from the middle of it.
        /// </summary>
        private bool ended;

        public ImageDataStream(Stream file)
        {
            this.file = file;
            while (true)
            {
                var (kind, length) = NextChunk();
                if (kind == "IHDR")
                {
                    var body = new byte[13].AsSpan();
                    if (length != 13) throw new InvalidDataException("PNG header of the wrong length");
                    file.ReadExactly(body);
                    Skip(4);
                    int width = BinaryPrimitives.ReadInt32BigEndian(body);
                    int height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                    byte depth = body[8], colour = body[9], interlace = body[12];
                    if (depth != 8 || (colour != 2 && colour != 6) || interlace != 0)
                        throw new NotSupportedException($"PNG of depth {depth}, colour type {colour}, interlace {interlace}");
                    // The long product keeps 65536 x 65536 from wrapping to 0. The limit of
                    // 134,217,728 pixels keeps the RGBA size at 536,870,912 bytes or less, within
                    // an int.
                    if (width <= 0 || height <= 0 || (long)width * height > 1 << 27) throw new InvalidDataException($"PNG size {width}x{height}");
                    Header = (width, height, colour == 6 ? 4 : 3);
                }
                else if (kind == "IDAT")
                {
                    // The tuple's default bpp of 0 means that no header has been read yet.
                    if (Header.bpp == 0) throw new InvalidDataException("PNG without IHDR first");
                    left = length;
                    return;
                }
                else if (kind == "IEND") throw new InvalidDataException("PNG without image data");
                else Skip(length + 4);
            }
        }

        public (int width, int height, int bpp) Header { get; }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            // A loop, because an IDAT may be empty and the next one must then be tried.
            while (left == 0)
            {
                if (ended) return 0;
                Skip(4);
                var (kind, length) = NextChunk();
                if (kind == "IDAT") left = length;
                else
                {
                    ended = true;
                    return 0;
                }
            }
            // Never reads past the chunk: with 100 bytes left, a request for 8192 gets at most
            // 100, and the caller asks again.
            int n = file.Read(buffer[..Math.Min(buffer.Length, left)]);
            // Returning 0 here would look to zlib like an ordinary end of data.
            if (n == 0) throw new InvalidDataException("PNG file ends inside its image data");
            left -= n;
            return n;
        }

        /// <summary>
        /// The file must stand at the start of a chunk; afterwards it stands at the chunk's body.
        /// </summary>
        private (string kind, int length) NextChunk()
        {
            Span<byte> head = stackalloc byte[8];
            try { file.ReadExactly(head); }
            catch (EndOfStreamException) { throw new InvalidDataException("PNG file ends early"); }
            int length = BinaryPrimitives.ReadInt32BigEndian(head);
            // Lengths are stored as unsigned 32-bit numbers, so one of 2^31 or more shows up as
            // negative.
            if (length < 0) throw new InvalidDataException("PNG chunk of negative length");
            return (System.Text.Encoding.ASCII.GetString(head[4..]), length);
        }

        /// <summary>
        /// Reads and discards instead of seeking, so the source need not be seekable.
        /// </summary>
        private void Skip(int count)
        {
            Span<byte> scratch = stackalloc byte[256];
            while (count > 0)
            {
                int n = file.Read(scratch[..Math.Min(count, scratch.Length)]);
                if (n == 0) throw new InvalidDataException("PNG file ends early");
                count -= n;
            }
        }

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
