/*
 * Builds the UFO panel's object tree once and hands its changeable pieces to the controller, which
 * from then on only toggles and rewrites them. The controller's Start hides the root and registers
 * Show with the shell; Show then picks a bonus row and decides which picture, caption and price
 * appear. Button clicks go straight to the controller's handlers, so no game rule lives here.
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
/// Lays out the UFO panel over a dimmed backdrop: the ribbon title, the saucer over the bonus on offer (the
/// gold-up coin or the gift boxes in turning rays) with its caption, the 3-diamond and the video buttons and the
/// close button; wires it to a new <see cref="UfoPanelController"/>.
/// </summary>
public static class UfoPanelBuilder
{
    /// <summary>
    /// The controller's Start uses both Shell and m_root without a null check, so both must be
    /// assigned before it runs.
    /// </summary>
    public static UfoPanelController Build(Transform canvas, Func<string, Sprite?> uiSprite,
        Func<string, Sprite?> otherUiSprite, IMainScreenShell shell)
    {
        // Each builder looks sprite names up through its own function, so a picture must be made
        // with the builder whose lookup knows its name.
        var ui = new UiBuilder(uiSprite);
        var other = new UiBuilder(otherUiSprite);
        var holder = UiBuilder.Fill(canvas, "UfoPanel");
        var animation = holder.AddComponent<PanelAnimation>();
        var panel = holder.AddComponent<UfoPanelController>();
        panel.Shell = shell;
        panel.m_PanelAnimation = animation;

        var frame = PanelFrame.Build(ui, holder, new Vector2(0, 20), new Vector2(620, 740));
        panel.m_root = frame.Root;
        frame.Animate(animation);
        var b = frame.BodyTransform;

        frame.Ribbon(ui, TextKeys.UiUfoTitle, new Vector2(0, 6), new Vector2(560, 120), 40, new Vector2(400, 56));

        frame.CloseButton(ui, 30, 76, panel.OnClickClose);

        var rays = ui.Image(b, "Rays", "light_rays", Top, new Vector2(0, -300), new Vector2(360, 360));
        rays.Color = new Color(1f, 1f, 1f, 0.75f);
        rays.GameObject.AddComponent<RotationUIAnim>().time = 12f;

        var beam = other.Image(b, "Beam", "ufo_beam", Top, new Vector2(0, -250), new Vector2(150, 200));
        beam.Color = new Color(1f, 1f, 1f, 0.6f);
        other.Image(b, "Ufo", "ufo", Top, new Vector2(0, -150), new Vector2(180, 120));

        // Shares its spot with the boxes below; Show activates one of the two by the row's type.
        // The caption is a child, so it disappears together with the coin.
        var goldUp = other.Image(b, "GoldUp", "day_goldup", Top, new Vector2(0, -330), new Vector2(170, 170));
        panel.m_goldUp = goldUp.GameObject;
        UiBuilder.KeyLabel(goldUp.Transform, "Caption", TextKeys.UiUfoGoldup, 30, Bottom, new Vector2(0, -24),
            new Vector2(420, 44));
        var boxes = other.Image(b, "Boxes", "Obtain_box_07", Top, new Vector2(0, -330), new Vector2(190, 190));
        panel.m_planeBox = boxes.GameObject;

        var pill = ui.Image(b, "DetailPill", "info_pill", Top, new Vector2(0, -488), new Vector2(380, 64));
        panel.m_detailText = UiBuilder.Label(pill.Transform, "Detail", "", 28, Centre, new Vector2(0, 1),
            new Vector2(360, 56));
        panel.m_detailText.Color = Color.FromHex("#FFD54A");

        var diamond = ui.Button(b, "DiamondButton", "btn_purple", Bottom, new Vector2(-140, 96), new Vector2(250, 100),
            panel.OnClickDiamond);
        panel.m_diamondButton = diamond;
        // Groups the icon and the amount under one node, so a single SetActive hides the whole
        // price during the guide.
        var price = UiBuilder.Node(diamond.Transform, "Price", Centre, Vector2.Zero, new Vector2(250, 100));
        panel.m_diamondText = price;
        ui.Image(price.Transform, "Diamond", "diamond_icon", Centre, new Vector2(-30, 4), new Vector2(54, 54));
        UiBuilder.Label(price.Transform, "Amount", UfoPanelController.DiamondPrice.ToString(), 40, Centre,
            new Vector2(30, 4), new Vector2(60, 54));
        // Starts hidden; Show sets it to the opposite of the price node, so the two never overlap.
        var free = UiBuilder.KeyLabel(diamond.Transform, "Free", TextKeys.UiFree, 38, Centre, new Vector2(0, 4),
            new Vector2(220, 54));
        panel.m_freeText = free.GameObject;
        free.GameObject.SetActive(false);

        // The click only requests a video; the bonus is paid later in OnRewardedEvent, and only if
        // the panel is still showing.
        var video = ui.Button(b, "VideoButton", "btn_orange", Bottom, new Vector2(140, 96), new Vector2(250, 100),
            panel.OnClickAD);
        ui.Image(video.Transform, "Video", "video_icon", Centre, new Vector2(-52, 4), new Vector2(60, 60));
        UiBuilder.KeyLabel(video.Transform, "Free", TextKeys.UiFree, 36, Centre, new Vector2(30, 4),
            new Vector2(130, 54));
        // The label calls this function on every Update, so the wait stays current; it is hidden
        // while the wait is zero or less.
        VideoWaitLabel.Attach(video.GameObject, () => shell.VideoWaitSeconds(MainPanelController.RewardPlacement), new Vector2(0, -22));
        return panel;
    }
}
