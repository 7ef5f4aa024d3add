/*
 * Checks which parts of the main screen are visible or usable for a given save record, ad state
 * and open panel. Most checks change the fixture's Data or Shell, let the screen refresh by an
 * engine step or a CheckDayMissionMessage, and then read the controller's objects. Opening a
 * full-screen panel is different: the click handler hides the root and moves the board layer at
 * once, without a step.
 */
using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.UI;

namespace Aerodrome.Tests.UI;

public sealed class MainScreenVisibilityTests
{
    /// <summary>
    /// Guide step and plane level act separately. At guide 5 and level 12 the three level-bound
    /// buttons show while speed and shop do not; at guide 7 the level alone adds day at 3, slots at
    /// 6 and missions at 9.
    /// </summary>
    [Theory]
    [InlineData(5, 12, "slots day missions")]
    [InlineData(6, 1, "speed shop")]
    [InlineData(7, 1, "speed shop free")]
    [InlineData(7, 3, "speed shop free day")]
    [InlineData(7, 6, "speed shop free slots day")]
    [InlineData(7, 9, "speed shop free slots day missions")]
    public void Each_button_shows_from_its_guide_step_and_plane_level(int guide, int level, string shown)
    {
        using var f = new MainScreenFixture(d =>
        {
            d.Guide = guide;
            d.PlaneMaxLevel = level;
        });

        var m = f.Main;
        // The order of this array is the order of the names in the expected strings, so a new
        // button needs its place in both.
        var visible = new (string Name, bool Shown)[]
        {
            ("speed", m.m_speedButton.ActiveSelf), ("shop", m.m_shopButton.ActiveSelf),
            ("free", m.m_freeBuyPlane.ActiveSelf), ("slots", m.m_slotsButton.ActiveSelf),
            ("day", m.m_dayRewardButton.ActiveSelf), ("missions", m.m_dayMissionButton.ActiveSelf),
        };
        Assert.Equal(shown, string.Join(' ', visible.Where(v => v.Shown).Select(v => v.Name)));
    }

    [Fact]
    public void The_free_plane_button_is_usable_only_while_a_video_is_ready()
    {
        using var f = new MainScreenFixture(d => d.Guide = 7);
        Assert.True(f.Main.m_freeBuyPlaneButton.Interactable);
        Assert.Same(f.UiSprite("btn_buy"), f.Main.m_freeBuyPlaneImgBk.Sprite);

        // Changing the shell alone does nothing; the screen asks for the ad state again during the
        // step.
        f.Shell.AdsReady = 0;
        f.Step();

        Assert.False(f.Main.m_freeBuyPlaneButton.Interactable);
        Assert.Same(f.UiSprite("btn_buy_disabled"), f.Main.m_freeBuyPlaneImgBk.Sprite);
    }

    [Theory]
    [InlineData(3, 1, true)]
    [InlineData(3, 0, false)]
    [InlineData(0, 1, false)]
    public void The_slot_free_badge_needs_video_spins_left_and_a_video_ready(int spinsLeft, int adsReady, bool badge)
    {
        using var f = new MainScreenFixture(d =>
        {
            d.Guide = 7;
            d.PlaneMaxLevel = 6;
        });
        // The badge is first seen on, so the false rows prove that it is switched off and not
        // merely never shown. Each of them removes just one of the two conditions.
        f.Shell.AdsReady = 1;
        f.Step();
        Assert.True(f.Main.m_slotsButton_free.ActiveSelf);

        f.Data.SlotsAdsCount = spinsLeft;
        f.Shell.AdsReady = adsReady;
        f.Step();

        Assert.Equal(badge, f.Main.m_slotsButton_free.ActiveSelf);
    }

    [Fact]
    public void The_mission_badge_counts_the_claimable_missions_and_hides_at_none()
    {
        using var f = new MainScreenFixture(d =>
        {
            d.Guide = 7;
            d.PlaneMaxLevel = 9;
        });
        f.Data.DayMergePlaneCount = 1000;
        f.Data.AdsRewardCount = 1000;
        // The expected number comes from the data module, so the test does not depend on the
        // mission table. The check for more than zero keeps it from passing on an empty badge.
        int claimable = DataModule.Instance().CheckDayMissionReceiveCount();
        Assert.True(claimable > 0);

        // The badge is recounted on this message; changing the counters does not refresh it, and
        // no engine step is needed.
        EventCenter.Instance().Call(new CheckDayMissionMessage());
        Assert.True(f.Main.m_dayMissionButton_new.ActiveSelf);
        Assert.Equal(claimable.ToString(), f.Main.m_dayMissionButton_new_text.Content);

        f.Data.DayMergePlaneCount = 0;
        f.Data.AdsRewardCount = 0;
        Assert.Equal(0, DataModule.Instance().CheckDayMissionReceiveCount());
        EventCenter.Instance().Call(new CheckDayMissionMessage());
        Assert.False(f.Main.m_dayMissionButton_new.ActiveSelf);
    }

    [Fact]
    public void Hiding_and_showing_move_the_board_off_and_back_onto_its_layer()
    {
        using var f = new MainScreenFixture(d => d.Guide = 7);
        f.Main.OnClickShopMenu();
        // Hiding switches off only m_root, so the controller can still be told to show again.
        Assert.False(f.Main.m_root.ActiveSelf);
        Assert.Equal((GAME_MENU.GAME_SHOP, (object?)true), f.Shell.Opened.Last());

        f.Main.Show();

        Assert.True(f.Main.m_root.ActiveSelf);
        // Layer 2 is set on hiding and layer 0 on showing, once each and in that order.
        Assert.Equal(new[] { 2, 0 }, f.Shell.BoardLayers);
    }

    [Theory]
    [InlineData(GAME_MENU.GAME_SHOP)]
    [InlineData(GAME_MENU.GAME_DAYMISSION)]
    public void A_full_screen_panel_not_in_the_game_yet_leaves_the_main_screen_up(GAME_MENU menu)
    {
        using var f = new MainScreenFixture(d =>
        {
            d.Guide = 7;
            d.PlaneMaxLevel = 9;
        });
        // HasPanel now answers false for this menu. Hiding anyway would leave the player without
        // the main screen and with no panel whose closing could bring it back.
        f.Shell.Missing.Add(menu);

        if (menu == GAME_MENU.GAME_SHOP)
        {
            f.Main.OnClickShopMenu();
        }
        else
        {
            f.Main.OnClickDayMissionMenu();
        }

        Assert.True(f.Main.m_root.ActiveSelf);
        // An empty list shows that the screen was never hidden, not hidden and quickly restored.
        Assert.Empty(f.Shell.BoardLayers);
    }
}
