using Aerodrome.WindowTests.Harness;

namespace Aerodrome.WindowTests.Host;

[Collection(DisplayCollection.Name)]
public sealed class VideoAdWindowTests(XvfbDisplay display)
{
    [Fact]
    public void The_video_advert_covers_the_game_mid_countdown_with_its_card_sky_and_countdown_line()
    {
        using var run = GameProcess.Start(display, "--size", "540x960", "--mute", "--show-ad");
        run.FindWindow();
        run.WaitForLog("PelluxAdEvent OnShown");
        // The card pops in over the first moment of the video: the picture is the first with all of it drawn.
        var image = run.WaitForPicture(ShowsTheAdvert, "the advert's backdrop, card, sky and countdown", 10000);
        ShotKeeper.Keep(run, "video-advert");

        Assert.True(DarkEdge(image), "no dark backdrop at the edge");
        Assert.True(CreamCard(image), "no cream card in the middle");
        Assert.True(Sky(image), "no sky picture on the card");
        Assert.True(Countdown(image), "no countdown line at the top");

        var log = run.LogText;
        Assert.Contains("ad desktop-1 playing: reward_page preview", log);
        Assert.Contains("PelluxAdEvent OnShown:{\"session\":\"desktop-1\",\"placement\":\"reward_page\",\"callback\":\"preview\"", log);
        Assert.DoesNotContain("PelluxAdEvent OnRewarded", log);
        run.Close();
        Assert.Equal(0, run.WaitForExit());
    }

    private static bool ShowsTheAdvert(PngImage image) => DarkEdge(image) && CreamCard(image) && Sky(image) && Countdown(image);

    private static int Area(PngImage image, float x0, float y0, float x1, float y1) =>
        (int)((x1 - x0) * image.Width * (y1 - y0) * image.Height);

    // The dark backdrop over the whole game, at the lower left edge.
    private static bool DarkEdge(PngImage image) =>
        image.Count(p => p.R < 50 && p.G < 50 && p.B < 80, 0f, 0.92f, 0.04f, 0.96f) > 0.9 * Area(image, 0f, 0.92f, 0.04f, 0.96f);

    // The cream card around the title, the blue sky picture above it.
    private static bool CreamCard(PngImage image) =>
        image.Count(p => p.R > 245 && p.G > 235 && p.B is > 210 and < 245, 0.2f, 0.5f, 0.8f, 0.6f) > 0.5 * Area(image, 0.2f, 0.5f, 0.8f, 0.6f);

    private static bool Sky(PngImage image) =>
        image.Count(p => p.B > 200 && p.R < 170 && p.G > 150, 0.12f, 0.22f, 0.88f, 0.52f) > 0.3 * Area(image, 0.12f, 0.22f, 0.88f, 0.52f);

    // The countdown line in white beside the ring.
    private static bool Countdown(PngImage image) => image.Count(PngImage.IsWhite, 0.15f, 0.02f, 0.45f, 0.08f) > 60;

    [Fact]
    public void Closing_the_video_early_with_the_mouse_asks_first_and_closing_anyway_gives_no_reward()
    {
        using var run = GameProcess.Start(display, "--size", "540x960", "--mute", "--show-ad");
        run.FindWindow();
        run.WaitForLog("PelluxAdEvent OnShown");
        // The close button comes after two seconds of the video; the countdown runs five.
        run.WaitForPicture(p => p.Count(IsCloseRed, 0.85f, 0.02f, 0.96f, 0.08f) > 300, "the video's close button", 10000);

        run.Click(652, 62);
        var image = PngImage.Load(run.GrabWindow());
        // The question's box is up and everything else of the advert is dimmed: no bright sky above the box.
        Assert.True(image.Count(p => p.B > 200 && p.R < 170, 0.12f, 0.23f, 0.88f, 0.30f) < 50, "the advert is not dimmed");
        Assert.True(image.Count(p => p.R > 245 && p.G > 235 && p.B is > 210 and < 245, 0.15f, 0.33f, 0.85f, 0.67f) > 20000,
            "no question box");

        run.Click(360, 800);
        run.WaitForLog("PelluxAdEvent OnDismissed");
        Assert.Contains("closed early, no reward", run.Output);
        Assert.DoesNotContain("PelluxAdEvent OnRewarded", run.Output);
        run.Close();
        Assert.Equal(0, run.WaitForExit());
    }

    /// <summary>The red disc of the advert's close button.</summary>
    private static bool IsCloseRed((byte R, byte G, byte B, byte A) p) => p.R > 200 && p.G < 130 && p.B < 130;
}
