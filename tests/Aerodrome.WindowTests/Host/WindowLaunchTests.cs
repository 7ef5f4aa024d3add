/*
 * Launches the game with a timed screenshot and checks the image it leaves behind after ending by
 * itself. The first test looks at the loading screen's colours and at the order of the log lines
 * on the way out. The second checks that the picture's size follows the window rather than staying
 * fixed.
 */
using Aerodrome.Engine.Hosting;
using Aerodrome.WindowTests.Harness;

namespace Aerodrome.WindowTests.Host;

[Collection(DisplayCollection.Name)]
public sealed class WindowLaunchTests(XvfbDisplay display)
{
    [Fact]
    public void The_loading_screen_opens_draws_the_logo_and_the_timed_screenshot_ends_the_game_with_quit_first()
    {
        var shot = Path.Combine(Path.GetTempPath(), "aerodrome-wt-start-" + Guid.NewGuid().ToString("N") + ".png");
        using var run = GameProcess.Start(display, "--size", "540x960", "--screenshot", shot, "--after", "0.5");

        Assert.Equal(0, run.WaitForExit());
        var image = PngImage.Load(shot);
        Assert.Equal((540, 960), (image.Width, image.Height));
        Assert.True(image.DistinctColours() > 8, "the frame is blank");
        // The region spans the middle 80% of the width, between 20% and 35% of the height.
        Assert.True(image.Count(IsGolden, 0.1f, 0.2f, 0.9f, 0.35f) > 500, "no golden logo letters in the upper part");
        var log = run.LogText;
        Assert.Contains(GameHost.QuitLine, log);
        // The screenshot has to be logged before the quit line, so the file is written before
        // shutdown begins.
        Assert.True(log.IndexOf("screenshot written", StringComparison.Ordinal) < log.IndexOf(GameHost.QuitLine, StringComparison.Ordinal));
        File.Delete(shot);
    }

    /// <summary>
    /// The green range separates gold from red below and pale yellow above; the blue limit keeps
    /// white out.
    /// </summary>
    private static bool IsGolden((byte R, byte G, byte B, byte A) p) => p.R > 220 && p.G > 150 && p.G < 235 && p.B < 120;

    [Fact]
    public void The_canvas_target_follows_the_window_size_so_a_larger_window_gives_a_sharper_picture()
    {
        var shot = Path.Combine(Path.GetTempPath(), "aerodrome-wt-big-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            using var run = GameProcess.Start(display, "--size", "900x1000", "--screenshot", shot, "--after", "0.3");
            Assert.Equal(0, run.WaitForExit());

            var image = PngImage.Load(shot);
            // 900 x 1000 letterboxes the 9:16 canvas to 562 x 1000 window pixels.
            Assert.Equal((562, 1000), (image.Width, image.Height));
        }
        finally
        {
            File.Delete(shot);
        }
    }
}
