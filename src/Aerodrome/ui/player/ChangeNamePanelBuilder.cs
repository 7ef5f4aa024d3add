/*
 * Builds the rename dialog's objects once and hands them to a new ChangeNamePanelController, which
 * does the checking and saving of the name. Build puts the controller on a holder that fills the
 * canvas, then lays out the frame, name pill, text field and confirm button and assigns them to
 * its fields. The controller's Start and Show use those fields without null checks, so they must
 * be set before either runs. Dark then restyles the field's texts.
 */
using System.Numerics;
using Aerodrome.Config;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using static Aerodrome.Engine.UI.Anchors;

namespace Aerodrome.UI;

/// <summary>
/// Lays out the rename dialog over a dimmed backdrop: the ribbon title and close button, the current name, the
/// text field with its hint and caret, and the confirm button with its enabled and disabled faces; wires it to
/// a new <see cref="ChangeNamePanelController"/>.
/// </summary>
public static class ChangeNamePanelBuilder
{
    private static readonly Color Ink = Color.FromHex("#3B4A6B");

    public static ChangeNamePanelController Build(Transform canvas, Func<string, Sprite?> uiSprite, IMainScreenShell shell)
    {
        var ui = new UiBuilder(uiSprite);
        var holder = UiBuilder.Fill(canvas, "ChangeNamePanel");
        var animation = holder.AddComponent<PanelAnimation>();
        var panel = holder.AddComponent<ChangeNamePanelController>();
        panel.Shell = shell;
        panel.m_panelAnimation = animation;

        var frame = PanelFrame.Build(ui, holder, new Vector2(0, 120), new Vector2(580, 480));
        panel.m_root = frame.Root;
        panel.m_img = frame.Backdrop;
        frame.Animate(animation);
        var b = frame.BodyTransform;

        frame.Ribbon(ui, TextKeys.UiRenameTitle, new Vector2(0, 6), new Vector2(520, 116), 38, new Vector2(380, 54));
        frame.CloseButton(ui, 30, 72, panel.OnClickClose);

        // Rows hang from the top edge by their centres: the pill covers 118 to 182 units below it
        // and the field 208 to 292, leaving 26 between them. The label starts empty because Show
        // writes the saved name at each opening.
        var current = ui.Image(b, "CurrentPill", "info_pill", Top, new Vector2(0, -150), new Vector2(400, 64));
        panel.m_text = UiBuilder.Label(current.Transform, "Current", "", 30, Centre, new Vector2(0, 1), new Vector2(370, 52));

        var field = ui.Image(b, "Field", "panel_inner", Top, new Vector2(0, -250), new Vector2(460, 84), raycast: true);
        var value = UiBuilder.Label(field.Transform, "Value", "", 32, Centre, new Vector2(0, 0), new Vector2(420, 64),
            TextAnchor.MiddleCenter);
        Dark(value, Ink);
        var hint = UiBuilder.KeyLabel(field.Transform, "Hint", TextKeys.UiRenameHint, 28, Centre, new Vector2(0, 0),
            new Vector2(420, 64));
        // The red, green and blue of Ink at half opacity (#3B is 59 of 255, or 0.23), so the hint
        // looks fainter than a typed name.
        Dark(hint, new Color(0.23f, 0.29f, 0.42f, 0.5f));
        var caret = UiBuilder.Node(value.Transform, "Caret", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(3, 40));
        caret.AddComponent<Image>().Color = Ink;
        var input = field.GameObject.AddComponent<TextInput>();
        input.TextComponent = value;
        input.Placeholder = hint;
        input.Caret = caret.RectTransform;
        panel.m_input = input;

        var confirm = ui.Button(b, "ConfirmButton", "btn_green", new Vector2(0.5f, 0f), new Vector2(0, 80),
            new Vector2(240, 88), panel.OnClickOk);
        confirm.GameObject.AddComponent<MainAction>();
        panel.m_button = confirm;
        // UiBuilder.Button puts its background Image on the button's own object, so this lookup
        // finds it; SetNameOk later swaps its sprite.
        panel.m_buttonimg = confirm.GetComponent<Image>()!;
        UiBuilder.KeyLabel(confirm.Transform, "Text", TextKeys.UiOk, 36, Centre, new Vector2(0, 4), new Vector2(200, 50));

        // Holders of the confirm button's two faces.
        panel.m_buttonimg_ok = ui.Image(b, "OkFace", "btn_green", Centre, Vector2.Zero, new Vector2(10, 10));
        // Inactive because SetNameOk reads only its Sprite; the 10 by 10 picture itself is not
        // meant to show.
        panel.m_buttonimg_ok.GameObject.SetActive(false);
        panel.m_buttonimg_disable = ui.Image(b, "DisabledFace", "btn_gray", Centre, Vector2.Zero, new Vector2(10, 10));
        panel.m_buttonimg_disable.GameObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Undoes the look Label has just set, so it must run after it: a 32-unit text comes with an
    /// outline of about 2.3 and a shadow 2.7 below.
    /// </summary>
    private static void Dark(Text text, Color color)
    {
        text.Color = color;
        text.OutlineWidth = 0;
        text.ShadowOffset = Vector2.Zero;
    }
}
