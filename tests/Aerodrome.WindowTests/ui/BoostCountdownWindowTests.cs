using System.Globalization;
using System.Text.RegularExpressions;
using Aerodrome.Contracts;
using Aerodrome.UI;
using Aerodrome.WindowTests.Harness;

namespace Aerodrome.WindowTests.UI;

/// <summary>
/// The speed-up countdown held against the wall clock through a wheel spin, in the real window with real taps:
/// a boost running, the wheel opened from its button, a spin paid for by video and one by diamonds, each prize
/// notice dismissed. Every second the countdown loses must have taken a second of real time (no jump), the
/// video's time included (the game runs on behind it), and the main screen must show the countdown that runs.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed partial class BoostCountdownWindowTests(XvfbDisplay display)
{
    private const float SlotsButtonX = 62, SlotsButtonY = 760;
    private const float WheelVideoX = 200, WheelVideoY = 980;
    private const float WheelDiamondX = 520, WheelDiamondY = 980;
    private const float VideoCloseX = 652, VideoCloseY = 62;
    private const float NoticeOkX = 360, NoticeOkY = 822;
    private const float WheelCloseX = 656, WheelCloseY = 204;

    [Fact]
    public void The_speed_up_countdown_follows_the_wall_clock_through_wheel_spins()
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "aerodrome-countdown-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        try
        {
            SaveFileMaker.Write(dataDir, 6, TimeSpan.FromSeconds(30), diamonds: 30, fillBoard: true);
            using var run = GameProcess.Start(display, "--data-dir", dataDir, "--size", "540x960", "--mute", "--test-hooks");
            run.WaitUntilPlayable();
            run.Key("F7");
            run.WaitForLog("test hooks: speed-up");

            run.Click(SlotsButtonX, SlotsButtonY);
            run.WaitForPanelOpened(GAME_MENU.GAME_SLOTS);
            run.Click(WheelVideoX, WheelVideoY);
            run.WaitForLog("PelluxAdEvent OnShown");
            // Watched to the end, then closed: the reward pays the spin.
            run.WaitForLog(VideoAdPanelController.WatchedLine);
            run.Click(VideoCloseX, VideoCloseY);
            run.WaitForLog("PelluxAdEvent OnRewarded");
            SpinEnds(run, 1);
            run.Click(WheelDiamondX, WheelDiamondY);
            SpinEnds(run, 2);
            run.Click(WheelCloseX, WheelCloseY);
            run.WaitForPanelClosed(GAME_MENU.GAME_SLOTS);
            int linesBefore = CountdownLine().Matches(run.LogText).Count;
            run.WaitUntil(() => CountdownLine().Matches(run.LogText).Count >= linesBefore + 3, "three more seconds");

            var ticks = CountdownLine().Matches(run.LogText)
                .Select(m => (Left: int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), Shown: m.Groups[2].Value,
                    Wall: long.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture)))
                .Where(t => t.Left > 0)
                .ToList();
            Assert.True(ticks.Count > 10, run.LogTail());
            for (int i = 1; i < ticks.Count; i++)
            {
                var (before, now) = (ticks[i - 1], ticks[i]);
                int lost = before.Left - now.Left;
                double wall = (now.Wall - before.Wall) / 1000.0;
                if (lost >= 0)
                {
                    Assert.True(Math.Abs(lost - wall) <= 1.0,
                        $"{lost} s of countdown in {wall:0.00} s of wall clock at {now.Left}\n{run.LogTail(120)}");
                }
            }

            for (int i = 1; i < ticks.Count; i++)
            {
                // A line is written when the whole seconds change, before or after the label's own step of
                // that frame; a prize's added time reaches the label in the next frame.
                var (before, tick) = (ticks[i - 1], ticks[i]);
                if (tick.Left == before.Left - 1)
                {
                    Assert.True(tick.Shown == Clock(tick.Left - 1) || tick.Shown == Clock(tick.Left),
                        $"the main screen shows {tick.Shown} with {tick.Left} s left\n{run.LogTail(120)}");
                }
            }

            run.Close();
            Assert.Equal(0, run.WaitForExit());
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    private static string Clock(int seconds) =>
        (seconds / 60).ToString("d2", CultureInfo.InvariantCulture) + ":" + (seconds % 60).ToString("d2", CultureInfo.InvariantCulture);

    /// <summary>The wheel turns, the prize notice pops in over it and is dismissed.</summary>
    private static void SpinEnds(GameProcess run, int spins)
    {
        run.WaitUntil(() => Regex.Matches(run.LogText, StateLinesPanelOpenedObtain).Count >= spins, "prize notice " + spins);
        run.Click(NoticeOkX, NoticeOkY);
        run.WaitUntil(() => Regex.Matches(run.LogText, "test: panel closed GAME_OBTAIN").Count >= spins, "notice closed " + spins);
    }

    private const string StateLinesPanelOpenedObtain = "test: panel opened GAME_OBTAIN";

    [GeneratedRegex(@"test: speed-up left (\d+) shown (\S*) wall (\d+)")]
    private static partial Regex CountdownLine();
}
