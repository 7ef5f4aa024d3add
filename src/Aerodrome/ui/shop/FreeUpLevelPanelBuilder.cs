/*
 * Creates the offer's object tree in one pass and hands the controller the references it later
 * drives. The controller sits on the holder while the visuals hang under a child root, so hiding
 * the root leaves the controller's own object active. Plane pictures and names are built empty;
 * the controller's Show fills them from the offered levels. Clicks go straight to the controller's
 * handlers, which pay out or decline through the shell and the event centre.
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
/// Lays out the lucky-upgrade offer over a dimmed backdrop: the ribbon title, the bought plane, an arrow and the
/// better plane on turning light with their names, the offer's words, the 3-diamond and video buttons and the
/// late "No thanks"; wires it to a new <see cref="FreeUpLevelPanelController"/>.
/// </summary>
public static class FreeUpLevelPanelBuilder
{
    public static FreeUpLevelPanelController Build(Transform panels, IShopShell shell)
    {
        var ui = new UiBuilder(shell.UiSprite);
        var holder = UiBuilder.Fill(panels, "FreeUpLevelPanel");
        var panel = holder.AddComponent<FreeUpLevelPanelController>();
        // The controller's Start subscribes and registers through Shell and hides m_root, so both
        // must be assigned before Start runs.
        panel.Shell = shell;

        var root = UiBuilder.Fill(holder.Transform, "Root");
        panel.m_root = root;
        var backdrop = root.AddComponent<Image>();
        backdrop.Color = Color.FromHex("#0B0620").WithAlpha(0.72f);
        // Takes the pointer over the full area, so clicks beside the body do not reach the shop
        // beneath.
        backdrop.RaycastTarget = true;

        var body = UiBuilder.Node(root.Transform, "Body", Centre, new Vector2(0, 10), new Vector2(640, 760));
        ui.AddImage(body, "panel", raycast: true);
        var b = body.Transform;
        var ribbon = ui.Image(b, "Ribbon", "ribbon", Top, new Vector2(0, 10), new Vector2(580, 124));
        UiBuilder.KeyLabel(ribbon.Transform, "Title", TextKeys.UiFreeupTitle, 40, Centre, new Vector2(0, 10), new Vector2(440, 56));

        var bought = ui.Image(b, "BoughtFrame", "item_frame", Centre, new Vector2(-180, 140), new Vector2(160, 160));
        panel.m_plane = ui.Picture(bought.Transform, "Plane", null, Centre, new Vector2(0, 2), new Vector2(136, 136));
        panel.m_planeName = Ink(UiBuilder.Label(b, "PlaneName", "", 24, Centre, new Vector2(-180, 36), new Vector2(240, 36)));

        ui.Image(b, "Arrow", "arrow_right", Centre, new Vector2(-40, 140), new Vector2(76, 76));

        // Shares its centre with the offer frame: at 330 against 200 wide, the light shows 65
        // units past the frame on either side. It is created before the frame to lie behind it.
        var rays = ui.Image(b, "Rays", "light_rays", Centre, new Vector2(150, 140), new Vector2(330, 330));
        rays.Color = new Color(1f, 1f, 1f, 0.85f);
        rays.GameObject.AddComponent<RotationUIAnim>().m_time = 10f;
        var offered = ui.Image(b, "OfferFrame", "item_frame", Centre, new Vector2(150, 140), new Vector2(200, 200));
        panel.m_newPlane = ui.Picture(offered.Transform, "Plane", null, Centre, new Vector2(0, 2), new Vector2(176, 176));
        panel.m_newPlaneName = UiBuilder.Label(b, "NewPlaneName", "", 30, Centre, new Vector2(150, 14), new Vector2(300, 44));
        panel.m_newPlaneName.Color = Color.FromHex("#FFD54A");

        var desc = Ink(UiBuilder.KeyLabel(b, "Desc", TextKeys.UiFreeupDesc, 26, Centre, new Vector2(0, -70), new Vector2(540, 80)));
        desc.Wrap = true;

        var diamond = ui.Button(b, "DiamondButton", "btn_purple", Centre, new Vector2(-140, -190), new Vector2(250, 96),
            panel.OnClickDiamond);
        // Show disables the button and fades this image to 0.6 alpha when the player holds fewer
        // than 3 diamonds.
        panel.m_diamondButton = diamond;
        panel.m_diamondImage = diamond.GameObject.GetComponent<Image>()!;
        ui.Image(diamond.Transform, "Diamond", "diamond_icon", Centre, new Vector2(-30, 4), new Vector2(52, 52));
        // Printed from the same constant that OnClickDiamond spends, so label and charge cannot
        // drift apart.
        UiBuilder.Label(diamond.Transform, "Price", FreeUpLevelPanelController.DiamondPrice.ToString(), 36, Centre,
            new Vector2(30, 4), new Vector2(60, 50));

        var video = ui.Button(b, "VideoButton", "btn_orange", Centre, new Vector2(140, -190), new Vector2(250, 96),
            panel.OnClickAD);
        // Asks about the same placement that OnClickAD checks; the lambda lets the wait be read
        // afresh instead of being fixed at build time.
        VideoWaitLabel.Attach(video.GameObject, () => shell.VideoWaitSeconds(MainPanelController.RewardPlacement), new Vector2(0, -22));
        ui.Image(video.Transform, "Video", "video_icon", Centre, new Vector2(-50, 4), new Vector2(58, 58));
        UiBuilder.KeyLabel(video.Transform, "Free", TextKeys.UiFree, 34, Centre, new Vector2(26, 4), new Vector2(120, 50));

        var decline = ui.Button(b, "DeclineButton", "btn_gray", Centre, new Vector2(0, -300), new Vector2(230, 74),
            panel.OnClickClose);
        decline.GameObject.AddComponent<BackAction>();
        // Show needs both references: it scales the object up from zero and keeps the button
        // uninteractable until that tween ends, 0.5 s of delay plus 0.5 s of growth.
        panel.m_closeButton_Obj = decline.GameObject;
        panel.m_closeButton = decline;
        UiBuilder.KeyLabel(decline.Transform, "Text", TextKeys.UiFreeupDecline, 28, Centre, new Vector2(0, 3), new Vector2(210, 44));
        return panel;
    }

    /// <summary>
    /// Restyles the given label in place and returns it, so a call can wrap the label's creation.
    /// </summary>
    private static Text Ink(Text text)
    {
        text.Color = ShopRowBuilder.Ink;
        text.OutlineWidth = 0;
        text.ShadowOffset = Vector2.Zero;
        return text;
    }
}
