using Aerodrome.App;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.Tweening;
using Aerodrome.Engine.UI;
using Aerodrome.Fx;
using Aerodrome.Gameplay;

namespace Aerodrome.UI;

/// <summary>
/// The lucky upgrade offered after a gold purchase in the shop: the bought plane beside a better one, which the
/// player takes for a video or 3 diamonds, or declines, and then the bought plane is paid and delivered as usual.
/// The decline button appears half a second late so that the offer is seen first.
/// </summary>
public sealed partial class FreeUpLevelPanelController : SingletonBehavior<FreeUpLevelPanelController>
{
    public const string FreeupplaneTag = "freeupplane";
    public const int DiamondPrice = 3;

    private static readonly Color EnabledLook = new(1f, 1f, 1f, 1f);
    private static readonly Color DisabledLook = new(1f, 1f, 1f, 0.6f);

    public Text m_newPlaneName = null!;
    public Text m_planeName = null!;
    public Image m_newPlane = null!;
    public Image m_plane = null!;
    public Button m_diamondButton = null!;
    public Image m_diamondImage = null!;
    public GameObject m_closeButton_Obj = null!;
    public Button m_closeButton = null!;
    public GameObject m_root = null!;
    public UpLevelData m_upLevelData = new();

    /// <summary>The level granted when the video pays out.</summary>
    public int m_rewardLevel;

    /// <summary>The rest of the game as the panel sees it.</summary>
    public IShopShell Shell { get; set; } = null!;

    private TweenHandle m_closeGrow;

    private static GameData Data => DataModule.Instance().Game_data();

    private bool IsCurrent => ReferenceEquals(Instance, this);

    /// <summary>True while the offer is on screen.</summary>
    public bool IsShow() => m_root.ActiveSelf;

    protected override void Start()
    {
        m_root.SetActive(false);
        Shell.SubscribeRewarded(OnRewardedEvent);
        Shell.RegisterPanel(GAME_MENU.GAME_FREEUPLEVEL, msg => Show((UpLevelData)msg!));
    }

    public void Show(UpLevelData data)
    {
        Shell.PlaySound(AudioManager.Item.FreeUpgrde);
        m_upLevelData = data;
        m_root.SetActive(true);
        ShowPlane(data.m_newLevel, m_newPlaneName, m_newPlane);
        ShowPlane(data.m_level, m_planeName, m_plane);
        bool diamonds = Data.Diamond > DiamondPrice - 1;
        m_diamondButton.Enabled = diamonds;
        m_diamondImage.Color = diamonds ? EnabledLook : DisabledLook;
        Shell.ReportUpad("reward", "chance", FreeupplaneTag);

        m_closeGrow.Kill();
        m_closeButton_Obj.Transform.LocalScale = System.Numerics.Vector3.Zero;
        m_closeButton.Interactable = false;
        m_closeGrow = m_closeButton_Obj.Transform.ScaleTo(1f, 0.5f).SetDelay(0.5f).SetEase(Ease.OutBack)
            .OnComplete(() => m_closeButton.Interactable = true).SetOwner(GameObject);
    }

    /// <summary>Declined: the bought plane is paid in gold and arrives in its box.</summary>
    public void OnClickClose()
    {
        if (!IsShow())
        {
            return;
        }

        Shell.ReportPlay("clickclose", FreeupplaneTag);
        EventCenter.Instance().Call(new CreateBuyBoxMessage { Level = m_upLevelData.m_level, BoxLevel = 2, Diamond = false });
        Shell.CloseMenu(GAME_MENU.GAME_FREEUPLEVEL);
        Hide();
    }

    /// <summary>Asks for the video that gives the better plane for free.</summary>
    public void OnClickAD()
    {
        Shell.PlaySound(AudioManager.Item.ButtonPress);
        Shell.ReportPlay("clickfree", "rewardvideo");
        Shell.ReportUpad("reward", "confirm", FreeupplaneTag);
        Shell.ReportPlay("clickfree", FreeupplaneTag);
        if (Shell.CheckAdsCount(MainPanelController.RewardPlacement, MainPanelController.AdsInterval) <= 0)
        {
            Shell.ReportUpad("reward", "nocache", FreeupplaneTag);
            Shell.ShowError(RewardedVideoRequest.NoVideoNotice(Shell.VideoWaitSeconds(MainPanelController.RewardPlacement)));
            return;
        }

        Shell.ShowLoading();
        Shell.ReportUpad("reward", "havecache", FreeupplaneTag);
        m_rewardLevel = m_upLevelData.m_newLevel;
        Shell.ShowAds(MainPanelController.RewardPlacement, FreeupplaneTag);
    }

    /// <summary>The better plane for 3 diamonds; the gold price of the bought one is not charged.</summary>
    public void OnClickDiamond()
    {
        Shell.PlaySound(AudioManager.Item.ButtonPress);
        if (!Data.TrySpendDiamonds(DiamondPrice))
        {
            Shell.ShowError(TextFormat.Text(TextKeys.Error104));
            return;
        }

        Shell.ReportPlay("clickdiamond", FreeupplaneTag);
        EventCenter.Instance().Call(new CreateBuyBoxMessage { Level = m_upLevelData.m_newLevel, BoxLevel = 2, Diamond = true, PaidWith = PlanePayment.Diamonds });
        if (ShopPanelController.Instance is { } shop && shop.IsShow())
        {
            shop.OnClickClose();
        }

        Shell.CloseMenu(GAME_MENU.GAME_FREEUPLEVEL);
        Hide();
    }

    public void OnRewardedEvent(string session, string placement, string callback)
    {
        // Only the offer on screen pays out; a second reward for the same offer gives nothing.
        if (placement != MainPanelController.RewardPlacement || callback != FreeupplaneTag || !IsCurrent || !IsShow())
        {
            return;
        }

        Data.Statistics.CountPlaneBought(PlanePayment.Video);
        EventCenter.Instance().Call(new CreateBoxMessage { Level = m_rewardLevel, BoxLevel = 2, Num = 1 });
        Shell.CloseMenu(GAME_MENU.GAME_FREEUPLEVEL);
        Hide();
        if (ShopPanelController.Instance is { } shop && shop.IsShow())
        {
            shop.OnClickCloseNotAD();
        }
    }

    public void Hide()
    {
        m_closeGrow.Kill();
        m_root.SetActive(false);
        Shell.PlaySound(AudioManager.Item.Backwards);
    }

    private void ShowPlane(int level, Text name, Image picture)
    {
        var rows = PlaneLevelTable.Instance().m_data;
        var row = rows[Math.Clamp(level, 1, rows.Count) - 1];
        name.SetText(TextFormat.Text(row.m_languageId));
        picture.Sprite = Shell.GameSprite(row.m_uiRes);
    }
}
