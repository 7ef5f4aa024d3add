using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Aerodrome.Engine.Graphics;

/// <summary>
/// Decodes the PNG files our art baker writes (8-bit RGBA or RGB, not interlaced) straight into premultiplied
/// RGBA, the form the renderer blends. The inflate runs in the runtime's native zlib and the rows are unfiltered
/// in one pass, several times faster than the general decoder behind <c>Texture2D.FromStream</c>, and it is safe
/// to run on worker threads. Other kinds of PNG raise <see cref="NotSupportedException"/>, so the caller can use
/// a general decoder for them.
/// </summary>
public static class PngDecoder
{
    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>The size in the file's header, read without decoding.</summary>
    public static (int Width, int Height) ReadSize(ReadOnlySpan<byte> file)
    {
        // Any PNG has a size, including the kinds this decoder leaves to the general one.
        var header = ReadHeader(file, requireSupported: false);
        return (header.Width, header.Height);
    }

    /// <summary>The size in the header of the file at <paramref name="path"/>.</summary>
    public static (int Width, int Height) ReadSize(string path)
    {
        Span<byte> head = stackalloc byte[33];
        using var stream = File.OpenRead(path);
        stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
        return ReadSize(head);
    }

    public static PixelBuffer DecodePremultiplied(string path) => DecodePremultiplied(File.ReadAllBytes(path));

    public static PixelBuffer DecodePremultiplied(ReadOnlySpan<byte> file) => Decode(file, premultiply: true);

