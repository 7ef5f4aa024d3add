namespace Aerodrome.Engine.Hosting;

/// <summary>A window's place and size, or a display's usable area, in screen pixels (origin top left).</summary>
public readonly record struct WindowBounds(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    /// <summary>Pixels shared with <paramref name="other"/>.</summary>
    public long Overlap(WindowBounds other)
    {
        long w = Math.Max(0, Math.Min(Right, other.Right) - Math.Max(X, other.X));
        long h = Math.Max(0, Math.Min(Bottom, other.Bottom) - Math.Max(Y, other.Y));
        return w * h;
    }

    /// <summary>
    /// A window kept from an earlier run, brought onto a display that exists now: the display it overlaps most
    /// (the first when it overlaps none, as after unplugging a monitor), no larger than that display and moved
    /// inside it. Without any display known it is returned as it was.
    /// </summary>
    public static WindowBounds OntoDisplays(WindowBounds remembered, IReadOnlyList<WindowBounds> displays)
    {
        if (displays.Count == 0)
        {
            return remembered;
        }

        WindowBounds display = displays[0];
        long best = remembered.Overlap(display);
        for (int i = 1; i < displays.Count; i++)
        {
            long overlap = remembered.Overlap(displays[i]);
            if (overlap > best)
            {
                best = overlap;
                display = displays[i];
            }
        }

        int width = Math.Min(remembered.Width, display.Width);
        int height = Math.Min(remembered.Height, display.Height);
        if (best == 0)
        {
            // Nowhere near any display: centred on the first.
            return new WindowBounds(display.X + (display.Width - width) / 2, display.Y + (display.Height - height) / 2,
                width, height);
        }

        int x = Math.Clamp(remembered.X, display.X, display.Right - width);
        int y = Math.Clamp(remembered.Y, display.Y, display.Bottom - height);
        return new WindowBounds(x, y, width, height);
    }
}
