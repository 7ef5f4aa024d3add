/*
 * Checks the PNG decoder against files built in memory. Pixels supplies the raw samples and Encode
 * filters, compresses and wraps them, so a test knows the exact bytes that must come back. Encode
 * can also write files the decoder must refuse: another colour type, interlacing, an undefined
 * filter number or too few rows. The small images are compared with arithmetic done in the test,
 * the larger one with a second decoder reading the same file.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Aerodrome.Engine.Graphics;

namespace Aerodrome.Engine.Tests.Graphics;

public class PngDecoderTests
{
    /// <summary>A 5x5 straight-alpha image with edges, gradients and every alpha kind (0, partial, 255).</summary>
    private static byte[] Pixels(int channels)
    {
        // Three or four samples per pixel, five rows of five, matching the 5 x 5 size that the
        // callers give to Encode.
        var pixels = new byte[5 * 5 * channels];
        for (int i = 0; i < pixels.Length; i++)
        {
            // The second term jumps at each seventh sample, which puts edges into the gradient;
            // the remainder keeps the sum in a byte. Sample 8 gives 424 + 101 = 525, stored as 13.
            pixels[i] = (byte)((i * 53 + (i / 7) * 101) % 256);
        }

        if (channels == 4)
        {
            // Samples 3, 7 and 11 are the alphas of the first three pixels, so the transparent,
            // opaque and partial cases are present whatever the formula gives.
            pixels[3] = 0;
            pixels[7] = 255;
            pixels[11] = 128;
        }

        return pixels;
    }

    /// <summary>
    /// Writes a PNG whose row y uses filter <c>filters[y]</c>, so the decoder must undo each kind of filter.
    /// </summary>
    private static byte[] Encode(byte[] pixels, int width, int height, int channels, byte[] filters, byte colourType,
        byte interlace = 0)
    {
        // Filters work on bytes, not pixels: the left neighbour of a sample lies one whole pixel,
        // that is channels bytes, back.
        int stride = width * channels;
        var filtered = new MemoryStream();
        for (int y = 0; y < height; y++)
        {
            filtered.WriteByte(filters[y]);
            for (int x = 0; x < stride; x++)
            {
                // a is the sample to the left, b the one above and c the one above left.
                // Neighbours outside the image count as 0, as the PNG format demands. They are
                // read from the unfiltered pixels, which the decoder has rebuilt by the time it
                // needs them.
                int a = x >= channels ? pixels[y * stride + x - channels] : 0;
                int b = y > 0 ? pixels[(y - 1) * stride + x] : 0;
                int c = x >= channels && y > 0 ? pixels[(y - 1) * stride + x - channels] : 0;
                // An unknown filter number predicts 0 but is still written in front of its row,
                // which lets a test produce a file with an invalid filter.
                int predicted = filters[y] switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => PaethReference(a, b, c),
                    _ => 0,
                };
                // The cast keeps the difference modulo 256, so 5 - 10 is stored as 251 and adding
                // 10 back in a byte gives 5 again.
                filtered.WriteByte((byte)(pixels[y * stride + x] - predicted));
            }
        }

        var compressed = new MemoryStream();
        // The zlib stream must be disposed before the compressed bytes are read, because closing
        // it writes the last block and the checksum.
        using (var z = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            z.Write(filtered.ToArray());
        }

        var file = new MemoryStream();
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), height);
        // Bit depth 8. Bytes 10 and 11, the compression and filter methods, stay 0, the only
        // values PNG defines.
        ihdr[8] = 8;
        ihdr[9] = colourType;
        ihdr[12] = interlace;
        WriteChunk(file, "IHDR", ihdr);
        // Split the data over two chunks: encoders may write many.
        var data = compressed.ToArray();
        WriteChunk(file, "IDAT", data[..(data.Length / 2)]);
        // A text chunk between the two halves makes the decoder pass over a chunk without image
        // data and carry on with the same compressed stream.
        WriteChunk(file, "tEXt", "Comment\0test"u8.ToArray());
        WriteChunk(file, "IDAT", data[(data.Length / 2)..]);
        WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    private static void WriteChunk(Stream to, string type, byte[] data)
    {
        // The length counts the data alone, not the type or the checksum, and is big-endian like
        // the other PNG integers.
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        to.Write(length);
        to.Write(System.Text.Encoding.ASCII.GetBytes(type));
        to.Write(data);
        to.Write([0, 0, 0, 0]); // the decoder does not check CRCs
    }

    private static int PaethReference(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        // Ties go to a, then b, then c, and both sides must agree on this. With a = 10, b = 40, c
        // = 30 the estimate is 20 and the distances are 10, 20 and 10, so a wins over c.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    [Theory]
    [InlineData(4, (byte)6)]
    [InlineData(3, (byte)2)]
    public void Every_row_filter_is_undone_and_the_colours_come_out_premultiplied(int channels, byte colourType)
    {
        var pixels = Pixels(channels);
        var file = Encode(pixels, 5, 5, channels, [0, 1, 2, 3, 4], colourType);

        using var decoded = PngDecoder.DecodePremultiplied(file);

        Assert.Equal((5, 5), (decoded.Width, decoded.Height));
        Assert.Equal((5, 5), PngDecoder.ReadSize(file));
        var bytes = decoded.Bytes.ToArray();
        for (int p = 0; p < 25; p++)
        {
            // Without an alpha channel the pixel counts as opaque, so its colours must come out
            // unchanged and its fourth byte as 255.
            int alpha = channels == 4 ? pixels[p * 4 + 3] : 255;
            for (int c = 0; c < 3; c++)
            {
                // Rounds to nearest: pixel 2 has red 13 and alpha 128, and 1664 / 255 = 6.53
                // becomes 7.
                int expected = (int)Math.Round(pixels[p * channels + c] * alpha / 255.0, MidpointRounding.AwayFromZero);
                Assert.True(expected == bytes[p * 4 + c], $"pixel {p} channel {c}: {bytes[p * 4 + c]}, expected {expected}");
            }

            Assert.Equal(alpha, bytes[p * 4 + 3]);
        }
    }

    [Fact]
    public void Straight_alpha_is_kept_when_asked_for()
    {
        var pixels = Pixels(4);
        // The filters run in reverse here, so the first row uses Paeth with nothing above it and
        // the last row is unfiltered.
        using var decoded = PngDecoder.Decode(Encode(pixels, 5, 5, 4, [4, 3, 2, 1, 0], 6), premultiply: false);

        // Pixel 0 has alpha 0 but colours 0, 53 and 106; premultiplying would turn them to 0, so
        // this comparison shows they were left alone.
        Assert.Equal(pixels, decoded.Bytes.ToArray());
    }

    [Fact]
    public void Kinds_it_does_not_read_are_refused_as_unsupported_and_damage_as_a_format_error()
    {
        var rgba = Pixels(4);
        var palette = Encode(rgba, 5, 5, 4, [0, 0, 0, 0, 0], 3);
        Assert.Throws<NotSupportedException>(() => PngDecoder.DecodePremultiplied(palette));
        // Its size still reads, so the atlas can be laid out while the general decoder reads the image.
        Assert.Equal((5, 5), PngDecoder.ReadSize(palette));
        Assert.Throws<NotSupportedException>(() =>
            PngDecoder.DecodePremultiplied(Encode(rgba, 5, 5, 4, [0, 0, 0, 0, 0], 6, interlace: 1)));

        var good = Encode(rgba, 5, 5, 4, [0, 1, 2, 3, 4], 6);
        // Twenty bytes end inside the header chunk, after the width and before the height.
        Assert.Throws<FormatException>(() => PngDecoder.DecodePremultiplied(good.AsSpan(0, 20)));
        Assert.Throws<FormatException>(() => PngDecoder.DecodePremultiplied("GIF89a....................................."u8));

        // Row 2 names filter 7, and PNG defines only 0 to 4.
        Assert.Throws<FormatException>(() => PngDecoder.DecodePremultiplied(Encode(rgba, 5, 5, 4, [0, 1, 7, 3, 4], 6)));
        // The height sits at byte 20: 8 of signature, 4 of length, 4 of type and 4 of width come
        // before it.
        var truncatedData = Encode(rgba, 5, 4, 4, [0, 1, 2, 3], 6);
        // The header says five rows, the data holds four.
        BinaryPrimitives.WriteInt32BigEndian(truncatedData.AsSpan(20), 5);
        Assert.Throws<FormatException>(() => PngDecoder.DecodePremultiplied(truncatedData));
    }

    [Fact]
    public void A_larger_image_decodes_as_the_general_decoder_reads_it_then_premultiplied()
    {
        // StbImageSharp (which FontStashSharp brings) is the reference: the same image, every filter in turn.
        int w = 64, h = 40;
        var pixels = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                int o = (y * w + x) * 4;
                // The factors keep red at 252 and green at 234 at most, so neither wraps; alpha
                // runs from 0 to 180.
                pixels[o] = (byte)(x * 4);
                pixels[o + 1] = (byte)(y * 6);
                pixels[o + 2] = (byte)((x * y) % 256);
                pixels[o + 3] = (byte)((x + y * 3) % 256);
            }
        }

        var filters = Enumerable.Range(0, h).Select(y => (byte)(y % 5)).ToArray();
        var file = Encode(pixels, w, h, 4, filters, 6);
        var reference = StbImageSharp.ImageResult.FromMemory(file, StbImageSharp.ColorComponents.RedGreenBlueAlpha).Data;

        using var decoded = PngDecoder.DecodePremultiplied(file);
        var bytes = decoded.Bytes;
        for (int i = 0; i < reference.Length; i += 4)
        {
            int a = reference[i + 3];
            Assert.Equal(a, bytes[i + 3]);
            for (int c = 0; c < 3; c++)
            {
                // The reference holds straight alpha, so the test premultiplies it. Adding 127
                // before the integer division rounds to nearest, and no exact half can occur
                // because 255 is odd.
                Assert.Equal((reference[i + c] * a + 127) / 255, bytes[i + c]);
            }
        }
    }
}
