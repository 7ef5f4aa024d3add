/*
 * Drives the daily reward calendar from opening to payment: a test prepares the player record in
 * the fixture's callback, opens the panel through its menu, taps a cell and checks the messages,
 * the record and the shell's calls. Two fields of the record decide each cell: DayRewardCount is
 * the zero-based index of today, so indices up to and including it are open, and DayRewardList
 * holds the indices already paid. A tap and a DayRewardMessage lead to the same claim, which pays,
 * notes the index, saves and closes the panel. The hint tests move the headless engine's time by
 * hand, so their steps add up from the moment of opening.
 */
using Aerodrome.App;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Gameplay;
using Aerodrome.Tests.Support;
using Aerodrome.UI;

namespace Aerodrome.Tests.UI;

public sealed class DayRewardPanelTests
{
    // The shipped calendar: 1 h of income, 4 boxes, 300 s speed-up, 10 diamonds, 300 s gold-up, 4 h, 30 diamonds.
    [Theory]
    [InlineData(1, "boxes level 2 look 3 x4")]
    [InlineData(2, "speed 300")]
    [InlineData(4, "goldup 300")]
    [InlineData(3, "diamonds 17")]
    public void Each_reward_type_is_paid_by_its_message(int day, string expected)
    {
        using var f = new DailyPanelsFixture(data =>
        {
            // Index 6 as today opens indices 0 to 6, so each case can claim its own day from the
            // same record.
            data.DayRewardCount = 6;
            data.Diamond = 7;
        });
        f.Open(GAME_MENU.GAME_DAYREWARD);

        f.Calendar.m_dayRewardList[day].OnClick();

        // The whole list is compared, so a claim that paid twice or sent a second kind of reward
        // would fail here.
        Assert.Equal(new[] { expected }, f.Messages);
        // The diamond message carries the new total, not the amount paid: 7 held plus 10 from
        // index 3 gives 17. The other rewards must leave the 7 alone.
        Assert.Equal(day == 3 ? 17 : 7, f.Data.Diamond);
    }

    /// <summary>
    /// Income is worked out from the planes' state at the moment of the claim: a plane in
    /// PLANE_INLINE earns, one in PLANE_INAIRPORT does not. The same sum goes into the spendable
    /// gold and into the running total.
    /// </summary>
    [Fact]
    public void Hours_of_income_pay_what_the_flying_planes_earn_in_that_time_into_gold_and_all_gold()
    {
        using var f = new DailyPanelsFixture(data =>
        {
            data.DayRewardCount = 6;
            data.AllPlaneList.Add(new SavePlane { m_level = 1, m_airportId = 0, m_state = (int)PLANE_STATE.PLANE_INLINE });
            data.AllPlaneList.Add(new SavePlane { m_level = 1, m_airportId = 1, m_state = (int)PLANE_STATE.PLANE_INAIRPORT });
        });
        // Both balances are taken into numbers of their own before the claim, so the comparison
        // below starts from what the player had and not from the paid record.
        var gold = new BigNumber().SetNumber(f.Data.Gold);
        var allGold = new BigNumber().SetNumber(f.Data.AllGold);
        f.Open(GAME_MENU.GAME_DAYREWARD);

        f.Calendar.m_dayRewardList[5].OnClick();

        // Day 6 is 4 hours; one level-1 plane flies at 4 gold a second, the standing one earns nothing.
        var expected = new BigNumber(4.0 * 4 * 3600, 0);
        // The sum is 4 gold times 14,400 seconds, 57,600. Had the standing plane counted too, it
        // would be 115,200.
        Assert.True(f.Data.Gold.Equals(gold.Add(expected)), f.Data.Gold.ToString());
        Assert.True(f.Data.AllGold.Equals(allGold.Add(expected)));
        // The gold message must show the balance after payment and come before the coins; the
        // array comparison checks that order as well.
        Assert.Equal(new[] { "gold " + f.Data.Gold, "coins" }, f.Messages);
    }

    /// <summary>
    /// With no plane in the record the income is zero, and the claim still uses up the day. Index 0
    /// is the only open one, so CheckDayReward then finds nothing left and answers -1.
    /// </summary>
    [Fact]
    public void A_gold_day_with_no_plane_flying_pays_nothing_yet_counts_as_claimed()
    {
        using var f = new DailyPanelsFixture();
        var gold = new BigNumber().SetNumber(f.Data.Gold);
        f.Open(GAME_MENU.GAME_DAYREWARD);

        f.Calendar.m_dayRewardList[0].OnClick();

        Assert.True(f.Data.Gold.Equals(gold));
        Assert.Equal(new[] { 0 }, f.Data.DayRewardList);
        Assert.Equal(-1, DataModule.Instance().CheckDayReward());
    }

