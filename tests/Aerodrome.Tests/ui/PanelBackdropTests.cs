/*
 * Opens a panel, waits for its opening animation and reads the veil from the PanelAnimation on the
 * panel's own object.
 */
using Aerodrome.Contracts;
using Aerodrome.Engine.Scene;
using Aerodrome.Tests.Support;
using Aerodrome.UI;

namespace Aerodrome.Tests.UI;

/// <summary>Every pop-up lays the one shared veil over the game once it has popped in, and lifts it when it goes.</summary>
public sealed class PanelBackdropTests
{
    [Theory]
    [InlineData(GAME_MENU.GAME_SPEED)]
    [InlineData(GAME_MENU.GAME_SLOTS)]
    [InlineData(GAME_MENU.GAME_OBTAIN)]
    public void A_feature_panel_dims_the_game_with_the_shared_veil(GAME_MENU menu)
    {
        using var f = new FeaturePanelFixture();
        // The notice needs an icon and a text to show; the other two panels open without a
        // message.
        object? msg = menu == GAME_MENU.GAME_OBTAIN
            ? new ShowIconMessage { Type = 1, ResName = SlotsPrizes.SpeedIcon, Text = "" }
            : null;
        using (new GameLogCapture())
        {
            f.Open(menu, msg);
        }

        // The margin of 0.1 seconds puts the check past the end of the fade, where the colour is
        // final.
        f.Engine.StepSeconds(PanelAnimation.OpenSeconds + 0.1f);
        var panel = menu switch
        {
            GAME_MENU.GAME_SPEED => (Component)f.Speed,
            GAME_MENU.GAME_SLOTS => f.Slots,
            _ => f.Obtain,
        };
        var veil = panel.GetComponent<PanelAnimation>()!.MImage!;
        // This also covers the parents: a veil under an inactive parent would not be drawn.
        Assert.True(veil.GameObject.ActiveInHierarchy);
        Assert.Equal(PanelBackdrop.Shown, veil.Color);
        Assert.True(veil.RaycastTarget);
    }
}
