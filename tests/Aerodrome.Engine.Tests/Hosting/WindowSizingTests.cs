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
