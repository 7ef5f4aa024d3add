/*
 * Starts the real game over a freshly written save, grabs one picture and checks it by counting
 * pixels of known colours inside regions of the window. Each test names a showcase and adjusts the
 * save where it needs to, and Shoot does the rest: folder, save, game start, wait, grab, clean
 * exit. The tests then pass the picture one colour predicate per check. The region numbers are
 * left, top, right and bottom as fractions of the picture, so the thresholds, which are plain
 * pixel counts, go with the 540x960 window that Shoot asks for.
 */
using Aerodrome.Contracts;
using Aerodrome.WindowTests.Harness;

namespace Aerodrome.WindowTests.UI;

/// <summary>
/// The shop in the real window, opened by the showcase trigger over a prepared save: the plane tab, the boost
/// tab and the lucky-upgrade offer, each picture taken once the game says the panel has opened. Set
/// AERODROME_SHOTS to a folder to keep the pictures.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class ShopScreenshotTests(XvfbDisplay display)
{

    [Fact]
    public void The_plane_tab_covers_the_main_screen_with_rows_of_gold_video_and_diamond_buttons()
    {
        var image = Shoot("shop-planes", "shop", planeMaxLevel: 6);

        // At 540x960 this strip is 540 by 192, about 103,000 pixels, so roughly a fifth must be
        // sky; the title may cover the rest.
        Assert.True(image.Count(IsSky, 0f, 0.1f, 1f, 0.3f) > 20000, "no shop background behind the title");
        Assert.True(image.Count(IsPanelCream, 0.05f, 0.3f, 0.95f, 0.95f) > 40000, "no list frame");
        Assert.True(image.Count(IsButtonGreen, 0.7f, 0.3f, 1f, 0.95f) > 2000, "no gold buttons");
        Assert.True(image.Count(IsButtonPurple, 0.7f, 0.3f, 1f, 0.95f) > 1000, "no diamond buttons");
        Assert.True(image.Count(IsButtonOrange, 0.7f, 0.3f, 1f, 0.95f) > 1000, "no video button");
        // Up to 3000 green pixels are tolerated. The region ends at 0.65 of the width, left of the
        // shop's own button column, which starts at 0.7.
        Assert.False(image.Count(IsButtonGreen, 0.3f, 0.9f, 0.65f, 1f) > 3000, "the main screen's buy button still shows");
    }

    [Fact]
    public void The_boost_tab_lists_the_two_buyable_boosts_first()
    {
        // Gold for both: a boost the gold does not cover greys its button.
        var image = Shoot("shop-buffs", "shop-buffs", adjust: d =>
        {
            (d.GoldUpLevel, d.DiscountLevel) = (2, 1);
            d.Gold.SetNumber(1, 8);
        });

        Assert.True(image.Count(IsPanelCream, 0.05f, 0.3f, 0.95f, 0.95f) > 40000, "no list frame");
        Assert.True(image.Count(IsButtonGreen, 0.7f, 0.3f, 0.97f, 0.5f) > 1500, "no buy buttons at the top of the list");
    }

    [Fact]
    public void The_lucky_upgrade_offer_shows_over_the_shop_with_its_diamond_and_video_buttons()
    {
        var image = Shoot("shop-freeup", "freeup", opens: GAME_MENU.GAME_FREEUPLEVEL);

        Assert.True(image.Count(IsButtonPurple, 0.1f, 0.55f, 0.5f, 0.72f) > 2000, "no diamond button");
        Assert.True(image.Count(IsButtonOrange, 0.5f, 0.55f, 0.9f, 0.72f) > 2000, "no video button");
    }

    /// <summary>
    /// The save must exist and the showcase variable must be set before the game starts. Waiting
    /// for the panel named by opens keeps the grab from catching the main screen.
    /// </summary>
    private PngImage Shoot(string name, string showcase, int planeMaxLevel = 9, Action<Aerodrome.Data.GameData>? adjust = null,
        GAME_MENU opens = GAME_MENU.GAME_SHOP)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "aerodrome-wt-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        SaveFileMaker.Write(dataDir, planeMaxLevel, TimeSpan.FromSeconds(30), diamonds: 40, goldOverPrice: 40, adjust: adjust);
        Environment.SetEnvironmentVariable("AERODROME_SHOWCASE", showcase);
        try
        {
            using var run = GameProcess.Start(display, "--data-dir", dataDir, "--size", "540x960", "--mute", "--test-hooks");
            run.WaitForPanelOpened(opens);
            var image = run.GrabPicture();
            // Kept before the exit check and the caller's colour checks, so a failing test still
            // leaves its picture.
            ShotKeeper.Keep(run, name);
            run.Close();
            Assert.Equal(0, run.WaitForExit());
            return image;
        }
        finally
        {
            // The variable belongs to the whole test process, so it is cleared even on failure, or
            // a later test's game could inherit it.
            Environment.SetEnvironmentVariable("AERODROME_SHOWCASE", null);
        }
    }

    private static bool IsSky((byte R, byte G, byte B, byte A) p) => p.R is > 55 and < 95 && p.G is > 135 and < 175 && p.B > 210;

    /// <summary>
    /// Green must lead both other channels by more than 60: (90, 200, 80) passes, while (150, 200,
    /// 80) and a grey do not.
    /// </summary>
    private static bool IsButtonGreen((byte R, byte G, byte B, byte A) p) => p.G > 170 && p.G > p.R + 60 && p.G > p.B + 60;

    private static bool IsButtonPurple((byte R, byte G, byte B, byte A) p) => p.R is > 120 and < 200 && p.G < 110 && p.B > 190;

    private static bool IsButtonOrange((byte R, byte G, byte B, byte A) p) => p.R > 230 && p.G is > 120 and < 190 && p.B < 80;

    private static bool IsPanelCream((byte R, byte G, byte B, byte A) p) => p.R > 240 && p.G > 235 && p.B > 210;
}
