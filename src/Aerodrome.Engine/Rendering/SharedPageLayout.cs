using Aerodrome.Engine.Graphics;

namespace Aerodrome.Engine.Rendering;

/// <summary>
/// Where atlas images sit in one shared texture: side by side from the left, top-aligned, with a 2 x 2 block of
/// opaque white for flat-coloured quads (under the shortest image, or in two extra rows). Sprites of the images
/// and flat quads then draw from one texture, so they join one draw call wherever the order allows.
/// </summary>
public sealed class SharedPageLayout
{
    /// <summary>The largest side a texture may have on every GPU the game runs on (the HiDef profile's limit).</summary>
    public const int MaxSide = 4096;

    private SharedPageLayout(PixelRect[] places, int width, int height, PixelRect white)
    {
        Places = places;
        Width = width;
        Height = height;
        White = white;
    }

    public IReadOnlyList<PixelRect> Places { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The 2 x 2 white block; the point at its centre samples pure white with any filter.</summary>
    public PixelRect White { get; }

    /// <summary>The layout of images of these sizes, or null when they do not fit within <see cref="MaxSide"/>.</summary>
    public static SharedPageLayout? Of(IReadOnlyList<(int Width, int Height)> sizes)
    {
        ArgumentNullException.ThrowIfNull(sizes);
        if (sizes.Count == 0)
        {
            return null;
        }

        var places = new PixelRect[sizes.Count];
        int x = 0, height = 0, shortest = 0;
        for (int i = 0; i < sizes.Count; i++)
        {
            places[i] = new PixelRect(x, 0, sizes[i].Width, sizes[i].Height);
            x += sizes[i].Width;
            height = Math.Max(height, sizes[i].Height);
            if (sizes[i].Height < sizes[shortest].Height)
            {
                shortest = i;
            }
        }

        PixelRect white;
        if (sizes[shortest].Height + 2 <= height && sizes[shortest].Width >= 2)
        {
            white = new PixelRect(places[shortest].X, sizes[shortest].Height, 2, 2);
        }
        else
        {
            white = new PixelRect(0, height, 2, 2);
            height += 2;
        }

        return x > MaxSide || height > MaxSide ? null : new SharedPageLayout(places, x, height, white);
    }
}
