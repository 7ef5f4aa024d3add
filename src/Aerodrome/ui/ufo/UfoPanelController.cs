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
/// The UFO panel: a bonus drawn by weight from the free-bonus table, either a gold-up boost or four gift boxes,
/// taken for a rewarded video or for 3 diamonds. During the UFO guide the bonus is the guide's row and the
/// diamond button gives it for free; the close button does nothing until the guide is done.
/// </summary>
public sealed class UfoPanelController : SingletonBehavior<UfoPanelController>
{
    public const string UfoTag = "ufo";
    public const int DiamondPrice = 3;

    /// <summary>The free-bonus row the guide always gives.</summary>
    public const int GuideBonusRow = 1;

    /// <summary>Box look of prizes (UFO, slot machine, daily reward).</summary>
    public const int PrizeBoxLevel = 3;
    public const int PrizeBoxCount = 4;

    /// <summary>From this highest plane level on, a box bonus adds this many levels whatever its row says.</summary>
    public const int HighLevel = 15;
    public const int HighLevelAdd = 2;

    public GameObject m_root = null!;

    /// <summary>The price on the diamond button; hidden while the guide gives the bonus for free.</summary>
    public GameObject m_diamondText = null!;

    /// <summary>The gold-up picture and the gift-box picture; one of them shows.</summary>
    public GameObject m_goldUp = null!;
    public GameObject m_planeBox = null!;

    /// <summary>The free-bonus row on offer.</summary>
    public int m_id;

    /// <summary>The "free" label the diamond button shows instead of its price during the guide.</summary>
    public GameObject? m_freeText;

    /// <summary>How long the gold-up boost on offer lasts, and the boost picture's caption.</summary>
    public Text? m_detailText;

    public PanelAnimation? m_panelAnimation;

    /// <summary>The diamond button, which the UFO guide points at.</summary>
    public Button? m_diamondButton;

    /// <summary>The rest of the game as the panel sees it.</summary>
    public IMainScreenShell Shell { get; set; } = null!;

    private static GameData Data => DataModule.Instance().Game_data();

    /// <summary>True while the panel is on screen.</summary>
    public bool IsShow() => m_root.ActiveSelf;

    protected override void Start()
    {
        m_root.SetActive(false);
        Shell.SubscribeRewarded(OnRewardedEvent);
        Shell.RegisterPanel(GAME_MENU.GAME_UFO, _ => Show());
    }

    public void Show()
    {
        Shell.ReportUpad("reward", "chance", UfoTag);
        PlaySound(AudioManager.Item.FreeBounsUp);
        m_root.SetActive(true);
        m_diamondText.SetActive(true);
        m_id = DataModule.Instance().GetFreeBonusId();
        if (Data.GuideUfo == 0)
        {
            m_id = GuideBonusRow;
            m_diamondText.SetActive(false);
        }

        m_freeText?.SetActive(!m_diamondText.ActiveSelf);
        bool goldUp = Row.m_type == FreeBonusTable.TypeGoldUp;
        m_goldUp.SetActive(goldUp);
        m_planeBox.SetActive(!goldUp);
        m_detailText?.SetText(goldUp
            ? TextFormat.Format(TextKeys.UiUfoGoldupTime, AwayText.Format(Row.m_time))
            : TextFormat.Text(TextKeys.UiUfoBoxes));
        m_panelAnimation?.Open();
    }

    /// <summary>Pays the bonus on offer: gold-up time, or four prize boxes.</summary>
    public void SetReward()
    {
        FreeBonusTable.Row row = Row;
        if (row.m_type == FreeBonusTable.TypeGoldUp)
        {
            EventCenter.Instance().Call(new GoldUpMessage { Time = row.m_time });
            return;
        }

        int add = Data.PlaneMaxLevel > HighLevel ? HighLevelAdd : row.m_rate;
        // A box must hold a plane the level table knows, or the board could never open it.
        int level = Math.Clamp(DataModule.Instance().GetPlaneBoxLevel() + add, 1, PlaneLevelTable.Instance().m_data.Count);
        EventCenter.Instance().Call(new CreateBoxMessage { Level = level, BoxLevel = PrizeBoxLevel, Num = PrizeBoxCount });
    }

    /// <summary>Asks for a rewarded video that pays the bonus.</summary>
    public void OnClickAD()
    {
        PlaySound(AudioManager.Item.ButtonPress);
        RewardedVideoRequest.Ask(Shell, UfoTag);
    }

    public void OnRewardedEvent(string session, string placement, string callback)
    {
        // Only a video this open panel asked for pays; a stray callback after it closed pays nothing twice.
        if (placement != MainPanelController.RewardPlacement || callback != UfoTag || !IsShow())
        {
            return;
        }

        SetReward();
        Shell.CloseMenu(GAME_MENU.GAME_UFO);
        Hide();
    }

    /// <summary>The bonus for 3 diamonds; free, silent and the end of the UFO guide while that guide is pending.</summary>
    public void OnClickDiamond()
    {
        if (Data.GuideUfo == 0)
        {
            SetReward();
            Shell.CloseMenu(GAME_MENU.GAME_UFO);
            Hide();
            GuideHooks.Instance().ShowUfo?.Invoke((int)GuideState.GUID_UFO_END);
            Data.GuideUfo = 1;
            Data.Save();
            m_diamondText.SetActive(true);
            m_freeText?.SetActive(false);
            return;
        }

        PlaySound(AudioManager.Item.ButtonPress);
        if (Data.TrySpendDiamonds(DiamondPrice))
        {
            Shell.ReportPlay("clickdiamond", UfoTag);
            SetReward();
            Shell.CloseMenu(GAME_MENU.GAME_UFO);
            Hide();
        }
        else
        {
            Shell.ShowError(TextFormat.Text(TextKeys.Error104));
        }

        GameLog.Info("OnClickDiamond");
    }

    /// <summary>Declines the bonus; the guide's UFO cannot be declined.</summary>
    public void OnClickClose()
    {
        if (Data.GuideUfo == 0)
        {
            return;
        }

        Shell.ReportPlay("clickclose", UfoTag);
        PlaySound(AudioManager.Item.Backwards);
        Shell.CloseMenu(GAME_MENU.GAME_UFO);
        Hide();
    }

    public void Hide() => m_root.SetActive(false);

    private FreeBonusTable.Row Row => FreeBonusTable.Instance().m_data[m_id];

    private static void PlaySound(AudioManager.Item item) => AudioManager.Instance?.PlaySound(item, false);
}
