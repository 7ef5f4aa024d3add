/*
 * Checks the celebration shown when a new plane level is reached, from the old plane's shaking to
 * the flags left behind on closing. The panel is opened through the fixture's menus after
 * PlaneMaxLevel is set, since it takes the planes to show from that level. Stepping the engine
 * moves it through its timeline, and OnClickClose or the guide's own timer ends it.
 */
using System.Numerics;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.UI;

namespace Aerodrome.Tests.UI;

public class PlaneLevelUpPanelTests
{
    [Fact]
    public void The_old_plane_shakes_apart_then_the_new_one_grows_in_with_its_bars_the_locked_next_plane_and_the_lights()
    {
        var f = new CelebrationFixture();
        f.Data.PlaneMaxLevel = 6;
        f.Menus.OpenMenu(GAME_MENU.GAME_PLANELEVELUP, null);
        var panel = f.PlanePanel;
        // Rows start at index 0 and levels at 1. At level 6 the old plane is rows[4], the new one
        // rows[5], and the next, shown by its locked picture, rows[6].
        var rows = PlaneLevelTable.Instance().m_data;

        Assert.True(panel.m_animation!.GameObject.ActiveSelf);
        Assert.Equal(rows[4].m_uiRes, panel.m_animation.m_image_left!.Sprite!.Name);
        Assert.False(panel.m_plane!.ActiveSelf);
        Assert.False(panel.m_buttonExit!.ActiveSelf);
        Assert.Equal(LanguageTable.Instance().GetText(rows[5].m_languageId), panel.m_planeName!.Content);
        Assert.Equal(rows[5].m_uiRes, panel.m_newPlane!.Sprite!.Name);
        Assert.Equal(rows[5].m_speed, panel.m_speed!.Value, 4);
        Assert.Equal(rows[5].m_earnings, panel.m_gold!.Value, 4);
        Assert.True(panel.m_nextplane!.ActiveSelf);
        Assert.Equal(rows[6].m_lockRes, panel.m_nextPlane!.Sprite!.Name);

        // The old plane is still there after 1.1 seconds, the swap is done by 1.25, and the new
        // plane and exit button have full size by 1.6. Changing the animation's timing means
        // changing these steps.
        f.Engine.StepSeconds(1.1f);
        Assert.False(panel.m_plane.ActiveSelf); // still shaking and shrinking
        f.Engine.StepSeconds(0.15f);
        Assert.False(panel.m_animation.GameObject.ActiveSelf);
        Assert.True(panel.m_plane.ActiveSelf);
        Assert.NotNull(panel.m_fireWork);
        Assert.NotNull(panel.m_planeUnlock);
        f.Engine.StepSeconds(0.35f);
        Assert.Equal(Vector3.One, panel.m_plane.Transform.LocalScale);
        Assert.Equal(Vector3.One, panel.m_buttonExit.Transform.LocalScale);
        var light = panel.m_planeUnlockbg!;
        // Siblings are drawn in order, so one index lower puts the light directly behind the new
        // plane.
        Assert.Equal(panel.m_newPlane.Transform.GetSiblingIndex() - 1, light.Transform.GetSiblingIndex());

        panel.OnClickClose();
        Assert.False(light.ActiveSelf);
        Assert.True(panel.m_openSlots);
        Assert.False(panel.m_openDayReward);
    }

    /// <summary>
    /// Level 3 raises the daily reward flag and level 6 the slot flag; level 7 raises neither, so
    /// the levels must match exactly.
    /// </summary>
    [Theory]
    [InlineData(3, false, true)]
    [InlineData(6, true, false)]
    [InlineData(7, false, false)]
    public void Closing_at_the_slot_machine_or_daily_reward_level_raises_its_guide_flag(int level, bool slots, bool day)
    {
        var f = new CelebrationFixture();
        // Both flags start lowered, so a raised one can only come from this closing.
        f.PlanePanel.m_openSlots = false;
        f.PlanePanel.m_openDayReward = false;
        f.Data.PlaneMaxLevel = level;
        f.Menus.OpenMenu(GAME_MENU.GAME_PLANELEVELUP, null);
        // The flag must be down while the panel is open, because the main screen takes it as the
        // sign that the panel has closed.
        Assert.False(f.PlanePanel.m_closePlaneUp);

        f.PlanePanel.OnClickClose();
        Assert.Equal(slots, f.PlanePanel.m_openSlots);
        Assert.Equal(day, f.PlanePanel.m_openDayReward);
        Assert.True(f.PlanePanel.m_closePlaneUp);
    }

    [Fact]
    public void The_highest_plane_level_has_no_next_plane_to_show()
    {
        var f = new CelebrationFixture();
        // The row count equals the highest level, so a next plane would lie one row past the end
        // of the table.
        f.Data.PlaneMaxLevel = PlaneLevelTable.Instance().Count;
        f.Menus.OpenMenu(GAME_MENU.GAME_PLANELEVELUP, null);

        Assert.False(f.PlanePanel.m_nextplane!.ActiveSelf);
    }

    [Fact]
    public void In_the_guide_step_of_the_first_new_plane_the_guide_is_shown_and_the_panel_closes_itself_three_seconds_later()
    {
        var f = new CelebrationFixture();
        var shown = 0;
        // The hook sits on a shared instance; replacing it lets the test count the calls without a
        // real guide.
        GuideHooks.Instance().ShowAfterPlaneLevelUp = () => shown++;
        f.Data.Guide = 4;
        f.Data.PlaneMaxLevel = 2;
        f.Menus.OpenMenu(GAME_MENU.GAME_PLANELEVELUP, null);
        // By 1.85 seconds the swap and the growing are over and the guide has been shown once.
        f.Engine.StepSeconds(1.2f + 0.65f);
        Assert.Equal(1, shown);
        Assert.True(f.PlanePanel.IsShown);
        // Just over three seconds later the panel has closed without a click.
        f.Engine.StepSeconds(3.05f);
        Assert.False(f.PlanePanel.IsShown);
        Assert.True(f.Menus.IsInGameMainMenu());
    }
}
