/*
 * Checks what a player finds after time away or a restart. Flying supplies a board that earns 25
 * gold a second; most tests then send SaveGame, move the fixture's clock and send BackGameMessage,
 * in that order, because the time away is counted from the save. Short absences are credited
 * silently, while longer ones open the offline panel and leave the balance alone. The last two
 * tests use Restart instead and compare the rebuilt board with the one before.
 */
using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Tweening;
using Aerodrome.Gameplay;
using Aerodrome.UI;

namespace Aerodrome.Tests.Board;

public class OfflineAndRestartTests
{
    /// <summary>A finished guide, one level-2 plane flying (25 gold a second) and one standing.</summary>
    private static BoardFixture Flying()
    {
        var f = new BoardFixture(prepare: d => d.Guide = 7);
        f.Place(2, 0);
        f.Place(1, 1);
        f.Step();
        // Dropping the plane on the runway makes it fly. It keeps slot 0 as its own, so a flying
        // plane still takes up a slot.
        f.Drag(f.SlotCanvas(0), f.RunwayCanvas);
        return f;
    }

    [Fact]
    public void A_resume_after_200_s_credits_the_flying_planes_gold_silently_and_saves()
    {
        using var f = Flying();
        EventCenter.Instance().Call(new SaveGame());
        // The balance is read between the save and the clock change, so the difference below is
        // the credit alone: 25 * 200 = 5000.
        var gold = Gold.Of(f.Data.Gold);
        f.Clock.Advance(TimeSpan.FromSeconds(200));

        EventCenter.Instance().Call(new BackGameMessage());

        Assert.Equal(gold + 25 * 200, Gold.Of(f.Data.Gold), 3);
        Assert.Empty(f.Shell.Menus);
        Assert.Equal(25 * 200, Gold.Of(f.Game.Offline.m_offlineNumber), 3);
    }

    [Theory]
    [InlineData(299, false)]
    [InlineData(300, true)]
    public void From_300_s_away_the_offline_panel_takes_over_from_the_silent_credit(int seconds, bool panel)
    {
        using var f = Flying();
        EventCenter.Instance().Call(new SaveGame());
        var gold = Gold.Of(f.Data.Gold);
        f.Clock.Advance(TimeSpan.FromSeconds(seconds));

        EventCenter.Instance().Call(new BackGameMessage());

        Assert.Equal(panel, f.Shell.Menus.Any(m => m.Menu == GAME_MENU.GAME_OFFLINE));
        // When the panel opens, the balance must not have moved, as the earnings travel in the
        // panel's message. At 299 s, 25 * 299 = 7475 is added at once.
        Assert.Equal(panel ? gold : gold + 25 * seconds, Gold.Of(f.Data.Gold), 3);
    }

    [Fact]
    public void Ten_days_away_show_seven_days_but_earn_all_ten()
    {
        using var f = Flying();
        EventCenter.Instance().Call(new SaveGame());
        f.Clock.Advance(TimeSpan.FromDays(10));

        EventCenter.Instance().Call(new BackGameMessage());

        var show = Assert.IsType<OfflineEarnings>(Assert.Single(f.Shell.Menus).Msg);
        // The time shown stops at 7 * 86400 = 604800 s, but the amount is worked out from the full
        // 864000 s, which gives 21,600,000 gold.
        Assert.Equal(604800, show.m_time);
        Assert.Equal(25.0 * 864000, Gold.Of(show.m_number), 0);
    }

    [Theory]
    [InlineData(500, 100)]
    [InlineData(700, 0)]
    public void Only_absences_over_600_s_run_the_speed_up_down(int seconds, float left)
    {
        using var f = Flying();
        // Both absences are longer than the 100 s left. After 500 s the boost is still untouched,
        // and after 700 s it is used up and stops at 0 instead of going negative.
        f.Data.PlaneSpeedUpTime = 100;
        EventCenter.Instance().Call(new SaveGame());
        f.Clock.Advance(TimeSpan.FromSeconds(seconds));

        EventCenter.Instance().Call(new BackGameMessage());

        Assert.Equal(left, f.Data.PlaneSpeedUpTime);
    }

    [Fact]
    public void A_clock_that_went_back_credits_nothing()
    {
        using var f = Flying();
        EventCenter.Instance().Call(new SaveGame());
        var gold = Gold.Of(f.Data.Gold);
        // The return now lies an hour before the save. Counted as it stands, that would take 25 *
        // 3600 = 90000 gold away, so the balance has to stay exactly equal.
        f.Clock.Advance(TimeSpan.FromSeconds(-3600));

        EventCenter.Instance().Call(new BackGameMessage());

        Assert.Equal(gold, Gold.Of(f.Data.Gold));
    }

