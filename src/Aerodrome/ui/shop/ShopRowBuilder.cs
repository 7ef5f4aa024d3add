/*
 * Builds the two shop row cards from code: each public method creates a card node, adds its row
 * component, then creates the child widgets and hands them to that component's fields. Nothing is
 * filled in here: prices, names and plane pictures start empty or null, and the row component
 * works through the stored references. Buttons for the different purchase states share one spot
 * and are all left active, so the row component has to decide which one shows. The private helpers
 * hold the looks both cards share: the lock, outline-free text and the gold affordability switch.
 */
using System.Numerics;
using Aerodrome.Config;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using static Aerodrome.Engine.UI.Anchors;

namespace Aerodrome.UI;

/// <summary>
/// Lays out one plane row and one boost row of the shop (630 x 140 cards, positions from the card's centre) and
/// wires their components; the shop's lists copy them through their row factories.
/// </summary>
public static class ShopRowBuilder
{
    /// <summary>
    /// A card reaches 315 units left and right of its centre and 70 up and down; child positions
    /// below are chosen against those edges.
    /// </summary>
    public static readonly Vector2 RowSize = new(630, 140);
    /// <summary>
    /// Ten units more than the card height of 140, so rows set this far apart keep a 10-unit gap.
    /// </summary>
    public const float Pitch = 150f;

    /// <summary>
    /// Ink colours the names; SoftInk colours the stat labels and the boost's effect text, so the
    /// name stands out.
    /// </summary>
    public static readonly Color Ink = Color.FromHex("#3B4A6B");
    public static readonly Color SoftInk = Color.FromHex("#5D6B8A");

    /// <summary>
    /// Shared by the state buttons of both rows. Centred at x 214 and 176 wide, a button spans 126
    /// to 302, which leaves 13 units to the card's right edge and 20 to the plane name box ending
    /// at 106.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(176, 86);
    private static readonly Vector2 ButtonAt = new(214, -6);

    public static GameObject BuildPlaneRow(Transform parent, UiBuilder ui)
    {
        var card = UiBuilder.Node(parent, "ShopPlane", Centre, Vector2.Zero, RowSize);
        ui.AddImage(card, "panel_inner");
        var row = card.AddComponent<ShopPlane>();
        var t = card.Transform;

        // The picture is a child of the frame, so its offset counts from the frame's centre; 106
        // inside 124 leaves a 9-unit border at the sides.
        var frame = ui.Image(t, "Frame", "item_frame", Centre, new Vector2(-238, 0), new Vector2(124, 124));
        row.m_plane = ui.Picture(frame.Transform, "Plane", null, Centre, new Vector2(0, 2), new Vector2(106, 106));

        row.m_planeName = Plain(t, "Name", "", 28, new Vector2(-24, 40), new Vector2(260, 40), Ink);
        // Label and bar of a stat share the same y (2 for speed, -36 for earnings); move them
        // together, along with the cover.
        Words(t, "SpeedLabel", TextKeys.UiShopSpeed, 21, new Vector2(-106, 2), new Vector2(100, 28));
        Words(t, "EarningsLabel", TextKeys.UiShopEarnings, 21, new Vector2(-106, -36), new Vector2(100, 28));
        row.m_sliderSpeed = Bar(ui, t, "Speed", "bar_fill_blue", new Vector2(20, 2));
        row.m_sliderGold = Bar(ui, t, "Earnings", "bar_fill_yellow", new Vector2(20, -36));
        // Created after the bars and at the same positions, so that the covers lie over them. The
        // row gets the cover objects themselves and can switch each one off to reveal its bar.
        row.m_sliderSpeedDisable = Cover(ui, t, "SpeedCover", new Vector2(20, 2));
        row.m_sliderGoldDisable = Cover(ui, t, "EarningsCover", new Vector2(20, -36));

        // Gold: the one button that changes with the gold, so its picture is kept for the greyed look.
        var gold = ui.Button(t, "GoldButton", "btn_green", Centre, ButtonAt, ButtonSize, row.OnClickGold);
        row.m_buttonGold = gold.GameObject;
        row.m_buttonGold_button = gold;
        // Relies on the button's picture sitting on the button's own object; without it the
        // affordability setup below would fail on a null face.
        row.m_buttonGoldimage = gold.GameObject.GetComponent<Image>()!;
        ui.Image(gold.Transform, "Coin", "gold_icon", Centre, new Vector2(-58, 3), new Vector2(44, 44));
        row.m_planeGold = UiBuilder.Label(gold.Transform, "Price", "", 25, Centre, new Vector2(18, 3), new Vector2(116, 40));
        // Has to follow the price label and the face lookup, since both are passed in.
        row.m_goldAffordability = Affordable(ui, gold, row.m_buttonGoldimage, row.m_planeGold);

        var diamond = ui.Button(t, "DiamondButton", "btn_purple", Centre, ButtonAt, ButtonSize, row.OnClickDiamond);
        row.m_buttonDiamond = diamond.GameObject;
        ui.Image(diamond.Transform, "Diamond", "diamond_icon", Centre, new Vector2(-34, 3), new Vector2(46, 46));
        row.m_buttonDiamond_text = UiBuilder.Label(diamond.Transform, "Price", "", 30, Centre, new Vector2(26, 3), new Vector2(70, 40));

        var video = ui.Button(t, "VideoButton", "btn_orange", Centre, ButtonAt, ButtonSize, row.OnClickAD);
        row.m_buttonAD = video.GameObject;
        ui.Image(video.Transform, "Video", "video_icon", Centre, new Vector2(-44, 3), new Vector2(54, 54));
        // The word comes from a text key and does not depend on the plane, so the row keeps no
        // reference to it.
        UiBuilder.KeyLabel(video.Transform, "Free", TextKeys.UiFree, 28, Centre, new Vector2(22, 3), new Vector2(96, 40));

        var lockButton = LockButton(ui, t);
        row.m_buttonLock = lockButton.GameObject;
        row.m_buttonLockButton = lockButton;
        ui.Image(lockButton.Transform, "Lock", "lock_icon", Centre, new Vector2(-54, 3), new Vector2(42, 42));
        // Empty until the row supplies a sprite; it sits between the lock icon and the level text.
        row.m_lockPlane = ui.Picture(lockButton.Transform, "UnlockPlane", null, Centre, new Vector2(4, 5), new Vector2(62, 62));
        row.m_buttonLock_text = UiBuilder.Label(lockButton.Transform, "UnlockLevel", "", 24, Centre, new Vector2(56, 3),
            new Vector2(50, 36));

        // Built last so it overlaps the buttons: the tag covers y 24 to 64 while a button's top
        // edge is at 37. It spans x 206 to 318, sticking out 3 units past the card.
        var tag = ui.Image(t, "Discount", "btn_red", Centre, new Vector2(262, 44), new Vector2(112, 40));
        row.m_discount = tag.GameObject;
        row.m_discount_value = UiBuilder.Label(tag.Transform, "Value", "", 19, Centre, new Vector2(-20, 2), new Vector2(60, 28));
        row.m_discount_text = UiBuilder.KeyLabel(tag.Transform, "Off", TextKeys.UiShopDiscount, 15, Centre, new Vector2(28, 2),
            new Vector2(44, 24));
        return card;
    }

