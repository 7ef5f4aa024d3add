using Aerodrome.Engine.Hosting;

namespace Aerodrome.Engine.Tests.Hosting;

public class LetterboxTests
{
    [Theory]
    // window, expected picture rectangle inside it
    [InlineData(540, 960, 0, 0, 540, 960)] // same aspect: no bars
    [InlineData(1000, 960, 230, 0, 540, 960)] // too wide: bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960)] // too tall: bars above and below
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    public void Picture_fits_the_window_centred_with_the_canvas_aspect(int ww, int wh, int x, int y, int w, int h)
    {
        var box = new Letterbox(720, 1280, ww, wh);

        Assert.Equal((x, y, w, h), (box.ViewX, box.ViewY, box.ViewWidth, box.ViewHeight));
    }

    [Theory]
    [InlineData(540, 960, 0, 0, 0, 0)]
    [InlineData(540, 960, 540, 960, 720, 1280)]
    [InlineData(540, 960, 270, 480, 360, 640)]
    [InlineData(1000, 960, 230, 0, 0, 0)] // left edge of the picture, not of the window
    [InlineData(1000, 960, 500, 480, 360, 640)] // centre of the window is the centre of the canvas
    [InlineData(1000, 960, 100, 480, -173.333f, 640)] // over the left bar: outside the canvas, not clamped
    [InlineData(540, 1200, 270, 120, 360, 0)]
    public void Window_positions_map_to_canvas_units(int ww, int wh, float px, float py, float cx, float cy)
    {
        var box = new Letterbox(720, 1280, ww, wh);

        var canvas = box.WindowToCanvas(px, py);

        Assert.Equal(cx, canvas.X, 3);
        Assert.Equal(cy, canvas.Y, 3);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1003, 777)]
    [InlineData(333, 1999)]
    public void Canvas_to_window_and_back_is_the_identity(int ww, int wh)
    {
        var box = new Letterbox(720, 1280, ww, wh);

        foreach (var (x, y) in new[] { (0f, 0f), (720f, 1280f), (123.5f, 987.25f) })
        {
            var window = box.CanvasToWindow(x, y);
            var back = box.WindowToCanvas(window.X, window.Y);
            Assert.Equal(x, back.X, 2);
            Assert.Equal(y, back.Y, 2);
        }
    }

    [Fact]
    public void Bars_are_not_part_of_the_picture()
    {
        var box = new Letterbox(720, 1280, 1000, 960);

        Assert.False(box.Contains(229, 500));
        Assert.True(box.Contains(230, 500));
        Assert.True(box.Contains(769, 500));
        Assert.False(box.Contains(770, 500));
    }

    [Fact]
    public void A_minimised_window_of_zero_size_gives_a_usable_mapping()
    {
        var box = new Letterbox(720, 1280, 0, 0);

        var p = box.WindowToCanvas(0, 0);

        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y));
        Assert.True(box.ViewWidth >= 1 && box.ViewHeight >= 1);
    }

    /// <summary>The scale the first window is expected to have decides the size the first atlas is decoded at.</summary>
    [Theory]
    [InlineData(null, null, false, 0.75f)] // the preferred 540 x 960
    [InlineData(1080, 1920, false, 1.5f)]
    [InlineData(1000, 960, false, 0.75f)] // as tall as the preferred window, wider: bars at the sides
    [InlineData(540, 960, true, 0f)] // full screen: only the display knows
    public void ExpectedPictureScaleFollowsTheSizeAskedFor(int? width, int? height, bool fullScreen, float scale)
    {
        var settings = new HostSettings { WindowWidth = width, WindowHeight = height, FullScreen = fullScreen };
        Assert.Equal(scale, settings.ExpectedPictureScale, 4);
    }

    [Theory]
    [InlineData(null, null, 1.25f)] // the remembered 900 x 1600
    [InlineData(540, 960, 0.75f)] // a size asked for wins over it
    public void ExpectedPictureScaleTakesTheRememberedWindowWhenNoSizeIsAsked(int? width, int? height, float scale)
    {
        var settings = new HostSettings { WindowWidth = width, WindowHeight = height, RememberedWindow = new WindowBounds(10, 20, 900, 1600) };
        Assert.Equal(scale, settings.ExpectedPictureScale, 4);
    }
}
