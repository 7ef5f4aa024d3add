using System.Collections;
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
/// The overlay that stays over the board: gold, diamonds, gold per second, the user level, the buy and
/// free-plane buttons, the speed-up countdown and the buttons of the feature panels. It is never opened
/// through the panel framework, only hidden while a full-screen panel covers it. The builder of the main
/// screen sets every scene reference and <see cref="Shell"/> before the component starts.
/// </summary>
public sealed partial class MainPanelController : SingletonBehavior<MainPanelController>
{
    public const string RewardPlacement = "reward_page";
    public const string QuickFreeBuyTag = "quickfreebuy";
    public const long AdsInterval = 500;

    public GoldEffectAnimation? m_goldeffect;
    public NumTimeAdd m_allGoldAdd = null!;
    public NumTimeAdd m_allDiamondAdd = null!;
    public GameObject m_speedButton = null!;
    public GameObject m_shopButton = null!;
    public GameObject m_shopButton_free = null!;
    public GameObject m_slotsButton_free = null!;
    public GameObject m_dayRewardButton_new = null!;
    public GameObject m_dayRewardButton = null!;
    public GameObject m_dayMissionButton = null!;
    public GameObject m_dayMissionButton_new = null!;
    public Text m_dayMissionButton_new_text = null!;
    public GameObject m_freeBuyPlane = null!;
    public Button m_freeBuyPlaneButton = null!;
    public Image m_freeBuyPlaneImgBk = null!;
    public Image m_freeBuyPlaneImg = null!;
    public Image m_buyImg1 = null!;
    public Image m_buyImg2 = null!;
    public Button m_buttonBuy = null!;
    public Image m_imageBuy = null!;

    /// <summary>Whether the gold covers the quick-buy plane, and the buy button's look for it.</summary>
    public Affordability m_buyAffordability = null!;
    public Text m_secGold = null!;
    public Slider m_userLevelBar = null!;
    public Text m_userLevelText = null!;
    public Text m_buy_gold = null!;
    public Text m_gold_up = null!;
    public Text m_speed_Text = null!;
    public Text m_userName = null!;
    public Image m_buyPlane = null!;
    public GameObject m_slotsButton = null!;
    public GameObject m_root = null!;

    /// <summary>1 while the countdown is shown, 0 once the label has been put back.</summary>
    public int m_speedTextType;

    /// <summary>Minutes and seconds last written into the countdown.</summary>
    public int m_speed_m;
    public int m_speed_s;

    /// <summary>Created empty; not read.</summary>
    public BigNumber m_gold = new();

    /// <summary>Price of the plane the buy button buys, as last computed.</summary>
    public BigNumber m_buyPlanePrice = new();

    /// <summary>The rest of the game as the main screen sees it.</summary>
    public IMainScreenShell Shell { get; set; } = null!;

    // The countdown's characters: "mm:ss", or more minute digits for very long boosts.
    private readonly char[] m_countdown = new char[12];
    private int m_shownMissionCount = -1;

    private static GameData Data => DataModule.Instance().Game_data();

    private static DataModule Module => DataModule.Instance();

    protected override void Start()
    {
        m_root.SetActive(true);
        if (m_speed_Text.Length == 0)
        {
            // The label the button shows until a boost first runs.
            m_speed_Text.SetText(TextFormat.Text(TextKeys.MainmenuSpeedup));
        }

        var bus = EventCenter.Instance();
        bus.Register<AllGoldMessage>(OnAllGoldMessage);
        bus.Register<SecGoldMessage>(OnSecGoldMessage);
        bus.Register<GoldUpMessage>(_ => UpdateGoldUpText());
        bus.Register<AllDiamondMessage>(OnAllDiamondMessage);
        bus.Register<GoldEffectMessage>(_ => OnGoldEffectMessage());
        bus.Register<CheckDayMissionMessage>(_ => CheckDayMission());
        bus.Register<UserLevelUpMessage>(_ => UpdateLevel());
        bus.Register<UserLevelExpMessage>(_ => UpdateLevelExp());
        bus.Register<MergePlaneNewLevelMessage>(_ => OnMergePlaneNewLevel());
        bus.Register<BackGameMessage>(_ => CheckDayRewardNew());
        bus.Register<BuyPlaneMessage>(_ => OnBuyPlaneMessage());
        bus.Register<BuyShopBuffMessage>(_ => UpdateGoldUpText());
        bus.Register<ChangeNameMessage>(_ => UpdateUserName());
        bus.Register<DisplayChangedMessage>(_ => OnDisplayChanged());
        Shell.SubscribeRewarded(OnRewardedEvent);
        StartRoutine(Init());
    }

