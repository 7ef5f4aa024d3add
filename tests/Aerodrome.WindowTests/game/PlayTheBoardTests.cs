using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.UI;
using Aerodrome.WindowTests.Harness;

namespace Aerodrome.WindowTests.Game;

/// <summary>
/// The core loop played in the real window with real pointer events: a new game led by the new-player guide
/// through its welcome, two planes bought, one dragged onto the other into a level-2 plane, that plane dropped on
/// the runway and the farewell, each step saved; two laps paid; then the window closed and the game started again
/// over the same folder.
/// <para>
/// The game runs with the hidden option "--test-hooks": F8 sends <c>BuyPlaneMessage</c> for a level-1 plane
/// (as the main screen's buy button does) and F9 writes the save file now, so the test reads the gold and the
/// board with the game's own loader while the game runs.
/// </para>
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class PlayTheBoardTests(XvfbDisplay display)
{
    [Fact]
    public void Buy_two_merge_them_fly_the_level_2_plane_two_laps_pay_exactly_twice_and_a_restart_restores_it_all()
    {
        // Not named like the harness's own folders, which it deletes when a run ends: two runs share this one.
        var dataDir = Path.Combine(Path.GetTempPath(), "aerodrome-play-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        try
        {
            double lapPay;
            using (var run = GameProcess.Start(display, "--data-dir", dataDir, "--size", "540x960", "--mute", "--test-hooks"))
            {
                run.WaitForGuideStep(0);

                // The guide's welcome: two pages of its speech bubble, each turned by a tap anywhere.
                Assert.Equal(0, Saved(run).Guide);
                run.Click(360, 640);
                run.Click(360, 640);
                run.WaitForGuideStep(1);
                Assert.Equal(1, Saved(run).Guide);

                run.Key("F8");
                run.Key("F8");
                run.WaitForGuideStep(3);
                var bought = Saved(run);
                Assert.Equal(3, bought.Guide);
                Assert.True(Planes(bought).Take(2).SequenceEqual([(1, 0, 0), (1, 1, 0)]), "two planes bought into slots 0 and 1:\n" + run.LogText);

                // Mid-drag the plane's icon follows the pointer over the bare apron; let go there, it glides back.
                var apron = new System.Numerics.Vector2(170, 760);
                run.Hold(BoardPoints.Slot(1).X, BoardPoints.Slot(1).Y, apron.X, apron.Y);
                run.WaitForPicture(p => YellowPlaneAt(p, apron), "the drag icon under the pointer");
                run.Release();
                // The icon glides home; the plane in slot 1 is drawn at full colour again once it has landed.
                run.WaitForPicture(p => YellowPlaneAt(p, BoardPoints.Slot(1)), "the dragged plane back at full colour in slot 1");

                run.Drag(BoardPoints.Slot(1).X, BoardPoints.Slot(1).Y, BoardPoints.Slot(0).X, BoardPoints.Slot(0).Y);
                run.WaitForGuideStep(4);
                var merged = Saved(run);
                Assert.Contains((2, 0, 0), Planes(merged));
                Assert.DoesNotContain(merged.AllPlaneList, p => p.m_airportId == 1 && p.m_level == 1);
                Assert.Equal(4, merged.Guide);

                // A new plane level opens its panel over the board; close it.
                run.WaitForPanelOpened(GAME_MENU.GAME_PLANELEVELUP);
                run.Click(BoardPoints.LevelUpOk.X, BoardPoints.LevelUpOk.Y);
                run.WaitForPanelClosed(GAME_MENU.GAME_PLANELEVELUP);
                run.WaitForGuideStep(5);

                double before = SaveFileReader.Value(Saved(run).Gold);
                run.Drag(BoardPoints.Slot(0).X, BoardPoints.Slot(0).Y, BoardPoints.Runway.X, BoardPoints.Runway.Y);
                run.WaitForGuideStep(6);
                var flying = Saved(run);
                Assert.Contains((2, 0, 1), Planes(flying));
                Assert.Equal(6, flying.Guide);

                // The farewell bubble; closing it ends the guide.
                run.Click(360, 640);
                run.WaitForGuideStep(7);
                Assert.Equal(7, Saved(run).Guide);

                var row = ShippedGame.Use(() => PlaneLevelTable.Instance().m_data[1]);
                lapPay = row.m_profitSec * Math.Pow(1000, row.m_profitSecUnit) * row.m_time;
                double gold = before;
                run.WaitUntil(() => (gold = SaveFileReader.Value(Saved(run).Gold)) >= before + 2 * lapPay - 1e-6,
                    "two laps paid in the save", 60000);
                Assert.Equal(before + 2 * lapPay, gold, 6);
                run.Close();
                Assert.Equal(0, run.WaitForExit());
                Assert.Contains("OnApplicationQuit", run.LogText);
            }

            var closed = SaveFileReader.Read(dataDir);
            var lap = closed.AllPlaneList.Single(p => p.m_state == 1);
            Assert.True(lap.m_flytime > 0, "the flying plane's lap position is saved");
            double closedGold = SaveFileReader.Value(closed.Gold);

            using (var again = GameProcess.Start(display, "--data-dir", dataDir, "--size", "540x960", "--mute", "--test-hooks"))
            {
                again.WaitUntilPlayable();
                var restored = Saved(again);

                // The board is as it was: every plane on its slot, the flying one still flying, each placed
                // gift box back on its slot (or already opened into its plane there).
                var planes = Planes(restored);
                Assert.All(Planes(closed), p => Assert.Contains(p, planes));
                Assert.All(closed.AllBoxList.Where(b => b.m_state == 1), b => Assert.True(
                    restored.AllBoxList.Any(r => r.m_state == 1 && r.m_airportId == b.m_airportId && r.m_level == b.m_level)
                    || planes.Contains((b.m_level, b.m_airportId, 0)), $"the box of slot {b.m_airportId} is lost"));
                Assert.Equal(closed.AllBoxList.Count(b => b.m_state == 0), restored.AllBoxList.Count(b => b.m_state == 0));
                double restoredGold = SaveFileReader.Value(restored.Gold);
                Assert.InRange(restoredGold, closedGold, closedGold + lapPay);
                again.Close();
                Assert.Equal(0, again.WaitForExit());
            }
        }
        finally
        {
            if (Directory.Exists(dataDir))
            {
                Directory.Delete(dataDir, true);
            }
        }
    }

    /// <summary>The body colour of the level-1 plane.</summary>
    private static bool IsPlaneYellow((byte R, byte G, byte B, byte A) p) => p.R > 220 && p.G > 170 && p.B < 110;

    /// <summary>A level-1 plane drawn at full colour around a canvas point (a plane being dragged is drawn faded).</summary>
    private static bool YellowPlaneAt(PngImage image, System.Numerics.Vector2 at) =>
        image.Count(IsPlaneYellow, (at.X - 50) / 720, (at.Y - 50) / 1280, (at.X + 50) / 720, (at.Y + 50) / 1280) > 300;

    private static GameData Saved(GameProcess run) => SaveFileReader.Saved(run);

    private static List<(int Level, int Slot, int State)> Planes(GameData data) =>
        data.AllPlaneList.Select(p => (p.m_level, p.m_airportId, p.m_state)).OrderBy(p => p.m_airportId).ToList();
}
