/*
 * Builds the whole player panel in one pass and returns its controller with the created nodes
 * stored in its fields. Build makes the controller before any button, since the buttons take its
 * methods as click actions, then adds the frame, the tabs and three pages that share one area. The
 * settings page must exist before the save section, which is placed inside it. The changing texts,
 * such as name, level, gold, rank and version, start empty, and no page is hidden here, so filling
 * them and choosing the visible page is left to the controller.
 */
using System.Numerics;
using Aerodrome.Config;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using static Aerodrome.Engine.UI.Anchors;

namespace Aerodrome.UI;

/// <summary>
/// Lays out the player panel over a dimmed backdrop: the ribbon title and close button, the profile and
/// settings tabs, the profile page (avatar with the level badge, the name and its rename button, income, total
/// gold, rank, the two upgrade icons and the shop button) and the settings page (music and sound switches,
/// version); wires it to a new <see cref="UserInfoPanelController"/>.
/// </summary>
public static class UserInfoPanelBuilder
{
    /// <summary>
    /// The same colour is written out separately in the statistics and save section builders, so a
    /// change here alone would make the tabs differ.
    /// </summary>
    private static readonly Color Ink = Color.FromHex("#3B4A6B");

    public static UserInfoPanelController Build(Transform canvas, Func<string, Sprite?> uiSprite,
        Func<string, Sprite?> otherUiSprite, IMainScreenShell shell)
    {
        // Each builder draws from one sprite lookup; the second one serves only the avatar
        // picture.
        var ui = new UiBuilder(uiSprite);
        var other = new UiBuilder(otherUiSprite);
        var holder = UiBuilder.Fill(canvas, "UserInfoPanel");
        var animation = holder.AddComponent<PanelAnimation>();
        var panel = holder.AddComponent<UserInfoPanelController>();
        panel.Shell = shell;
        panel.UiSprite = uiSprite;
        panel.m_panelAnimation = animation;

        var frame = PanelFrame.Build(ui, holder, new Vector2(0, 10), new Vector2(640, 820));
        panel.m_root = frame.Root;
        panel.m_img = frame.Backdrop;
        // Needs both the animation component and the finished frame, so it comes after the two are
        // created.
        frame.Animate(animation);
        var b = frame.BodyTransform;

        frame.Ribbon(ui, TextKeys.UiUserinfoTitle, new Vector2(0, 6), new Vector2(560, 120), 40, new Vector2(400, 56));
        frame.CloseButton(ui, 30, 76, panel.OnClickClose);

        BuildTabs(ui, b, panel);

        // The page area is 580 wide in a 640 frame, so 30 remain at each side. Its centre lies 470
        // down and half its height is 290, so its top is at 180, just where the tab bar ends (142
        // + 38). The settings gear is placed by these numbers and shifts if they change.
        var pages = UiBuilder.Node(b, "Pages", Top, new Vector2(0, -470), new Vector2(580, 580));
        ui.AddImage(pages, "panel_inner");
        panel.m_info = BuildInfoPage(ui, other, pages.Transform, panel);
        panel.m_set = BuildSettingsPage(ui, pages.Transform, panel);
        panel.m_statistics = StatisticsPageBuilder.Build(ui, pages.Transform);
        // The page's game object is kept beside its component: one can be switched on and off, the
        // other filled.
        panel.m_stats = panel.m_statistics.GameObject;
        // Takes two parents: the buttons go on the settings page and show with it, while the
        // confirmation goes on the body, added after the tabs and pages it has to cover.
        panel.m_transfer = SaveTransferSectionBuilder.Build(ui, panel.m_set.Transform, b);
        return panel;
    }

    private static void BuildTabs(UiBuilder ui, Transform body, UserInfoPanelController panel)
    {
        var bar = UiBuilder.Node(body, "Tabs", Top, new Vector2(0, -142), new Vector2(560, 76));
        // Created before the tabs, because each is handed this one group.
        panel.m_toggleGroup = bar.AddComponent<ToggleGroup>();
        // Three tabs 184 wide at a step of 188 leave 4 between them and fill the bar exactly: 2 *
        // 188 + 184 = 560. The first two names are constants of the controller, so rename them
        // there; the settings tab's name is a literal here.
        panel.m_toggleInfo = Tab(ui, bar.Transform, UserInfoPanelController.InfoToggleName, TextKeys.UiUserinfoTabInfo,
            -188, panel.m_toggleGroup);
        panel.m_toggleStats = Tab(ui, bar.Transform, UserInfoPanelController.StatsToggleName, TextKeys.UiUserinfoTabStats,
            0, panel.m_toggleGroup);
        panel.m_toggleSet = Tab(ui, bar.Transform, "ToggleSet", TextKeys.UiUserinfoTabSettings, 188, panel.m_toggleGroup);
    }