    public static GameObject BuildBuffRow(Transform parent, UiBuilder ui)
    {
        var card = UiBuilder.Node(parent, "ShopBuff", Centre, Vector2.Zero, RowSize);
        ui.AddImage(card, "panel_inner");
        var row = card.AddComponent<ShopBuff>();
        var t = card.Transform;

        row.m_image = ui.Picture(t, "Icon", null, Centre, new Vector2(-240, 4), new Vector2(118, 118));
        // Lies across the picture's lower edge: the picture ends at y -55 and this box spans -71
        // to -41.
        row.m_icon = UiBuilder.Label(t, "IconText", "", 22, Centre, new Vector2(-240, -56), new Vector2(110, 30));
        row.m_name = Plain(t, "Name", "", 28, new Vector2(-20, 30), new Vector2(300, 40), Ink);
        row.m_text = Plain(t, "Effect", "", 22, new Vector2(-20, -18), new Vector2(300, 56), SoftInk, bold: false);
        // The effect text may need more than one line; its box is 56 high for a size of 22.
        row.m_text.Wrap = true;

        var buy = ui.Button(t, "BuyButton", "btn_green", Centre, ButtonAt, ButtonSize, row.OnClickGold);
        row.m_buttonGold = buy.GameObject;
        row.m_buttonGold_button = buy;
        row.m_buttonGoldimage = buy.GameObject.GetComponent<Image>()!;
        ui.Image(buy.Transform, "Coin", "gold_icon", Centre, new Vector2(-58, 3), new Vector2(44, 44));
        row.m_gold = UiBuilder.Label(buy.Transform, "Price", "", 25, Centre, new Vector2(18, 3), new Vector2(116, 40));
        row.m_goldAffordability = Affordable(ui, buy, row.m_buttonGoldimage, row.m_gold);

        // A plain node rather than a button, so an owned boost offers nothing to click in the
        // place where the price was.
        var have = UiBuilder.Node(t, "Owned", Centre, ButtonAt, ButtonSize);
        row.m_buttonHave = have;
        ui.Image(have.Transform, "Check", "check_mark", Centre, new Vector2(-50, 2), new Vector2(58, 58));
        var owned = UiBuilder.KeyLabel(have.Transform, "Text", TextKeys.UiOwned, 26, Centre, new Vector2(26, 2), new Vector2(110, 40));
        owned.Color = Color.FromHex("#3FA34D");
        owned.OutlineColor = Color.White;

        var lockButton = LockButton(ui, t);
        row.m_buttonLock = lockButton.GameObject;
        row.m_buttonLockButton = lockButton;
        ui.Image(lockButton.Transform, "Lock", "lock_icon", Centre, new Vector2(-50, 3), new Vector2(44, 44));
        UiBuilder.KeyLabel(lockButton.Transform, "Text", TextKeys.UiLocked, 24, Centre, new Vector2(20, 3), new Vector2(110, 40));
        return card;
    }

