using System.Numerics;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Input;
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
    public Button m_close = null!;

    /// <summary>The main screen's button that opens the board: the L key presses it where a click would reach it.</summary>
    public Button? m_openButton;

    private readonly List<RankingRow> m_rows = new();
    private bool m_closing;
    private Action<TextKey>? m_keyHandler;
    private long m_shownFrame = -1;

    /// <summary>The rest of the game as the panel sees it.</summary>
    public IMainScreenShell Shell { get; set; } = null!;

    /// <summary>The record the board reads; the process-wide one unless a test gives its own.</summary>
    public Func<GameData> Data { get; set; } = static () => DataModule.Instance().Game_data();

    /// <summary>The rows as last shown, in list order.</summary>
    public IReadOnlyList<RankingRow> Rows => m_rows;

    /// <summary>Index of the player's row in <see cref="Rows"/>.</summary>
    public int PlayerRowIndex { get; private set; }

    public bool IsShow() => m_root.ActiveSelf;

    protected override void Awake()
    {
        m_keyHandler = OnKeyDown;
        Runtime.Input.KeyDown += m_keyHandler;
    }

    protected override void OnDestroy() => Runtime.Input.KeyDown -= m_keyHandler;

    /// <summary>The host passes letters once per press, so a held L does not flicker the board.</summary>
    private void OnKeyDown(TextKey key)
    {
        // An L typed into a text input is a letter of the text.
        if (key == TextKey.L && Runtime.Input.Focused is not ITextInputHandler)
        {
            OnToggleKey();
        }
    }

    /// <summary>
    /// L opens the board from the main screen and closes it again, only where a click would (nothing covers the
    /// button: no panel over the board, no guide mask), and never while a guide step is on screen. Escape closes
    /// it as it closes every panel, by the main screen's shortcuts pressing the front close button.
    /// </summary>
    public void OnToggleKey()
    {
        if (Shell.IsGuideActive)
        {
            return;
        }

        if (IsShow())
        {
            // A key that opened the board this frame (through another listener of the same key) does not also
            // close it, however far its opening animation has come.
            if (!m_closing && m_shownFrame != Time.FrameCount && Reaches(m_close))
            {
                m_close.OnClick.Invoke();
            }
        }
        else if (m_openButton is { } open && Shell.IsInGameMainMenu && Reaches(open))
        {
            open.OnClick.Invoke();
        }
    }

    /// <summary>A click at the button's centre would land on it: shown, pressable and covered by nothing.</summary>
    private bool Reaches(Button button)
    {
        if (!button.IsActiveAndEnabled || !button.IsInteractable() || button.GameObject.RectTransform is not { } rect)
        {
            return false;
        }

        GameObject? hit = Runtime.Input.Raycast(rect.CanvasRect.Center);
        return hit is not null && hit.Transform.IsChildOf(button.Transform);
    }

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
        m_shownFrame = Time.FrameCount;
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
