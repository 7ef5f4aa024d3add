using StbImageSharp;

namespace Aerodrome.WindowTests.Harness;

/// <summary>A decoded PNG (RGBA bytes) with the few questions the window tests ask of a picture.</summary>
public sealed class PngImage
{
    private readonly byte[] _rgba;

    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public static PngImage Load(string file)
    {
        using var stream = File.OpenRead(file);
        var image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
        return new PngImage(image.Width, image.Height, image.Data);
    }

    public (byte R, byte G, byte B, byte A) Pixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return (_rgba[i], _rgba[i + 1], _rgba[i + 2], _rgba[i + 3]);
    }

    /// <summary>Pixels of a region (fractions of the picture) for which the test holds.</summary>
    public int Count(Func<(byte R, byte G, byte B, byte A), bool> test, float x0 = 0, float y0 = 0, float x1 = 1, float y1 = 1)
    {
        var count = 0;
        for (var y = (int)(y0 * Height); y < (int)(y1 * Height); y++)
        {
            for (var x = (int)(x0 * Width); x < (int)(x1 * Width); x++)
            {
                if (test(Pixel(x, y)))
                {
                    count++;
                }
            }
        }

        return count;
    }

    /// <summary>How many different colours the picture has: a blank frame has one.</summary>
    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < _rgba.Length; i += 4)
        {
            seen.Add(_rgba[i] << 16 | _rgba[i + 1] << 8 | _rgba[i + 2]);
        }

        return seen.Count;
    }

    /// <summary>Pixels whose colour differs from the same pixel of <paramref name="other"/> (a picture of the same size).</summary>
    public int DifferingPixels(PngImage other)
    {
        var count = 0;
        var n = Math.Min(_rgba.Length, other._rgba.Length);
        for (var i = 0; i < n; i += 4)
        {
            if (_rgba[i] != other._rgba[i] || _rgba[i + 1] != other._rgba[i + 1] || _rgba[i + 2] != other._rgba[i + 2])
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>
    /// Pixels that differ from the same pixel of <paramref name="other"/> inside a region given as fractions of
    /// the picture (left, top, right, bottom).
    /// </summary>
    public int DifferingPixels(PngImage other, float x0, float y0, float x1, float y1)
    {
        var count = 0;
        for (var y = (int)(y0 * Height); y < (int)(y1 * Height); y++)
        {
            for (var x = (int)(x0 * Width); x < (int)(x1 * Width); x++)
            {
                if (Pixel(x, y) is var a && other.Pixel(x, y) is var b && (a.R != b.R || a.G != b.G || a.B != b.B))
                {
                    count++;
                }
            }
        }

        return count;
    }

    public static bool IsWhite((byte R, byte G, byte B, byte A) p) => p.R > 235 && p.G > 235 && p.B > 235;
}
