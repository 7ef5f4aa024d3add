using System.Text.RegularExpressions;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.UI;
using Aerodrome.WindowTests.Game;
using Aerodrome.WindowTests.Harness;

namespace Aerodrome.WindowTests.UI;

/// <summary>
/// The prize wheel and the speed-up panel played in the real window with real taps: from a level-6 save with 30
/// diamonds, the wheel opened from its main-screen button, a diamond spin, the reward notice dismissed, the wheel
/// closed; then the speed-up panel opened from its button and a boost bought with diamonds. The board is full, so
/// no timed box comes and prize boxes wait in the record. The save written
/// through the test hook (F9) must hold exactly what was paid and won.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed partial class WheelAndSpeedUpPlayTests(XvfbDisplay display)
{
    // Canvas points (720 x 1280, top-left origin) of the buttons, from the layouts of the screens.
    private const float SlotsButtonX = 62, SlotsButtonY = 760;
    private const float WheelDiamondX = 520, WheelDiamondY = 980;
    private const float NoticeOkX = 360, NoticeOkY = 822;
    private const float WheelCloseX = 656, WheelCloseY = 204;
    private const float SpeedButtonX = 654, SpeedButtonY = 1192;
    private const float SpeedDiamondX = 220, SpeedDiamondY = 858;

    [Fact]
    public void A_diamond_spin_pays_its_prize_and_a_diamond_boost_adds_its_time()
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "aerodrome-wheel-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        try
        {
            // A full board keeps a four-box prize waiting in the record, so the count read below cannot race the
            // boxes landing and opening into planes.
            SaveFileMaker.Write(dataDir, 6, TimeSpan.FromSeconds(30), diamonds: 30, fillBoard: true);
            using var run = GameProcess.Start(display, "--data-dir", dataDir, "--size", "540x960", "--mute", "--test-hooks");
            run.WaitUntilPlayable();

            run.Click(SlotsButtonX, SlotsButtonY);
            run.WaitForPanelOpened(GAME_MENU.GAME_SLOTS);
            run.Click(WheelDiamondX, WheelDiamondY);
            run.WaitForLog("SetSlots:");
            int row = int.Parse(SpinLine().Match(run.LogText).Groups[1].Value);
            var prize = ShippedGame.Use(() => SlotsTable.Instance().m_data[row]);
            // The wheel turns for three seconds, then the reward notice pops in over it.
            run.WaitForPanelOpened(GAME_MENU.GAME_OBTAIN);

            run.Click(NoticeOkX, NoticeOkY);
            run.WaitForPanelClosed(GAME_MENU.GAME_OBTAIN);
            run.Click(WheelCloseX, WheelCloseY);
            run.WaitForPanelClosed(GAME_MENU.GAME_SLOTS);
            var spun = SaveFileReader.Saved(run);
            int diamonds = 30 - 5 + (prize.m_type == SlotsTable.TypeDiamonds ? prize.m_num : 0);
            Assert.True(diamonds == spun.Diamond, $"row {row}: diamonds {spun.Diamond}, expected {diamonds}\n{run.LogText}");
            Assert.Equal(prize.m_type == SlotsTable.TypeFourBoxes ? 4 : 0, spun.AllBoxList.Count(b => b.m_boxLevel == 3));
            float speedFromPrize = prize.m_type == SlotsTable.TypeSpeedUp ? 150f : 0f;
            Assert.InRange(spun.PlaneSpeedUpTime, speedFromPrize - 10f, speedFromPrize);
            Assert.InRange(spun.GoldUpTime, 0f, prize.m_type == SlotsTable.TypeGoldUp ? prize.m_num : 0f);

            run.Click(SpeedButtonX, SpeedButtonY);
            run.WaitForPanelOpened(GAME_MENU.GAME_SPEED);
            run.Click(SpeedDiamondX, SpeedDiamondY);
            var boosted = SaveFileReader.Saved(run);
            Assert.Equal(diamonds - 3, boosted.Diamond);
            Assert.InRange(boosted.PlaneSpeedUpTime, spun.PlaneSpeedUpTime + 140f, spun.PlaneSpeedUpTime + 150f);

            run.Close();
            Assert.Equal(0, run.WaitForExit());
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    [GeneratedRegex(@"SetSlots:(\d+) ")]
    private static partial Regex SpinLine();
}
