/*
 * Builds the rating prompt's objects once and hands them to a new RatingUI, whose handlers take
 * the taps on the close, store and feedback buttons. Build sets the shell, link opener and store
 * address first, then lays out the frame, question and five stars, and last the two buttons that
 * share one place. Star pictures come from a second sprite lookup, separate from the one for the
 * rest of the panel.
 */
using System.Numerics;
using Aerodrome.Config;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using Aerodrome.Platform;
using static Aerodrome.Engine.UI.Anchors;

namespace Aerodrome.UI;

/// <summary>
/// Lays out the rating prompt over a dimmed backdrop: the ribbon title, the question, five stars, and in one
/// place either the store button (a thank-you when the game has no store page) or the feedback button; wires it to a new <see cref="RatingUI"/>.
/// </summary>
public static class RatingPanelBuilder
{
    public static RatingUI Build(Transform canvas, Func<string, Sprite?> uiSprite, Func<string, Sprite?> otherUiSprite,
        IMainScreenShell shell, IUrlOpener urlOpener, string storePageAddress)
    {
        var ui = new UiBuilder(uiSprite);
        var other = new UiBuilder(otherUiSprite);
        var holder = UiBuilder.Fill(canvas, "RatingPanel");
        var panel = holder.AddComponent<RatingUI>();
        panel.Shell = shell;
        panel.UrlOpener = urlOpener;
        // Set before the layout because HasStorePage is asked below, while the store button's text
        // is being chosen.
        panel.StorePageAddress = storePageAddress;

        var frame = PanelFrame.Build(ui, holder, new Vector2(0, 20), new Vector2(620, 560), dim: PanelBackdrop.Alpha);
        panel.m_root = frame.Root;
        var b = frame.BodyTransform;

        frame.Ribbon(ui, TextKeys.UiRatingTitle, new Vector2(0, 6), new Vector2(580, 120), 36, new Vector2(460, 56));
        frame.CloseButton(ui, 30, 72, panel.OnClickClose);

        var desc = UiBuilder.KeyLabel(b, "Desc", TextKeys.UiRatingDesc, 30, Top, new Vector2(0, -170), new Vector2(540, 48));
        // Replaces the white, outlined and shadowed look that KeyLabel takes from Label, so these
        // lines must follow its creation.
        desc.Color = Color.FromHex("#3B4A6B");
        desc.OutlineWidth = 0;
        desc.ShadowOffset = Vector2.Zero;

        var stars = new RadioButtonForRating[5];
        for (int i = 0; i < stars.Length; i++)
        {
            // Stars are centred on the middle one: i from 0 to 4 gives x of -216, -108, 0, 108 and
            // 216. At 100 wide they stand 8 apart and span 532 of the panel's 620.
            var star = UiBuilder.Node(b, "Star" + (i + 1), Top, new Vector2((i - 2) * 108, -280), new Vector2(100, 100));
            // Both faces take touches because just one is active at a time; a star must answer
            // whether it is lit or not.
            var off = other.Image(star.Transform, "Off", "star_off", Centre, Vector2.Zero, new Vector2(100, 100), raycast: true);
            var on = other.Image(star.Transform, "On", "star_on", Centre, Vector2.Zero, new Vector2(100, 100), raycast: true);
            // RadioButtonForRating reads its state from this object's active flag, so hiding the
            // lit face is what makes a new star unselected.
            on.GameObject.SetActive(false);
            var radio = star.AddComponent<RadioButtonForRating>();
            radio.m_normal_image = off;
            radio.m_select_image = on;
            stars[i] = radio;
        }

        (panel.m_star1, panel.m_star2, panel.m_star3, panel.m_star4, panel.m_star5) =
            (stars[0], stars[1], stars[2], stars[3], stars[4]);

        var store = ui.Button(b, "StoreButton", "btn_green", new Vector2(0.5f, 0f), new Vector2(0, 90),
            new Vector2(300, 92), panel.OnClickStore);
        // The key is picked once, here; a store address set later would not change this text.
        UiBuilder.KeyLabel(store.Transform, "Text", panel.HasStorePage ? TextKeys.UiRatingStore : TextKeys.UiRatingThanks, 34, Centre,
            new Vector2(0, 4),
            new Vector2(270, 50));
        panel.m_open_goole_play = store.GameObject;

        // Same anchor, position and size as the store button, so the two cover each other exactly
        // and only one should be active. The panel gets both objects to switch between them.
        var feedback = ui.Button(b, "FeedbackButton", "btn_blue", new Vector2(0.5f, 0f), new Vector2(0, 90),
            new Vector2(300, 92), panel.OnClickFeedback);
        UiBuilder.KeyLabel(feedback.Transform, "Text", TextKeys.UiRatingFeedback, 32, Centre, new Vector2(0, 4),
            new Vector2(270, 50));
        panel.m_send_feedback = feedback.GameObject;
        return panel;
    }
}
