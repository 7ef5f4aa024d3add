using System.Numerics;
using Aerodrome.Contracts;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using Aerodrome.UI;
using static Aerodrome.Engine.UI.Anchors;

namespace Aerodrome.Guide;

/// <summary>
/// Lays out the guide overlay on the 720 x 1280 design canvas: the dark highlight mask with its hole, the ring
/// the hole follows, the touch blockers of the feature guides and the speech bubble (which takes a tap anywhere
/// to turn its page), then, over all of it, the hint layer with the pointing hand and its ripple.
/// </summary>
public static class GuideOverlayBuilder
{
    /// <summary>The ring's rectangle at scale 1; the mask's hole is this rectangle times the ring's scale.</summary>
    public const float RingSize = 260f;

    public static readonly Color MaskColor = new(0.02f, 0.04f, 0.12f, 0.66f);


    public static (GuideSystem Guide, HandAutoHelpPanelController Hand) Build(Transform overlays,
        Func<string, Sprite?> otherUiSprite)
    {
        var ui = new UiBuilder(otherUiSprite);
        var hand = BuildHand(ui, overlays);

        var holder = UiBuilder.Fill(overlays, "GuidSystem");
        var root = UiBuilder.Fill(holder.Transform, "Root");
        var guide = holder.AddComponent<GuideSystem>();
        guide.m_canvas = root.RectTransform;
        guide.m_root = root;

        var maskObject = UiBuilder.Fill(root.Transform, "Mask");
        var mask = maskObject.AddComponent<HighLightMask>();
        mask.Color = MaskColor;
        mask.m_holeSprite = otherUiSprite("guide_hole");
        guide.m_mask = mask;

        var ring = ui.Image(root.Transform, "Ring", "guide_ring", Centre, Vector2.Zero, new Vector2(RingSize, RingSize));
        guide.m_guide1 = ring.GameObject;
        guide.m_guideTarget = ring.RectTransform;
        mask.m_targetRectTransform = ring.RectTransform;

        guide.m_ufoButtonImg = Blocker(root.Transform, "UfoButtonBlock");
        guide.m_ufoCloseImg = Blocker(root.Transform, "UfoCloseBlock");
        guide.m_quickBuyImg = Blocker(root.Transform, "QuickBuyBlock");
        guide.m_speedCloseImg = Blocker(root.Transform, "SpeedCloseBlock");
        guide.m_planeAirportImg1 = Blocker(root.Transform, "Airport1");
        guide.m_planeAirportImg2 = Blocker(root.Transform, "Airport2");
        guide.m_planeAirportImg3 = Blocker(root.Transform, "Airport3");
        guide.m_planeAirportImg4 = Blocker(root.Transform, "Airport4");

        guide.m_dialog = BuildDialog(ui, root.Transform);
        BuildMergeHint(ui, root.Transform, guide);

        // The hint layer draws over the guide, so the hand points at the ring's target from above the mask.
        hand.GameObject.Transform.SetAsLastSibling();
        return (guide, hand);
    }

    private static HandAutoHelpPanelController BuildHand(UiBuilder ui, Transform overlays)
    {
        var holder = UiBuilder.Fill(overlays, "HandAutoHelp");
        var root = UiBuilder.Fill(holder.Transform, "Root");
        var controller = holder.AddComponent<HandAutoHelpPanelController>();
        controller.m_root = root;
        controller.m_canvas = root.RectTransform;

        var ripple = ui.Image(root.Transform, "Ripple", "guide_ripple", Centre, Vector2.Zero, new Vector2(150, 150));
        controller.m_point = ripple.RectTransform;
        controller.m_pointimg = ripple;

        // Drawn large and shown at scale 0.35: the fingertip (the sprite's pivot) sits on the point.
        var hand = ui.Image(root.Transform, "Hand", "guide_hand", Centre, Vector2.Zero, new Vector2(300, 360));
        hand.RectTransform.Pivot = new Vector2(0.3f, 0.93f);
        controller.m_hand = hand.RectTransform;
        controller.m_handimg = hand;
        return controller;
    }

    private static UiDialog BuildDialog(UiBuilder ui, Transform root)
    {
        var catcher = UiBuilder.Fill(root, "Dialog");
        var image = catcher.AddComponent<Image>();
        image.Color = Color.Clear;
        var dialog = catcher.AddComponent<UiDialog>();
        var button = catcher.AddComponent<Button>();
        button.Transition = SelectionTransition.None;
        button.OnClick.AddListener(dialog.OnClick);
        dialog.m_image = image;

        // Laid out at twice the shown size: the bubble settles at half scale.
        var bubble = ui.Image(catcher.Transform, "Bubble", "guide_bubble", Centre, new Vector2(0, -250),
            new Vector2(1200, 440));
        bubble.RaycastTarget = false;
        dialog.m_dialog_bk = bubble.RectTransform;
        bubble.RectTransform.LocalScale = UiDialog.ShownScale;

        var text = UiBuilder.Label(bubble.Transform, "Text", "", 52, Centre, new Vector2(0, 16), new Vector2(1040, 320));
        text.Wrap = true;
        text.Color = Color.FromHex("#24345C");
        text.OutlineWidth = 0;
        text.ShadowOffset = Vector2.Zero;
        dialog.m_text = text;
        return dialog;
    }

    /// <summary>
    /// The merge step's own small bubble, just above the first row of slots: unlike the page-turning bubble it
    /// takes no press, so the drag it explains goes through.
    /// </summary>
    private static void BuildMergeHint(UiBuilder ui, Transform root, GuideSystem guide)
    {
        var bubble = ui.Image(root, "MergeHint", "guide_bubble", Centre, new Vector2(0, 130), new Vector2(600, 120));
        bubble.RaycastTarget = false;
        var text = UiBuilder.Label(bubble.Transform, "Text", "", 28, Centre, new Vector2(0, 8), new Vector2(550, 90));
        text.Wrap = true;
        text.Color = Color.FromHex("#24345C");
        text.OutlineWidth = 0;
        text.ShadowOffset = Vector2.Zero;
        text.RaycastTarget = false;
        guide.m_mergeHint = bubble.GameObject;
        guide.m_mergeHintText = text;
        bubble.GameObject.SetActive(false);
    }

    /// <summary>An invisible image that takes presses only in the steps that switch it on.</summary>
    private static Image Blocker(Transform root, string name)
    {
        var go = UiBuilder.Node(root, name, Centre, Vector2.Zero, Vector2.Zero);
        var image = go.AddComponent<Image>();
        image.Color = Color.Clear;
        image.RaycastTarget = false;
        return image;
    }
}