    private IEnumerator Init()
    {
        yield return null;
        ShowRecord();
    }

    /// <summary>Shows every value of the player record afresh (at start, and after a save was imported).</summary>
    public void ShowRecord()
    {
        UpdateLevel();
        UpdateBuyButton();
        m_allGoldAdd.InitNumber(Data.Gold);
        m_allDiamondAdd.InitNumber(new BigNumber(Data.Diamond, 0));
        UpdateGoldUpText();
        ShowDiamonds(Data.Diamond);
        var audio = AudioManager.Instance;
        if (audio is not null)
        {
            audio.AudioOpen = Data.AudioOpen;
            audio.SoundOpen = Data.SoundOpen;
        }

        PlayBKMusic();
        UpdateUserName();
        Shell.CheckAdsCount(RewardPlacement, AdsInterval);
        m_slotsButton.SetActive(false);
        m_dayRewardButton.SetActive(false);
        UpDateFreeBuyPlane();
        CheckDayMission();
    }

    /// <summary>Shows the board and the overlay again after a full-screen panel.</summary>
    public void Show()
    {
        Shell.SetBoardLayer(0);
        m_root.SetActive(true);
    }

    /// <summary>Hides the board and the overlay under a full-screen panel.</summary>
    public void Hide()
    {
        Shell.SetBoardLayer(2);
        m_root.SetActive(false);
    }

    /// <summary>Plays the tune of the current boost state, never starting one that already plays.</summary>
    public void PlayBKMusic()
    {
        var audio = AudioManager.Instance;
        if (audio is null)
        {
            return;
        }

        if (Data.PlaneSpeedUpTime <= 0)
        {
            audio.StopSound(AudioManager.Item.BGM_SpeedUp);
            audio.PlaySingletonSound(AudioManager.Item.BGM_Normal, true);
        }
        else
        {
            audio.StopSound(AudioManager.Item.BGM_Normal);
            audio.PlaySingletonSound(AudioManager.Item.BGM_SpeedUp, true);
        }
    }

    public void StopBKMusic()
    {
        var audio = AudioManager.Instance;
        audio?.StopSound(AudioManager.Item.BGM_Normal);
        audio?.StopSound(AudioManager.Item.BGM_SpeedUp);
    }

    private void OnAllGoldMessage(object msg)
    {
        m_allGoldAdd.SetNumber(((AllGoldMessage)msg).Gold);
        UpdateBuyButtonEnable();
    }

    private void OnSecGoldMessage(object msg)
    {
        var gold = ((SecGoldMessage)msg).Gold;
        m_secGold.SetText(TextFormat.Format(TextKeys.MainmenuSecGold, DataModule.Instance().Amounts.Format(gold)));
    }

    /// <summary>Every amount and text of the main screen again, in the new notation or language.</summary>
    private void OnDisplayChanged()
    {
        m_allGoldAdd.Refresh();
        m_allDiamondAdd.Refresh();
        OnSecGoldMessage(new SecGoldMessage(Game.Instance().GetSecGold()));
        UpdateBuyButton();
        UpdateGoldUpText();
        UpdateLevel();
        if (Data.PlaneSpeedUpTime <= 0)
        {
            m_speed_Text.SetText(TextFormat.Text(TextKeys.MainmenuSpeedup));
        }
    }

    private void OnAllDiamondMessage(object msg) => ShowDiamonds(((AllDiamondMessage)msg).Diamond);

    private void ShowDiamonds(int diamonds) => m_allDiamondAdd.SetNumber(new BigNumber(diamonds, 0));

    private void OnGoldEffectMessage()
    {
        if (m_goldeffect is null)
        {
            return;
        }

        m_goldeffect.m_play = true;
        m_goldeffect.m_spaceTimeCount = 0;
        m_goldeffect.m_timeCount = m_goldeffect.m_time;
    }

    private void OnMergePlaneNewLevel()
    {
        UpdateBuyButton();
        UpDateFreeBuyPlane();
    }

    private void OnBuyPlaneMessage()
    {
        UpdateBuyButton();
        m_allGoldAdd.SetNumber(Data.Gold);
    }
}
