using System.Numerics;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using static Aerodrome.Engine.UI.Anchors;

namespace Aerodrome.UI;

/// <summary>
/// The frame every pop-up panel shares: a full-screen backdrop under the holder (clear until the panel's
/// animation dims it), the panel body centred on it, the ribbon with the panel's title, and the round close
/// button in the body's top right corner. Each builder gives its own sizes and fills the body.
/// </summary>
public readonly record struct PanelFrame(GameObject Root, Image Backdrop, GameObject Body)
{

    /// <summary>The body's transform, where the panel's own content goes.</summary>
    public Transform BodyTransform => Body.Transform;

    /// <summary>
    /// The "Root" under <paramref name="holder"/> with its backdrop (the shared veil at <paramref name="dim"/> alpha), which takes
    /// the taps outside the body so nothing under an open panel answers, and the "Body" on the panel picture.
    /// </summary>
    public static PanelFrame Build(UiBuilder ui, GameObject holder, Vector2 bodyPosition, Vector2 bodySize,
        float dim = 0f)
    {
        var root = UiBuilder.Fill(holder.Transform, "Root");
        var backdrop = root.AddComponent<Image>();
        backdrop.Color = PanelBackdrop.Clear.WithAlpha(dim);
        backdrop.RaycastTarget = true;

        var body = UiBuilder.Node(root.Transform, "Body", Centre, bodyPosition, bodySize);
        ui.AddImage(body, "panel", raycast: true);
        return new PanelFrame(root, backdrop, body);
    }

    /// <summary>Lets <paramref name="animation"/> fade this backdrop and pop this body.</summary>
    public void Animate(PanelAnimation animation)
    {
        animation.MImage = Backdrop;
        animation.MTransform = Body.Transform;
    }

    /// <summary>The ribbon at the top of the body, its title the text of <paramref name="titleKey"/>.</summary>
    public Image Ribbon(UiBuilder ui, string titleKey, Vector2 position, Vector2 size, float fontSize,
        Vector2 titleSize)
    {
        var ribbon = ui.Image(Body.Transform, "Ribbon", "ribbon", Top, position, size);
        UiBuilder.KeyLabel(ribbon.Transform, "Title", titleKey, fontSize, Centre, new Vector2(0, 10), titleSize);
        return ribbon;
    }

    /// <summary>The close button, inset by <paramref name="inset"/> from the body's top right corner.</summary>
    public Button CloseButton(UiBuilder ui, float inset, float size, Action onClick) =>
        ui.Button(Body.Transform, "CloseButton", "btn_close", TopRight, new Vector2(-inset, -inset),
            new Vector2(size, size), onClick);
}
