using SkiaSharp;

namespace Aerodrome.ArtGen.Core;

/// <summary>A rasterised sprite and where it landed in its atlas page (pixels, origin top-left of the page).</summary>
public sealed class PackedSprite
{
    public PackedSprite(SpriteRecipe recipe, SKBitmap pixels)
    {
        Recipe = recipe;
        Pixels = pixels;
    }

    public SpriteRecipe Recipe { get; }
    public SKBitmap Pixels { get; }
    public int Page { get; set; }
    public int X { get; set; }
    public int Y { get; set; }
    public int Width => Pixels.Width;
    public int Height => Pixels.Height;
}
