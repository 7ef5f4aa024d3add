/*
 * Allocates a transparent bitmap sized by PixelSize and runs the recipe's drawing on it, scaled
 * from design units to pixels; the caller owns the result.
 */
using SkiaSharp;

namespace Aerodrome.ArtGen.Core;

/// <summary>Turns a sprite's drawing into pixels at the atlas resolution.</summary>
public static class SpriteRasterizer
{
    public static SKBitmap Rasterize(SpriteRecipe recipe, int pixelsPerUnit = AtlasRecipe.PixelsPerUnit)
    {
        int w = PixelSize(recipe.Width, pixelsPerUnit);
        int h = PixelSize(recipe.Height, pixelsPerUnit);
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(pixelsPerUnit);
        recipe.Draw(canvas);
        canvas.Flush();
        return bitmap;
    }

    /// <summary>
    /// Rounds up, less a small tolerance so float error adds no extra pixel: 100.0002 stays 100.
    /// Zero still yields one pixel.
    /// </summary>
    public static int PixelSize(float units, int pixelsPerUnit = AtlasRecipe.PixelsPerUnit) =>
        Math.Max(1, (int)MathF.Ceiling(units * pixelsPerUnit - 0.001f));
}
