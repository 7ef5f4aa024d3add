/*
 * Builds the mission panel once and wires it to its controller, while the rows are made and placed
 * again as the list changes. Build lays out counters, title, frame, scroll view, tabs and close
 * button, and gives the list a row factory and the controller an OnListBuilt callback. After each
 * rebuild that callback runs Stack, which places the rows by kind and sets the content height the
 * scroll view depends on. BuildRow puts both the header and the mission look into every row, and
 * DayMissionItem.SetData picks which one shows.
 */
using System.Numerics;
using Aerodrome.Config;
using Aerodrome.Engine.Effects;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using Aerodrome.Fx;
using static Aerodrome.Engine.UI.Anchors;

namespace Aerodrome.UI;

/// <summary>
/// Lays out the full-screen mission list: the gold and diamond counters on top, the ribbon title, the daily and
/// achievements tabs, the scrolling list of rows in a frame, and the close button; wires it to a new
/// <see cref="DayMissionPanelController"/>. Rows are stacked top-down each time the list is rebuilt.
/// </summary>
public static class DayMissionPanelBuilder
{
    /// <summary>
    /// Leaves 12 units on each side within the 624-wide viewport.
    /// </summary>
    public const float RowWidth = 600f;
    /// <summary>
    /// Stack chooses between this height and MissionHeight by the row's IsHeader, so the row's id
    /// must be set before the rows are stacked.
    /// </summary>
    public const float HeaderHeight = 96f;
    public const float MissionHeight = 150f;
    /// <summary>
    /// Space between neighbouring rows; none is added after the last one.
    /// </summary>
    public const float RowGap = 10f;

    /// <summary>
    /// Dark text colour for the light mission plate. Labels that use it also drop their outline and
    /// shadow.
    /// </summary>
    private static readonly Color Ink = Color.FromHex("#3B4A6B");

    /// <param name="canvas">The panel layer.</param>
    /// <param name="uiSprite">Sprites of the main UI atlas.</param>
    /// <param name="otherSprite">Sprites of the other-UI atlas (the reward pictures).</param>
    /// <param name="sparkle">The sparks that burst from the gold counter when coins arrive.</param>
    public static DayMissionPanelController Build(Transform canvas, Func<string, Sprite?> uiSprite,
        Func<string, Sprite?> otherSprite, IMainScreenShell shell, Sprite? sparkle = null)
    {
        var ui = new UiBuilder(uiSprite);
        var holder = UiBuilder.Fill(canvas, "DayMissionPanel");
        // The controller sits on the outer holder and the visible panel is the child Root, so
        // hiding Root leaves the controller's object active.
        var panel = holder.AddComponent<DayMissionPanelController>();
        panel.Shell = shell;

        var root = UiBuilder.Fill(holder.Transform, "Root");
        panel.m_root = root;
        // An opaque backdrop over the whole layer. As a raycast target it also catches pointer
        // hits that miss the panel's controls, which would otherwise go to whatever lies
        // underneath.
        var background = root.AddComponent<Image>();
        background.Color = Color.FromHex("#3C6FB4");
        background.RaycastTarget = true;
        var r = root.Transform;

        // The coin icon is kept because the gold effect, built last, needs it as its target.
        var coin = BuildCounters(ui, r, panel, sparkle);

        var ribbon = ui.Image(r, "Ribbon", "ribbon", Top, new Vector2(0, -178), new Vector2(560, 124));
        UiBuilder.KeyLabel(ribbon.Transform, "Title", TextKeys.UiMissionsTitle, 40, Centre, new Vector2(0, 10),
            new Vector2(400, 56));

        // Hangs from y = 258, just under the ribbon, which ends at 240. It is 884 high and ends at
        // 1142, which leaves 18 units above the close button on a canvas 1280 high.
        var frame = UiBuilder.Node(r, "Frame", Top, new Vector2(0, -258), new Vector2(664, 884), new Vector2(0.5f, 1f));
        ui.AddImage(frame, "panel");
        var f = frame.Transform;

        // The tabs take 20 to 84 of the frame, so the list starts at 96; 96 + 768 = 864 leaves a
        // 20-unit rim at the bottom. The mask cuts off rows that scroll past these edges.
        var viewport = UiBuilder.Node(f, "Viewport", Top, new Vector2(0, -96), new Vector2(624, 768), new Vector2(0.5f, 1f));
        viewport.AddComponent<RectMask>();
        // An invisible surface for the pointer, so that a drag which starts in a gap between rows
        // still lands on the scroll view.
        var hitArea = viewport.AddComponent<Image>();
        hitArea.Color = Color.Clear;
        hitArea.RaycastTarget = true;
        // Starts with no height. The pivot on the upper edge makes it grow downwards when Stack
        // sets its size, so the first row keeps its place.
        var content = UiBuilder.Node(viewport.Transform, "Content", Top, Vector2.Zero, new Vector2(RowWidth, 0),
            new Vector2(0.5f, 1f));
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Viewport = viewport.RectTransform;
        scroll.Content = content.RectTransform;
        panel.m_planeScoll = scroll;

        var list = content.AddComponent<UIContent>();
        // The template row and the factory's rows come from the same method. Each call creates its
        // own DayMissionItem and ties the claim button to it, so a click pays for the row it
        // belongs to.
        list.m_obj = BuildRow(ui, otherSprite, content.Transform);
        list.m_rowFactory = parent => BuildRow(ui, otherSprite, parent);
        panel.m_dayMissionContent = list;
        var contentRect = content.RectTransform!;
        // Runs after the list has been filled. The captured content rectangle and scroll view are
        // the ones made above, so the callback needs no lookup.
        panel.OnListBuilt = () =>
        {
            // Has to come first: the scroll position set below is a fraction of the content
            // height, which this call updates.
            Stack(panel, contentRect);
            // A claim can shorten the list under a view scrolled to its end: bring the end back to the view's bottom.
            scroll.VerticalNormalizedPosition = scroll.VerticalNormalizedPosition;
        };

        // Needs the finished scroll view, because the tabs component keeps a reference to it.
        BuildTabs(ui, f, panel, scroll);

        var close = ui.Button(r, "CloseButton", "btn_orange", Bottom, new Vector2(0, 78), new Vector2(240, 84),
            panel.OnClickClose);
        UiBuilder.KeyLabel(close.Transform, "Text", TextKeys.UiClose, 32, Centre, new Vector2(0, 3), new Vector2(220, 44));

        // Over everything else, so the coins fly above the list.
        var effect = UiBuilder.Fill(r, "GoldEffect");
        panel.m_goldeffect = effect.AddComponent<GoldEffectAnimation>();
        panel.m_goldeffect.m_target = coin.RectTransform;
        return panel;
    }

