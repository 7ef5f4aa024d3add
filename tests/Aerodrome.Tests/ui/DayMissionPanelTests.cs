/*
 * Tests the mission panel: which rows it lists, how progress and claims look, what a claim pays,
 * and how closing, tabs and scrolling behave. OpenMissions sets up the player data and opens the
 * panel in a DailyPanelsFixture; a test then clicks, closes or reopens and reads the rows, the
 * player data and the messages the fixture recorded. Tests that change the data afterwards open
 * the panel again before they look. Expected ids, targets and rewards are written out, so a change
 * to the mission table shows up here.
 */
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.UI;

namespace Aerodrome.Tests.UI;

public sealed class DayMissionPanelTests
{
    /// <summary>
    /// The data is prepared before the panel is opened. Plane level 9 is set first, so a test's own
    /// preparation can override it. The caller owns the fixture and must dispose it.
    /// </summary>
    private static DailyPanelsFixture OpenMissions(Action<GameData>? prepare = null)
    {
        var f = new DailyPanelsFixture(data =>
        {
            data.PlaneMaxLevel = 9;
            prepare?.Invoke(data);
        });
        f.Open(GAME_MENU.GAME_DAYMISSION);
        return f;
    }

    /// <summary>
    /// Single throws when the id is missing or appears twice, so each lookup also checks that the
    /// mission has exactly one row.
    /// </summary>
    private static DayMissionItem Row(DailyPanelsFixture f, string id) =>
        f.Missions.m_dayMissionItemList.Single(item => item.m_id == id);

