using Aerodrome.App;
using Aerodrome.Contracts;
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
        EventCenter.Instance().Register<PlaneLevelUpController.CloseMenu>(onClosed);
        try
        {
            f.MergeToNewLevels(userLevel: 5, planeLevel: 4);

            Assert.True(f.UserPanel.IsShown);
            Assert.False(f.PlanePanel.IsShown);
            Assert.True(f.Dimmer.IsShown);
            Assert.Equal([GAME_MENU.GAME_USERLEVELUP], f.Menus.m_activePanel);
            Assert.Single(f.Menus.m_uiCacheList);

            f.Engine.StepSeconds(0.5f);
            f.UserPanel.OnClickClose();

            Assert.False(f.UserPanel.IsShown);
            Assert.True(f.PlanePanel.IsShown);
            Assert.True(f.Dimmer.IsShown);
            Assert.Equal([GAME_MENU.GAME_PLANELEVELUP], f.Menus.m_activePanel);
            Assert.Empty(f.Menus.m_uiCacheList);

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
            EventCenter.Instance().Unregister<PlaneLevelUpController.CloseMenu>(onClosed);
        }
    }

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
}
