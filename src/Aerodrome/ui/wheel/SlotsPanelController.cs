using System.Globalization;
using System.Numerics;
using Aerodrome.App;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using Aerodrome.Fx;
using Aerodrome.Gameplay;

namespace Aerodrome.UI;

/// <summary>
/// The prize wheel. A spin is paid with a rewarded video (3 per refill, refilled 8 hours after the first of a
/// full set is used) or with 5 diamonds; the slot guide's spin is free. The prize is drawn by weight before the
/// wheel turns, the wheel stops on it and the prize is paid; the reward notice then shows it.
/// </summary>
public sealed class SlotsPanelController : SingletonBehavior<SlotsPanelController>
{
    public const string SlotsTag = "slots";
    public const int DiamondPrice = 5;

    /// <summary>Degrees one segment of the six-segment wheel takes.</summary>
    public const float SegmentDegrees = 60f;

    /// <summary>Six full turns before the wheel comes to rest.</summary>
    public const float FullTurnsDegrees = 2160f;

    /// <summary>Local x of the two buttons while both are shown.</summary>
    public const float ButtonOffset = 160f;

    public int m_id;
    public GameObject m_diamondText = null!;
    public SlotsCircleAnimation m_anim = null!;
    public Image m_mask = null!;
    public Text m_textCount = null!;
    public Text m_textTime = null!;
    public GameObject m_textTimeObj = null!;
    public GameObject m_adButtonObj = null!;
    public GameObject m_diamondButtonObj = null!;
    public RectTransform m_adButton = null!;
    public RectTransform m_diamondButton = null!;
    public float m_timer;
    public float m_timerInterval = 1f;
    public GameObject m_root = null!;

    /// <summary>"Free" in place of the price while the guide's spin costs nothing.</summary>
    public GameObject? m_freeText;

    /// <summary>Pops the panel's body in when it opens; optional.</summary>
    public PanelAnimation? m_panelAnimation;

    /// <summary>The rest of the game as the panel sees it.</summary>
    public IMainScreenShell Shell { get; set; } = null!;

    private readonly char[] m_refill = new char[64];
    private readonly char[] m_count = new char[16];
    private string m_refillPrefix = "";
    private int m_shownCount = -1;
    private int m_shownRefill = -1;

    private static DataModule Module => DataModule.Instance();

    private static GameData Data => Module.Game_data();

    private DateTime Now => Module.Clock.LocalNow;

    public bool IsShow() => m_root.ActiveSelf;

    protected override void Start()
    {
        m_root.SetActive(false);
        m_mask.RaycastTarget = false;
        var bus = EventCenter.Instance();
        bus.Register<SlotsCircleAnimation.RotationEndMessage>(_ => SetReward());
        bus.Register<ObtainPanelCloseMessage>(_ => m_anim.ResetAngle());
        m_adButton = m_adButtonObj.RectTransform!;
        m_diamondButton = m_diamondButtonObj.RectTransform!;
        Shell.SubscribeRewarded(OnRewardedEvent);
        Shell.RegisterPanel(GAME_MENU.GAME_SLOTS, _ => Show());
    }

    protected override void Update()
    {
        m_timer += Time.DeltaTime;
        if (m_timer >= m_timerInterval && m_root.ActiveSelf)
        {
            m_timer -= m_timerInterval;
            Refresh();
        }
    }

    public void Show()
    {
        m_root.SetActive(true);
        m_mask.RaycastTarget = false;
        m_anim.ResetAngle();
        m_panelAnimation?.Open();
        m_refillPrefix = TextFormat.Text(TextKeys.SlotsTime);
        m_shownRefill = -1;
        Refresh();
        SetDiamondPriceShown(true);
        Shell.ReportUpad("reward", "chance", SlotsTag);
        if (Data.GuideSlots == 0)
        {
            GuideHooks.Instance().ShowSlots?.Invoke((int)GuideState.GUID_SLOTS_DIALOG);
            SetDiamondPriceShown(false);
        }
    }

    public void Hide() => m_root.SetActive(false);

