/*
 * Starts the real game on a virtual display with "--gallery" and judges it by the pixels it draws.
 * One test lets the game write a timed screenshot and end by itself, then counts coloured pixels
 * in fractional regions of the image. The other keeps a window open, sends it a click and a drag,
 * and polls pictures until a probed pixel turns green. Both rely on the two colour predicates,
 * whose blue ranges do not overlap, so no pixel passes as both.
 */
using Aerodrome.Engine.Gallery;
using Aerodrome.WindowTests.Harness;

namespace Aerodrome.WindowTests.Host;

[Collection(DisplayCollection.Name)]
public sealed class GalleryTests(XvfbDisplay display)
{
    private static bool IsGreen((byte R, byte G, byte B, byte A) p) => p.G > 150 && p.R < 110 && p.B < 150;

    private static bool IsBlue((byte R, byte G, byte B, byte A) p) => p.B > 180 && p.R < 120 && p.G < 170;

    [Fact]
    public void The_gallery_screenshot_has_text_in_both_scripts_and_its_controls()
    {
        var shot = Path.Combine(Path.GetTempPath(), "aerodrome-wt-gallery-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            // The game ends by itself after the screenshot, so the exit must be awaited before the
            // file is loaded.
            using var run = GameProcess.Start(display, "--gallery", "--size", "720x1280", "--screenshot", shot, "--after", "1");
            Assert.Equal(0, run.WaitForExit());

            var image = PngImage.Load(shot);
            Assert.Equal((720, 1280), (image.Width, image.Height));
            Assert.True(image.DistinctColours() > 200, "too few colours: text is not anti-aliased or the frame is blank");
            // Dark ink of the text rows (English left column, Chinese right column) on the white card.
            static bool Ink((byte R, byte G, byte B, byte A) p) => p.R < 90 && p.G < 100 && p.B < 120;
            Assert.True(image.Count(Ink, 0.03f, 0.1f, 0.5f, 0.2f) > 400, "no English text");
            Assert.True(image.Count(Ink, 0.5f, 0.1f, 0.97f, 0.2f) > 400, "no Chinese text");
            // The white title on the blue bar.
            Assert.True(image.Count(PngImage.IsWhite, 0, 0, 1, 0.05f) > 800, "no title");
            // The scrolling list is clipped to its window: no row drawn below the list's frame.
            Assert.Equal(0, image.Count(IsGreen, 0.06f, 0.6656f, 0.55f, 0.672f));
            // Green rows just above the frame's lower edge show that the zero count below it comes
            // from clipping, not from an empty list.
            Assert.True(image.Count(IsGreen, 0.06f, 0.58f, 0.55f, 0.66f) > 2000, "no list rows");
        }
        finally
        {
            File.Delete(shot);
        }
    }

    [Fact]
    public void A_real_click_counts_on_the_button_and_a_real_drag_drops_on_the_target()
    {
        using var game = GameProcess.Start(display, "--gallery", "--size", "540x960");
        game.FindWindow();
        // Clicks take canvas points but Pixel takes window pixels, hence the conversion; the probe
        // sits 25 canvas units above the button's centre.
        var (bx, by) = game.CanvasToWindow(GalleryScene.TapButtonCentre.X, GalleryScene.TapButtonCentre.Y - 25);
        // Seeing blue first makes the later green a change caused by the click.
        game.WaitForPicture(p => IsBlue(p.Pixel(bx, by)), "the tap button drawn, blue");

        game.Click(GalleryScene.TapButtonCentre.X, GalleryScene.TapButtonCentre.Y);
        var afterClick = game.WaitForPicture(p => IsGreen(p.Pixel(bx, by)), "the button turned green: the click reached it", 10000);

        var (tx, ty) = game.CanvasToWindow(GalleryScene.DropTargetCentre.X + 80, GalleryScene.DropTargetCentre.Y - 35);
        // Checked on the picture taken before the drag, so the green awaited below cannot have
        // been there already.
        Assert.False(IsGreen(afterClick.Pixel(tx, ty)), "the target starts grey");
        game.Drag(GalleryScene.DragItemCentre.X, GalleryScene.DragItemCentre.Y, GalleryScene.DropTargetCentre.X, GalleryScene.DropTargetCentre.Y);
        game.WaitForPicture(p => IsGreen(p.Pixel(tx, ty)), "the target turned green: the drop reached it", 10000);
        Assert.False(game.HasExited, "the game ended during the test:\n" + game.Output);
    }
}
