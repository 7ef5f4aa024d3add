using System.Numerics;
using Aerodrome.App;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.Tweening;
using Aerodrome.Engine.UI;
using Aerodrome.Fx;
using Aerodrome.Gameplay;

namespace Aerodrome.UI;

/// <summary>
/// The login calendar: one cell per row of the day-reward table. Every day of the current cycle up to today
/// can be claimed once; a claim pays at once, is saved at once and closes the panel. Closing refreshes the
/// main screen's badge. A second after opening, the hand points at the first day still to claim.
/// </summary>
public sealed class DayRewardPanelController : SingletonBehavior<DayRewardPanelController>
{
    public const string DayRewardTag = "dayreward";
    public const float HintDelaySeconds = 1f;
    public const float HandShownSeconds = 3f;

    public UIContent m_dayRewardContent = null!;
    public readonly List<DayReward> m_dayRewardList = new();
    public GameObject m_root = null!;

    /// <summary>The timer of the hand hint.</summary>
    public SequenceHandle m_sequence;

    /// <summary>The part that pops in; the root unless the layout sets one.</summary>
    public Transform? m_body;

    /// <summary>The full-screen backdrop dimmed behind the calendar; may be absent.</summary>
    public Image? m_backdrop;

    /// <summary>The guide's canvas, in whose space the hand is placed; the panel's root unless the scene sets it.</summary>
    public RectTransform? m_guideCanvas;

    /// <summary>Lays the cells out once the container has made them; set by the layout.</summary>
    public Action? OnCellsBuilt { get; set; }

    /// <summary>The rest of the game as the panel sees it.</summary>
    public IMainScreenShell Shell { get; set; } = null!;

    /// <summary>Reports an analytics event with the calendar's day; the real report unless a test sets its own.</summary>
    public Action<string, string> ReportDayPlay { get; set; } = AppEntry.ReportDayPlay;

    private EventCenter.Handler? m_onClaim;
    private SequenceHandle m_handHide;
    private Action? m_pointHand;
    private Action? m_hideHand;

    private static GameData Data => DataModule.Instance().Game_data();

    /// <summary>True while the calendar is on screen.</summary>
    public bool IsShow() => m_root.ActiveSelf;

    protected override void Start()
    {
        m_sequence = default;
        m_root.SetActive(false);
        int days = DayRewardTable.Instance().m_data.Count;
        m_dayRewardContent.InstantiateNum(days);
        m_dayRewardList.Clear();
        for (int i = 0; i < m_dayRewardContent.Count; i++)
        {
            m_dayRewardList.Add(m_dayRewardContent[i].GetComponent<DayReward>()!);
        }

        OnCellsBuilt?.Invoke();

        m_pointHand = PointHand;
        m_hideHand = HideHand;
        m_onClaim = OnDayRewardMessage;
        EventCenter.Instance().Register<DayReward.DayRewardMessage>(m_onClaim);
        Shell.RegisterPanel(GAME_MENU.GAME_DAYREWARD, _ => Show());
    }

    protected override void OnDestroy()
    {
        if (m_onClaim is not null)
        {
            EventCenter.Instance().Unregister<DayReward.DayRewardMessage>(m_onClaim);
        }
    }

    public void Show()
    {
        Shell.ReportPlay("show", DayRewardTag);
        m_root.SetActive(true);
        PopIn();
        for (int i = 0; i < m_dayRewardList.Count; i++)
        {
            m_dayRewardList[i].SetIndex(i);
        }

        if (Data.GuideDayReward == 0)
        {
            GuideHooks.Instance().ShowDayReward?.Invoke((int)GuideState.GUID_DAYREWARD_DIALOG);
            return;
        }

        m_sequence.Kill();
        m_sequence = Runtime.Tweens.DelayedCall(HintDelaySeconds, m_pointHand!).SetOwner(GameObject);
    }

