/*
 * Supplies the window icon as RGBA bytes with their width and height. Read decodes the file at the
 * given path; a null path, a missing file or one of the four caught exception types leads to the
 * drawn icon instead, while other exceptions reach the caller. On that fallback Draw computes the
 * picture pixel by pixel and ToBytes flattens it.
 */
using Microsoft.Xna.Framework;
using Aerodrome.Engine.Graphics;
using Color = Microsoft.Xna.Framework.Color;

namespace Aerodrome.Engine.Hosting;

/// <summary>The window's icon: the shipped image when there is one, else a small runway roundel drawn here.</summary>
internal static class WindowIcon
{
    public const int DrawnSize = 64;

    /// <summary>The icon's straight-alpha RGBA pixels; it needs no device, so it can be read while the window opens.</summary>
    public static (byte[] Rgba, int Width, int Height) Read(string? path)
    {
        if (path is not null && File.Exists(path))
        {
            try
            {
                using var pixels = PngDecoder.Decode(File.ReadAllBytes(path), premultiply: false);
                // ToArray copies the pixels before the using disposes the decoded image.
                return (pixels.Bytes.ToArray(), pixels.Width, pixels.Height);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or NotSupportedException)
            {
                Logging.Log.Error("window icon not readable, using the drawn one: " + path);
            }
        }

        return (ToBytes(Draw(DrawnSize)), DrawnSize, DrawnSize);
    }

    /// <summary>A sky-blue disc with a white ring and a white cross-shaped plane silhouette.</summary>
    internal static Color[] Draw(int size)
    {
        var pixels = new Color[size * size];
        // Half-pixel centre keeps the disc symmetric: size 64 gives centre 31.5 and radius 31.
        var centre = (size - 1) / 2f;
        var radius = size / 2f - 1;
        var sky = new Color(46, 134, 222);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = x - centre;
                var dy = y - centre;
                var d = MathF.Sqrt(dx * dx + dy * dy);
                // Softens the rim over one pixel: at radius 31, distance 30.5 gives 1, 31 gives
                // 0.5 and 31.5 gives 0.
                var coverage = Math.Clamp(radius - d + 0.5f, 0f, 1f);
                if (coverage <= 0)
                {
                    continue;
                }

                // The ring scales with the size: at 64 it is white beyond 31 - 5.12 = 25.88
                // pixels.
                var colour = d > radius - size * 0.08f ? Color.White : sky;
                // In units of the radius, with v growing downwards, the plane keeps its
                // proportions at any size and its nose points up.
                var u = dx / radius;
                var v = dy / radius;
                var fuselage = MathF.Abs(u) < 0.1f && v > -0.7f && v < 0.6f;
                var wings = MathF.Abs(v + 0.05f) < 0.12f && MathF.Abs(u) < 0.62f;
                var tail = MathF.Abs(v - 0.48f) < 0.08f && MathF.Abs(u) < 0.28f;
                if (fuselage || wings || tail)
                {
                    colour = Color.White;
                }

                pixels[y * size + x] = colour * coverage;
            }
        }

        return pixels;
    }

    private static byte[] ToBytes(Color[] pixels)
    {
        var bytes = new byte[pixels.Length * 4];
        for (var i = 0; i < pixels.Length; i++)
        {
            // Pixel i fills bytes 4i to 4i + 3, so the row order is kept.
            bytes[i * 4] = pixels[i].R;
            bytes[i * 4 + 1] = pixels[i].G;
            bytes[i * 4 + 2] = pixels[i].B;
            bytes[i * 4 + 3] = pixels[i].A;
        }

        return bytes;
    }
}
