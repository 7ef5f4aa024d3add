using System.Numerics;
using Aerodrome.Config;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using static Aerodrome.Engine.UI.Anchors;

namespace Aerodrome.UI;

/// <summary>
/// Lays out the ranking board in the shared panel frame: the ribbon title and close button, the player's own row
/// on top, the scrolling list of every place below it (one template row; the panel makes the others the first time
/// it opens, and only rows near the view draw) and the note under it when the player trails every rival.
/// </summary>
public static class RankingPanelBuilder
{
    public const float RowHeight = 84f;
    public const float Pitch = 92f;

    /// <param name="openButton">The main screen's ranking button, which the L key presses.</param>
    public static RankingPanelController Build(Transform panels, Func<string, Sprite?> uiSprite, IMainScreenShell shell,
        Button? openButton)
    {
        var ui = new UiBuilder(uiSprite);
        var holder = UiBuilder.Fill(panels, "RankingPanel");
        var animation = holder.AddComponent<PanelAnimation>();
        var panel = holder.AddComponent<RankingPanelController>();
        panel.Shell = shell;
        panel.m_panelAnimation = animation;
        panel.m_openButton = openButton;

        var frame = PanelFrame.Build(ui, holder, new Vector2(0, -20), new Vector2(660, 1040));
        panel.m_root = frame.Root;
        panel.m_img = frame.Backdrop;
        frame.Animate(animation);
        var b = frame.BodyTransform;
        frame.Ribbon(ui, TextKeys.UiRankingTitle, new Vector2(0, 6), new Vector2(560, 120), 40, new Vector2(400, 56));
        panel.m_close = frame.CloseButton(ui, 30, 76, panel.OnClickClose);

        var mine = UiBuilder.Node(b, "Mine", Top, new Vector2(0, -170), new Vector2(600, RowHeight));
        panel.m_mine = BuildRow(ui, mine);

        var page = UiBuilder.Node(b, "List", Top, new Vector2(0, -620), new Vector2(600, 680));
        ui.AddImage(page, "panel_inner");
        (panel.m_scroll, panel.m_content, panel.m_list) = ScrollListBuilder.Build(page.Transform, new Vector2(20, 20),
            Pitch, 4f, parent => NewRow(ui, parent));

        panel.m_beyond = UiBuilder.Label(b, "Beyond", "", 26, Bottom, new Vector2(0, 44), new Vector2(600, 40));
        panel.m_beyond.Color = Color.FromHex("#3B4A6B");
        panel.m_beyond.OutlineWidth = 0;
        return panel;
    }

    private static GameObject NewRow(UiBuilder ui, Transform parent)
    {
        var row = UiBuilder.Node(parent, "Row", Top, Vector2.Zero, new Vector2(580, RowHeight));
        BuildRow(ui, row);
        return row;
    }

    private static RankingRowView BuildRow(UiBuilder ui, GameObject row)
    {
        var view = row.AddComponent<RankingRowView>();
        view.m_rivalBack = ui.Sprite("info_pill");
        view.m_playerBack = ui.Sprite("btn_orange");
        view.m_back = ui.AddImage(row, "info_pill");
        var t = row.Transform;
        var left = new Vector2(0f, 0.5f);
        view.m_place = UiBuilder.Label(t, "Place", "", 28, left, new Vector2(52, 1), new Vector2(90, 44));
        view.m_medal = ui.Image(t, "Medal", "level_badge", left, new Vector2(52, 0), new Vector2(70, 70));
        view.m_medalPlace = UiBuilder.Label(view.m_medal.Transform, "Place", "", 28, Centre, new Vector2(0, 1), new Vector2(60, 40));
        view.m_name = UiBuilder.Label(t, "Name", "", 26, left, new Vector2(230, 1), new Vector2(250, 44), TextAnchor.MiddleLeft);
        ui.Image(t, "GoldIcon", "gold_icon", left, new Vector2(370, 0), new Vector2(44, 44));
        // Clear of the pill's rounded right end.
        view.m_gold = UiBuilder.Label(t, "Gold", "", 26, left, new Vector2(466, 1), new Vector2(180, 44), TextAnchor.MiddleRight);
        view.m_gold.Color = Color.FromHex("#FFD54A");
        return view;
    }
}