    [Fact]
    public void After_a_run_with_the_clock_a_year_ahead_the_time_away_counts_again_from_now()
    {
        using var f = Flying();
        f.Clock.Advance(TimeSpan.FromDays(365));
        EventCenter.Instance().Call(new SaveGame()); // saved a year ahead
        f.Clock.Advance(TimeSpan.FromDays(-365));
        EventCenter.Instance().Call(new BackGameMessage()); // the clock is right again: nothing to credit
        // Saving with the clock right again makes the next absence count from now and not from a
        // moment a year ahead.
        EventCenter.Instance().Call(new SaveGame());
        var gold = Gold.Of(f.Data.Gold);
        f.Clock.Advance(TimeSpan.FromSeconds(200));

        EventCenter.Instance().Call(new BackGameMessage());

        Assert.Equal(gold + 25 * 200, Gold.Of(f.Data.Gold), 3);
    }

    [Fact]
    public void A_restart_restores_the_board_the_flying_lap_position_the_boxes_and_the_gold()
    {
        using var f = Flying();
        // 6.1 s is about half of a 12 s lap: far enough from the start to show a lost position,
        // and too early for a lap to pay.
        f.StepSeconds(6.1f);
        float lap = f.Game.GetFlyPlaneDis(0);
        Assert.InRange(lap, 6f, 6.3f);
        // Two boxes for two free slots land; two more wait.
        EventCenter.Instance().Call(new CreateBoxMessage { Level = 1, BoxLevel = 2, Num = 4 });
        f.Step();
        // User level 1 has four slots and the two planes hold two of them, so only two boxes can
        // land.
        var boxSlots = f.Game.Boxes.m_planeBox_List.Select(b => b.m_airportId).OrderBy(i => i).ToArray();
        Assert.Equal(2, boxSlots.Length);
        var gold = Gold.Of(f.Data.Gold);

        f.Restart(TimeSpan.FromSeconds(0.5));

        // The half second away must add nothing; at 25 gold a second it would show as 12.5.
        Assert.Equal(gold, Gold.Of(f.Data.Gold), 3);
        Assert.Equal(2, f.Airports[0].m_uiplane!.m_planeData.m_level);
        Assert.Equal(1, f.Airports[1].m_uiplane!.m_planeData.m_level);
        var fly = Assert.Single(f.Game.Planes.m_fly_planeList);
        Assert.Equal(0, fly.m_planeData.m_airportId);
        Assert.InRange(fly.m_moveTime, 6f, 6.3f);
        // Exactly where it was saved (a frame after the lap was read), not back at the waypoint before.
        float saved = f.Data.AllPlaneList.Single(p => p.m_airportId == 0).m_flytime;
        Assert.InRange(saved, lap, lap + 0.02f);
        // About 6.1 s of 12 s puts the path near 0.51. Four decimals would reveal even the half
        // second of the restart, which is 0.04 of a lap.
        Assert.Equal(saved / BoardFixture.LapTime, fly.m_doPath.ElapsedPercentage(), 4);
        Assert.Equal(boxSlots, f.Game.Boxes.m_planeBox_List.Select(b => b.m_airportId).OrderBy(i => i));
        Assert.All(f.Game.Boxes.m_planeBox_List, b => Assert.Equal(PlaneBox.Waiting, b.State));
        // Records with m_state 0 are the boxes that found no slot.
        Assert.Equal(2, f.Data.AllBoxList.Count(b => b.m_state == 0));

        // The restored boxes open by themselves and leave the saved list; the waiting ones then land.
        f.StepSeconds(1.7f);
        // Two old planes and two opened boxes fill all four slots, so the two box records left
        // belong to the boxes that waited.
        Assert.Equal(4, f.Game.Planes.m_ui_planeList.Count);
        Assert.Equal(2, f.Data.AllBoxList.Count);
        Assert.Equal(4, f.Data.AllPlaneList.Count);
    }

    [Fact]
    public void A_quit_right_after_a_restart_loses_no_placed_box()
    {
        using var f = new BoardFixture(prepare: d => d.Guide = 7);
        EventCenter.Instance().Call(new CreateBoxMessage { Level = 1, BoxLevel = 1, Num = 2 });
        f.Step();

        f.Restart(TimeSpan.FromSeconds(1));
        // The second restart comes before any frame has run, so the restored boxes are still
        // unopened and have to be saved once more. The 2 s after it let them open, which moves
        // both from the box list to the plane list.
        f.Restart(TimeSpan.FromSeconds(1));
        f.StepSeconds(2f);

        Assert.Equal(2, f.Data.AllPlaneList.Count);
        Assert.Empty(f.Data.AllBoxList);
    }
}
