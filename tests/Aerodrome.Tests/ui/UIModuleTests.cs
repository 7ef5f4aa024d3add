/*
 * Tests how UIModule tracks open panels, without any real UI. The constructor registers stub
 * panels that append their menu and message to _shown, so its order is the order in which panels
 * came up. The tests compare it with m_activePanel, the open entries, and m_uiCacheList, the
 * level-up panels waiting their turn.
 */
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Tests.Support;
using Aerodrome.UI;

namespace Aerodrome.Tests.UI;

public class UIModuleTests
{
    private readonly GameData _data = new() { Guide = 0, GuideUfo = 1 };
    private readonly UIModule _ui = new();
    private readonly List<(GAME_MENU Menu, object? Msg)> _shown = new();

    public UIModuleTests()
    {
        // Given as a function over the shared record, so a test can change _data after the module
        // is built and before it opens a menu.
        _ui.PlayerData = () => _data;
        foreach (GAME_MENU menu in Enum.GetValues<GAME_MENU>())
        {
            if (menu != GAME_MENU.GAME_MAIN)
            {
                // Each pass of foreach has its own menu variable, so each stub records the menu it
                // was registered for.
                _ui.RegisterPanel(menu, msg => _shown.Add((menu, msg)));
            }
        }
    }

    [Theory]
    [InlineData(GAME_MENU.GAME_PLANELEVELUP, GAME_MENU.GAME_USERLEVELUP)]
    [InlineData(GAME_MENU.GAME_USERLEVELUP, GAME_MENU.GAME_PLANELEVELUP)]
    public void Level_up_panel_waits_behind_the_other_and_queued_ones_come_up_in_order(GAME_MENU open, GAME_MENU queued)
    {
        var first = new object();
        var second = new object();
        _ui.OpenMenu(open, null);
        _ui.OpenMenu(queued, first);
        _ui.OpenMenu(queued, second);

        // Both later requests are held back: only the first panel is shown and active, and the two
        // wait with their messages.
        Assert.Equal([(open, (object?)null)], _shown);
        Assert.Equal([open], _ui.m_activePanel);
        Assert.Equal(2, _ui.m_uiCacheList.Count);

        // Closing brings up one waiting panel at a time, oldest first, with the message it was
        // queued with.
        _ui.CloseMenu(open);
        Assert.Equal((queued, (object?)first), _shown[^1]);
        Assert.Equal([queued], _ui.m_activePanel);

        _ui.CloseMenu(queued);
        Assert.Equal((queued, (object?)second), _shown[^1]);
        Assert.Equal([queued], _ui.m_activePanel);

        _ui.CloseMenu(queued);
        // One direct opening and two from the queue make 3; the last close finds nothing waiting.
        Assert.Equal(3, _shown.Count);
        Assert.True(_ui.IsInGameMainMenu());
    }

    [Fact]
    public void A_panel_opened_twice_and_closed_once_still_counts_as_open()
    {
        Assert.True(_ui.IsInGameMainMenu());
        _ui.OpenMenu(GAME_MENU.GAME_SHOP, true);
        _ui.OpenMenu(GAME_MENU.GAME_SHOP, true);
        // Each opening adds its own entry and a close takes away one, so the shop is still listed
        // here.
        _ui.CloseMenu(GAME_MENU.GAME_SHOP);

        Assert.False(_ui.IsInGameMainMenu());
        Assert.True(_ui.CheckOpenMenu(GAME_MENU.GAME_SHOP));

        _ui.CloseMenu(GAME_MENU.GAME_SHOP);
        Assert.True(_ui.IsInGameMainMenu());
        // A close with no entry left changes nothing.
        _ui.CloseMenu(GAME_MENU.GAME_SHOP);
        Assert.Empty(_ui.m_activePanel);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void While_the_ufo_guide_is_pending_its_open_panel_blocks_every_other(int guideUfo, bool othersOpen)
    {
        _data.GuideUfo = guideUfo;
        _ui.OpenMenu(GAME_MENU.GAME_UFO, null);
        _ui.OpenMenu(GAME_MENU.GAME_SHOP, true);
        _ui.OpenMenu(GAME_MENU.GAME_USERLEVELUP, null);

        Assert.Equal(othersOpen, _ui.CheckOpenMenu(GAME_MENU.GAME_SHOP));
        Assert.Equal(othersOpen ? 3 : 1, _shown.Count);
        Assert.Equal(othersOpen ? 3 : 1, _ui.m_activePanel.Count);
        // The refused panels are dropped, not queued, so they will not appear once the guide's
        // panel closes.
        Assert.Empty(_ui.m_uiCacheList);
    }

    [Fact]
    public void An_id_without_a_panel_is_logged_and_still_recorded_and_the_main_id_shows_nothing()
    {
        // A module of its own with no stubs registered, so GAME_RATING has no panel to show.
        var ui = new UIModule { PlayerData = () => _data };
        using var log = new GameLogCapture();

        ui.OpenMenu(GAME_MENU.GAME_RATING, null);
        ui.OpenMenu(GAME_MENU.GAME_MAIN, null);

        Assert.Equal([GAME_MENU.GAME_RATING, GAME_MENU.GAME_MAIN], ui.m_activePanel);
        Assert.Single(log.InfoLines, l => l.Contains("GAME_RATING"));
    }

    /// <summary>
    /// Step 6 itself still keeps the hint; hiding starts at 7.
    /// </summary>
    [Theory]
    [InlineData(6, 0)]
    [InlineData(7, 1)]
    public void The_hand_hint_is_hidden_on_every_open_once_the_main_guide_is_past_step_6(int guide, int hides)
    {
        _data.Guide = guide;
        int hidden = 0;
        _ui.HideHandHint = () => hidden++;

        _ui.OpenMenu(GAME_MENU.GAME_SPEED, null);

        Assert.Equal(hides, hidden);
    }
}