    [Theory]
    [InlineData(15, 1)] // the box holds one level more than the random-plane row of level 15 draws
    [InlineData(16, 2)] // above level 15 one more again
    public void Boxes_hold_one_level_above_the_draw_and_another_above_plane_level_15(int maxLevel, int above)
    {
        // Today's index is 1 because the boxes are the reward of index 1; a lower count would
        // leave that cell locked.
        using var f = new DailyPanelsFixture(data =>
        {
            data.DayRewardCount = 1;
            data.PlaneMaxLevel = maxLevel;
        });
        f.Open(GAME_MENU.GAME_DAYREWARD);

        f.Calendar.m_dayRewardList[1].OnClick();

        string message = Assert.Single(f.Messages);
        // Split at the spaces, "boxes level 2 look 3 x4" has the level as its third word, hence
        // index 2.
        int level = int.Parse(message.Split(' ')[2]);
        var draw = RandomPlaneTable.Instance().m_data[maxLevel - 1].m_level;
        // The draw is random, so only its bounds are certain. Rows are stored from level 1, so
        // level 15 reads index 14; if that row drew levels 8 to 10, the box would have to hold 9
        // to 11.
        Assert.InRange(level, draw.Min() + above, draw.Max() + above);
    }

    /// <summary>
    /// Claims both open days one after the other, reopening the panel in between, so that the
    /// cell's look, the mark on the main screen and the save file are each seen after a claim.
    /// </summary>
    [Fact]
    public void A_claim_is_saved_at_once_reported_and_closes_the_panel_and_reopening_shows_it_claimed()
    {
        using var f = new DailyPanelsFixture(data => data.DayRewardCount = 1);
        f.Open(GAME_MENU.GAME_DAYREWARD);
        f.Calendar.m_dayRewardList[0].OnClick();

        Assert.False(f.Calendar.IsShow());
        Assert.Equal(new[] { GAME_MENU.GAME_DAYREWARD }, f.Shell.Closed);
        Assert.True(f.Main.m_dayRewardButton_new.ActiveSelf); // day 2 is still to claim

        f.Open(GAME_MENU.GAME_DAYREWARD);
        Assert.False(f.Calendar.m_dayRewardList[0].m_button_obj.ActiveSelf);
        Assert.True(f.Calendar.m_dayRewardList[0].m_text_haveClick.ActiveSelf);
        f.Calendar.m_dayRewardList[1].OnClick();

        // Indices 0 and 1 are both paid now and index 2 is not open yet, so the mark goes out.
        Assert.False(f.Main.m_dayRewardButton_new.ActiveSelf);
        Assert.Equal(new[] { "play show dayreward", "day click dayreward", "play show dayreward", "day click dayreward" },
            f.Shell.Calls.Where(c => c.Contains("dayreward")));
        using (new GameLogCapture())
        {
            // A second module over the same folder knows only what has reached the disk. The test
            // never asks for a save, so finding both indices there shows that the claims wrote
            // them.
            var reread = new DataModule(new DataModuleOptions
            {
                DataFolder = f.FolderPath,
                Clock = new Data.FixedClock(new DateTime(2025, 3, 14, 18, 0, 0)),
                SystemLanguage = () => SystemLanguage.English,
                Environment = _ => null,
            });
            reread.Load();
            Assert.Equal(new[] { 0, 1 }, reread.Game_data().DayRewardList);
        }
    }

    /// <summary>
    /// With today at index 3 and indices 0 and 2 paid, 1 and 3 can be claimed, and 4 and 6 lie
    /// beyond today.
    /// </summary>
    [Theory]
    [InlineData(0, "claimed")]
    [InlineData(1, "claimable")] // missed yesterday, still claimable today
    [InlineData(2, "claimed")]
    [InlineData(3, "claimable")] // today
    [InlineData(4, "locked")]
    [InlineData(6, "locked")]
    public void Cells_show_claimed_claimable_and_locked_days(int day, string look)
    {
        using var f = new DailyPanelsFixture(data =>
        {
            data.DayRewardCount = 3;
            data.DayRewardList.AddRange([0, 2]);
        });
        f.Open(GAME_MENU.GAME_DAYREWARD);
        var cell = f.Calendar.m_dayRewardList[day];

        Assert.Equal(look == "claimed", cell.m_text_haveClick.ActiveSelf);
        Assert.Equal(look != "claimed", cell.m_button_obj.ActiveSelf);
        Assert.Equal(look != "locked", cell.m_buttonButton.Interactable); // a claimed day's button is hidden
        Assert.Equal(look == "locked", cell.m_lock.ActiveSelf);
        Assert.Equal(look != "locked", cell.m_button_text.GameObject.ActiveSelf);
        // The cell carries both button looks as images of its own, the first for an open day and
        // the second for a locked one, and the visible button borrows the sprite of one of them.
        Assert.Same(look == "locked" ? cell.m_buttonImg_2.Sprite : cell.m_buttonImg_1.Sprite, cell.m_buttonImg.Sprite);
        var row = DayRewardTable.Instance().m_data[day];
        Assert.Equal(TextFormat.Text(row.m_languageTitle), cell.m_title.Content);
        Assert.Equal(TextFormat.Format(row.m_language, row.m_num.ToString()), cell.m_text.Content);
        Assert.Equal(row.m_icon, cell.m_icon.Sprite?.Name);
    }

