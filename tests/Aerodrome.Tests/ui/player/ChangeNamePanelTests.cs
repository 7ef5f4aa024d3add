/*
 * Tests the rename dialog alone and on top of the player panel: typing, confirming, closing, and
 * the hand-over between the two panels. A PlayerPanelsFixture builds the screen, the tests feed
 * text to the input field and call the button handlers directly. Results are read from the labels,
 * the player record, the save file and the shell's list of closed menus. Closing is animated, so
 * tests step the engine before they check that a panel has gone.
 */
using System.Numerics;
using Aerodrome.Contracts;
using Aerodrome.Tests.Support;
using Aerodrome.UI;

namespace Aerodrome.Tests.UI;

public sealed class ChangeNamePanelTests
{
    [Fact]
    public void The_dialog_opens_with_the_current_name_an_empty_field_and_confirm_disabled_and_empty_confirm_does_nothing()
    {
        using var f = new PlayerPanelsFixture(d => d.UserName = "captain_123");
        f.Open(GAME_MENU.GAME_CHANGENAME);

        Assert.Equal("captain_123", f.Rename.m_text.Content);
        Assert.Equal("", f.Rename.m_input.Value);
        Assert.True(f.Rename.m_input.IsFocused);
        Assert.False(f.Rename.m_button.Interactable);
        // The button shows its state by borrowing a sprite from one of two template images, so the
        // same sprite object is expected, not merely an equal one.
        Assert.Same(f.Rename.m_buttonimg_disable.Sprite, f.Rename.m_buttonimg.Sprite);

        f.Rename.OnClickOk();
        // Long enough for the dialog to close in the other tests, so its still being open shows
        // that the confirm was ignored.
        f.Engine.StepSeconds(0.3f);
        Assert.True(f.Rename.IsShow());
        Assert.Equal("captain_123", f.Data.UserName);
    }

    /// <summary>
    /// Characters outside ASCII cost 3 units: six of them make 18, and a seventh would make 21 and
    /// is dropped. In the Latin case each character costs 1, and "Captain Amelia Ear" is exactly 18
    /// long with its spaces.
    /// </summary>
    [Theory]
    [InlineData("飞行员飞行员", "飞行员飞行员")]
    [InlineData("飞行员飞行员长", "飞行员飞行员")]
    [InlineData("Captain Amelia Earhart", "Captain Amelia Ear")]
    public void Typed_text_is_cut_to_18_units_at_once_and_enables_confirm(string typed, string kept)
    {
        using var f = new PlayerPanelsFixture();
        f.Open(GAME_MENU.GAME_CHANGENAME);

        // As the window delivers typed text (the system's input method included) to the focused field.
        f.Rename.m_input.OnTextInput(typed);

        Assert.Equal(kept, f.Rename.m_input.Value);
        Assert.Equal(kept, f.Rename.m_playerName);
        Assert.True(f.Rename.m_button.Interactable);
        Assert.Same(f.Rename.m_buttonimg_ok.Sprite, f.Rename.m_buttonimg.Sprite);
    }

    [Fact]
    public void Confirming_saves_the_name_shows_it_everywhere_and_closes_the_dialog()
    {
        using var f = new PlayerPanelsFixture(d => d.UserName = "captain_123");
        f.Open(GAME_MENU.GAME_USERINFO);
        f.Open(GAME_MENU.GAME_CHANGENAME);
        f.Rename.m_input.OnTextInput("王小明");
        using (new GameLogCapture())
        {
            f.Rename.OnClickOk();
            // The second confirm arrives while the dialog is already closing. It must not report
            // another close, which Assert.Single on Shell.Closed verifies.
            f.Rename.OnClickOk();
        }

        Assert.Equal("王小明", f.Data.UserName);
        Assert.Equal("王小明", f.UserInfo.m_userName.Content);
        Assert.Equal("王小明", f.Main.Main.m_userName.Content);
        Assert.Equal("王小明", f.Reload().UserName);
        f.Engine.StepSeconds(0.3f);
        Assert.False(f.Rename.IsShow());
        // A closed dialog must stop catching taps, or its backdrop would block the panel
        // underneath.
        Assert.False(f.Rename.m_img.RaycastTarget);
        Assert.Equal(GAME_MENU.GAME_CHANGENAME, Assert.Single(f.Shell.Closed));
        Assert.True(f.UserInfo.IsShow());
    }

    [Fact]
    public void The_close_button_keeps_the_old_name()
    {
        using var f = new PlayerPanelsFixture(d => d.UserName = "captain_123");
        f.Open(GAME_MENU.GAME_CHANGENAME);
        f.Rename.m_input.OnTextInput("Nemo");
        f.Rename.OnClickClose();
        f.Engine.StepSeconds(0.3f);

        Assert.False(f.Rename.IsShow());
        Assert.Equal("captain_123", f.Data.UserName);
        Assert.Equal(GAME_MENU.GAME_CHANGENAME, Assert.Single(f.Shell.Closed));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_dialog_takes_the_player_panels_place_and_gives_it_back_when_it_goes(bool confirm)
    {
        using var f = new PlayerPanelsFixture(d => d.UserName = "captain_123");
        f.Open(GAME_MENU.GAME_USERINFO);
        var body = f.UserInfo.m_panelAnimation.MTransform.GameObject;

        f.UserInfo.OnClickChangeName();
        Assert.Equal(GAME_MENU.GAME_CHANGENAME, f.Shell.Opened.Last().Menu);
        // The click is recorded by the shell, so the test opens the dialog itself.
        f.Open(GAME_MENU.GAME_CHANGENAME);
        // One ribbon, one close button and one veil: the player panel's body and backdrop are out of sight.
        Assert.False(body.ActiveInHierarchy);
        Assert.Equal(0f, f.UserInfo.m_img.Color.A);
        Assert.False(f.UserInfo.m_img.RaycastTarget);
        Assert.True(f.UserInfo.IsShow()); // still open underneath

        using (new GameLogCapture())
        {
            if (confirm)
            {
                f.Rename.m_input.OnTextInput("Nemo");
                f.Rename.OnClickOk();
            }
            else
            {
                f.Rename.OnClickClose();
            }
        }

        // Covers both the dialog's closing and the player panel's return; the checks below need
        // the body back at full scale and the backdrop back at its usual alpha.
        f.Engine.StepSeconds(0.5f);
        Assert.False(f.Rename.IsShow());
        Assert.True(body.ActiveInHierarchy);
        Assert.Equal(Vector3.One, body.Transform.LocalScale);
        Assert.Equal(PanelBackdrop.Alpha, f.UserInfo.m_img.Color.A, 0.01f);
        Assert.True(f.UserInfo.m_img.RaycastTarget);
        // The player panel must show the new name after a confirm and the old one after a plain
        // close.
        Assert.Equal(confirm ? "Nemo" : "captain_123", f.UserInfo.m_userName.Content);
    }
}