    /// <summary>Decodes to RGBA, premultiplied or with the file's straight alpha (as a window icon wants it).</summary>
    public static PixelBuffer Decode(ReadOnlySpan<byte> file, bool premultiply)
    {
        var header = ReadHeader(file, requireSupported: true);
        int channels = header.ColorType == 6 ? 4 : 3;
        // A plain array rather than a pooled one: a pool would keep these megabytes for the whole run.
        var compressed = new byte[CompressedLength(file)];
        var output = new PixelBuffer(header.Width, header.Height);
        try
        {
            int length = GatherImageData(file, compressed);
            using var inflater = new ZLibStream(new MemoryStream(compressed, 0, length, writable: false), CompressionMode.Decompress);
            Unfilter(inflater, header.Width, header.Height, channels, premultiply, output);
            return output;
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
        {
            output.Dispose();
            throw new FormatException("PNG image data is damaged: " + e.Message, e);
        }
        catch
        {
            output.Dispose();
            throw;
        }
    }

    private static Header ReadHeader(ReadOnlySpan<byte> file, bool requireSupported)
    {
        if (file.Length < 33 || !file[..8].SequenceEqual(Signature) || !file.Slice(12, 4).SequenceEqual("IHDR"u8))
        {
            throw new FormatException("not a PNG file");
        }

        var ihdr = file.Slice(16, 13);
        var header = new Header(BinaryPrimitives.ReadInt32BigEndian(ihdr), BinaryPrimitives.ReadInt32BigEndian(ihdr[4..]),
            ihdr[8], ihdr[9], ihdr[12]);
        if (header.Width <= 0 || header.Height <= 0)
        {
            throw new FormatException($"PNG size {header.Width}x{header.Height} is not valid");
        }

        if (requireSupported && (header.BitDepth != 8 || header.ColorType is not (2 or 6) || header.Interlace != 0 || ihdr[10] != 0 || ihdr[11] != 0))
        {
            throw new NotSupportedException(
                $"PNG of colour type {header.ColorType}, depth {header.BitDepth}, interlace {header.Interlace}");
        }

        return header;
    }

    private static int CompressedLength(ReadOnlySpan<byte> file) => Math.Max(1, ImageDataChunks(file).Sum(c => c.Length));

    private static int GatherImageData(ReadOnlySpan<byte> file, byte[] into)
    {
        int at = 0;
        foreach (var (offset, length) in ImageDataChunks(file))
        {
            file.Slice(offset, length).CopyTo(into.AsSpan(at));
            at += length;
        }

        if (at == 0)
        {
            throw new FormatException("PNG has no image data");
        }

        return at;
    }

    /// <summary>Offset and length of each IDAT chunk's data, in file order.</summary>
    private static List<(int Offset, int Length)> ImageDataChunks(ReadOnlySpan<byte> file)
    {
        var chunks = new List<(int, int)>();
        int at = 8;
        while (at + 12 <= file.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file[at..]);
            if (length < 0 || length > file.Length - at - 12)
            {
                throw new FormatException("PNG chunk runs past the end of the file");
            }

            var type = file.Slice(at + 4, 4);
            if (type.SequenceEqual("IDAT"u8))
            {
                chunks.Add((at + 8, length));
            }
            else if (type.SequenceEqual("IEND"u8))
            {
                break;
            }

            at += 12 + length;
        }

        return chunks;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Unfilter(Stream inflater, int width, int height, int channels, bool premultiply, PixelBuffer output)
    {
        int rowBytes = width * channels;
        byte[] previous = ArrayPool<byte>.Shared.Rent(rowBytes + 1);
        byte[] current = ArrayPool<byte>.Shared.Rent(rowBytes + 1);
        try
        {
            previous.AsSpan(0, rowBytes + 1).Clear();
            for (int y = 0; y < height; y++)
            {
                inflater.ReadExactly(current, 0, rowBytes + 1);
                var row = current.AsSpan(1, rowBytes);
                var above = previous.AsSpan(1, rowBytes);
                UnfilterRow(current[0], row, above, channels);
                if (premultiply || channels == 3)
                {
                    // Opaque pixels are the same either way; RGB rows gain their alpha here.
                    Premultiply(row, output.Rows(y, 1), channels);
                }
                else
                {
                    row.CopyTo(output.Rows(y, 1));
                }
                (previous, current) = (current, previous);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(previous);
            ArrayPool<byte>.Shared.Return(current);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static unsafe void UnfilterRow(byte filter, Span<byte> row, ReadOnlySpan<byte> above, int bpp)
    {
        int n = row.Length;
        fixed (byte* r = row)
        fixed (byte* u = above)
        {
            switch (filter)
            {
                case 0:
                    return;
                case 1:
                    for (int i = bpp; i < n; i++)
                    {
                        r[i] += r[i - bpp];
                    }

                    return;
                case 2:
                    AddUp(row, above);
                    return;
                case 3:
                    for (int i = 0; i < bpp; i++)
                    {
                        r[i] += (byte)(u[i] >> 1);
                    }

                    for (int i = bpp; i < n; i++)
                    {
                        r[i] += (byte)((r[i - bpp] + u[i]) >> 1);
                    }

                    return;
                case 4:
                    for (int i = 0; i < bpp; i++)
                    {
                        r[i] += u[i];
                    }

                    for (int i = bpp; i < n; i++)
                    {
                        r[i] += Paeth(r[i - bpp], u[i], u[i - bpp]);
                    }

                    return;
                default:
                    throw new FormatException($"PNG row filter {filter} is not valid");
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddUp(Span<byte> row, ReadOnlySpan<byte> above)
    {
        int i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            for (; i <= row.Length - Vector<byte>.Count; i += Vector<byte>.Count)
            {
                (new Vector<byte>(row[i..]) + new Vector<byte>(above[i..])).CopyTo(row[i..]);
            }
        }

        for (; i < row.Length; i++)
        {
            row[i] += above[i];
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static byte Paeth(int left, int up, int upLeft)
    {
        // pa, pb, pc are the distances of left + up - upLeft to each neighbour; ties go to left, then up.
        int pa = Math.Abs(up - upLeft);
        int pb = Math.Abs(left - upLeft);
        int pc = Math.Abs(left + up - 2 * upLeft);
        if (pa <= pb && pa <= pc)
        {
            return (byte)left;
        }

        return (byte)(pb <= pc ? up : upLeft);
    }

    /// <summary>Straight alpha to premultiplied, each channel rounded to the nearest step.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static unsafe void Premultiply(ReadOnlySpan<byte> row, Span<byte> into, int channels)
    {
        int pixels = into.Length / 4;
        fixed (byte* s = row)
        fixed (byte* d = into)
        {
            if (channels == 3)
            {
                for (int p = 0; p < pixels; p++)
                {
                    d[p * 4] = s[p * 3];
                    d[p * 4 + 1] = s[p * 3 + 1];
                    d[p * 4 + 2] = s[p * 3 + 2];
                    d[p * 4 + 3] = 255;
                }

                return;
            }

            uint* source = (uint*)s;
            uint* target = (uint*)d;
            for (int p = 0; p < pixels; p++)
            {
                uint rgba = source[p];
                uint a = rgba >> 24;
                if (a == 255 || a == 0)
                {
                    target[p] = a == 0 ? 0 : rgba;
                    continue;
                }

                uint r = Scale(rgba & 0xFF, a);
                uint g = Scale((rgba >> 8) & 0xFF, a);
                uint b = Scale((rgba >> 16) & 0xFF, a);
                target[p] = r | (g << 8) | (b << 16) | (a << 24);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Scale(uint channel, uint alpha)
    {
        uint x = channel * alpha + 128;
        return (x + (x >> 8)) >> 8;
    }

    private readonly record struct Header(int Width, int Height, byte BitDepth, byte ColorType, byte Interlace);
}
