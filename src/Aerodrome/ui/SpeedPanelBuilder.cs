/*
 * Builds a node tree under the given canvas and hands the nodes that change later to the
 * controller through its fields. Build works from the outside in: holder with animation and
 * controller, then the frame, then the contents of the frame's body, with BuildBar making the
 * boost bar. The controller is added before any button because the buttons take its methods as
 * their tap handlers. Children added later lie over earlier ones, so the order of the calls is
 * also the drawing order.
 */
using System.Numerics;
using Aerodrome.Config;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using Aerodrome.Fx;
using static Aerodrome.Engine.UI.Anchors;

namespace Aerodrome.UI;

/// <summary>
/// Lays out the speed-up panel over a dimmed full-screen backdrop: the ribbon title and close button, the rocket
/// in its turning rays, what one purchase adds, the bar of boost time left against the cap with its countdown,
/// and the diamond and video buttons; wires it to a new <see cref="SpeedPanelController"/>.
/// </summary>
public static class SpeedPanelBuilder
{
    private static readonly Color Ink = Color.FromHex("#3B4A6B");

    /// <summary>
    /// The two lookups serve different sprite sets: uiSprite feeds the frame, bar and buttons,
    /// otherUiSprite only the rocket. The shell goes to the controller and is also captured by the
    /// video button's wait label.
    /// </summary>
    public static SpeedPanelController Build(Transform canvas, Func<string, Sprite?> uiSprite,
        Func<string, Sprite?> otherUiSprite, IMainScreenShell shell)
    {
        var ui = new UiBuilder(uiSprite);
        var holder = UiBuilder.Fill(canvas, "SpeedPanel");
        var animation = holder.AddComponent<PanelAnimation>();
        var panel = holder.AddComponent<SpeedPanelController>();
        panel.Shell = shell;
        panel.m_PanelAnimation = animation;

        var frame = PanelFrame.Build(ui, holder, new Vector2(0, 20), new Vector2(620, 660));
        panel.m_root = frame.Root;
        frame.Animate(animation);
        var b = frame.BodyTransform;

        frame.Ribbon(ui, TextKeys.UiSpeedTitle, new Vector2(0, 6), new Vector2(560, 120), 40, new Vector2(400, 56));
        frame.CloseButton(ui, 34, 76, panel.OnClickClose);

        // Rays and rocket share the same anchor and offset; the rays come first so that the
        // smaller rocket lies over them.
        var rays = ui.Image(b, "Rays", "light_rays", Top, new Vector2(0, -200), new Vector2(300, 300));
        rays.Color = new Color(1f, 1f, 1f, 0.8f);
        rays.GameObject.AddComponent<RotationUIAnim>().time = 12f;
        new UiBuilder(otherUiSprite).Picture(b, "Rocket", otherUiSprite(SlotsPrizes.SpeedIcon), Top,
            new Vector2(0, -200), new Vector2(170, 170));

        panel.m_timeSpeed = UiBuilder.Label(b, "TimeSpeed", "", 26, Top, new Vector2(0, -345), new Vector2(520, 70));
        panel.m_timeSpeed.Wrap = true;
        panel.m_timeSpeed.Color = Ink;
        panel.m_timeSpeed.OutlineWidth = 0;
        panel.m_timeSpeed.ShadowOffset = Vector2.Zero;

        // The clock and the countdown are children of the bar, so it must exist first; added after
        // its fill, they stay visible over it.
        panel.m_Slider = BuildBar(ui, b, new Vector2(0, -430), new Vector2(480, 58));
        ui.Image(panel.m_Slider.Transform, "Clock", "clock_icon", new Vector2(0f, 0.5f), new Vector2(6, 0),
            new Vector2(66, 66));
        panel.m_time = UiBuilder.Label(panel.m_Slider.Transform, "Time", "00:00", 34, Centre, new Vector2(0, 1),
            new Vector2(300, 50));

        // The buttons sit 140 units either side of the middle and are 250 wide, which leaves a gap
        // of 280 - 250 = 30 between them.
        var diamond = ui.Button(b, "DiamondButton", "btn_purple", Bottom, new Vector2(-140, 92),
            new Vector2(250, 100), panel.OnClickDiamond);
        panel.m_diamondButton = diamond.GameObject.RectTransform;
        // Icon and amount share one node, so a single switch hides the whole price; the free label
        // takes the same place and starts inactive.
        var price = UiBuilder.Node(diamond.Transform, "Price", Centre, Vector2.Zero, new Vector2(240, 90));
        ui.Image(price.Transform, "Diamond", "diamond_icon", Centre, new Vector2(-28, 4), new Vector2(52, 52));
        UiBuilder.Label(price.Transform, "Amount", SpeedPanelController.DiamondPrice.ToString(), 40, Centre,
            new Vector2(30, 4), new Vector2(60, 50));
        panel.m_diamondText = price;
        var free = UiBuilder.KeyLabel(diamond.Transform, "Free", TextKeys.UiFree, 36, Centre, new Vector2(0, 4),
            new Vector2(220, 50));
        free.GameObject.SetActive(false);
        panel.m_freeText = free.GameObject;

        var video = ui.Button(b, "VideoButton", "btn_orange", Bottom, new Vector2(140, 92), new Vector2(250, 100),
            panel.OnClickAd);
        // Passed as a function, not a number, because the label asks again on every update while
        // the wait runs down.
        VideoWaitLabel.Attach(video.GameObject, () => shell.VideoWaitSeconds(MainPanelController.RewardPlacement), new Vector2(0, -22));
        ui.Image(video.Transform, "Video", "video_icon", Centre, new Vector2(-56, 4), new Vector2(58, 58));
        UiBuilder.KeyLabel(video.Transform, "Free", TextKeys.UiFree, 36, Centre, new Vector2(30, 4),
            new Vector2(140, 50));
        return panel;
    }

    private static Slider BuildBar(UiBuilder ui, Transform parent, Vector2 position, Vector2 size)
    {
        var bg = ui.Image(parent, "SpeedBar", "bar_bg", Top, position, size);
        var area = UiBuilder.Fill(bg.Transform, "FillArea");
        // The area stretches with its parent, so a size delta of -10 leaves a 5 unit rim: a 480 ×
        // 58 bar gets a 470 × 48 fill area.
        area.RectTransform!.SizeDelta = new Vector2(-10, -10);
        var fill = UiBuilder.Fill(area.Transform, "Fill");
        ui.AddImage(fill, "bar_fill_blue");
        var slider = bg.GameObject.AddComponent<Slider>();
        // The slider only displays a value: it takes no drags, and without a transition being
        // non-interactable does not change its look.
        slider.Interactable = false;
        slider.Transition = SelectionTransition.None;
        slider.FillRect = fill.RectTransform;
        slider.SetValueWithoutNotify(0);
        return slider;
    }
}