    [Theory]
    [InlineData(4)] // a day still to come
    [InlineData(0)] // a day already paid
    public void A_claim_of_a_locked_or_paid_day_pays_nothing(int day)
    {
        using var f = new DailyPanelsFixture(data =>
        {
            data.DayRewardCount = 3;
            data.DayRewardList.Add(0);
        });
        f.Open(GAME_MENU.GAME_DAYREWARD);

        // The message is sent straight to the bus because the cell would stop a tap: a locked
        // day's button is not interactable and a paid day's is hidden. The handler has to refuse
        // by itself.
        EventCenter.Instance().Call(new DayReward.DayRewardMessage { m_index = day });

        Assert.Empty(f.Messages);
        Assert.Equal(new[] { 0 }, f.Data.DayRewardList);
        // A refused claim must not run on to the closing step, so the calendar stays open.
        Assert.True(f.Calendar.IsShow());
    }

    [Fact]
    public void Before_the_guide_is_done_opening_and_claiming_move_the_guide_and_no_hand_points()
    {
        using var f = new DailyPanelsFixture(data => data.GuideDayReward = 0);
        f.Open(GAME_MENU.GAME_DAYREWARD);
        // This goes past the one second after which the hand would appear, so its absence is owed
        // to the unfinished guide and not to the clock.
        f.Engine.StepSeconds(1.5f);
        f.Calendar.m_dayRewardList[0].OnClick();

        Assert.Equal(new[] { (int)GuideState.GUID_DAYREWARD_DIALOG, (int)GuideState.GUID_DAYREWARD_END },
            f.GuideSteps);
        Assert.Empty(f.HandPoints);
    }

    [Fact]
    public void After_the_guide_the_hand_points_at_the_first_day_to_claim_a_second_after_opening_for_three_seconds()
    {
        using var f = new DailyPanelsFixture(data =>
        {
            data.GuideDayReward = 1;
            data.DayRewardCount = 3;
            data.DayRewardList.AddRange([0, 2]);
        });
        f.Open(GAME_MENU.GAME_DAYREWARD);
        f.Engine.StepSeconds(0.9f);
        Assert.Empty(f.HandPoints);

        // Brings the time since opening to 1.1 s, just past the one-second mark that 0.9 s had not
        // reached.
        f.Engine.StepSeconds(0.2f);
        var (point, slot) = Assert.Single(f.HandPoints);
        Assert.Equal(-1, slot);
        // Day 2 (index 1) is the first unclaimed day: the hand is over its button.
        var button = f.Calendar.m_dayRewardList[1].m_buttonButton.Transform.Position;
        // The hand's point is given in the guide canvas's own coordinates, so the button's world
        // position is converted before comparing.
        var expected = f.Calendar.m_guideCanvas!.InverseTransformPoint(new System.Numerics.Vector2(button.X, button.Y));
        Assert.Equal(expected.X, point.X, 0.01f);
        Assert.Equal(expected.Y, point.Y, 0.01f);

        // Hides may have been reported before this point, so only the increase is checked. The
        // next steps reach 3.9 s and 4.2 s after opening, either side of the end at 4 s.
        int hidesBefore = f.Shell.Calls.Count(c => c == "hidehand");
        f.Engine.StepSeconds(2.8f);
        Assert.Equal(hidesBefore, f.Shell.Calls.Count(c => c == "hidehand"));
        f.Engine.StepSeconds(0.3f);
        Assert.Equal(hidesBefore + 1, f.Shell.Calls.Count(c => c == "hidehand"));
        Assert.Empty(f.GuideSteps);
    }

    [Fact]
    public void Closing_before_the_hint_time_points_no_hand_and_reports_the_close()
    {
        using var f = new DailyPanelsFixture(data => data.GuideDayReward = 1);
        f.Open(GAME_MENU.GAME_DAYREWARD);
        f.Engine.StepSeconds(0.5f);
        Assert.Equal(PanelBackdrop.Alpha, f.Calendar.m_backdrop!.Color.A, 0.01f); // the shared veil behind the calendar

        f.Calendar.OnClickClose();
        // Runs to 4.5 s after opening, well beyond the hint time, so a hint left waiting by the
        // closed panel would show up here.
        f.Engine.StepSeconds(4f);

        Assert.Empty(f.HandPoints);
        Assert.False(f.Calendar.IsShow());
        Assert.Contains("play clickclose dayreward", f.Shell.Calls);
        Assert.Equal(new[] { GAME_MENU.GAME_DAYREWARD }, f.Shell.Closed);
        Assert.True(f.Main.m_dayRewardButton_new.ActiveSelf); // nothing claimed, today still open
    }
}
