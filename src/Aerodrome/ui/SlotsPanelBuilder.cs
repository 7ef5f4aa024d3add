using System.Numerics;
using Aerodrome.Config;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using static Aerodrome.Engine.UI.Anchors;

namespace Aerodrome.UI;

/// <summary>
/// Lays out the prize wheel over a dimmed full-screen backdrop: the ribbon title and close button, the wheel with
/// each segment's prize icon and amount (segment i centred 60 × i degrees clockwise from the top), the pointer
/// and centre cap, the refill countdown, the video and diamond buttons with the count of video spins, and the
/// cover that swallows taps while the wheel turns; wires it to a new <see cref="SlotsPanelController"/>.
/// The prizes on the wheel follow the slot table's rows (<see cref="SlotsWheelFace"/>).
/// </summary>
public static class SlotsPanelBuilder
{
    /// <summary>Distance of the prize icons from the wheel's centre, in canvas units.</summary>
    public const float IconRadius = 148f;

    public const float WheelSize = 480f;

    private const int Segments = 6;

    private static readonly Color Ink = Color.FromHex("#3B4A6B");

    public static SlotsPanelController Build(Transform canvas, Func<string, Sprite?> uiSprite,
        Func<string, Sprite?> otherUiSprite, IMainScreenShell shell)
    {
        var ui = new UiBuilder(uiSprite);
        var other = new UiBuilder(otherUiSprite);
        var holder = UiBuilder.Fill(canvas, "SlotsPanel");
        var animation = holder.AddComponent<PanelAnimation>();
        var panel = holder.AddComponent<SlotsPanelController>();
        panel.Shell = shell;
        panel.m_PanelAnimation = animation;

        var frame = PanelFrame.Build(ui, holder, new Vector2(0, -10), new Vector2(660, 960));
        panel.m_root = frame.Root;
        frame.Animate(animation);
        var b = frame.BodyTransform;

        frame.Ribbon(ui, TextKeys.UiSlotsTitle, new Vector2(0, 6), new Vector2(580, 120), 40, new Vector2(420, 56));
        frame.CloseButton(ui, 34, 76, panel.OnClickClose);

        panel.m_anim = BuildWheel(b, other, new Vector2(0, 40));

        var timeObj = UiBuilder.Node(b, "RefillTime", Centre, new Vector2(0, -250), new Vector2(520, 44));
        ui.Image(timeObj.Transform, "Clock", "clock_icon", Centre, new Vector2(-160, 0), new Vector2(40, 40));
        panel.m_textTime = UiBuilder.Label(timeObj.Transform, "Text", "", 26, Centre, new Vector2(50, 0),
            new Vector2(380, 40), TextAnchor.MiddleLeft);
        panel.m_textTime.Color = Ink;
        panel.m_textTime.OutlineWidth = 0;
        panel.m_textTime.ShadowOffset = Vector2.Zero;
        panel.m_textTimeObj = timeObj;

        var video = ui.Button(b, "VideoButton", "btn_orange", Bottom, new Vector2(-SlotsPanelController.ButtonOffset, 150),
            new Vector2(260, 104), panel.OnClickAD);
        VideoWaitLabel.Attach(video.GameObject, () => shell.VideoWaitSeconds(MainPanelController.RewardPlacement), new Vector2(0, -22));
        ui.Image(video.Transform, "Video", "video_icon", Centre, new Vector2(-62, 4), new Vector2(58, 58));
        UiBuilder.KeyLabel(video.Transform, "Spin", TextKeys.UiSpin, 34, Centre, new Vector2(26, 4),
            new Vector2(150, 50));
        panel.m_textCount = UiBuilder.Label(video.Transform, "Count", "", 26, Bottom, new Vector2(0, -26),
            new Vector2(160, 36));
        panel.m_textCount.Color = Ink;
        panel.m_textCount.OutlineWidth = 0;
        panel.m_textCount.ShadowOffset = Vector2.Zero;
        panel.m_adButtonObj = video.GameObject;

        var diamond = ui.Button(b, "DiamondButton", "btn_purple", Bottom,
            new Vector2(SlotsPanelController.ButtonOffset, 150), new Vector2(260, 104), panel.OnClickDiamond);
        var price = UiBuilder.Node(diamond.Transform, "Price", Centre, Vector2.Zero, new Vector2(250, 90));
        ui.Image(price.Transform, "Diamond", "diamond_icon", Centre, new Vector2(-62, 4), new Vector2(50, 50));
        UiBuilder.Label(price.Transform, "Amount", SlotsPanelController.DiamondPrice.ToString(), 36, Centre,
            new Vector2(-20, 4), new Vector2(50, 50));
        UiBuilder.KeyLabel(price.Transform, "Spin", TextKeys.UiSpin, 34, Centre, new Vector2(52, 4),
            new Vector2(110, 50));
        panel.m_diamondText = price;
        var free = UiBuilder.KeyLabel(diamond.Transform, "Free", TextKeys.UiFree, 36, Centre, new Vector2(0, 4),
            new Vector2(230, 50));
        free.GameObject.SetActive(false);
        panel.m_freeText = free.GameObject;
        panel.m_diamondButtonObj = diamond.GameObject;

        // Last child: over everything of the panel, catching taps only while the wheel turns.
        var mask = UiBuilder.Fill(frame.Root.Transform, "Mask");
        panel.m_mask = mask.AddComponent<Image>();
        panel.m_mask.Color = new Color(0f, 0f, 0f, 0f);
        panel.m_mask.RaycastTarget = false;
        return panel;
    }

    private static SlotsCircleAnimation BuildWheel(Transform parent, UiBuilder other, Vector2 centre)
    {
        var holder = UiBuilder.Node(parent, "Wheel", Centre, centre, new Vector2(WheelSize, WheelSize));
        var wheel = other.Image(holder.Transform, "Disc", "wheel", Centre, Vector2.Zero, new Vector2(WheelSize, WheelSize));
        var anim = holder.AddComponent<SlotsCircleAnimation>();
        anim.m_rect = wheel.GameObject.RectTransform!;

        var face = wheel.GameObject.AddComponent<SlotsWheelFace>();
        face.OtherUiSprite = other.Sprite;
        face.m_icons = new Image[Segments];
        face.m_amounts = new Text[Segments];
        for (int i = 0; i < Segments; i++)
        {
            // Segment i sits 60 × i degrees clockwise from the top; its icon stands upright towards the rim.
            float degrees = SlotsPanelController.SegmentDegrees * i;
            float radians = degrees * MathF.PI / 180f;
            var position = new Vector2(IconRadius * MathF.Sin(radians), IconRadius * MathF.Cos(radians));
            var segment = UiBuilder.Node(wheel.Transform, "Prize" + i, Centre, position, new Vector2(110, 110));
            segment.Transform.LocalEulerAngles = new Vector3(0, 0, -degrees);
            face.m_icons[i] = other.Picture(segment.Transform, "Icon", null, Centre, new Vector2(0, 12),
                new Vector2(104, 104));
            face.m_amounts[i] = UiBuilder.Label(segment.Transform, "Amount", "", 26, Centre, new Vector2(0, -48),
                new Vector2(110, 34));
        }

        other.Image(holder.Transform, "Centre", "wheel_center", Centre, Vector2.Zero, new Vector2(96, 96));
        var pointer = UiBuilder.Node(holder.Transform, "Pointer", Top, new Vector2(0, 8), new Vector2(70, 96),
            new Vector2(0.5f, 0.62f));
        other.AddImage(pointer, "wheel_pointer");
        return anim;
    }
}
