using System.Globalization;
using System.Numerics;
using Aerodrome.App;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using Aerodrome.Fx;
using Aerodrome.Gameplay;
using Aerodrome.Platform;

namespace Aerodrome.UI;

/// <summary>
/// The player panel, with two tabs: the profile (user level, name, gold per second, all gold earned, place in
/// the ranking, the icons of the two bought shop upgrades) and the settings (music and sound switches, kept in
/// the player's record, and the version); plus buttons to rename the player and to open the shop's upgrades.
/// </summary>
public sealed class UserInfoPanelController : SingletonBehavior<UserInfoPanelController>
{
    /// <summary>Name of the profile tab's toggle object; the tab change goes by it.</summary>
    public const string InfoToggleName = "ToggleInfo";

    /// <summary>Name of the statistics tab's toggle object.</summary>
    public const string StatsToggleName = "ToggleStats";

    public GameObject m_info = null!;
    public GameObject m_set = null!;
    public ToggleGroup m_toggleGroup = null!;
    public Toggle m_toggleInfo = null!;
    public Toggle m_toggleSet = null!;
    public Text m_levelText = null!;
    public Text m_userName = null!;
    public Text m_secGoldText = null!;
    public Text m_allGoldText = null!;
    public Text m_ver = null!;
    public Image m_mapImg = null!;
    public Image m_discountImg = null!;
    public Image m_audioImg = null!;
    public Image m_soundImg = null!;

    /// <summary>The words on the switches, written in the player's language beside the knob.</summary>
    public Text m_audioWord = null!;
    public Text m_soundWord = null!;

    /// <summary>Images that only hold the switches' "on" and "off" faces.</summary>
    public Image m_openImg = null!;
    public Image m_closeImg = null!;

    public PanelAnimation m_panelAnimation = null!;
    public Image m_img = null!;
    public GameObject m_root = null!;

    /// <summary>The player's place among the ranking's rivals.</summary>
    public Text? m_rankText;

    /// <summary>The statistics tab: its toggle, its page and the page's filler.</summary>
    public Toggle? m_toggleStats;
    public GameObject? m_stats;
    public StatisticsPage? m_statistics;

    /// <summary>The save buttons on the settings page.</summary>
    public SaveTransferSection? m_transfer;

    /// <summary>The rest of the game as the panel sees it.</summary>
    public IMainScreenShell Shell { get; set; } = null!;

    /// <summary>Sprites of the main UI atlas by name (the upgrade icons).</summary>
    public Func<string, Sprite?> UiSprite { get; set; } = static _ => null;

    // From the close tap until the closing animation ends: a second tap must not close the panel twice.
    private bool m_closing;

    // While the rename dialog stands in for the panel.
    private bool m_awayForRename;

    private static GameData Data => DataModule.Instance().Game_data();

    public bool IsShow() => m_root.ActiveSelf;

    protected override void OnAwake()
    {
        EventCenter.Instance().Register<ChangeNameMessage>(_ => UpdateUserName());
        EventCenter.Instance().Register<ChangeNamePanelController.OpenedMessage>(_ => StepAsideForRename());
        EventCenter.Instance().Register<ChangeNamePanelController.ClosedMessage>(_ => ComeBackFromRename());
        EventCenter.Instance().Register<DisplayChangedMessage>(_ => OnDisplayChanged());
    }

    private void OnDisplayChanged()
    {
        if (IsShow())
        {
            UpdateInfo();
            UpdateSet();
        }
    }

    protected override void Start()
    {
        m_root.SetActive(false);
        m_img.RaycastTarget = false;
        m_panelAnimation.m_onClose += OnCloseEnd;
        m_toggleInfo.OnValueChanged.AddListener(OnTabChanged);
        m_toggleSet.OnValueChanged.AddListener(OnTabChanged);
        m_toggleStats?.OnValueChanged.AddListener(OnTabChanged);
        UpdateUserName();
        Shell.RegisterPanel(GAME_MENU.GAME_USERINFO, _ => Show());
    }

    public void Show()
    {
        m_closing = false;
        m_awayForRename = false;
        m_root.SetActive(true);
        m_panelAnimation.MTransform.GameObject.SetActive(true);
        m_img.RaycastTarget = true;
        m_info.SetActive(true);
        m_set.SetActive(false);
        m_toggleInfo.SetIsOnWithoutNotify(true);
        m_toggleSet.SetIsOnWithoutNotify(false);
        m_toggleStats?.SetIsOnWithoutNotify(false);
        m_stats?.SetActive(false);
        m_transfer?.Reset();
        m_panelAnimation.Open();
        UpdateInfo();
        UpdateSet();
    }

    /// <summary>A tab was chosen: the page of the toggle that is on shows.</summary>
    public void OnTabChanged(bool isOn)
    {
        // Each tap turns one toggle on and the other off; only the one turned on answers, so a tap clicks once.
        if (!isOn)
        {
            return;
        }

        PlaySound(AudioManager.Item.ButtonPress);
        foreach (Toggle toggle in m_toggleGroup.Toggles)
        {
            if (toggle.IsActiveAndEnabled && toggle.IsOn)
            {
                bool info = toggle.GameObject.Name == InfoToggleName;
                bool stats = toggle.GameObject.Name == StatsToggleName;
                m_info.SetActive(info);
                m_set.SetActive(!info && !stats);
                m_stats?.SetActive(stats);
            }
        }

        UpdateInfo();
        UpdateSet();
        UpdateStats();
    }

    /// <summary>Fills the statistics page.</summary>
    public void UpdateStats()
    {
        var clock = DataModule.Instance().Clock;
        m_statistics?.Fill(Data, clock.LocalNow, NetworkClock.GetLocalTime(clock));
    }

