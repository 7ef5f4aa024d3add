/*
 * Turns a bitmap into PNG data, either as a byte array or straight into a file; the bitmap stays
 * the caller's to dispose.
 */
using SkiaSharp;

namespace Aerodrome.ArtGen.Core;

public static class PngFile
{
    public static byte[] Encode(SKBitmap bitmap)
    {
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public static void Write(SKBitmap bitmap, string path)
    {
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        // Overwrites an existing file, but the folder must already exist.
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
