using Aerodrome.App;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using Aerodrome.Fx;

namespace Aerodrome.UI;

/// <summary>
/// The offline earnings panel: the gold earned while away, collected as it is, doubled for a rewarded video or
/// tripled for 5 diamonds. The gold is credited only once the closing animation has finished; then the ranking
/// rivals advance by the same time, the game saves and the coins fly to the gold counter.
/// </summary>
public sealed partial class OfflinePanelController : SingletonBehavior<OfflinePanelController>
{
    public const string OfflineTag = "offline";
    public const int DiamondPrice = 5;
    public const double VideoFactor = 2;
    public const double DiamondFactor = 3;

    public PanelAnimation m_panelAnimation = null!;
    public Text m_gold = null!;
    public BigNumber m_goldnumber = new();
    public Image m_img = null!;
    public long m_time;
    public GameObject m_root = null!;

    /// <summary>The part of the panel that pops in and out; the backdrop stays full-screen and only fades.</summary>
    public Transform m_body = null!;

    /// <summary>"Away for ..." under the amount.</summary>
    public Text? m_awayText;

    /// <summary>The rest of the game as the panel sees it.</summary>
    public IMainScreenShell Shell { get; set; } = null!;

    // Set from the first choice until the panel is credited: a second tap during the closing animation
    // must neither charge diamonds again nor multiply the amount again.
    private bool m_closing;

    private static GameData Data => DataModule.Instance().Game_data();

    /// <summary>True while the panel is on screen (closing included).</summary>
    public bool IsShow() => m_root.ActiveSelf;

    protected override void Start()
    {
        m_root.SetActive(false);
        m_panelAnimation = GetComponent<PanelAnimation>()!;
        m_panelAnimation.MTransform = m_body;
        m_panelAnimation.MImage = m_img;
        m_panelAnimation.m_onClose += OnClose;
        Shell.SubscribeRewarded(OnRewardedEvent);
        Shell.RegisterPanel(GAME_MENU.GAME_OFFLINE, msg => Show((OfflineEarnings)msg!));
    }

    public void Show(OfflineEarnings msg)
    {
        m_closing = false;
        m_img.RaycastTarget = true;
        m_root.SetActive(true);
        m_panelAnimation.Open();
        m_goldnumber.SetNumber(msg.m_number);
        m_gold.SetText("+" + DataModule.Instance().Amounts.Format(m_goldnumber));
        m_time = msg.m_time;
        m_awayText?.SetText(TextFormat.Format(TextKeys.UiOfflineAway, AwayText.Format(msg.m_time)));
        Shell.ReportUpad("reward", "chance", OfflineTag);
    }

    /// <summary>Collects the amount as it is.</summary>
    public void OnClickClose()
    {
        if (m_closing)
        {
            return;
        }

        Shell.ReportPlay("clickclose", OfflineTag);
        PlaySound(AudioManager.Item.Backwards);
        StartClose();
    }

    /// <summary>Asks for a rewarded video that doubles the amount.</summary>
    public void OnClickAd()
    {
        if (m_closing)
        {
            return;
        }

        PlaySound(AudioManager.Item.ButtonPress);
        RewardedVideoRequest.Ask(Shell, OfflineTag);
    }

    /// <summary>Triples the amount for 5 diamonds.</summary>
    public void OnClickDiamond()
    {
        if (m_closing)
        {
            return;
        }

        PlaySound(AudioManager.Item.ButtonPress);
        if (!Data.TrySpendDiamonds(DiamondPrice))
        {
            Shell.ShowError(TextFormat.Text(TextKeys.Error104));
            return;
        }

        Shell.ReportPlay("clickdiamond", OfflineTag);
        StartClose();
        m_goldnumber.Times(DiamondFactor);
    }

    public void OnRewardedEvent(string session, string placement, string callback)
    {
        // A reward that arrives while the panel is not waiting for one (closed, or already closing) grants nothing.
        if (placement != MainPanelController.RewardPlacement || callback != OfflineTag || !IsShow() || m_closing)
        {
            return;
        }

        StartClose();
        m_goldnumber.Times(VideoFactor);
    }

    /// <summary>The closing animation has finished.</summary>
    public void OnClose()
    {
        Shell.ReportPlay("clickclose", OfflineTag);
        Shell.CloseMenu(GAME_MENU.GAME_OFFLINE);
        Hide();
    }

    /// <summary>Credits the amount, advances the ranking, saves, and hands the display over to the main screen.</summary>
    public void Hide()
    {
        // The panel goes first: the record announces the credited gold, and the main screen takes the display.
        m_root.SetActive(false);
        m_img.RaycastTarget = false;
        var module = DataModule.Instance();
        int unitsBefore = Data.AllGold.m_units;
        GameLog.Info("offlineGold a" + Data.Gold);
        GameLog.Info("offlineGold b" + m_goldnumber);
        Data.EarnGold(m_goldnumber);
        Data.Statistics.CountGoldAway(m_goldnumber);
        module.PlayerRankRun(m_time, m_goldnumber, Data.AllGold.m_units - unitsBefore);
        Data.Save();
        GameLog.Info("offlineGold c" + Data.Gold);
        EventCenter.Instance().Call(new GoldEffectMessage());
    }

    private void StartClose()
    {
        m_closing = true;
        m_panelAnimation.Close();
    }

    private static void PlaySound(AudioManager.Item item) => AudioManager.Instance?.PlaySound(item, false);
}
