using System.Numerics;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using Aerodrome.Fx;

namespace Aerodrome.UI;

/// <summary>
/// The ranking board: the player's place and total gold on top, and every place of the ranking in a list that
/// opens at the player's row (the top of the list is a scroll away). It reads the record when it opens and
/// changes nothing. The rows are made the first time it opens, not at start-up.
/// </summary>
public sealed class RankingPanelController : Component
{
    public GameObject m_root = null!;
    public Image m_img = null!;
    public PanelAnimation m_panelAnimation = null!;
    public RankingRowView m_mine = null!;
    public UIContent m_content = null!;
    public ScrollRowList m_list = null!;
    public ScrollView m_scroll = null!;
    public Text m_beyond = null!;

    private readonly List<RankingRow> m_rows = new();
    private bool m_closing;

    /// <summary>The rest of the game as the panel sees it.</summary>
    public IMainScreenShell Shell { get; set; } = null!;

    /// <summary>The record the board reads; the process-wide one unless a test gives its own.</summary>
    public Func<GameData> Data { get; set; } = static () => DataModule.Instance().Game_data();

    /// <summary>The rows as last shown, in list order.</summary>
    public IReadOnlyList<RankingRow> Rows => m_rows;

    /// <summary>Index of the player's row in <see cref="Rows"/>.</summary>
    public int PlayerRowIndex { get; private set; }

    public bool IsShow() => m_root.ActiveSelf;

    protected override void Start()
    {
        m_root.SetActive(false);
        m_img.RaycastTarget = false;
        m_panelAnimation.m_onClose += OnCloseEnd;
        Shell.RegisterPanel(GAME_MENU.GAME_RANKING, _ => Show());
    }

    public void Show()
    {
        m_closing = false;
        m_root.SetActive(true);
        m_img.RaycastTarget = true;
        Fill();
        m_panelAnimation.Open();
    }

    /// <summary>Writes the record's ranking into the rows and scrolls the player's row into the middle of the view.</summary>
    public void Fill()
    {
        GameData data = Data();
        PlayerRowIndex = RankingBoard.Fill(data, m_rows);
        if (m_content.Count < m_rows.Count)
        {
            m_content.InstantiateNum(m_rows.Count - m_content.Count);
            m_list.Layout();
        }

        for (int i = 0; i < m_content.Count; i++)
        {
            var row = m_content[i];
            bool used = i < m_rows.Count;
            if (row.ActiveSelf != used)
            {
                row.SetActive(used);
            }

            if (used)
            {
                row.GetComponent<RankingRowView>()!.Show(m_rows[i]);
            }
        }

        m_mine.Show(m_rows[PlayerRowIndex]);
        BigNumber? last = RankingBoard.LastRivalGoldWhenBeyond(data);
        m_beyond.SetText(last != null ? TextFormat.Format(TextKeys.UiRankingBeyond, AmountText.Of(last)) : "");
        ScrollTo(PlayerRowIndex);
    }

    private void ScrollTo(int index)
    {
        var content = m_scroll.Content;
        var viewport = m_scroll.Viewport;
        if (content is null || viewport is null)
        {
            return;
        }

        float view = viewport.Rect.Height;
        float most = Math.Max(0f, content.SizeDelta.Y - view);
        float y = m_list.m_padding + index * m_list.m_pitch - (view - RankingPanelBuilder.RowHeight) / 2f;
        m_scroll.StopMovement();
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, Math.Clamp(y, 0f, most));
    }

    public void OnClickClose()
    {
        if (m_closing)
        {
            return;
        }

        m_closing = true;
        m_panelAnimation.Close();
    }

    private void OnCloseEnd()
    {
        AudioManager.Instance?.PlaySound(AudioManager.Item.Backwards, false);
        Shell.CloseMenu(GAME_MENU.GAME_RANKING);
        m_root.SetActive(false);
        m_img.RaycastTarget = false;
    }
}
