using System.Numerics;
using Aerodrome.Config;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using static Aerodrome.Engine.UI.Anchors;

namespace Aerodrome.UI;

/// <summary>
/// Lays out the full-screen shop on the 720 x 1280 canvas: the top bar with the gold and diamond totals and the
/// close button, the ribbon title, the two tabs, and a framed page per tab with its scrolling list (one template
/// row each; the panel makes the other rows when it starts). Wires it to a new <see cref="ShopPanelController"/>.
/// </summary>
public static class ShopPanelBuilder
{
    public static readonly Color Sky = Color.FromHex("#4C9BE8");


    public static ShopPanelController Build(Transform panels, IShopShell shell)
    {
        var ui = new UiBuilder(shell.UiSprite);
        var holder = UiBuilder.Fill(panels, "ShopPanel");
        var shop = holder.AddComponent<ShopPanelController>();
        shop.Shell = shell;

        var root = UiBuilder.Fill(holder.Transform, "Root");
        shop.m_root = root;
        var backdrop = root.AddComponent<Image>();
        backdrop.Color = Sky;
        backdrop.RaycastTarget = true;
        var t = root.Transform;

        BuildTopBar(ui, t, shop);
        var ribbon = ui.Image(t, "Ribbon", "ribbon", Top, new Vector2(0, -186), new Vector2(520, 120));
        UiBuilder.KeyLabel(ribbon.Transform, "Title", TextKeys.UiShopTitle, 44, Centre, new Vector2(0, 10), new Vector2(400, 60));

        var group = UiBuilder.Node(t, "Tabs", Top, new Vector2(0, -296), new Vector2(620, 96)).AddComponent<ToggleGroup>();
        shop.m_toggleGroup = group;
        shop.m_togglePlane = Tab(ui, group, ShopPanelController.PlaneToggleName, TextKeys.UiShopTabPlanes, -156, shop);
        shop.m_toggleBuff = Tab(ui, group, "buffToggle", TextKeys.UiShopTabBuffs, 156, shop);

        var frame = UiBuilder.Node(t, "Frame", Top, new Vector2(0, -338), new Vector2(690, 916), new Vector2(0.5f, 1f));
        ui.AddImage(frame, "panel", raycast: true);

        shop.m_planeObj = Page(ui, frame.Transform, "PlanePage", ShopRowBuilder.BuildPlaneRow, out shop.m_planeScoll,
            out shop.m_planeContent);
        shop.m_buffObj = Page(ui, frame.Transform, "BuffPage", ShopRowBuilder.BuildBuffRow, out shop.m_buffScoll,
            out shop.m_buffContent);
        return shop;
    }

    private static void BuildTopBar(UiBuilder ui, Transform root, ShopPanelController shop)
    {
        var bar = UiBuilder.Node(root, "TopBar", Top, Vector2.Zero, new Vector2(736, MainScreenBuilder.TopBarHeight),
            new Vector2(0.5f, 1f));
        ui.AddImage(bar, "top_bar", raycast: true);
        var t = bar.Transform;

        var goldPill = ui.Image(t, "Gold", "info_pill", TopLeft, new Vector2(170, -56), new Vector2(250, 56));
        ui.Image(goldPill.Transform, "GoldIcon", "gold_icon", new Vector2(0f, 0.5f), new Vector2(4, 0), new Vector2(62, 62));
        shop.m_allGold = UiBuilder.Label(goldPill.Transform, "GoldNumber", "0", 30, Centre, new Vector2(20, 0), new Vector2(190, 44));

        var diamondPill = ui.Image(t, "Diamond", "info_pill", TopLeft, new Vector2(430, -56), new Vector2(200, 56));
        ui.Image(diamondPill.Transform, "DiamondIcon", "diamond_icon", new Vector2(0f, 0.5f), new Vector2(4, 0), new Vector2(58, 58));
        shop.m_allDiamond = UiBuilder.Label(diamondPill.Transform, "DiamondNumber", "0", 30, Centre, new Vector2(18, 0),
            new Vector2(140, 44));

        ui.Button(t, "Close", "btn_close", TopRight, new Vector2(-70, -56), new Vector2(86, 86), shop.OnClickClose)
            .GameObject.AddComponent<BackAction>();
    }

    private static Toggle Tab(UiBuilder ui, ToggleGroup group, string name, string key, float x, ShopPanelController shop)
    {
        var tab = UiBuilder.Node(group.Transform, name, Centre, new Vector2(x, 0), new Vector2(300, 96));
        ui.AddImage(tab, "tab_off", raycast: true);
        var on = ui.Image(tab.Transform, "On", "tab_on", Centre, Vector2.Zero, new Vector2(300, 96));
        UiBuilder.KeyLabel(tab.Transform, "Label", key, 32, Centre, new Vector2(0, 4), new Vector2(280, 50));
        var toggle = tab.AddComponent<Toggle>();
        toggle.OnGraphic = on.GameObject;
        toggle.Group = group;
        // A switch turns one tab off and the other on; the tab that comes on speaks for both.
        toggle.OnValueChanged.AddListener(isOn =>
        {
            if (isOn)
            {
                shop.OnClickTable();
            }
        });
        return toggle;
    }

    /// <summary>A page: a masked viewport with a scroll view over a list container with one template row.</summary>
    private static GameObject Page(UiBuilder ui, Transform frame, string name, Func<Transform, UiBuilder, GameObject> row,
        out ScrollView scroll, out UIContent content)
    {
        var page = UiBuilder.Fill(frame, name);
        (scroll, content, _) = ScrollListBuilder.Build(page.Transform, new Vector2(40, 44), ShopRowBuilder.Pitch, 6f,
            parent => row(parent, ui));
        return page;
    }
}