    private static Toggle Tab(UiBuilder ui, Transform bar, string name, string key, float x, ToggleGroup group)
    {
        var go = UiBuilder.Node(bar, name, Centre, new Vector2(x, 0), new Vector2(184, 76));
        // The two faces cover the same rectangle and both take touches, so the tab can be hit
        // whichever one shows.
        var on = ui.Image(go.Transform, "On", "tab_on", Centre, Vector2.Zero, new Vector2(184, 76), raycast: true);
        var off = ui.Image(go.Transform, "Off", "tab_off", Centre, Vector2.Zero, new Vector2(184, 76), raycast: true);
        UiBuilder.KeyLabel(go.Transform, "Label", key, 26, Centre, new Vector2(0, 4), new Vector2(170, 50));
        var toggle = go.AddComponent<Toggle>();
        toggle.OnGraphic = on.GameObject;
        toggle.OffGraphic = off.GameObject;
        toggle.Group = group;
        return toggle;
    }

    private static GameObject BuildInfoPage(UiBuilder ui, UiBuilder other, Transform pages, UserInfoPanelController panel)
    {
        var page = UiBuilder.Fill(pages, "Info");
        var p = page.Transform;
        var topLeft = new Vector2(0f, 1f);

        other.Image(p, "Avatar", "avatar", topLeft, new Vector2(110, -110), new Vector2(160, 160));
        // Overlaps the avatar's lower right corner: the avatar spans 30 to 190 on both axes, the
        // badge 137 to 207.
        var badge = ui.Image(p, "LevelBadge", "level_badge", topLeft, new Vector2(172, -172), new Vector2(70, 70));
        panel.m_levelText = UiBuilder.Label(badge.Transform, "Level", "", 28, Centre, new Vector2(0, 1), new Vector2(60, 40));

        var name = ui.Image(p, "NamePill", "info_pill", topLeft, new Vector2(382, -82), new Vector2(350, 64));
        panel.m_userName = UiBuilder.Label(name.Transform, "Name", "", 28, Centre, new Vector2(0, 1), new Vector2(320, 52));
        var rename = ui.Button(p, "RenameButton", "btn_blue", topLeft, new Vector2(382, -158), new Vector2(200, 64),
            panel.OnClickChangeName);
        UiBuilder.KeyLabel(rename.Transform, "Text", TextKeys.UiRename, 28, Centre, new Vector2(0, 3), new Vector2(180, 44));

        panel.m_secGoldText = Row(ui, p, "Income", TextKeys.UiUserinfoIncome, "gold_icon", -250);
        panel.m_allGoldText = Row(ui, p, "Total", TextKeys.UiUserinfoTotal, "gold_icon", -330);
        panel.m_rankText = Row(ui, p, "Rank", TextKeys.UiUserinfoRank, "exp_icon", -410);
        // Row returns the value text, whose parent is its pill, so the parent is present here. The
        // pill shrinks from 300 to 190 and its centre moves from 420 to 365, which keeps the left
        // edge at 270 and ends it at 460, clear of the ranking button that starts at 465.
        var rankPill = panel.m_rankText.Transform.Parent!.GameObject.RectTransform!;
        rankPill.AnchoredPosition = new Vector2(365, -410);
        rankPill.SizeDelta = new Vector2(190, 60);
        // The text box must shrink with its pill, or a value could run out under the button; it
        // stays 20 narrower, as in the other rows.
        panel.m_rankText.RectTransform.SizeDelta = new Vector2(170, 50);
        var ranking = ui.Button(p, "RankingButton", "btn_orange", topLeft, new Vector2(515, -410), new Vector2(100, 64),
            panel.OnClickRanking);
        ui.Image(ranking.Transform, "Icon", "icon_ranking", Centre, new Vector2(0, 2), new Vector2(56, 56));

        var buffs = UiBuilder.KeyLabel(p, "BuffsLabel", TextKeys.UiUserinfoBuffs, 28, topLeft, new Vector2(120, -500),
            new Vector2(200, 44), TextAnchor.MiddleLeft);
        Dark(buffs);
        ui.Image(p, "MapFrame", "item_frame", topLeft, new Vector2(290, -500), new Vector2(96, 96));
        // Starts without a sprite. At 84 inside a 96 frame it leaves a border of 6 on each side,
        // as does the discount icon.
        panel.m_mapImg = ui.Picture(p, "MapIcon", null, topLeft, new Vector2(290, -500), new Vector2(84, 84));
        ui.Image(p, "DiscountFrame", "item_frame", topLeft, new Vector2(396, -500), new Vector2(96, 96));
        panel.m_discountImg = ui.Picture(p, "DiscountIcon", null, topLeft, new Vector2(396, -500), new Vector2(84, 84));
        var shop = ui.Button(p, "ShopButton", "btn_green", topLeft, new Vector2(510, -500), new Vector2(110, 80),
            panel.OnClickShopBuff);
        ui.Image(shop.Transform, "Icon", "icon_shop", Centre, new Vector2(0, 4), new Vector2(60, 60));
        return page;
    }

