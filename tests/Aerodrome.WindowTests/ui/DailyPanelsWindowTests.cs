using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.UI;
using Aerodrome.WindowTests.Game;
using Aerodrome.WindowTests.Harness;

namespace Aerodrome.WindowTests.UI;

/// <summary>
/// The login calendar and the mission list in the real window, opened and used with real clicks: the daily
/// button opens the calendar, claiming the first day pays an hour of the flying planes' income, is saved and
/// closes it; the mission button covers the screen with the list, and its close button brings the main screen
/// back. Set AERODROME_SHOTS to a folder to keep the pictures.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class DailyPanelsWindowTests(XvfbDisplay display)
{
    // Canvas points (720 x 1280, y down) of the buttons as the layouts place them.
    private static readonly (float X, float Y) DailyButton = (62, 1280 - 390);
    private static readonly (float X, float Y) MissionButton = (720 - 62, 1280 - 470);
    private static readonly (float X, float Y) FirstDayClaim = (148, 522);
    private static readonly (float X, float Y) MissionClose = (360, 1280 - 78);

    [Fact]
    public void The_calendar_and_the_mission_list_open_pay_and_close_by_mouse()
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "aerodrome-daily-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        try
        {
            SaveFileMaker.Write(dataDir, 9, TimeSpan.FromSeconds(30), flying: 2);
            using var run = GameProcess.Start(display, "--data-dir", dataDir, "--size", "540x960", "--mute", "--test-hooks");
            run.WaitUntilPlayable();
            var before = Saved(run);
            Assert.Empty(before.DayRewardList);

            run.Click(DailyButton.X, DailyButton.Y);
            run.WaitForPanelOpened(GAME_MENU.GAME_DAYREWARD);
            var calendar = Grab(run, "daily-calendar");
            Assert.True(calendar.Count(IsCellBeige, 0.05f, 0.2f, 0.95f, 0.65f) > 30000, "no day cells");
            Assert.True(calendar.Count(IsClaimGreen, 0.05f, 0.35f, 0.35f, 0.45f) > 1500, "no claim button on day 1");

            run.Click(FirstDayClaim.X, FirstDayClaim.Y);
            run.WaitForPanelClosed(GAME_MENU.GAME_DAYREWARD);
            var after = Saved(run);
            Assert.Equal(new[] { 0 }, after.DayRewardList);
            Assert.True(SaveFileReader.Value(after.Gold) > SaveFileReader.Value(before.Gold), "an hour of income paid");
            var closed = Grab(run, "daily-claimed");
            Assert.True(closed.Count(IsCellBeige, 0.05f, 0.2f, 0.95f, 0.65f) < 3000, "the calendar closed");

            run.Click(MissionButton.X, MissionButton.Y);
            run.WaitForPanelOpened(GAME_MENU.GAME_DAYMISSION);
            var missions = Grab(run, "daily-missions");
            Assert.True(missions.Count(IsMissionBackground, 0f, 0.1f, 1f, 1f) > 40000, "no mission screen");
            Assert.True(missions.Count(IsHeaderOrange, 0.05f, 0.25f, 0.95f, 0.9f) > 20000, "no section headers");

            run.Click(MissionClose.X, MissionClose.Y);
            run.WaitForPanelClosed(GAME_MENU.GAME_DAYMISSION);
            var back = Grab(run, "daily-back");
            Assert.True(back.Count(IsMissionBackground, 0f, 0.1f, 1f, 1f) < 5000, "the main screen is back");

            run.Close();
            Assert.Equal(0, run.WaitForExit());
        }
        finally
        {
            if (Directory.Exists(dataDir))
            {
                Directory.Delete(dataDir, true);
            }
        }
    }

    private static GameData Saved(GameProcess run) => SaveFileReader.Saved(run);

    private static PngImage Grab(GameProcess run, string name)
    {
        string keep = Environment.GetEnvironmentVariable("AERODROME_SHOTS") ?? "";
        string file = run.GrabWindow(keep.Length > 0 ? Path.Combine(keep, name + ".png") : null);
        return PngImage.Load(file);
    }

    private static bool IsCellBeige((byte R, byte G, byte B, byte A) p) =>
        p.R is > 232 and < 250 && p.G is > 222 and < 240 && p.B is > 200 and < 220;

    private static bool IsClaimGreen((byte R, byte G, byte B, byte A) p) => p.G > 170 && p.G > p.R + 60 && p.G > p.B + 60;

    private static bool IsMissionBackground((byte R, byte G, byte B, byte A) p) =>
        Math.Abs(p.R - 60) < 6 && Math.Abs(p.G - 111) < 6 && Math.Abs(p.B - 180) < 6;

    private static bool IsHeaderOrange((byte R, byte G, byte B, byte A) p) => p.R > 215 && p.G is > 130 and < 180 && p.B < 100;
}
