using System.Numerics;
using Aerodrome.Config;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using Aerodrome.Fx;
using static Aerodrome.Engine.UI.Anchors;

namespace Aerodrome.UI;

/// <summary>
/// Lays out the reward notice over a dimmed full-screen backdrop: the ribbon title, the prize in its turning rays
/// (frame 1, the icon at its own size) or on a card (frame 2), the prize text and the OK button; wires it to a new
/// <see cref="ObtainPanelController"/>. Build it after the panels it shows over.
/// </summary>
public static class ObtainPanelBuilder
{
    public static ObtainPanelController Build(Transform canvas, Func<string, Sprite?> uiSprite,
        Func<string, Sprite?> otherUiSprite, IMainScreenShell shell)
    {
        var ui = new UiBuilder(uiSprite);
        var holder = UiBuilder.Fill(canvas, "ObtainPanel");
        holder.AddComponent<PanelAnimation>();
        var panel = holder.AddComponent<ObtainPanelController>();
        panel.Shell = shell;
        panel.OtherUiSprite = otherUiSprite;

        var frame = PanelFrame.Build(ui, holder, new Vector2(0, 20), new Vector2(540, 560));
        panel.m_root = frame.Root;
        panel.m_img = frame.Backdrop;
        panel.m_body = frame.BodyTransform;
        var b = frame.BodyTransform;

        frame.Ribbon(ui, TextKeys.UiObtainTitle, new Vector2(0, 6), new Vector2(500, 116), 40, new Vector2(380, 56));

        var frame1 = UiBuilder.Node(b, "Frame1", Top, new Vector2(0, -230), new Vector2(300, 300));
        var rays = ui.Image(frame1.Transform, "Rays", "light_rays", Centre, Vector2.Zero, new Vector2(320, 320));
        rays.Color = new Color(1f, 1f, 1f, 0.85f);
        rays.GameObject.AddComponent<RotationUIAnim>().m_time = 10f;
        panel.m_img_1 = new UiBuilder(otherUiSprite).Picture(frame1.Transform, "Icon", null, Centre, Vector2.Zero,
            new Vector2(160, 160));
        panel.m_imgObj_1 = frame1;

        var frame2 = UiBuilder.Node(b, "Frame2", Top, new Vector2(0, -230), new Vector2(200, 200));
        ui.AddImage(frame2, "item_frame");
        panel.m_img_2 = new UiBuilder(otherUiSprite).Picture(frame2.Transform, "Icon", null, Centre, Vector2.Zero,
            new Vector2(150, 150));
        panel.m_imgObj_2 = frame2;
        frame2.SetActive(false);

        panel.m_text = UiBuilder.Label(b, "Text", "", 46, Top, new Vector2(0, -400), new Vector2(480, 60));
        panel.m_text.Color = Color.FromHex("#FFD54A");

        var ok = ui.Button(b, "OkButton", "btn_green", Bottom, new Vector2(0, 78), new Vector2(240, 88),
            panel.OnClickClose);
        ok.GameObject.AddComponent<MainAction>();
        ok.GameObject.AddComponent<BackAction>();
        UiBuilder.KeyLabel(ok.Transform, "Text", TextKeys.UiOk, 34, Centre, new Vector2(0, 3), new Vector2(200, 50));
        return panel;
    }
}