    /// <summary>Puts the rows under each other from the top and makes the content as tall as they are.</summary>
    public static void Stack(DayMissionPanelController panel, RectTransform content)
    {
        // Distance from the content's top to the next row's top. A header and two missions start
        // at 0, 106 and 266; y then ends at 426 and the content becomes 416 high.
        float y = 0;
        var items = panel.m_dayMissionItemList;
        for (int i = 0; i < items.Count; i++)
        {
            float height = items[i].IsHeader ? HeaderHeight : MissionHeight;
            var rect = items[i].GameObject.RectTransform!;
            // Anchor and pivot are both at the top middle, so -y is the row's upper edge whatever
            // its height. This also replaces the mission height that BuildRow gives every row,
            // headers included.
            rect.Place(Top, new Vector2(0, -y), new Vector2(RowWidth, height), new Vector2(0.5f, 1f));
            y += height + RowGap;
        }

        // Takes off the gap added after the last row. For an empty list y is 0 and the result
        // would be -10, so it is held at 0.
        content.SizeDelta = new Vector2(RowWidth, Math.Max(0, y - RowGap));
    }

    /// <summary>
    /// Builds the two counters, stores their number components in the panel and returns the coin
    /// icon for the gold effect to aim at.
    /// </summary>
    private static Image BuildCounters(UiBuilder ui, Transform root, DayMissionPanelController panel, Sprite? sparkle)
    {
        var bar = UiBuilder.Node(root, "TopBar", Top, Vector2.Zero, new Vector2(736, 110), new Vector2(0.5f, 1f));
        ui.AddImage(bar, "top_bar");
        var t = bar.Transform;

        // Offsets run from the bar's top middle. The gold pill covers -290 to -10 and the diamond
        // pill 50 to 290, so the pair ends equally far from the centre on both sides.
        var goldPill = ui.Image(t, "Gold", "info_pill", Top, new Vector2(-150, -52), new Vector2(280, 58));
        var coin = ui.Image(goldPill.Transform, "GoldIcon", "gold_icon", Left, new Vector2(4, 0), new Vector2(66, 66));
        var gold = UiBuilder.Label(goldPill.Transform, "GoldNumber", "0", 32, Centre, new Vector2(22, 0), new Vector2(220, 48));
        panel.m_allGoldAdd = gold.GameObject.AddComponent<NumTimeAdd>();
        panel.m_allGoldAdd.m_isBig = true;
        GoldArrivalBuilder.Build(coin, sparkle);

        var diamondPill = ui.Image(t, "Diamond", "info_pill", Top, new Vector2(170, -52), new Vector2(240, 58));
        ui.Image(diamondPill.Transform, "DiamondIcon", "diamond_icon", Left, new Vector2(4, 0), new Vector2(60, 60));
        var diamonds = UiBuilder.Label(diamondPill.Transform, "DiamondNumber", "0", 32, Centre, new Vector2(20, 0),
            new Vector2(180, 48));
        panel.m_allDiamondAdd = diamonds.GameObject.AddComponent<NumTimeAdd>();
        panel.m_allDiamondAdd.m_isBig = true;
        return coin;
    }

