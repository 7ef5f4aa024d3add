/*
 * Creates the scene nodes for the celebration dimmer and both level-up panels, and connects them
 * to their controllers by filling the controllers' public fields. Each panel is a holder that
 * carries the controller, with a child Root kept in m_root, so the visible part can be switched
 * off while the controller's own object stays active. Creation order matters throughout, because
 * later siblings are drawn over earlier ones: the tap catcher lies lowest, then the effect layer,
 * then the pictures, with the OK button last. Texts and pictures that depend on the level start
 * empty and are reached through the controller's fields.
 */
using System.Numerics;
using Aerodrome.Config;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using Aerodrome.Fx;
using static Aerodrome.UI.CelebrationLayout;

namespace Aerodrome.UI;

/// <summary>
/// Lays out the dimmer and the two level-up panels in the UI canvas, above the main screen: the plane level-up
/// (ribbon, the new plane on its light with name, speed and earnings bars, the locked next plane, the OK
/// button) and the user level-up (ribbon, the level badge on its light, the reward row, the bar of the current
/// stretch with its diamond levels, the OK button). Build it after the resources centre has its atlases.
/// </summary>
public static class LevelUpPanelsBuilder
{
    /// <summary>
    /// Sprites are looked up once, while the nodes are made; without a ResourcesCenter instance the
    /// lookup gives null and the pictures are created with no sprite.
    /// </summary>
    public static void Build(Transform canvas)
    {
        // The dimmer has to come first: as the earliest of the three siblings it is drawn behind
        // both panels.
        BuildDimmer(canvas);
        BuildPlaneLevelUp(canvas);
        BuildUserLevelUp(canvas);
    }

    public static CanvasBG BuildDimmer(Transform canvas)
    {
        var go = Fill(canvas, "CanvasBG");
        var image = go.AddComponent<Image>();
        image.Color = PanelBackdrop.Shown;
        // Catches taps that no panel above takes, so they do not reach the screen underneath.
        image.RaycastTarget = true;
        go.AddComponent<CanvasGroup>();
        return go.AddComponent<CanvasBG>();
    }

    public static PlaneLevelUpController BuildPlaneLevelUp(Transform canvas)
    {
        var holder = Fill(canvas, "PlaneLevelUpPanel");
        var panel = holder.AddComponent<PlaneLevelUpController>();
        var root = Fill(holder.Transform, "Root");
        panel.m_root = root;
        var t = root.Transform;
        TapAnywhere(t, panel.OnTapAnywhere);
        // The bursts go behind every picture of the panel: confetti never hides the plane's name or its bars.
        panel.m_effectLayer = Fill(t, "Effects").Transform;

        Ribbon(t, TextKeys.UiPlaneupTitle, new Vector2(0, 430));

        // Groups the plane, its name and its bars under one node, so that they can be shown,
        // hidden or moved together through m_plane.
        var plane = Fill(t, "Plane");
        panel.m_plane = plane;
        panel.m_newPlane = Picture(plane.Transform, "NewPlane", null, new Vector2(0, 190), new Vector2(360, 360));
        var name = Picture(plane.Transform, "NamePill", Ui("info_pill"), new Vector2(0, -20), new Vector2(420, 84), sliced: true);
        panel.m_planeName = Label(name.Transform, "Name", "", 38, new Vector2(0, 2), new Vector2(400, 70), Cream, outline: 3f);
        // Labels and bars share two lines, 34 above and 34 below the card's centre. A label spans
        // x -260 to -100 and its bar -90 to 230, which leaves a gap of 10 and stays inside the
        // card's half width of 280.
        var card = Picture(plane.Transform, "Stats", Ui("panel_inner"), new Vector2(0, -160), new Vector2(560, 170), sliced: true);
        Words(card.Transform, "SpeedLabel", TextKeys.UiShopSpeed, 28, new Vector2(-180, 34), new Vector2(160, 40), Ink);
        panel.m_speed = Bar(card.Transform, "Speed", "bar_fill_blue", new Vector2(70, 34), new Vector2(320, 40));
        Words(card.Transform, "EarningsLabel", TextKeys.UiShopEarnings, 28, new Vector2(-180, -34), new Vector2(160, 40), Ink);
        panel.m_gold = Bar(card.Transform, "Earnings", "bar_fill_yellow", new Vector2(70, -34), new Vector2(320, 40));

        // Same centre and size as NewPlane, so the halves cover the plane exactly; keep the two in
        // step when moving or resizing either.
        var animation = Node(t, "ShakeApart", new Vector2(0, 190), new Vector2(360, 360));
        var shake = animation.AddComponent<PlaneLevelUpAnimation>();
        shake.m_image_left = Half(animation.Transform, "Left", 0);
        shake.m_image_Right = Half(animation.Transform, "Right", 1);
        panel.m_animation = shake;

        var next = Node(t, "NextPlane", new Vector2(0, -340), new Vector2(300, 150));
        panel.m_nextplane = next;
        // The frame spans x -15 to 135 and the label below -160 to -20, so the two sit side by
        // side without touching.
        var frame = Picture(next.Transform, "Frame", Ui("item_frame"), new Vector2(60, 0), new Vector2(150, 150), sliced: true);
        panel.m_nextPlane = Picture(frame.Transform, "Silhouette", null, Vector2.Zero, new Vector2(124, 124));
        Picture(frame.Transform, "Lock", Ui("lock_icon"), new Vector2(50, -48), new Vector2(54, 54));
        Words(next.Transform, "NextLabel", TextKeys.UiPlaneupNext, 34, new Vector2(-90, 0), new Vector2(140, 60), Cream, outline: 3f);

        panel.m_buttonExit = Button(t, "Exit", "btn_green", TextKeys.UiOk, new Vector2(0, -500), new Vector2(300, 110),
            panel.OnClickClose).GameObject;
        panel.m_buttonExit.AddComponent<MainAction>();
        panel.m_buttonExit.AddComponent<BackAction>();
        return panel;
    }

