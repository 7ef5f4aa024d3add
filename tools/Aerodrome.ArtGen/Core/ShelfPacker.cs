namespace Aerodrome.ArtGen.Core;

/// <summary>
/// Packs sprites into as few pages as possible with a shelf layout (tallest first). Every sprite
/// gets an extruded rim of <see cref="Extrude"/> pixels and a further empty <see cref="Gap"/>,
/// so bilinear sampling at a sprite's edge never reads its neighbour.
/// </summary>
public static class ShelfPacker
{
    public const int Extrude = 2;
    public const int Gap = 2;
    public const int MaxPageSize = 4096;

    /// <summary>Places the sprites and returns the page sizes used.</summary>
    public static List<(int Width, int Height)> Pack(IReadOnlyList<PackedSprite> sprites)
    {
        var order = sprites
            .OrderByDescending(s => s.Height)
            .ThenByDescending(s => s.Width)
            .ThenBy(s => s.Recipe.Name, StringComparer.Ordinal)
            .ToList();

        // Try a single page first, narrowest width that keeps the page near square.
        foreach (int width in new[] { 512, 1024, 2048, 4096 })
        {
            if (order.Any(s => Cell(s.Width) > width))
                continue;
            int height = Layout(order, width, int.MaxValue, place: false, out int placed);
            if (placed == order.Count && height <= MaxPageSize && height <= width * 2)
            {
                Layout(order, width, int.MaxValue, place: true, out _, page: 0);
                return [(width, RoundUp(height))];
            }
        }

        // Several full-size pages.
        var pages = new List<(int, int)>();
        var remaining = order;
        int pageIndex = 0;
        while (remaining.Count > 0)
        {
            int height = Layout(remaining, MaxPageSize, MaxPageSize, place: true, out int placed, pageIndex);
            if (placed == 0)
                throw new InvalidOperationException($"Sprite {remaining[0].Recipe.Name} is larger than a page.");
            pages.Add((MaxPageSize, RoundUp(height)));
            remaining = remaining.Skip(placed).ToList();
            pageIndex++;
        }
        return pages;
    }

    private static int Cell(int size) => size + 2 * Extrude + Gap;

    private static int RoundUp(int height)
    {
        int h = 64;
        while (h < height) h += 64;
        return Math.Min(h, MaxPageSize);
    }

    private static int Layout(List<PackedSprite> order, int width, int maxHeight, bool place, out int placed, int page = 0)
    {
        int x = 0, y = 0, shelf = 0;
        placed = 0;
        foreach (var s in order)
        {
            int cw = Cell(s.Width), ch = Cell(s.Height);
            if (x + cw > width)
            {
                x = 0;
                y += shelf;
                shelf = 0;
            }
            if (y + ch > maxHeight)
                break;
            if (place)
            {
                s.Page = page;
                s.X = x + Extrude;
                s.Y = y + Extrude;
            }
            x += cw;
            shelf = Math.Max(shelf, ch);
            placed++;
        }
        return y + shelf;
    }
}
