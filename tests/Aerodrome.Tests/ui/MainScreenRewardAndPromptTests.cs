/*
 * Drives the main screen on a headless engine and checks what it does with rewarded videos, the
 * rating prompt and the slot guide. A test sets the save record in the fixture's prepare callback,
 * then clicks, raises Shell.Reward or steps the engine, and reads the outcome from the shell's
 * lists or from messages heard on EventCenter. The level-up panel talks to the main screen through
 * flags, which the main screen picks up on a later step.
 */
using Aerodrome.App;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Gameplay;
using Aerodrome.UI;

namespace Aerodrome.Tests.UI;

public sealed class MainScreenRewardAndPromptTests
{
    [Fact]
    public void The_free_plane_video_puts_a_box_with_the_free_level_plane_on_the_board()
    {
        using var f = new MainScreenFixture(d =>
        {
            d.Guide = 7;
            d.PlaneMaxLevel = 8;
        });
        var boxes = new List<CreateBuyBoxMessage>();
        EventCenter.Instance().Register<CreateBuyBoxMessage>(m => boxes.Add((CreateBuyBoxMessage)m));

        f.Main.OnClickFreeBuyPlane();
        // The click only reports and asks for the video; the box comes from Reward below. Button
        // bindings are recorded in the same list, so they are filtered out to leave the bare
        // sequence.
        Assert.Equal(new[]
        {
            "upad reward chance quickfreebuy", "upad reward confirm quickfreebuy", "play clickfree quickfreebuy",
            "play clickfree rewardvideo", "loading", "upad reward havecache quickfreebuy", "show reward_page quickfreebuy",
        }, f.Shell.Calls.Where(c => !c.StartsWith("menubutton")));
        f.Shell.Reward("reward_page", "quickfreebuy");

        // Only the newest message counts, so a box announced earlier cannot disturb the check.
        // Rows start at index 0, so index 7 is the row of plane level 8.
        var box = Assert.Single(boxes.TakeLast(1));
        Assert.Equal(PlaneLevelTable.Instance().m_data[7].m_freeLevel, box.Level);
        Assert.Equal(2, box.BoxLevel);
        Assert.True(box.Diamond);
    }

    [Fact]
    public void With_no_video_ready_the_free_plane_button_reports_nocache_and_shows_the_notice()
    {
        using var f = new MainScreenFixture(d => d.Guide = 7);
        f.Shell.AdsReady = 0;

        f.Main.OnClickFreeBuyPlane();

        Assert.Contains("upad reward nocache quickfreebuy", f.Shell.Calls);
        Assert.DoesNotContain("loading", f.Shell.Calls);
        // The notice says when the next video comes: the recording shell waits 200 s.
        Assert.Equal(new[] { TextFormat.Text(TextKeys.Error103) + "\nNext video in 3:20" }, f.Shell.Errors);
    }

    [Theory]
    [InlineData("reward_page", "speed")]
    [InlineData("x_page", "quickfreebuy")]
    public void A_reward_for_another_tag_grants_nothing_but_still_queries_the_ads_once(string placement, string tag)
    {
        using var f = new MainScreenFixture(d => d.Guide = 7);
        var boxes = new List<object>();
        EventCenter.Instance().Register<CreateBuyBoxMessage>(boxes.Add);
        // Building the screen may already have queried the ads, so the test compares with a count
        // taken just before the reward.
        int before = f.Shell.AdQueries;

        f.Shell.Reward(placement, tag);

        Assert.Empty(boxes);
        Assert.Equal(before + 1, f.Shell.AdQueries);
    }

    /// <summary>
    /// Level 13 still prompts at rating 2 but not at 3, while level 12 does not prompt even at 0.
    /// </summary>
    [Theory]
    [InlineData(13, 2, true)]
    [InlineData(9, 0, true)]
    [InlineData(13, 3, false)]
    [InlineData(13, 1000, false)]
    [InlineData(12, 0, false)]
    public void The_rating_prompt_opens_after_the_level_up_panel_of_levels_9_13_and_18(int level, int rating, bool opens)
    {
        using var f = new MainScreenFixture(d =>
        {
            d.Guide = 7;
            d.PlaneMaxLevel = level;
            d.Rating = rating;
        });
        var levelUp = LevelUpPanel(f);
        // Closing the level-up panel raises this flag; setting it by hand skips the panel's
        // animation.
        levelUp.m_closePlaneUp = true;

        f.Step();

        Assert.Equal(opens, f.Shell.Opened.Any(o => o.Menu == GAME_MENU.GAME_RATING));
        // The step lowers the flag even when no prompt opens, as with rating 3. Only the row with
        // rating 1000 leaves it raised.
        Assert.Equal(rating >= 1000, levelUp.m_closePlaneUp);
    }

    [Fact]
    public void The_slot_guide_waits_for_the_main_screen_alone_and_then_starts_once()
    {
        using var f = new MainScreenFixture(d =>
        {
            d.Guide = 7;
            d.PlaneMaxLevel = 6;
        });
        var levelUp = LevelUpPanel(f);
        levelUp.m_openSlots = true;
        f.Shell.InMainMenu = false;
        f.Step();
        Assert.True(f.Main.m_slotsButton.ActiveSelf);
        Assert.DoesNotContain("guide slots", f.Shell.Calls);

        f.Shell.InMainMenu = true;
        // Several steps show that the guide does not start again: the first start must lower
        // m_openSlots.
        f.Step(3);

        Assert.Single(f.Shell.Calls, "guide slots");
        Assert.False(levelUp.m_openSlots);
    }

    /// <summary>
    /// Instance is static and may belong to another test's engine, so it is reused only when alive
    /// and in this fixture's runtime. Otherwise a new panel is created on this canvas.
    /// </summary>
    private static PlaneLevelUpController LevelUpPanel(MainScreenFixture f) =>
        PlaneLevelUpController.Instance is { IsAlive: true } panel && panel.Runtime == f.Engine.Runtime
            ? panel
            : f.Engine.Runtime.CreateUiObject("PlaneLevelUp", f.Canvas).AddComponent<PlaneLevelUpController>();
}
