/*
 * Builds the offline earnings panel once, in code, and returns its controller hidden state and all
 * to the caller's canvas. Build creates the nodes from top to bottom, stores in the controller the
 * ones it changes later, and passes the controller's own methods to the three buttons as click
 * handlers. The controller's Start reads Shell, m_root, m_body and m_img, so they must be assigned
 * before it runs. Amount and time away are left empty here because Show writes them at each
 * opening.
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
/// Lays out the offline earnings panel over a dimmed full-screen backdrop: the ribbon title, the coin in its
/// turning rays, the amount and the time away, the ×3-for-diamonds and ×2-for-a-video buttons and the plain
/// collect button; wires it to a new <see cref="OfflinePanelController"/>.
/// </summary>
public static class OfflinePanelBuilder
{
    public static OfflinePanelController Build(Transform canvas, Func<string, Sprite?> uiSprite, IMainScreenShell shell)
    {
        var ui = new UiBuilder(uiSprite);
        var holder = UiBuilder.Fill(canvas, "OfflinePanel");
        // Must sit on the same object as the controller, whose Start fetches it with GetComponent
        // and uses the result without a null check.
        holder.AddComponent<PanelAnimation>();
        var panel = holder.AddComponent<OfflinePanelController>();
        panel.Shell = shell;

        var frame = PanelFrame.Build(ui, holder, new Vector2(0, 20), new Vector2(620, 720));
        // Three separate roles: the root is switched on and off, the backdrop takes the dimming
        // and blocks taps, and only the body pops in and out.
        panel.m_root = frame.Root;
        panel.m_img = frame.Backdrop;
        panel.m_body = frame.BodyTransform;
        var b = frame.BodyTransform;

        frame.Ribbon(ui, TextKeys.UiOfflineTitle, new Vector2(0, 6), new Vector2(560, 120), 40, new Vector2(400, 56));

        var rays = ui.Image(b, "Rays", "light_rays", Top, new Vector2(0, -190), new Vector2(330, 330));
        rays.Color = new Color(1f, 1f, 1f, 0.8f);
        var spin = rays.GameObject.AddComponent<RotationUIAnim>();
        spin.m_time = 12f;
        // A sibling of the rays at the same offset, not their child, so the spin added to the rays
        // leaves the coin upright.
        ui.Image(b, "Coin", "gold_icon", Top, new Vector2(0, -190), new Vector2(150, 150));

        var desc = UiBuilder.KeyLabel(b, "Desc", TextKeys.UiOfflineDesc, 26, Top, new Vector2(0, -330),
            new Vector2(540, 40));
        desc.Color = Color.FromHex("#3B4A6B");
        desc.OutlineWidth = 0;
        desc.ShadowOffset = Vector2.Zero;

        var pill = ui.Image(b, "AmountPill", "info_pill", Top, new Vector2(0, -392), new Vector2(380, 72));
        panel.m_gold = UiBuilder.Label(pill.Transform, "Amount", "", 46, Centre, new Vector2(0, 1), new Vector2(360, 64));
        panel.m_gold.Color = Color.FromHex("#FFD54A");

        ui.Image(b, "Clock", "clock_icon", Top, new Vector2(-86, -456), new Vector2(36, 36));
        // Show fills this through AwayText: 7500 seconds gives 2 hours and 05 minutes.
        panel.m_awayText = UiBuilder.Label(b, "Away", "", 24, Top, new Vector2(22, -456), new Vector2(220, 36));
        panel.m_awayText.Color = Color.FromHex("#3B4A6B");
        panel.m_awayText.OutlineWidth = 0;
        panel.m_awayText.ShadowOffset = Vector2.Zero;

        // Centres at -140 and 140 with a width of 250 leave a gap of 30 between this button and
        // the video one.
        var diamond = ui.Button(b, "DiamondButton", "btn_purple", new Vector2(0.5f, 0f), new Vector2(-140, 190),
            new Vector2(250, 96), panel.OnClickDiamond);
        UiBuilder.KeyLabel(diamond.Transform, "Factor", TextKeys.UiOfflineTriple, 38, Centre,
            new Vector2(-44, 4), new Vector2(100, 50));
        ui.Image(diamond.Transform, "Diamond", "diamond_icon", Centre, new Vector2(30, 4), new Vector2(42, 42));
        // Uses the constant that OnClickDiamond spends, so price and charge agree; the factor
        // beside it is language text and does not follow DiamondFactor.
        UiBuilder.Label(diamond.Transform, "Price", OfflinePanelController.DiamondPrice.ToString(), 30, Centre,
            new Vector2(70, 4), new Vector2(40, 44));

        // The click only requests a video; the doubling waits for OnRewardedEvent.
        var video = ui.Button(b, "VideoButton", "btn_orange", new Vector2(0.5f, 0f), new Vector2(140, 190),
            new Vector2(250, 96), panel.OnClickAd);
        VideoWaitLabel.Attach(video.GameObject, () => shell.VideoWaitSeconds(MainPanelController.RewardPlacement), new Vector2(0, -22));
        ui.Image(video.Transform, "Video", "video_icon", Centre, new Vector2(-40, 4), new Vector2(56, 56));
        UiBuilder.KeyLabel(video.Transform, "Factor", TextKeys.UiOfflineDouble, 38, Centre,
            new Vector2(34, 4), new Vector2(100, 50));

        // Starts the closing animation; the unmultiplied gold is credited when that ends.
        var collect = ui.Button(b, "CollectButton", "btn_blue", new Vector2(0.5f, 0f), new Vector2(0, 78),
            new Vector2(220, 76), panel.OnClickClose);
        collect.GameObject.AddComponent<MainAction>();
        collect.GameObject.AddComponent<BackAction>();
        UiBuilder.KeyLabel(collect.Transform, "Text", TextKeys.UiCollect, 30, Centre, new Vector2(0, 3),
            new Vector2(200, 44));
        return panel;
    }
}