    /// <summary>Opens the ranking board over the panel.</summary>
    public void OnClickRanking()
    {
        PlaySound(AudioManager.Item.ButtonPress);
        Shell.OpenMenu(GAME_MENU.GAME_RANKING, null);
    }

    /// <summary>Fills the profile page.</summary>
    public void UpdateInfo()
    {
        ShowUpgrade(m_mapImg, EquipmentInfoTable.GoldUp, Data.GoldUpLevel);
        ShowUpgrade(m_discountImg, EquipmentInfoTable.Discount, Data.DiscountLevel);
        m_secGoldText.SetText(TextFormat.Format(TextKeys.MainmenuSecGold, DataModule.Instance().Amounts.Format(Game.Instance().GetSecGold())));
        m_allGoldText.SetText(DataModule.Instance().Amounts.Format(Data.AllGold));
        m_levelText.SetText(Data.UserLevel.ToString(CultureInfo.InvariantCulture));
        m_rankText?.SetText("#" + Data.Ranking.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Fills the settings page.</summary>
    public void UpdateSet()
    {
        m_ver.SetText(TextFormat.Format(TextKeys.UserinfoVer, AppVersion.Text));
        ShowSwitch(m_audioImg, m_audioWord, Data.AudioOpen);
        ShowSwitch(m_soundImg, m_soundWord, Data.SoundOpen);
    }

    /// <summary>A switch's face: the knob on the right when on, with its word in the free half.</summary>
    private void ShowSwitch(Image face, Text word, bool on)
    {
        face.Sprite = on ? m_openImg.Sprite : m_closeImg.Sprite;
        word.SetText(LanguageTable.Instance().GetText(on ? TextKeys.UiOn : TextKeys.UiOff) ?? "");
        float half = face.RectTransform.SizeDelta.X * 0.16f;
        word.RectTransform.AnchoredPosition = new Vector2(on ? -half : half, 1);
    }

    /// <summary>The music switch: the background tune stops or starts at once, and the choice is saved.</summary>
    public void OnClickAudio()
    {
        var audio = AudioManager.Instance;
        if (Data.AudioOpen)
        {
            if (audio is not null)
            {
                audio.AudioOpen = false;
            }

            Data.AudioOpen = false;
            Data.Save();
            MainPanelController.Instance?.StopBKMusic();
        }
        else
        {
            if (audio is not null)
            {
                audio.AudioOpen = true;
            }

            Data.AudioOpen = true;
            Data.Save();
            MainPanelController.Instance?.PlayBKMusic();
        }

        PlaySound(AudioManager.Item.ButtonPress);
        UpdateSet();
    }

    /// <summary>The sound-effects switch; the choice is saved.</summary>
    public void OnClickSound()
    {
        bool open = !Data.SoundOpen;
        var audio = AudioManager.Instance;
        if (audio is not null)
        {
            audio.SoundOpen = open;
        }

        Data.SoundOpen = open;
        Data.Save();
        PlaySound(AudioManager.Item.ButtonPress);
        UpdateSet();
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

    /// <summary>Leaves for the shop's upgrades tab at once, without the closing animation.</summary>
    public void OnClickShopBuff()
    {
        if (m_closing)
        {
            return;
        }

        PlaySound(AudioManager.Item.ButtonPress);
        m_panelAnimation.SetClose();
        OnCloseEnd();
        Shell.OpenMenu(GAME_MENU.GAME_SHOP, false);
    }

    /// <summary>
    /// The rename dialog takes the player panel's place rather than stacking on it: one ribbon, one close button
    /// and one veil on screen. The panel stays open underneath and comes back when the dialog goes.
    /// </summary>
    public void OnClickChangeName() => Shell.OpenMenu(GAME_MENU.GAME_CHANGENAME, null);

    private void StepAsideForRename()
    {
        if (!IsShow())
        {
            return;
        }

        m_awayForRename = true;
        m_panelAnimation.MTransform.GameObject.SetActive(false);
        m_panelAnimation.SetClose();
        m_img.RaycastTarget = false;
    }

    private void ComeBackFromRename()
    {
        if (!m_awayForRename)
        {
            return;
        }

        m_awayForRename = false;
        if (!IsShow())
        {
            return;
        }

        m_panelAnimation.MTransform.GameObject.SetActive(true);
        m_img.RaycastTarget = true;
        m_panelAnimation.Open();
    }

    /// <summary>The settings panel, over this one (the two switches stay here as well).</summary>
    public void OnClickSettings()
    {
        PlaySound(AudioManager.Item.ButtonPress);
        Shell.OpenMenu(GAME_MENU.GAME_SETTINGS, null);
    }

    /// <summary>The closing animation has finished (or the panel leaves for the shop).</summary>
    public void OnCloseEnd()
    {
        PlaySound(AudioManager.Item.Backwards);
        Shell.CloseMenu(GAME_MENU.GAME_USERINFO);
        m_root.SetActive(false);
        m_img.RaycastTarget = false;
    }

    public void UpdateUserName() => m_userName.SetText(Data.UserName ?? string.Empty);

    /// <summary>
    /// The bought level's icon; before the first purchase its first level's icon as a faded silhouette, so the
    /// frame reads as an upgrade still to buy rather than an empty square.
    /// </summary>
    private void ShowUpgrade(Image icon, int type, int level)
    {
        bool bought = level > 0;
        icon.Color = bought ? new Color(1f, 1f, 1f, 1f) : UnboughtTint;
        icon.Sprite = UiSprite(EquipmentInfoTable.Instance().GetData(type, bought ? level : 1)!.m_name);
    }

    private static readonly Color UnboughtTint = new(0.25f, 0.3f, 0.42f, 0.45f);

    private static void PlaySound(AudioManager.Item item) => AudioManager.Instance?.PlaySound(item, false);
}