    /// <summary>
    /// In the expected lists 1 and 2 are the section headers and 101 and 103 the daily missions.
    /// From 301 on, an id is its group followed by its step, so 302 is the second step of group 3
    /// and takes the place of 301.
    /// </summary>
    [Theory]
    [InlineData(9, "", "1 101 103 2 301 401 501 601")]          // groups 3 to 6 are open at plane level 9
    [InlineData(9, "301", "1 101 103 2 302 401 501 601")]       // a claimed step gives way to the next of its group
    [InlineData(9, "301 302 303", "1 101 103 2 401 501 601")]   // a group claimed to its end disappears
    [InlineData(10, "", "1 101 103 2 301 401 501 601")]         // group 7 opens at level 11, not before
    [InlineData(11, "", "1 101 103 2 301 401 501 601 701")]
    public void The_list_holds_the_headers_the_daily_missions_and_the_next_step_of_each_open_group(int level,
        string claimed, string expected)
    {
        using var f = OpenMissions(data =>
        {
            data.PlaneMaxLevel = level;
            data.MissionAchievementList.AddRange(claimed.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        });

        Assert.Equal(expected, string.Join(' ', f.Missions.m_dayMissionList));
        // The id list, the row components and the row count in the content must agree; otherwise a
        // row was left over, missing or out of order.
        Assert.Equal(f.Missions.m_dayMissionList, f.Missions.m_dayMissionItemList.Select(item => item.m_id));
        Assert.Equal(f.Missions.m_dayMissionList.Count, f.Missions.m_dayMissionContent.Count);
    }

    [Fact]
    public void A_group_unlocked_between_two_openings_adds_exactly_one_row_and_surplus_rows_go()
    {
        using var f = OpenMissions();
        int before = f.Missions.m_dayMissionContent.Count;
        f.Missions.OnClickClose();

        f.Data.PlaneMaxLevel = 11;
        f.Open(GAME_MENU.GAME_DAYMISSION);
        // Level 11 opens group 7, so 701 joins the eight rows of level 9.
        Assert.Equal(before + 1, f.Missions.m_dayMissionContent.Count);

        f.Missions.OnClickClose();
        // Claiming every step of groups 6 and 7 takes both of their rows away, so the count goes
        // from nine to seven, one below where it began.
        f.Data.MissionAchievementList.AddRange(["701", "702", "703", "601", "602", "603"]);
        f.Open(GAME_MENU.GAME_DAYMISSION);
        Assert.Equal(before - 1, f.Missions.m_dayMissionContent.Count);
        Assert.Equal(f.Missions.m_dayMissionList, f.Missions.m_dayMissionItemList.Select(item => item.m_id));
    }

    [Theory]
    [InlineData(59, false, true, false, "(59/60)")]  // short of the target: no claim yet
    [InlineData(60, false, true, true, "(60/60)")]   // reached: claim
    [InlineData(95, false, true, true, "(60/60)")]   // past the target: the count stops at it
    [InlineData(75, true, false, false, "(60/60)")]  // claimed today: the mark, no bar, no claim
    public void A_daily_mission_shows_its_progress_and_the_claim_once_the_target_is_reached(int merges, bool claimedToday,
        bool bar, bool claim, string progress)
    {
        using var f = OpenMissions(data =>
        {
            data.DayMergePlaneCount = merges;
            if (claimedToday)
            {
                data.DayMissionList.Add("101");
            }
        });
        var row = Row(f, "101");

        Assert.True(row.m_item.ActiveSelf);
        Assert.False(row.m_title.ActiveSelf);
        Assert.Equal("Merge planes 60 times today", row.m_text.Content);
        Assert.Equal(bar, row.m_slider.GameObject.ActiveSelf);
        Assert.Equal(claim, row.m_get.ActiveSelf);
        Assert.Equal(claimedToday, row.m_haveget.ActiveSelf);
        Assert.Equal(progress, row.m_slider_text.Content);
        // The bar's share is capped like the count: 59 merges give about 0.983, 95 give 1. It is
        // checked in the claimed case too, where the bar is hidden but still holds its value.
        Assert.Equal(Math.Min(1f, merges / 60f), row.m_slider.Value, 0.001f);
        Assert.Equal("+ 5", row.m_icon_text.Content);
        Assert.Equal(DayMissionItem.DiamondSprite, row.m_icon.Sprite?.Name);
    }

    [Fact]
    public void Headers_show_their_titles_and_achievements_read_count_and_level()
    {
        // Two planes of level 3 count towards 301, which asks for five, so it shows progress but
        // no claim button.
        using var f = OpenMissions(data => data.GetPlaneCount[3] = 2);

        var daily = f.Missions.m_dayMissionItemList[0];
        Assert.True(daily.m_title.ActiveSelf);
        Assert.False(daily.m_item.ActiveSelf);
        Assert.Equal(TextFormat.Text(TextKeys.MissionTitle1), daily.m_title_text1.Content);
        // Index 3 is the second header, after the first header and the two daily missions.
        Assert.Equal(TextFormat.Text(TextKeys.MissionTitle2), f.Missions.m_dayMissionItemList[3].m_title_text1.Content);
        var achievement = Row(f, "301");
        Assert.Equal("Get 5 planes of level 3", achievement.m_text.Content);
        Assert.Equal("(2/5)", achievement.m_slider_text.Content);
        Assert.False(achievement.m_get.ActiveSelf);
    }

    [Fact]
    public void The_next_day_a_mission_claimed_yesterday_counts_from_zero_with_its_bar_back()
    {
        using var f = OpenMissions(data => data.DayMergePlaneCount = 60);
        // With 60 merges the target is met, so this click claims the mission and hides its bar.
        Row(f, "101").OnClick();
        Assert.False(Row(f, "101").m_slider.GameObject.ActiveSelf);
        f.Missions.OnClickClose();

        // What the new-day check does on the return from the background.
        f.Data.DayMergePlaneCount = 0;
        f.Data.AdsRewardCount = 0;
        f.Data.DayMissionList.Clear();
        // Opening again must undo what the claim did to the row, showing the bar and hiding the
        // mark, as well as reset the count.
        f.Open(GAME_MENU.GAME_DAYMISSION);

        var row = Row(f, "101");
        Assert.True(row.m_slider.GameObject.ActiveSelf);
        Assert.False(row.m_haveget.ActiveSelf);
        Assert.Equal("(0/60)", row.m_slider_text.Content);
    }

    [Fact]
    public void Claiming_diamonds_pays_once_records_the_day_and_rolls_the_counter()
    {
        using var f = OpenMissions(data =>
        {
            data.AdsRewardCount = 3;
            data.Diamond = 4;
        });
        f.Engine.Step();

        Row(f, "103").OnClick();
        Row(f, "103").OnClick(); // a second tap before anything else happens

        // The 4 diamonds held plus one reward of 5. If the second tap paid as well, this would be
        // 14 and the messages below would come twice.
        Assert.Equal(9, f.Data.Diamond);
        Assert.Equal(new[] { "103" }, f.Data.DayMissionList);
        Assert.Equal(new[] { "diamonds 9", "mission diamonds" }, f.Messages);
        Assert.True(Row(f, "103").m_haveget.ActiveSelf);
        Assert.False(Row(f, "103").m_get.ActiveSelf);
        // The shown total is read only after 1.2 seconds of engine time, which lets the counter
        // roll up to 9.
        f.Engine.StepSeconds(1.2f);
        Assert.Equal("9", f.Missions.m_allDiamondAdd.m_text!.Content);
    }

    [Fact]
    public void Claiming_gold_adds_plane_level_times_the_amount_to_gold_only_and_showers_coins()
    {
        using var f = OpenMissions(data =>
        {
            data.PlaneMaxLevel = 20;
            // Five planes of level 3 meet the target of 301, so it can be claimed.
            data.GetPlaneCount[3] = 5;
        });
        var row = DayMissionTable.Instance().m_data_dic["301"];
        // The table row is changed to pay 500 gold, and the SetData call below makes the open
        // panel show it. At plane level 20 the claim is worth 20 * 500 = 10,000.
        row.m_missionRewardType = 1;
        row.m_missionRewardValue = 500;
        // Both totals are noted before the claim, so that afterwards Gold can be checked for the
        // gain and AllGold for staying the same.
        var gold = new BigNumber().SetNumber(f.Data.Gold);
        var allGold = new BigNumber().SetNumber(f.Data.AllGold);
        f.Missions.SetData();
        Assert.Equal("+ 10,000", Row(f, "301").m_icon_text.Content);
        Assert.Equal(DayMissionItem.GoldSprite, Row(f, "301").m_icon.Sprite?.Name);

        Row(f, "301").OnClick();

        Assert.True(f.Data.Gold.Equals(gold.Add(10000)), f.Data.Gold.ToString());
        Assert.True(f.Data.AllGold.Equals(allGold));
        Assert.Equal(new[] { "gold " + f.Data.Gold, "mission gold" }, f.Messages);
        Assert.Contains("301", f.Data.MissionAchievementList);
        Assert.DoesNotContain("301", f.Missions.m_dayMissionList);
        // Index 4 is the first row after the second header, the place 301 held before it was
        // claimed.
        Assert.Equal("302", f.Missions.m_dayMissionList[4]);
        Assert.True(f.Missions.m_goldeffect!.m_play);
        f.Engine.StepSeconds(0.3f);
        Assert.True(f.Missions.m_goldeffect.CoinsStarted > 0);
    }

    [Fact]
    public void Closing_recounts_the_badge_reports_and_brings_the_main_screen_back()
    {
        // Sixty merges leave mission 101 ready but unclaimed, which is the 1 expected on the badge
        // at the end.
        using var f = OpenMissions(data => data.DayMergePlaneCount = 60);
        // The main screen is hidden first, so its being active later can only come from closing
        // the panel.
        f.Main.Hide();
        f.Engine.Step();

        f.Missions.OnClickClose();

        Assert.False(f.Missions.IsShow());
        Assert.Equal(new[] { GAME_MENU.GAME_DAYMISSION }, f.Shell.Closed);
        // The shell records other calls too, so only those for this panel are compared, in order.
        Assert.Equal(new[] { "play show daymission", "play clickclose daymission" },
            f.Shell.Calls.Where(c => c.Contains("daymission")));
        Assert.Equal(new[] { "check missions" }, f.Messages);
        Assert.True(f.Main.m_root.ActiveSelf);
        Assert.Equal(0, f.Shell.BoardLayers[^1]);
        Assert.True(f.Main.m_dayMissionButton_new.ActiveSelf);
        Assert.Equal("1", f.Main.m_dayMissionButton_new_text.Content);
    }

    [Fact]
    public void Opening_shows_the_totals_at_once_and_the_list_from_its_top()
    {
        using var f = OpenMissions(data => data.Diamond = 12);
        // Scrolled to the bottom before closing, since 0 is the bottom and 1 the top; the check
        // would prove little if the list were still at its top.
        f.Missions.m_planeScoll.VerticalNormalizedPosition = 0f;
        f.Missions.OnClickClose();
        f.Open(GAME_MENU.GAME_DAYMISSION);

        Assert.Equal(1f, f.Missions.m_planeScoll.VerticalNormalizedPosition, 0.001f);
        Assert.Equal(f.Data.Gold.ToString(), f.Missions.m_allGoldAdd.m_text!.Content);
        Assert.Equal("12", f.Missions.m_allDiamondAdd.m_text!.Content);
        // No engine time passes between opening and these checks, so the totals must be set
        // directly and not counted up.
        Assert.Equal(0f, f.Missions.m_allGoldAdd.m_changeTime);
    }

    [Fact]
    public void The_achievements_tab_brings_their_header_to_the_top_and_lights_up()
    {
        // Level 30 opens more groups than level 9, giving rows below the second header so that it
        // can be scrolled to the top.
        using var f = OpenMissions(data => data.PlaneMaxLevel = 30);
        f.Engine.Step();
        var tabs = f.Missions.GetComponentInChildren<DayMissionTabs>()!;
        Assert.False(tabs.AchievementsOnTop());
        Assert.Same(tabs.m_onSprite, tabs.m_dailyTab.Sprite);

        tabs.OnClickAchievements();

        var header = f.Missions.m_dayMissionItemList[3].GameObject.RectTransform!;
        var content = f.Missions.m_planeScoll.Content!;
        // Positions below the content's top are negative, so the content must move up by the same
        // distance: a header at -400 reaches the top when the content stands at 400.
        Assert.Equal(-header.AnchoredPosition.Y, content.AnchoredPosition.Y, 0.5f);
        Assert.True(tabs.AchievementsOnTop());
        Assert.Same(tabs.m_onSprite, tabs.m_achievementTab.Sprite);
        tabs.OnClickDaily();
        Assert.Same(tabs.m_onSprite, tabs.m_dailyTab.Sprite);
    }

    [Fact]
    public void A_claim_that_shortens_the_list_keeps_its_end_at_the_bottom_of_the_view()
    {
        using var f = OpenMissions(data =>
        {
            data.PlaneMaxLevel = 30;
            // With two steps of group 16 already claimed, these twelve planes of level 29 make
            // 1603 the claimable last row.
            data.GetPlaneCount[29] = 12;
            data.MissionAchievementList.AddRange(["1601", "1602"]);
        });
        f.Engine.Step();
        var scroll = f.Missions.m_planeScoll;
        scroll.VerticalNormalizedPosition = 0f;
        var content = scroll.Content!;
        float viewHeight = scroll.Viewport!.Rect.Height;

        Row(f, "1603").OnClick(); // the last step of the last group: its row goes

        Assert.DoesNotContain("1603", f.Missions.m_dayMissionList);
        // Measured after the claim, when the content is shorter. The content's offset at the
        // bottom equals the height that does not fit: 1000 in a view of 600 gives 400. Keeping the
        // offset from before the claim would leave a gap below the last row.
        float overflow = content.Rect.Height - viewHeight;
        Assert.Equal(overflow, content.AnchoredPosition.Y, 0.5f);
    }
}