    /// <summary>
    /// Each half is a full 360-wide picture that shows only 180 of it. Origins 0 and 1 fill from
    /// opposite ends, so two halves given the same sprite at the same centre join into one whole
    /// picture.
    /// </summary>
    private static Image Half(Transform parent, string name, int origin)
    {
        var image = Picture(parent, name, null, Vector2.Zero, new Vector2(360, 360));
        // Picture sets the type to Simple, so this must come after it for the fill settings to
        // take effect.
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillOrigin = origin;
        image.FillAmount = 0.5f;
        return image;
    }

    public static UserLevelUpPanelController BuildUserLevelUp(Transform canvas)
    {
        var holder = Fill(canvas, "UserLevelUpPanel");
        var panel = holder.AddComponent<UserLevelUpPanelController>();
        var root = Fill(holder.Transform, "Root");
        panel.m_root = root;
        var t = root.Transform;
        TapAnywhere(t, panel.OnTapAnywhere);
        panel.m_effectLayer = Fill(t, "Effects").Transform;

        Ribbon(t, TextKeys.UiUserupTitle, new Vector2(0, 460));
        var badge = Picture(t, "LevelBadge", Ui("level_badge"), new Vector2(0, 250), new Vector2(230, 230));
        panel.m_levelIcon = badge.GameObject;
        panel.m_userLeveltext = Label(badge.Transform, "Level", "", 88, new Vector2(0, 4), new Vector2(200, 120), Color.White, outline: 5f);

        var rewards = Picture(t, "Rewards", Ui("panel"), new Vector2(0, -20), new Vector2(696, 300), sliced: true);
        var row = Node(rewards.Transform, "Row", new Vector2(0, -6), new Vector2(10, 10));
        // The order here fixes the indexes of m_newIem and m_itemAmounts: 0 slots, 1 flying, 2
        // gold, 3 diamonds. The flag picks the atlas, game or UI, and a null label means the item
        // shows an amount but no caption.
        var items = new (string icon, bool game, string? label)[]
        {
            ("slot", true, TextKeys.UiUserupSlots),
            ("fly_badge", true, TextKeys.UiUserupFlying),
            ("gold_icon", false, null),
            ("diamond_icon", false, null),
        };
        panel.m_newIem = new GameObject[items.Length];
        panel.m_itemAmounts = new Text?[items.Length];
        for (var i = 0; i < items.Length; i++)
        {
            // Every item starts at the row's centre, so they overlap until they are moved through
            // m_newIem.
            var item = Picture(row.Transform, "Item" + i, Ui("item_frame"), Vector2.Zero, new Vector2(124, 150), sliced: true);
            Picture(item.Transform, "Icon", items[i].game ? Game(items[i].icon) : Ui(items[i].icon), new Vector2(0, 16), new Vector2(92, 92));
            panel.m_itemAmounts[i] = Label(item.Transform, "Amount", "", 32, new Vector2(0, -50), new Vector2(150, 44), Ink);
            if (items[i].label is { } key)
            {
                var label = Words(item.Transform, "Label", key, 21, new Vector2(0, 106), new Vector2(158, 56), Ink);
                // The caption box is 158 wide, 17 beyond the item on either side, so longer
                // captions break into lines rather than widen further.
                label.Wrap = true;
            }

            panel.m_newIem[i] = item.GameObject;
        }

        panel.m_rectTransformNewItem = panel.m_newIem[0].RectTransform;

        var bar = Node(t, "Progress", new Vector2(0, -290), new Vector2(UserLevelUpPanelController.BarWidth, 40));
        panel.m_slider = Bar(bar.Transform, "Bar", "bar_fill_green", Vector2.Zero, new Vector2(UserLevelUpPanelController.BarWidth, 40));
        panel.m_text = Label(bar.Transform, "Start", "", 28, new Vector2(-270, -50), new Vector2(120, 40), Cream, outline: 2f);
        // This zero-size node sits on the bar's left end, so a marker's x is its distance along
        // the bar: 0 is the start, BarWidth / 2 the middle and BarWidth the end.
        var markers = Node(bar.Transform, "Markers", new Vector2(-UserLevelUpPanelController.BarWidth / 2, 0), new Vector2(0, 0));
        panel.m_diamondLevel = new GameObject[2];
        for (var i = 0; i < panel.m_diamondLevel.Length; i++)
        {
            // The marker shows the diamond; child 0 is the check mark and child 1 the text, as the panel expects.
            var marker = Picture(markers.Transform, "Diamond" + i, Ui("diamond_icon"), new Vector2(0, 40), new Vector2(64, 64)).GameObject;
            Picture(marker.Transform, "Check", Ui("check_mark"), new Vector2(24, -18), new Vector2(42, 42));
            // The marker stands 40 above the bar, so -92 puts this text 52 below the bar's centre,
            // nearly level with the Start label at -50.
            Label(marker.Transform, "Text", "", 24, new Vector2(0, -92), new Vector2(130, 36), Cream, outline: 2f);
            panel.m_diamondLevel[i] = marker;
        }

        // The panel keeps no reference to this button, unlike m_buttonExit in the plane panel; it
        // is tied to the controller only by the click handler.
        var ok = Button(t, "Ok", "btn_green", TextKeys.UiOk, new Vector2(0, -490), new Vector2(300, 110), panel.OnClickClose);
        ok.GameObject.AddComponent<MainAction>();
        ok.GameObject.AddComponent<BackAction>();
        return panel;
    }
}