    /// <summary>Asks for a rewarded video that pays for a spin.</summary>
    public void OnClickAD()
    {
        PlaySound(AudioManager.Item.ButtonPress);
        RewardedVideoRequest.Ask(Shell, SlotsTag);
    }

    public void OnRewardedEvent(string session, string placement, string callback)
    {
        if (placement == MainPanelController.RewardPlacement && callback == SlotsTag)
        {
            SetSlots(true);
        }
    }

    public void OnClickDiamond()
    {
        PlaySound(AudioManager.Item.ButtonPress);
        if (Data.GuideSlots == 0)
        {
            SetSlots(false);
            GuideHooks.Instance().ShowSlots?.Invoke((int)GuideState.GUID_SLOTS_END);
            Data.GuideSlots = 1;
            Module.Save();
            SetDiamondPriceShown(true);
            return;
        }

        if (Data.TrySpendDiamonds(DiamondPrice))
        {
            Shell.ReportPlay("clickdiamond", SlotsTag);
            SetSlots(false);
        }
        else
        {
            Shell.ShowError(TextFormat.Text(TextKeys.Error104));
        }

        GameLog.Info("OnClickDiamond");
    }

    public void OnClickClose()
    {
        Shell.ReportPlay("clickclose", SlotsTag);
        PlaySound(AudioManager.Item.Backwards);
        Shell.CloseMenu(GAME_MENU.GAME_SLOTS);
        Hide();
    }

    /// <summary>
    /// Draws the prize and turns the wheel onto it; a video spin also uses up one of the video spins (the first of
    /// a full set starts the 8-hour refill) and saves, so the count is kept even if the game stops mid-turn.
    /// </summary>
    public void SetSlots(bool ads)
    {
        m_mask.RaycastTarget = true;
        m_id = Module.GetSlotsID(ads);
        float a = FullTurnsDegrees - SegmentDegrees * m_id;
        GameLog.Info("SetSlots:" + m_id + "  " + a.ToString(CultureInfo.InvariantCulture));
        m_anim.PlayAngle(-a);
        if (ads && Data.SlotsAdsCount >= 1)
        {
            DateTime now = Now;
            var refill = TimeSpan.FromSeconds(Module.m_slotsAdsCountTime);
            if (Data.SlotsAdsCount == Module.m_slotsAdsCount)
            {
                Data.SlotsAdsTime = now + refill;
            }

            // A clock turned back would otherwise leave the refill further away than a full wait.
            if (Data.SlotsAdsTime - now > refill)
            {
                Data.SlotsAdsTime = now + refill;
            }

            Data.SlotsAdsCount -= 1;
            Module.Save();
            UpdateAdsShow();
        }
    }

    /// <summary>The wheel stopped: pays the prize of the drawn row and opens the reward notice.</summary>
    public void SetReward()
    {
        m_mask.RaycastTarget = false;
        SlotsTable.Row row = SlotsTable.Instance().m_data[m_id];
        var bus = EventCenter.Instance();
        switch (row.m_type)
        {
            case SlotsTable.TypeFourBoxes:
                bus.Call(new CreateBoxMessage { Level = PrizeBoxLevel(), BoxLevel = 3, Num = SlotsPrizes.BoxCount });
                break;
            case SlotsTable.TypeSpeedUp:
                bus.Call(new SpeedMessage { Time = Module.m_goldSpeedTime });
                break;
            case SlotsTable.TypeGoldUp:
                bus.Call(new GoldUpMessage { Time = row.m_num });
                break;
            case SlotsTable.TypeDiamonds:
                Data.EarnDiamonds(row.m_num);
                Module.Save();
                break;
            default:
                return;
        }

        Shell.OpenMenu(GAME_MENU.GAME_OBTAIN, new ShowIconMessage
        {
            Type = 1,
            ResName = SlotsPrizes.Icon(row.m_type)!,
            Text = SlotsPrizes.NoticeText(row),
        });
    }