    /// <summary>The lock: a button that never works, drawn in its own grey rather than the disabled tint.</summary>
    private static Button LockButton(UiBuilder ui, Transform parent)
    {
        var button = ui.Button(parent, "LockButton", "btn_gray", Centre, ButtonAt, ButtonSize, static () => { });
        // Set before Interactable is cleared, so that switching the button off does not tint it.
        button.Transition = SelectionTransition.None;
        button.Interactable = false;
        return button;
    }

    /// <summary>
    /// Left-aligned card text without the label's outline and shadow. The position is the box's
    /// centre, not where the text starts: x -24 with width 260 puts the first letter at -154.
    /// </summary>
    private static Text Plain(Transform parent, string name, string content, float size, Vector2 position, Vector2 box,
        Color colour, bool bold = true)
    {
        var text = UiBuilder.Label(parent, name, content, size, new Vector2(0.5f, 0.5f), position, box, TextAnchor.MiddleLeft, bold);
        text.Color = colour;
        text.OutlineWidth = 0;
        text.ShadowOffset = Vector2.Zero;
        return text;
    }

    /// <summary>
    /// Same look as Plain, but the content comes from a text key; nothing is returned because the
    /// rows never change these labels.
    /// </summary>
    private static void Words(Transform parent, string name, string key, float size, Vector2 position, Vector2 box)
    {
        var text = UiBuilder.KeyLabel(parent, name, key, size, new Vector2(0.5f, 0.5f), position, box, TextAnchor.MiddleLeft);
        text.Color = SoftInk;
        text.OutlineWidth = 0;
        text.ShadowOffset = Vector2.Zero;
    }

    /// <summary>A read-only bar (a track and a fill the slider stretches to its value).</summary>
    private static Slider Bar(UiBuilder ui, Transform parent, string name, string fill, Vector2 position)
    {
        var track = ui.Image(parent, name, "bar_bg", Centre, position, new Vector2(190, 26));
        var area = UiBuilder.Fill(track.Transform, "FillArea");
        // Takes 6 units off both dimensions, 3 per side, so a full bar measures 184 x 20 inside
        // the 190 x 26 track and the track shows as a rim.
        area.RectTransform!.SizeDelta = new Vector2(-6, -6);
        var bar = UiBuilder.Fill(area.Transform, "Fill");
        ui.AddImage(bar, fill);
        var slider = track.GameObject.AddComponent<Slider>();
        slider.Interactable = false;
        slider.Transition = SelectionTransition.None;
        slider.FillRect = bar.RectTransform;
        // Starts the bar empty without raising the slider's change event.
        slider.SetValueWithoutNotify(0);
        return slider;
    }

    /// <summary>The grey cover that hides a bar of a plane still unknown.</summary>
    private static GameObject Cover(UiBuilder ui, Transform parent, string name, Vector2 position)
    {
        // Two units larger than the bar's track on every side (194 x 30 against 190 x 26), so no
        // rim shows around it.
        var cover = ui.Image(parent, name, "backdrop", Centre, position, new Vector2(194, 30));
        cover.Color = new Color(0.66f, 0.69f, 0.76f, 1f);
        UiBuilder.Label(cover.Transform, "Unknown", ShopPlane.HiddenLevel, 20, Centre, new Vector2(0, 1), new Vector2(60, 28));
        return cover.GameObject;
    }

    /// <summary>The gold button's look for "short of gold": the grey button face and a red price.</summary>
    private static Affordability Affordable(UiBuilder ui, Button button, Image face, Text price)
    {
        var affordability = button.GameObject.AddComponent<Affordability>();
        affordability.m_face = face;
        affordability.m_price = price;
        // Takes whatever sprite the face has now as the normal look, so call this before anything
        // changes the button's picture.
        affordability.m_affordableSprite = face.Sprite;
        affordability.m_shortSprite = ui.Sprite("btn_gray");
        return affordability;
    }
}