    /// <summary>
    /// Only the value text is returned, since the icon and caption do not change. It is a child of
    /// the pill, which the rank row relies on. The offset y counts from the page's top, so lower
    /// rows are more negative.
    /// </summary>
    private static Text Row(UiBuilder ui, Transform page, string name, string key, string icon, float y)
    {
        var topLeft = new Vector2(0f, 1f);
        ui.Image(page, name + "Icon", icon, topLeft, new Vector2(50, y), new Vector2(44, 44));
        var label = UiBuilder.KeyLabel(page, name + "Label", key, 28, topLeft, new Vector2(180, y), new Vector2(200, 44),
            TextAnchor.MiddleLeft);
        Dark(label);
        var pill = ui.Image(page, name + "Pill", "info_pill", topLeft, new Vector2(420, y), new Vector2(300, 60));
        var value = UiBuilder.Label(pill.Transform, "Value", "", 28, Centre, new Vector2(0, 1), new Vector2(280, 50));
        value.Color = Color.FromHex("#FFD54A");
        return value;
    }

    private static GameObject BuildSettingsPage(UiBuilder ui, Transform pages, UserInfoPanelController panel)
    {
        var page = UiBuilder.Fill(pages, "Settings");
        var p = page.Transform;
        // The save buttons share this page and their top edge is at -46. The lower switch, 80 high
        // at 20, ends at -20, so there are only 26 to spare for moving it down.
        panel.m_audioImg = Switch(ui, p, "Music", TextKeys.UiMusic, "icon_music", 150, panel.OnClickAudio);
        panel.m_soundImg = Switch(ui, p, "Sound", TextKeys.UiSound, "icon_sound", 20, panel.OnClickSound);
        // The words hang under the switch faces, so both switches must be built first.
        panel.m_audioWord = SwitchWord(panel.m_audioImg);
        panel.m_soundWord = SwitchWord(panel.m_soundImg);

        // The way to the settings panel: a gear in the body's top-left corner, opposite the close button, while
        // this page shows (the page's top-left corner is 30 in from the body's side and 180 below its top).
        var more = ui.Button(p, "SettingsButton", "btn_blue", new Vector2(0f, 1f), new Vector2(0, 150), new Vector2(80, 80),
            panel.OnClickSettings);
        ui.Image(more.Transform, "Icon", "icon_settings", Centre, new Vector2(0, 3), new Vector2(58, 58));

        // Holders of the two faces the switches take.
        panel.m_openImg = ui.Image(p, "OnFace", "switch_on", Centre, Vector2.Zero, new Vector2(10, 10));
        // Inactive, so the small image is not seen on the page while its sprite remains available
        // to the controller.
        panel.m_openImg.GameObject.SetActive(false);
        panel.m_closeImg = ui.Image(p, "OffFace", "switch_off", Centre, Vector2.Zero, new Vector2(10, 10));
        panel.m_closeImg.GameObject.SetActive(false);

        panel.m_ver = UiBuilder.Label(p, "Version", "", 24, new Vector2(0.5f, 0f), new Vector2(0, 30), new Vector2(400, 40));
        Dark(panel.m_ver);
        return page;
    }

    /// <summary>
    /// Every switch starts with the "on" face whatever the player's setting is; the returned image
    /// lets the controller change it.
    /// </summary>
    private static Image Switch(UiBuilder ui, Transform page, string name, string key, string icon, float y, Action onClick)
    {
        ui.Image(page, name + "Icon", icon, Centre, new Vector2(-210, y), new Vector2(72, 72));
        var label = UiBuilder.KeyLabel(page, name + "Label", key, 34, Centre, new Vector2(-50, y), new Vector2(220, 50),
            TextAnchor.MiddleLeft);
        Dark(label);
        var button = ui.Button(page, name + "Switch", "switch_on", Centre, new Vector2(170, y), new Vector2(160, 80), onClick);
        // Relies on the button carrying its image on the same object, not on a child.
        return button.GetComponent<Image>()!;
    }

    private static Text SwitchWord(Image face) =>
        UiBuilder.Label(face.Transform, "Word", "", 24, Centre, Vector2.Zero, new Vector2(80, 40));

    /// <summary>
    /// Returns nothing, unlike the helper of the same name in the statistics builder, so a label
    /// has to be stored before it is passed in.
    /// </summary>
    private static void Dark(Text text)
    {
        text.Color = Ink;
        text.OutlineWidth = 0;
        text.ShadowOffset = Vector2.Zero;
    }
}
