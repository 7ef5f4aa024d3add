/*
 * Covers what happens when several level-up celebrations fall due together. Opening a menu while
 * another is up puts it into m_uiCacheList, and closing the active panel brings up the next one
 * waiting, so m_activePanel holds one celebration at a time. The dimmer behind them is shared and
 * stays until the last has closed. Taps go through the engine as a player's would, while other
 * tests call the panels' close handlers directly.
 */
using System.Numerics;
using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Engine.Scene;
using Aerodrome.UI;

namespace Aerodrome.Tests.UI;

public class LevelUpQueueTests
{
    [Fact]
    public void One_merge_with_both_level_ups_shows_the_user_level_up_first_and_the_plane_level_up_once_it_closes()
    {
        var f = new CelebrationFixture();
        var closed = 0;
        EventCenter.Handler onClosed = _ => closed++;
        EventCenter.Instance().Register<PlaneLevelUpClosedMessage>(onClosed);
        try
        {
            f.MergeToNewLevels(userLevel: 5, planeLevel: 4);

            Assert.True(f.UserPanel.IsShown);
            Assert.False(f.PlanePanel.IsShown);
            Assert.True(f.Dimmer.IsShown);
            Assert.Equal([GAME_MENU.GAME_USERLEVELUP], f.Menus.m_activePanel);
            // The plane celebration is the one waiting here; it leaves the list as soon as it is
            // shown.
            Assert.Single(f.Menus.m_uiCacheList);

            f.Engine.StepSeconds(0.5f);
            f.UserPanel.OnClickClose();

            Assert.False(f.UserPanel.IsShown);
            Assert.True(f.PlanePanel.IsShown);
            Assert.True(f.Dimmer.IsShown);
            Assert.Equal([GAME_MENU.GAME_PLANELEVELUP], f.Menus.m_activePanel);
            Assert.Empty(f.Menus.m_uiCacheList);

            // Lets the old plane finish shaking apart, so this close ends the panel and does not
            // merely skip the animation.
            f.Engine.StepSeconds(1.6f);
            f.PlanePanel.OnClickClose();
            Assert.False(f.PlanePanel.IsShown);
            Assert.False(f.Dimmer.IsShown);
            Assert.True(f.Menus.IsInGameMainMenu());
            Assert.Equal(1, closed);
            Assert.True(f.PlanePanel.m_closePlaneUp);
        }
        finally
        {
            // Done in a finally block so that a failed assertion does not leave this test's
            // counter registered on the bus.
            EventCenter.Instance().Unregister<PlaneLevelUpClosedMessage>(onClosed);
        }
    }

    /// <summary>
    /// The plane panel is up first, so both user level-ups have to wait. The same menu queued twice
    /// counts as two entries: closing the first brings the panel up again for the second.
    /// </summary>
    [Fact]
    public void A_second_user_level_up_waiting_behind_the_plane_panel_comes_up_after_the_first()
    {
        var f = new CelebrationFixture();
        f.Data.PlaneMaxLevel = 5;
        f.Menus.OpenMenu(GAME_MENU.GAME_PLANELEVELUP, null);
        f.Data.UserLevel = 3;
        f.Menus.OpenMenu(GAME_MENU.GAME_USERLEVELUP, null);
        f.Menus.OpenMenu(GAME_MENU.GAME_USERLEVELUP, null);
        Assert.False(f.UserPanel.IsShown);

        f.PlanePanel.OnClickClose();
        Assert.True(f.UserPanel.IsShown);
        f.UserPanel.OnClickClose();
        Assert.True(f.UserPanel.IsShown);
        f.UserPanel.OnClickClose();
        Assert.False(f.UserPanel.IsShown);
        Assert.True(f.Menus.IsInGameMainMenu());
        Assert.False(f.Dimmer.IsShown);
    }

    /// <summary>
    /// On the plane panel a tap has two meanings: while the old plane shakes apart it jumps to the
    /// new plane, and only the next tap closes. Three taps therefore clear two celebrations.
    /// </summary>
    [Fact]
    public void A_tap_anywhere_carries_a_merges_celebrations_through_without_waiting_for_their_animations()
    {
        var f = new CelebrationFixture();
        f.MergeToNewLevels(userLevel: 5, planeLevel: 4);
        f.Engine.Step();
        // Beside the OK button, on no other control (canvas points, y up).
        var beside = new Vector2(110, 110);

        f.Engine.Tap(beside);
        Assert.False(f.UserPanel.IsShown);
        Assert.True(f.PlanePanel.IsShown); // the queued one follows in the same frame
        Assert.True(f.Dimmer.IsShown);

        // A frame passes between the taps, so that each is a tap of its own on the panel now
        // showing.
        f.Engine.Step();
        Assert.False(f.PlanePanel.m_plane!.ActiveSelf); // the old plane is still shaking apart
        f.Engine.Tap(beside);
        Assert.True(f.PlanePanel.IsShown);
        Assert.True(f.PlanePanel.m_plane.ActiveSelf); // the tap jumped to the new plane
        Assert.False(f.PlanePanel.m_animation!.GameObject.ActiveSelf);

        f.Engine.Step();
        f.Engine.Tap(beside);
        Assert.False(f.PlanePanel.IsShown);
        Assert.False(f.Dimmer.IsShown);
        Assert.True(f.Menus.IsInGameMainMenu());
    }

    [Fact]
    public void The_keys_find_a_main_and_a_back_action_on_a_celebration_whether_or_not_its_OK_button_is_up()
    {
        var f = new CelebrationFixture();
        f.Data.PlaneMaxLevel = 4;
        f.Menus.OpenMenu(GAME_MENU.GAME_PLANELEVELUP, null);
        f.Engine.Step();

        // While the old plane shakes apart the OK button is hidden: the tap-anywhere button answers the keys.
        Assert.Equal(["TapAnywhere"], Shown<MainAction>(f.PlanePanel));
        Assert.Equal(["TapAnywhere"], Shown<BackAction>(f.PlanePanel));
        f.Engine.StepSeconds(1.6f);
        Assert.Equal(["TapAnywhere", "Exit"], Shown<MainAction>(f.PlanePanel));
    }

    /// <summary>
    /// Returns the names of the objects carrying the given component, in the order the search finds
    /// them. Those hidden themselves or under a hidden parent are dropped, which is why "Exit"
    /// appears only once the OK button is up.
    /// </summary>
    private static string[] Shown<T>(Component panel) where T : Component
    {
        var found = new List<T>();
        panel.GameObject.GetComponentsInChildren(found);
        return found.Where(c => c.GameObject.ActiveInHierarchy).Select(c => c.GameObject.Name).ToArray();
    }
}
