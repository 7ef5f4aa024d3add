/*
 * Opens the prize notice with a ShowIconMessage and checks its picture, text and closing order.
 * The message's Type picks one of two frames, and its ResName and Text fill the notice. Closing
 * has two stages: the wheel hears a message at the click, while the shell's CloseMenu follows only
 * when the closing animation has ended.
 */
using Aerodrome.Contracts;
using Aerodrome.UI;

namespace Aerodrome.Tests.UI;

public sealed class ObtainPanelTests
{
    [Theory]
    [InlineData(1, "Obtain_rocket_04", true)]
    [InlineData(2, "Obtain_diamond_09", false)]
    public void The_notice_shows_the_icon_in_the_frame_of_its_type_and_the_text(int type, string icon, bool first)
    {
        using var f = new FeaturePanelFixture();
        f.Open(GAME_MENU.GAME_OBTAIN, new ShowIconMessage { Type = type, ResName = icon, Text = "x10" });
        f.Engine.StepSeconds(0.4f);

        Assert.True(f.Obtain.IsShow());
        Assert.Equal(first, f.Obtain.m_imgObj_1.ActiveSelf);
        Assert.Equal(!first, f.Obtain.m_imgObj_2.ActiveSelf);
        var image = first ? f.Obtain.m_img_1 : f.Obtain.m_img_2;
        Assert.Same(FeaturePanelFixture.OtherSprite(icon), image.Sprite);
        // Frame 1 shows the icon at its own size; frame 2 keeps the size of its card.
        var expectedSize = first ? FeaturePanelFixture.OtherSprite(icon)!.CanvasSize : new System.Numerics.Vector2(150, 150);
        Assert.Equal(expectedSize, image.GameObject.RectTransform!.SizeDelta);
        Assert.Equal("x10", f.Obtain.m_text.Content);
        // While shown, the backdrop takes the clicks; after closing it must let them through
        // again.
        Assert.True(f.Obtain.m_img.RaycastTarget);
    }

    [Fact]
    public void Closing_tells_the_wheel_at_once_and_the_framework_once_the_notice_has_gone()
    {
        using var f = new FeaturePanelFixture();
        f.Open(GAME_MENU.GAME_OBTAIN, new ShowIconMessage { Type = 1, ResName = "Obtain_box_07", Text = "x4" });
        f.Engine.StepSeconds(0.4f);

        f.Obtain.OnClickClose();
        // The second click falls into the closing animation and must not send the message again,
        // or the wheel would hear two closings for one prize.
        f.Obtain.OnClickClose();
        Assert.Single(f.SentOf<ObtainPanelCloseMessage>());
        Assert.Empty(f.Shell.Closed);
        Assert.True(f.Obtain.IsShow());

        // This outlasts the closing animation, whose end reports to the shell.
        f.Engine.StepSeconds(0.3f);
        Assert.Equal(GAME_MENU.GAME_OBTAIN, Assert.Single(f.Shell.Closed));
        Assert.False(f.Obtain.IsShow());
        Assert.False(f.Obtain.m_img.RaycastTarget);
    }
}
