using System.Numerics;
using Aerodrome.Config;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using static Aerodrome.Engine.UI.Anchors;

namespace Aerodrome.UI;

/// <summary>
/// Lays out the login calendar over a dimmed backdrop: the ribbon title, the close button and a grid of day
/// cells three to a row, a lone last day in a wide cell; wires it to a new <see cref="DayRewardPanelController"/>.
/// The cells are made when the panel starts (the tables are loaded by then), and laid out at that moment.
/// </summary>
public static class DayRewardPanelBuilder
{
    public const int Columns = 3;
    public static readonly Vector2 CellSize = new(196, 256);
    public static readonly Vector2 WideCellSize = new(620, 170);
    public const float Gap = 16f;
    public const float GridTop = 88f;
    public const float BodyMargin = 66f;

    private static readonly Vector2 TopPivot = new(0.5f, 1f);
    private static readonly Color Ink = Color.FromHex("#3B4A6B");

    /// <param name="canvas">The panel layer.</param>
    /// <param name="uiSprite">Sprites of the main UI atlas.</param>
    /// <param name="otherSprite">Sprites of the other-UI atlas (the reward pictures).</param>
    /// <param name="guideCanvas">The guide's canvas, in whose space the hand is placed; the panel's root when null.</param>
    public static DayRewardPanelController Build(Transform canvas, Func<string, Sprite?> uiSprite,
        Func<string, Sprite?> otherSprite, IMainScreenShell shell, RectTransform? guideCanvas = null)
    {
        var ui = new UiBuilder(uiSprite);
        var holder = UiBuilder.Fill(canvas, "DayRewardPanel");
        var panel = holder.AddComponent<DayRewardPanelController>();
        panel.Shell = shell;
        panel.m_guideCanvas = guideCanvas;

        var frame = PanelFrame.Build(ui, holder, new Vector2(0, -10), new Vector2(668, 900));
        panel.m_root = frame.Root;
        panel.m_backdrop = frame.Backdrop;
        panel.m_body = frame.BodyTransform;
        var b = frame.BodyTransform;

        frame.Ribbon(ui, TextKeys.UiDayrewardTitle, new Vector2(0, 20), new Vector2(560, 124), 40, new Vector2(400, 56));
        frame.CloseButton(ui, 18, 72, panel.OnClickClose);

        var grid = UiBuilder.Node(b, "Days", Top, new Vector2(0, -GridTop), new Vector2(WideCellSize.X, 0), TopPivot);
        var content = grid.AddComponent<UIContent>();
        content.m_obj = BuildCell(ui, otherSprite, grid.Transform);
        content.m_rowFactory = parent => BuildCell(ui, otherSprite, parent);
        panel.m_dayRewardContent = content;
        panel.OnCellsBuilt = () => Arrange(panel, grid.RectTransform!, frame.Body.RectTransform!, ui.Sprite("item_frame"));
        return panel;
    }

    /// <summary>The height of the grid for a number of days: full rows of three, a lone last day in a wide row.</summary>
    public static float GridHeight(int days)
    {
        int rows = (days + Columns - 1) / Columns;
        float height = 0;
        for (int row = 0; row < rows; row++)
        {
            height += IsWide(row * Columns, days) ? WideCellSize.Y : CellSize.Y;
        }

        return height + Math.Max(0, rows - 1) * Gap;
    }

    /// <summary>The last day gets a wide row of its own when it would otherwise stand alone.</summary>
    public static bool IsWide(int index, int days) => index == days - 1 && days % Columns == 1;

    /// <summary>Places every cell in the grid and sizes the grid and the panel around them.</summary>
    public static void Arrange(DayRewardPanelController panel, RectTransform grid, RectTransform body, Sprite? wideFace)
    {
        var cells = panel.m_dayRewardList;
        int days = cells.Count;
        for (int i = 0; i < days; i++)
        {
            int row = i / Columns;
            int column = i % Columns;
            int inRow = Math.Min(Columns, days - row * Columns);
            bool wide = IsWide(i, days);
            float x = wide ? 0 : (column - (inRow - 1) / 2f) * (CellSize.X + Gap);
            float y = -row * (CellSize.Y + Gap);
            cells[i].GameObject.RectTransform!.Place(Top, new Vector2(x, y), wide ? WideCellSize : CellSize, TopPivot);
            ArrangeCell(cells[i], wide, wideFace);
        }

        float height = GridHeight(days);
        grid.SizeDelta = new Vector2(WideCellSize.X, height);
        body.SizeDelta = new Vector2(body.SizeDelta.X, GridTop + height + BodyMargin);
    }