    /// <summary>The close button.</summary>
    public void OnClickClose()
    {
        Shell.ReportPlay("clickclose", DayRewardTag);
        AudioManager.Instance?.PlaySound(AudioManager.Item.Backwards, false);
        Hide();
    }

    public void Hide()
    {
        m_handHide.Kill();
        HideHand();
        m_sequence.Kill();
        m_root.SetActive(false);
        MainPanelController.Instance?.CheckDayRewardNew();
        Shell.CloseMenu(GAME_MENU.GAME_DAYREWARD);
    }

    /// <summary>Pays the tapped day, marks it claimed, saves and closes.</summary>
    public void OnDayRewardMessage(object msg)
    {
        int index = ((DayReward.DayRewardMessage)msg).m_index;
        var rows = DayRewardTable.Instance().m_data;
        // A day still to come or already paid cannot be claimed, whatever asks for it: the cell's button is
        // locked or hidden then, and paying it would hand out the reward twice.
        if (index < 0 || index >= rows.Count || index > Data.DayRewardCount || Data.DayRewardList.Contains(index))
        {
            return;
        }

        Pay(rows[index]);
        if (Data.GuideDayReward == 0)
        {
            GuideHooks.Instance().ShowDayReward?.Invoke((int)GuideState.GUID_DAYREWARD_END);
        }

        DataModule.Instance().SetDayReward(index);
        Data.Save();
        ReportDayPlay("click", DayRewardTag);
        Hide();
    }

    private static void Pay(DayRewardTable.Row row)
    {
        GameData data = Data;
        var bus = EventCenter.Instance();
        switch (row.m_type)
        {
            case DayRewardTable.TypeGoldHours:
                BigNumber gold = Game.Instance().GetSecAllGold(row.m_num * 3600L, false);
                data.EarnGold(gold);
                bus.Call(new GoldEffectMessage());
                break;
            case DayRewardTable.TypeBoxes:
                int level = DataModule.Instance().GetPlaneBoxLevel() + 1;
                if (data.PlaneMaxLevel > 15)
                {
                    level++;
                }

                bus.Call(new CreateBoxMessage { Level = level, BoxLevel = 3, Num = row.m_num });
                break;
            case DayRewardTable.TypeSpeedUp:
                bus.Call(new SpeedMessage { Time = row.m_num });
                break;
            case DayRewardTable.TypeGoldUp:
                bus.Call(new GoldUpMessage { Time = row.m_num });
                break;
            case DayRewardTable.TypeDiamonds:
                data.EarnDiamonds(row.m_num);
                break;
        }
    }

    private void PopIn()
    {
        var body = m_body ?? m_root.Transform;
        body.LocalScale = Vector3.Zero;
        var sequence = Runtime.Tweens.Sequence()
            .Append(body.ScaleTo(1f, PanelAnimation.OpenSeconds).SetEase(Ease.OutBack));
        if (m_backdrop is not null)
        {
            m_backdrop.Color = PanelBackdrop.Clear;
            sequence.Join(m_backdrop.ColorTo(PanelBackdrop.Shown, PanelAnimation.OpenSeconds));
        }

        sequence.SetOwner(GameObject).SetAutoKill().Play();
    }

    /// <summary>The hint timer has run out: point at the first day still to claim, for three seconds.</summary>
    private void PointHand()
    {
        int day = DataModule.Instance().CheckDayReward();
        if (day < 0 || day >= m_dayRewardList.Count || !IsShow())
        {
            return;
        }

        var canvas = m_guideCanvas ?? m_root.RectTransform!;
        var button = m_dayRewardList[day].m_buttonButton.Transform.Position;
        Vector2 point = canvas.InverseTransformPoint(new Vector2(button.X, button.Y));
        GuideHooks.Instance().HandClick?.Invoke(new Vector3(point.X, point.Y, 0f), -1);
        m_handHide.Kill();
        m_handHide = Runtime.Tweens.DelayedCall(HandShownSeconds, m_hideHand!).SetOwner(GameObject);
    }

    private void HideHand() => Shell.HideHandHint();
}