    /// <summary>
    /// The tabs component is created before its buttons because they take its methods as click
    /// handlers; its two tab images can only be filled in once the buttons exist.
    /// </summary>
    private static void BuildTabs(UiBuilder ui, Transform frame, DayMissionPanelController panel, ScrollView scroll)
    {
        var tabs = UiBuilder.Node(frame, "Tabs", Top, new Vector2(0, -20), new Vector2(624, 64), new Vector2(0.5f, 1f));
        var component = tabs.AddComponent<DayMissionTabs>();
        component.m_panel = panel;
        component.m_scroll = scroll;
        // Both looks are kept so that the component can swap them on the two tab images. The daily
        // tab is built with the "on" look, so it appears chosen at first.
        component.m_onSprite = ui.Sprite("tab_on");
        component.m_offSprite = ui.Sprite("tab_off");
        var daily = ui.Button(tabs.Transform, "DailyTab", "tab_on", Centre, new Vector2(-156, 0), new Vector2(300, 64),
            component.OnClickDaily);
        UiBuilder.KeyLabel(daily.Transform, "Text", TextKeys.UiMissionsTabDaily, 28, Centre, new Vector2(0, 2),
            new Vector2(280, 40));
        var achievements = ui.Button(tabs.Transform, "AchievementsTab", "tab_off", Centre, new Vector2(156, 0),
            new Vector2(300, 64), component.OnClickAchievements);
        UiBuilder.KeyLabel(achievements.Transform, "Text", TextKeys.UiMissionsTabAchievements, 28, Centre,
            new Vector2(0, 2), new Vector2(280, 40));
        component.m_dailyTab = daily.GetComponent<Image>()!;
        component.m_achievementTab = achievements.GetComponent<Image>()!;
    }

