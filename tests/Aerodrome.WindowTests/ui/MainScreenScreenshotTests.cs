using Aerodrome.Contracts;
using Aerodrome.WindowTests.Harness;

namespace Aerodrome.WindowTests.UI;

/// <summary>
/// The main screen and the offline panel in the real window, from prepared save files: each picture is taken
/// once the game says it shows that state. Set AERODROME_SHOTS to a folder to keep the pictures.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class MainScreenScreenshotTests(XvfbDisplay display)
{
    // The side buttons of a plane level: the wheel from 6, the calendar from 3, the missions from 9.
    private static readonly (float X, float Y, int FromLevel)[] SideButtons = [(0.086f, 0.594f, 6), (0.086f, 0.695f, 3), (0.914f, 0.633f, 9)];

    /// <summary>
    /// The main screen switches its buttons on in its first frames, all in one frame step: the picture is the first
    /// that shows the bar, the buy button and every side button the level has.
    /// </summary>
    private static Func<GameProcess, PngImage> MainScreen(int level) => run =>
    {
        run.WaitUntilPlayable();
        return run.WaitForPicture(p => p.Count(IsTopBarBlue, 0f, 0f, 1f, 0.09f) > 15000
            && p.Count(IsButtonGreen, 0.3f, 0.88f, 0.65f, 1f) > 3000
            && SideButtons.All(b => level < b.FromLevel || HasIcon(p, b.X, b.Y)), $"the main screen of plane level {level}");
    };

    private static readonly Func<GameProcess, PngImage> OfflinePanel = run =>
    {
        run.WaitForPanelOpened(GAME_MENU.GAME_OFFLINE);
        return run.GrabPicture();
    };

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(9)]
    public void The_main_screen_shows_the_buttons_of_the_plane_level(int level)
    {
        var image = Shoot($"main-level-{level}", dir => SaveFileMaker.Write(dir, level, TimeSpan.FromSeconds(30)), MainScreen(level));

        // The bar fills about 21,500 of the band's 46,000 pixels; its light top edge takes a row or two more or
        // less with the art's filtering (about 19,600 with the atlases at the window's half size), and without
        // the bar the band is the green of the map.
        Assert.True(image.Count(IsTopBarBlue, 0f, 0f, 1f, 0.09f) > 15000, "no top bar");
        Assert.True(image.Count(IsButtonGreen, 0.3f, 0.88f, 0.65f, 1f) > 3000, "no enabled buy button");
        foreach (var (x, y, fromLevel) in SideButtons)
        {
            // The buttons the level does not have yet are off in the same frame that switched the others on.
            Assert.Equal(level >= fromLevel, HasIcon(image, x, y));
        }
    }

    [Fact]
    public void After_two_hours_away_the_offline_panel_shows_the_amount_and_its_three_choices()
    {
        var image = Shoot("offline-2h", dir => SaveFileMaker.Write(dir, 6, TimeSpan.FromHours(2), flying: 2), OfflinePanel);

        Assert.True(image.Count(IsPanelCream, 0.15f, 0.3f, 0.85f, 0.7f) > 40000, "no panel body");
        Assert.True(image.Count(IsButtonPurple, 0.1f, 0.55f, 0.5f, 0.7f) > 2000, "no diamond button");
        Assert.True(image.Count(IsButtonOrange, 0.5f, 0.55f, 0.9f, 0.7f) > 2000, "no video button");
    }

    /// <summary>
    /// The last video was watched a minute ago: the offline panel's video button says in a line of outlined
    /// white text under it when the next one comes; with a video ready that line is not there.
    /// </summary>
    [Fact]
    public void A_video_button_without_a_ready_video_says_when_the_next_comes()
    {
        var waiting = Shoot("offline-video-waiting", dir =>
        {
            SaveFileMaker.Write(dir, 6, TimeSpan.FromHours(2), flying: 2);
            long readyAt = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() + 200_000;
            File.WriteAllText(Path.Combine(dir, "ads.json"),
                $$"""{ "reward_page": { "day": "{{DateTime.Now:yyyy-MM-dd}}", "shown": 1, "readyAtMs": {{readyAt}} } }""");
        }, OfflinePanel);
        var ready = Shoot("offline-video-ready", dir => SaveFileMaker.Write(dir, 6, TimeSpan.FromHours(2), flying: 2), OfflinePanel);

        Assert.True(waiting.Count(IsButtonOrange, 0.5f, 0.55f, 0.9f, 0.7f) > 2000, "the video button stays");
        int waitText = waiting.Count(IsWhite, 0.55f, 0.655f, 0.85f, 0.69f);
        int noText = ready.Count(IsWhite, 0.55f, 0.655f, 0.85f, 0.69f);
        Assert.True(waitText > noText + 150, $"no wait line under the video button ({waitText} against {noText} white pixels)");
    }

    private static bool IsWhite((byte R, byte G, byte B, byte A) p) => p.R > 245 && p.G > 245 && p.B > 245;

    private PngImage Shoot(string name, Action<string> prepare, Func<GameProcess, PngImage> capture)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "aerodrome-wt-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        prepare(dataDir);
        using var run = GameProcess.Start(display, "--data-dir", dataDir, "--size", "540x960", "--mute", "--test-hooks");
        var image = capture(run);
        ShotKeeper.Keep(run, name);
        run.Close();
        Assert.Equal(0, run.WaitForExit());
        return image;
    }

    /// <summary>A side button is drawn around this point (fractions of the picture, from the top left).</summary>
    private static bool HasIcon(PngImage image, float x, float y) =>
        image.Count(p => p.R > 200 && p.G > 200 && p.B > 200, x - 0.05f, y - 0.025f, x + 0.05f, y + 0.025f) > 40;

    private static bool IsTopBarBlue((byte R, byte G, byte B, byte A) p) => p.B > 200 && p.R < 110 && p.G is > 100 and < 170;

    private static bool IsButtonGreen((byte R, byte G, byte B, byte A) p) => p.G > 170 && p.G > p.R + 60 && p.G > p.B + 60;

    private static bool IsButtonPurple((byte R, byte G, byte B, byte A) p) => p.R is > 120 and < 200 && p.G < 110 && p.B > 190;

    private static bool IsButtonOrange((byte R, byte G, byte B, byte A) p) => p.R > 230 && p.G is > 120 and < 190 && p.B < 80;

    private static bool IsPanelCream((byte R, byte G, byte B, byte A) p) => p.R > 240 && p.G > 235 && p.B > 210;
}
