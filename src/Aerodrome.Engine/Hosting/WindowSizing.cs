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
}