    /// <summary>
    /// Creates a row that can serve as header or mission, with both looks stretched over the same
    /// area. Until SetData has run, both are active and the texts are empty.
    /// </summary>
    private static GameObject BuildRow(UiBuilder ui, Func<string, Sprite?> otherSprite, Transform parent)
    {
        var row = UiBuilder.Node(parent, "MissionRow", Top, Vector2.Zero, new Vector2(RowWidth, MissionHeight),
            new Vector2(0.5f, 1f));
        // Added before the children, since the claim button below takes this item's OnClick as its
        // handler.
        var item = row.AddComponent<DayMissionItem>();
        item.IconSprite = otherSprite;
        var t = row.Transform;

        // Section header: a plate with the title over its own soft shadow.
        var header = UiBuilder.Fill(t, "Header");
        ui.AddImage(header, "panel_header");
        item.m_title = header;
        // Made before the title so that it lies behind it, and offset 3 to the right and 3 down
        // from it. SetData writes the same text to both labels, so neither may be changed alone.
        item.m_title_text2 = UiBuilder.Label(header.Transform, "Shadow", "", 34, Centre, new Vector2(3, -1),
            new Vector2(560, 48));
        item.m_title_text2.Color = new Color(0.35f, 0.12f, 0.02f, 0.45f);
        // Without outline and shadow the half-transparent copy stays a soft shadow instead of
        // looking like a second title.
        item.m_title_text2.OutlineWidth = 0;
        item.m_title_text2.ShadowOffset = Vector2.Zero;
        item.m_title_text1 = UiBuilder.Label(header.Transform, "Title", "", 34, Centre, new Vector2(0, 2),
            new Vector2(560, 48));

        // Mission: reward on the left, text and progress in the middle, claim on the right.
        var mission = UiBuilder.Fill(t, "Mission");
        ui.AddImage(mission, "panel_inner");
        item.m_item = mission;
        var m = mission.Transform;
        var reward = ui.Image(m, "Reward", "item_frame", Left, new Vector2(72, 4), new Vector2(118, 118));
        var holder = UiBuilder.Node(reward.Transform, "IconHolder", Centre, new Vector2(0, 10), Vector2.Zero);
        // The reward pictures are large; they keep their native size inside a smaller holder.
        holder.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        // The 160 x 160 size lasts only until SetData calls SetNativeSize. To change how large the
        // picture appears, change the holder's scale: a 200-wide sprite is drawn 100 wide.
        item.m_icon = ui.Picture(holder.Transform, "Icon", null, Centre, Vector2.Zero, new Vector2(160, 160));
        item.m_icon_text = UiBuilder.Label(reward.Transform, "Amount", "", 24, Bottom, new Vector2(0, 18),
            new Vector2(116, 32));

        // Centred at 300 and 320 wide, the text covers 140 to 460. That fits between the reward
        // frame, which ends at 131, and the claim button, which starts at 480.
        item.m_text = UiBuilder.Label(m, "Text", "", 23, Left, new Vector2(300, 30), new Vector2(320, 34),
            TextAnchor.MiddleLeft);
        item.m_text.Color = Ink;
        item.m_text.OutlineWidth = 0;
        item.m_text.ShadowOffset = Vector2.Zero;

        // Covers 140 to 360, in line with the text above; the progress count takes the next 100
        // units up to the text's right end.
        item.m_slider = BuildBar(ui, m, new Vector2(250, -26), new Vector2(220, 34));
        item.m_slider_text = UiBuilder.Label(m, "Progress", "", 21, Left, new Vector2(410, -26), new Vector2(100, 30));
        item.m_slider_text.Color = Ink;
        item.m_slider_text.OutlineWidth = 0;
        item.m_slider_text.ShadowOffset = Vector2.Zero;

        var get = ui.Button(m, "Claim", "btn_green", Right, new Vector2(-64, 0), new Vector2(112, 66), item.OnClick);
        get.GameObject.AddComponent<MainAction>();
        UiBuilder.KeyLabel(get.Transform, "Text", TextKeys.UiClaim, 28, Centre, new Vector2(0, 3), new Vector2(104, 36));
        item.m_get = get.GameObject;

        // Shares the claim button's place. SetData shows this mark for a claimed mission, the
        // button for a finished one, and neither while progress is short of the target.
        var done = UiBuilder.Node(m, "Claimed", Right, new Vector2(-64, 0), new Vector2(112, 90));
        ui.Image(done.Transform, "Check", "check_mark", Centre, new Vector2(0, 14), new Vector2(52, 52));
        var doneText = UiBuilder.KeyLabel(done.Transform, "Text", TextKeys.UiClaimed, 20, Centre, new Vector2(0, -26),
            new Vector2(112, 28));
        doneText.Color = Color.FromHex("#3FA34D");
        doneText.OutlineColor = Color.White;
        item.m_haveget = done;
        return row;
    }

    /// <summary>
    /// Makes a bar that only displays progress, with a fill area inset by 4 units on each side. The
    /// position runs from the middle of the parent's left edge to the bar's own centre, not to its
    /// left end.
    /// </summary>
    private static Slider BuildBar(UiBuilder ui, Transform parent, Vector2 leftCentre, Vector2 size)
    {
        var bg = ui.Image(parent, "Bar", "bar_bg", Left, leftCentre, size);
        var area = UiBuilder.Fill(bg.Transform, "FillArea");
        area.RectTransform!.SizeDelta = new Vector2(-8, -8);
        var fill = UiBuilder.Fill(area.Transform, "Fill");
        ui.AddImage(fill, "bar_fill_yellow");
        var slider = bg.GameObject.AddComponent<Slider>();
        // Takes no input: the value is written by SetData as a share of the target, capped at 1.
        slider.Interactable = false;
        slider.Transition = SelectionTransition.None;
        slider.FillRect = fill.RectTransform;
        slider.Value = 0f;
        return slider;
    }
}
