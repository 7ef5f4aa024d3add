namespace Aerodrome.Engine.Hosting;

/// <summary>Chooses the first window size: the preferred size when the display has room, else the largest that fits.</summary>
public static class WindowSizing
{
    /// <summary>
    /// The preferred size (portrait 540 x 960) when it fits in <paramref name="usableHeight"/> and
    /// <paramref name="usableWidth"/>; otherwise the same aspect scaled down to fit, never below a minimum.
    /// </summary>
    public static (int Width, int Height) FirstWindowSize(int preferredWidth, int preferredHeight, int usableWidth, int usableHeight)
    {
        if (usableWidth <= 0 || usableHeight <= 0 || (preferredWidth <= usableWidth && preferredHeight <= usableHeight))
        {
            return (preferredWidth, preferredHeight);
        }

        var scale = Math.Min((double)usableWidth / preferredWidth, (double)usableHeight / preferredHeight);
        var width = Math.Max(90, (int)Math.Floor(preferredWidth * scale));
        var height = Math.Max(160, (int)Math.Floor(preferredHeight * scale));
        return (width, height);
    }

    /// <summary>
    /// The smallest window in which the canvas's smallest text (<paramref name="smallestTextUnits"/> canvas units)
    /// is still <paramref name="minTextPixels"/> pixels tall: the canvas at the scale that makes it so. A window at
    /// least this wide and tall shows the canvas at that scale or larger, whatever its shape. Never larger than
    /// the display's usable area (when known): there the largest window that fits is the best on offer.
    /// </summary>
    public static (int Width, int Height) MinimumSize(float canvasWidth, float canvasHeight, float smallestTextUnits,
        float minTextPixels, int usableWidth = 0, int usableHeight = 0)
    {
        double scale = minTextPixels / Math.Max(1f, smallestTextUnits);
        int width = (int)Math.Ceiling(canvasWidth * scale - 1e-6);
        int height = (int)Math.Ceiling(canvasHeight * scale - 1e-6);
        if (usableWidth > 0 && usableHeight > 0 && (width > usableWidth || height > usableHeight))
        {
            double fit = Math.Min((double)usableWidth / width, (double)usableHeight / height);
            width = (int)Math.Floor(width * fit);
            height = (int)Math.Floor(height * fit);
        }

        return (width, height);
    }

    /// <summary>A window size raised to the minimum in each direction.</summary>
    public static (int Width, int Height) AtLeast((int Width, int Height) size, (int Width, int Height) minimum) =>
        (Math.Max(size.Width, minimum.Width), Math.Max(size.Height, minimum.Height));
}
