using System.Globalization;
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
/// The speed-up offer: one purchase adds <see cref="DataModule.m_goldSpeedTime"/> seconds of double speed, for a
/// rewarded video or for 3 diamonds. Diamonds are refused once the boost holds the cap of
/// <see cref="DataModule.m_goldSpeedTimeMax"/> seconds; videos always add. The panel stays open after each
/// purchase so boosts can be stacked; only the free purchase of the speed-up guide closes it.
/// </summary>
public sealed partial class SpeedPanelController : SingletonBehavior<SpeedPanelController>
{
    public const string SpeedTag = "speed";
    public const int DiamondPrice = 3;

    /// <summary>The diamond price on the diamond button, hidden while the guide makes the purchase free.</summary>
    public GameObject m_diamondText = null!;
    public Slider m_slider = null!;
    public Text m_timeSpeed = null!;
    public Text m_time = null!;
    public int m_speed_m = -1;
    public int m_speed_s = -1;
    public GameObject m_root = null!;

    /// <summary>The diamond button, for the guide's ring.</summary>
    public RectTransform? m_diamondButton;

    /// <summary>"Free" in place of the price while the guide's purchase costs nothing.</summary>
    public GameObject? m_freeText;

    /// <summary>Pops the panel's body in when it opens; optional.</summary>
    public PanelAnimation? m_panelAnimation;

    /// <summary>The rest of the game as the panel sees it.</summary>
    public IMainScreenShell Shell { get; set; } = null!;

    private readonly char[] m_countdown = new char[16];

    private static DataModule Module => DataModule.Instance();

    private static GameData Data => Module.Game_data();

    public bool IsShow() => m_root.ActiveSelf;

    protected override void Start()
    {
        m_root.SetActive(false);
        m_timeSpeed.SetText(TextFormat.Format(TextKeys.SpeedupTime,
            Module.m_goldSpeedTime.ToString(CultureInfo.InvariantCulture)));
        Shell.SubscribeRewarded(OnRewardedEvent);
        Shell.RegisterPanel(GAME_MENU.GAME_SPEED, _ => Show());
    }

    protected override void Update()
    {
        if (m_root.ActiveSelf)
        {
            CheckSpeedTime();
        }
    }

    public void Show()
    {
        m_root.SetActive(true);
        SetDiamondPriceShown(true);
        m_panelAnimation?.Open();
        CheckSpeedTime();
        Shell.ReportUpad("reward", "chance", SpeedTag);
        if (Data.GuideSpeed == 0)
        {
            SetDiamondPriceShown(false);
            GuideHooks.Instance().ShowSpeed?.Invoke((int)GuideState.GUID_SPEED_DIGLOG);
        }

        GameLog.Info("SpeedPanelController Show");
    }

    public void Hide() => m_root.SetActive(false);

    /// <summary>The bar against the cap and the "mm:ss" countdown, rewritten only when a figure changes.</summary>
    public void CheckSpeedTime()
    {
        float time = Data.PlaneSpeedUpTime;
        m_slider.Value = time / Module.m_goldSpeedTimeMax;
        int minutes = (int)(time / 60);
        int seconds = (int)(time % 60);
        if (minutes == m_speed_m && seconds == m_speed_s)
        {
            return;
        }

        m_speed_m = minutes;
        m_speed_s = seconds;
        int length = CountdownText.Write(m_countdown, minutes, seconds);
        m_time.SetText(m_countdown.AsSpan(0, length));
    }

    /// <summary>Asks for a rewarded video that adds a boost; the panel stays open.</summary>
    public void OnClickAd()
    {
        PlaySound(AudioManager.Item.ButtonPress);
        RewardedVideoRequest.Ask(Shell, SpeedTag);
    }

    /// <summary>A video finished; only the speed-up's own reward counts, and it has no cap.</summary>
    public void OnRewardedEvent(string session, string placement, string callback)
    {
        if (placement == MainPanelController.RewardPlacement && callback == SpeedTag)
        {
            OnUpSpeed();
        }
    }

    public void OnClickDiamond()
    {
        PlaySound(AudioManager.Item.ButtonPress);
        if (Data.GuideSpeed == 0)
        {
            GuidePurchase();
            return;
        }

        if (!Module.IsPlaneSpeedMax())
        {
            return;
        }

        if (Data.TrySpendDiamonds(DiamondPrice))
        {
            OnUpSpeed();
            Shell.ReportPlay("clickdiamond", SpeedTag);
        }
        else
        {
            Shell.ShowError(TextFormat.Text(TextKeys.Error104));
        }

        GameLog.Info("OnClickDiamond");
    }

    public void OnClickClose()
    {
        // The guide keeps the panel open until its free purchase.
        if (Data.GuideSpeed == 0)
        {
            return;
        }

        Shell.ReportPlay("clickclose", SpeedTag);
        Shell.CloseMenu(GAME_MENU.GAME_SPEED);
        Hide();
        PlaySound(AudioManager.Item.Backwards);
    }

    public void OnUpSpeed()
    {
        EventCenter.Instance().Call(new SpeedMessage { Time = Module.m_goldSpeedTime });
    }

    /// <summary>The speed-up guide's purchase: free, once per player, and it closes the panel.</summary>
    private void GuidePurchase()
    {
        OnUpSpeed();
        Shell.ReportPlay("clickdiamond", SpeedTag);
        SetDiamondPriceShown(true);
        Data.GuideSpeed = 1;
        GuideHooks.Instance().ShowSpeed?.Invoke((int)GuideState.GUID_SPEED_CLOSE);
        Shell.CloseMenu(GAME_MENU.GAME_SPEED);
        Hide();
    }

    private void SetDiamondPriceShown(bool shown)
    {
        m_diamondText.SetActive(shown);
        m_freeText?.SetActive(!shown);
    }

    private static void PlaySound(AudioManager.Item item) => AudioManager.Instance?.PlaySound(item, false);
}