    /// <summary>The video button and the count of video spins left; both buttons centred when only one shows.</summary>
    public void UpdateAdsShow()
    {
        int n = Data.SlotsAdsCount;
        if (n > 0)
        {
            if (!m_adButtonObj.ActiveSelf)
            {
                m_adButtonObj.SetActive(true);
                SetX(m_diamondButton, ButtonOffset);
                SetX(m_adButton, -ButtonOffset);
            }

            if (n != m_shownCount)
            {
                m_shownCount = n;
                int length = WriteCount(m_count, n, Module.m_slotsAdsCount);
                m_textCount.SetText(m_count.AsSpan(0, length));
            }
        }
        else if (m_adButtonObj.ActiveSelf)
        {
            m_adButtonObj.SetActive(false);
            SetX(m_diamondButton, 0);
        }
    }

    /// <summary>The time until the video spins refill, shown while any is used up.</summary>
    public void UpdateAdsShowTime()
    {
        if (Data.SlotsAdsCount < Module.m_slotsAdsCount)
        {
            m_textTimeObj.SetActive(true);
            TimeSpan d = Data.SlotsAdsTime - Now;
            if (d > TimeSpan.Zero)
            {
                int totalSeconds = (int)Math.Min(d.TotalSeconds, int.MaxValue);
                if (totalSeconds != m_shownRefill)
                {
                    m_shownRefill = totalSeconds;
                    int length = WriteRefill(m_refill, m_refillPrefix, totalSeconds);
                    m_textTime.SetText(m_refill.AsSpan(0, length));
                }
            }
        }
        else if (m_textTimeObj.ActiveSelf)
        {
            m_textTimeObj.SetActive(false);
        }
    }

    /// <summary>"(n/3)" into <paramref name="buffer"/>; returns the length.</summary>
    public static int WriteCount(Span<char> buffer, int count, int full)
    {
        int i = 0;
        buffer[i++] = '(';
        count.TryFormat(buffer[i..], out int written, default, CultureInfo.InvariantCulture);
        i += written;
        buffer[i++] = '/';
        full.TryFormat(buffer[i..], out written, default, CultureInfo.InvariantCulture);
        i += written;
        buffer[i++] = ')';
        return i;
    }

    /// <summary>The prefix followed by "hh:mm:ss" of whole seconds into <paramref name="buffer"/>; returns the length.</summary>
    public static int WriteRefill(Span<char> buffer, string prefix, int totalSeconds)
    {
        int length = Math.Min(prefix.Length, buffer.Length - 24);
        prefix.AsSpan(0, length).CopyTo(buffer);
        int i = length;
        (totalSeconds / 3600).TryFormat(buffer[i..], out int written, "d2", CultureInfo.InvariantCulture);
        i += written;
        buffer[i++] = ':';
        (totalSeconds / 60 % 60).TryFormat(buffer[i..], out written, "d2", CultureInfo.InvariantCulture);
        i += written;
        buffer[i++] = ':';
        (totalSeconds % 60).TryFormat(buffer[i..], out written, "d2", CultureInfo.InvariantCulture);
        return i + written;
    }

    private void Refresh()
    {
        Module.CheckSlotsAdsTime();
        UpdateAdsShow();
        UpdateAdsShowTime();
    }

    /// <summary>
    /// The plane level inside the prize boxes: one above a drawn gift-box level, two above from plane level 16 on,
    /// never past the last plane level (a box with a level the tables lack could not open).
    /// </summary>
    private static int PrizeBoxLevel()
    {
        int level = Module.GetPlaneBoxLevel() + 1;
        if (Data.PlaneMaxLevel > 15)
        {
            level += 1;
        }

        return Math.Min(level, PlaneLevelTable.Instance().m_data.Count);
    }

    private void SetDiamondPriceShown(bool shown)
    {
        m_diamondText.SetActive(shown);
        m_freeText?.SetActive(!shown);
    }

    private static void SetX(RectTransform rect, float x) =>
        rect.LocalPosition = rect.LocalPosition with { X = x };

    private static void PlaySound(AudioManager.Item item) => AudioManager.Instance?.PlaySound(item, false);
}
