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
}
