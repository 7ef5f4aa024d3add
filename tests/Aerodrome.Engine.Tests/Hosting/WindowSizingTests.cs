using Aerodrome.Engine.Hosting;

namespace Aerodrome.Engine.Tests.Hosting;

public class WindowSizingTests
{
    [Theory]
    [InlineData(1880, 980, 540, 960)] // a 1080p desktop has room
    [InlineData(1880, 1820, 540, 960)]
    [InlineData(1326, 668, 375, 668)] // a 768-line laptop: shrink, keep the portrait aspect
    [InlineData(400, 2000, 400, 711)] // narrow display: width decides
    [InlineData(0, 0, 540, 960)] // unknown display: the preferred size
    public void First_window_is_540x960_when_it_fits_else_the_largest_portrait_window_that_fits(
        int usableW, int usableH, int expectedW, int expectedH)
    {
        Assert.Equal((expectedW, expectedH), WindowSizing.FirstWindowSize(540, 960, usableW, usableH));
    }

    [Theory]
    [InlineData(16f, 0, 0, 540, 960)]       // 16-unit text at 12 px: three quarters of the canvas
    [InlineData(24f, 0, 0, 360, 640)]       // larger text allows a smaller window
    [InlineData(16f, 1366, 768, 432, 768)]  // a display too small for it: the largest portrait that fits
    public void Minimum_window_keeps_the_smallest_text_12_px_tall(float smallest, int usableW, int usableH, int w, int h)
    {
        var minimum = WindowSizing.MinimumSize(720, 1280, smallest, 12f, usableW, usableH);
        Assert.Equal((w, h), minimum);
        if (usableW == 0)
        {
            // Any window at least that large, portrait or landscape, draws that text at 12 px or more.
            foreach (var size in new[] { (540, 960), (1080, 1920), (1280, 720), (300, 2000) })
            {
                var (ww, wh) = WindowSizing.AtLeast(size, minimum);
                Assert.True(smallest * new Letterbox(720, 1280, ww, wh).Scale >= 12f - 1e-3f, $"{size} became {ww}x{wh}");
            }
        }
    }
}

public class WindowBoundsTests
{
    private static readonly WindowBounds Left = new(0, 0, 1920, 1040);
    private static readonly WindowBounds Right = new(1920, 0, 1280, 984);

    public static TheoryData<WindowBounds, WindowBounds[], WindowBounds> Cases => new()
    {
        // Where it was, on the display that is still there.
        { new(100, 50, 540, 960), [Left, Right], new(100, 50, 540, 960) },
        // On the second display.
        { new(2000, 10, 540, 960), [Left, Right], new(2000, 10, 540, 960) },
        // Across two displays: pulled inside the one it covers most.
        { new(1800, 500, 540, 960), [Left, Right], new(1920, 24, 540, 960) },
        { new(1500, 500, 540, 960), [Left, Right], new(1380, 80, 540, 960) },
        // Too tall for the smaller display it was on: shrunk to it, then placed inside.
        { new(2100, 0, 540, 1200), [Left, Right], new(2100, 0, 540, 984) },
        // Its display was unplugged: centred on the first display.
        { new(4000, 100, 540, 960), [Left], new(690, 40, 540, 960) },
        // Far off any display (a negative place from a display left of the main one).
        { new(-3000, -2000, 540, 960), [Left, Right], new(690, 40, 540, 960) },
        // Nothing known about the displays: as it was.
        { new(-3000, -2000, 540, 960), [], new(-3000, -2000, 540, 960) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_remembered_window_comes_back_on_a_display_that_exists(WindowBounds remembered, WindowBounds[] displays,
        WindowBounds expected) =>
        Assert.Equal(expected, WindowBounds.OntoDisplays(remembered, displays));
}
