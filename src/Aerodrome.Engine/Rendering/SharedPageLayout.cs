using Aerodrome.Engine.Graphics;

namespace Aerodrome.Engine.Rendering;

/// <summary>
/// Where atlas images sit in one shared texture: in columns from the left, the widest first, each image under the
/// one before while the column has room and it is no wider, with a 2 x 2 block of opaque white for flat-coloured
/// quads (under the shortest column, or in two extra rows). Sprites of the images and flat quads then draw from
/// one texture, so they join one draw call wherever the order allows.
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

        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].Width).ToArray();
        var places = new PixelRect[sizes.Count];
        var columns = new List<(int X, int Width, int Height)>();
        foreach (int i in order)
        {
            var (width, height) = sizes[i];
            int last = columns.Count - 1;
            if (last >= 0 && width <= columns[last].Width && columns[last].Height + height <= MaxSide)
            {
                places[i] = new PixelRect(columns[last].X, columns[last].Height, width, height);
                columns[last] = (columns[last].X, columns[last].Width, columns[last].Height + height);
            }
            else
            {
                int x = last >= 0 ? columns[last].X + columns[last].Width : 0;
                places[i] = new PixelRect(x, 0, width, height);
                columns.Add((x, width, height));
            }
        }

        int pageWidth = columns[^1].X + columns[^1].Width;
        int pageHeight = columns.Max(c => c.Height);
        var shortest = columns.MinBy(c => c.Height);
        PixelRect white;
        if (shortest.Height + 2 <= pageHeight && shortest.Width >= 2)
        {
            white = new PixelRect(shortest.X, shortest.Height, 2, 2);
        }
        else
        {
            white = new PixelRect(0, pageHeight, 2, 2);
            pageHeight += 2;
        }

        return pageWidth > MaxSide || pageHeight > MaxSide ? null : new SharedPageLayout(places, pageWidth, pageHeight, white);
    }
}