    /// <summary>Tall cells read top to bottom; the wide last day reads left to right.</summary>
    private static void ArrangeCell(DayReward day, bool wide, Sprite? wideFace)
    {
        Vector2 title = wide ? new Vector2(-40, 36) : new Vector2(0, 100);
        Vector2 icon = wide ? new Vector2(-226, 0) : new Vector2(0, 28);
        Vector2 text = wide ? new Vector2(-40, -16) : new Vector2(0, -40);
        Vector2 button = wide ? new Vector2(204, 0) : new Vector2(0, -90);
        float width = wide ? 300 : 184;
        day.m_title.RectTransform.Place(Centre, title, new Vector2(width, 38));
        day.m_icon.RectTransform.Place(Centre, icon, new Vector2(100, 100));
        day.m_text.RectTransform.Place(Centre, text, new Vector2(width, 30));
        day.m_text.FontSize = wide ? 24 : 19;
        day.m_button_obj.RectTransform!.Place(Centre, button, new Vector2(wide ? 180 : 160, 60));
        day.m_text_haveClick.Transform.GetChild(0).GameObject.RectTransform!.Place(Centre, button, new Vector2(170, 60));
        if (wide)
        {
            // The last day stands out on the light-blue frame.
            day.GetComponent<Image>()!.Sprite = wideFace;
        }
    }

    private static GameObject BuildCell(UiBuilder ui, Func<string, Sprite?> otherSprite, Transform parent)
    {
        var cell = UiBuilder.Node(parent, "Day", Top, Vector2.Zero, CellSize, TopPivot);
        ui.AddImage(cell, "panel_inner");
        var day = cell.AddComponent<DayReward>();
        day.IconSprite = otherSprite;
        var c = cell.Transform;

        day.m_title = UiBuilder.Label(c, "Title", "", 28, Centre, Vector2.Zero, new Vector2(184, 38));
        day.m_icon = ui.Picture(c, "Icon", null, Centre, Vector2.Zero, new Vector2(100, 100));
        day.m_text = UiBuilder.Label(c, "Text", "", 19, Centre, Vector2.Zero, new Vector2(184, 30));
        day.m_text.Color = Ink;
        day.m_text.OutlineWidth = 0;
        day.m_text.ShadowOffset = Vector2.Zero;

        var button = ui.Button(c, "Button", "btn_green", Centre, Vector2.Zero, new Vector2(160, 60), static () => { });
        button.DisabledColor = Color.White;
        button.GameObject.AddComponent<MainAction>();
        day.m_buttonButton = button;
        day.m_buttonImg = button.GetComponent<Image>()!;
        day.m_button_obj = button.GameObject;
        day.m_button_text = UiBuilder.KeyLabel(button.Transform, "Label", TextKeys.UiClaim, 26, Centre,
            new Vector2(0, 3), new Vector2(150, 40));
        day.m_lock = ui.Image(button.Transform, "Lock", "lock_icon", Centre, new Vector2(0, 3), new Vector2(44, 44)).GameObject;

        var claimed = UiBuilder.Fill(c, "Claimed");
        var mark = UiBuilder.Node(claimed.Transform, "Mark", Centre, Vector2.Zero, new Vector2(170, 60));
        var veil = claimed.AddComponent<Image>();
        veil.Color = new Color(1f, 1f, 1f, 0.45f);
        veil.RaycastTarget = false;
        ui.Image(mark.Transform, "Check", "check_mark", Centre, new Vector2(-52, 2), new Vector2(54, 54));
        var claimedText = UiBuilder.KeyLabel(mark.Transform, "Text", TextKeys.UiClaimed, 24, Centre,
            new Vector2(24, 2), new Vector2(110, 36));
        claimedText.Color = Color.FromHex("#3FA34D");
        claimedText.OutlineColor = Color.White;
        day.m_text_haveClick = claimed;

        day.m_buttonImg_1 = Keeper(ui, c, "ClaimableLook", "btn_green");
        day.m_buttonImg_2 = Keeper(ui, c, "LockedLook", "btn_gray");
        return cell;
    }

    private static Image Keeper(UiBuilder ui, Transform parent, string name, string sprite)
    {
        var image = ui.Image(parent, name, sprite, Centre, Vector2.Zero, Vector2.Zero);
        image.GameObject.SetActive(false);
        return image;
    }
}
