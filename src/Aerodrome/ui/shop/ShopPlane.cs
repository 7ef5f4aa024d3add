using Aerodrome.App;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using Aerodrome.Fx;
using Aerodrome.Gameplay;

namespace Aerodrome.UI;

/// <summary>
/// One plane row of the shop: the plane of level <see cref="m_index"/> + 1 with its name, speed and earnings bars
/// and one of four buttons: gold up to the shop's top level, diamonds for the next two levels, a video for the
/// one level on offer, or a lock that names the plane level that opens the row (hidden further on).
/// </summary>
public sealed class ShopPlane : Component
{
    public const string FreebuyTag = "freebuy";
    public const string HiddenName = "??????";
    public const string HiddenLevel = "?";


    public int m_index;
    public GameObject m_buttonGold = null!;
    public GameObject m_buttonDiamond = null!;
    public GameObject m_buttonAD = null!;
    public GameObject m_buttonLock = null!;
    public GameObject m_sliderSpeedDisable = null!;
    public GameObject m_sliderGoldDisable = null!;
    public GameObject m_discount = null!;
    public Slider m_sliderSpeed = null!;
    public Slider m_sliderGold = null!;
    public Image m_plane = null!;
    public Image m_lockPlane = null!;
    public Text m_planeGold = null!;
    public Text m_buttonDiamond_text = null!;
    public Text m_buttonLock_text = null!;
    public Text m_planeName = null!;
    public Text m_discount_value = null!;
    public Text? m_discount_text;
    public Button m_buttonLockButton = null!;
    public Button m_buttonGold_button = null!;
    public Image m_buttonGoldimage = null!;

    /// <summary>Whether the gold covers this row's price, and the gold button's look for it.</summary>
    public Affordability m_goldAffordability = null!;
    public BigNumber m_price = new();

    /// <summary>The shop that owns the row: its shell and the video it waits for.</summary>
    public ShopPanelController Shop { get; set; } = null!;

    // Null until the rule first runs, so the first run always writes the look.

    private static GameData Data => DataModule.Instance().Game_data();

    private IShopShell Shell => Shop.Shell;

    /// <summary>The plane level the row sells.</summary>
    public int Level => m_index + 1;

    public void SetIndex(int index) => m_index = index;

    public void UpdateData()
    {
        var rows = PlaneLevelTable.Instance().m_data;
        int level = Level;
        var row = rows[level - 1];
        var top = rows[Math.Clamp(Data.PlaneMaxLevel, 1, rows.Count) - 1];
        int canBuy = top.m_canBuyLv;
        int free = top.m_freeLevel;

        m_buttonGold.SetActive(true);
        m_buttonDiamond.SetActive(false);
        m_buttonAD.SetActive(false);
        m_buttonLock.SetActive(false);
        m_sliderSpeedDisable.SetActive(false);
        m_sliderGoldDisable.SetActive(false);
        m_discount.SetActive(true);

        if (Data.DiscountLevel <= 0)
        {
            m_discount.SetActive(false);
        }
        else
        {
            var discount = EquipmentInfoTable.Instance().GetData(EquipmentInfoTable.Discount, Data.DiscountLevel)!;
            m_discount_value.SetText(ShopTexts.Percent(discount.m_value));
        }

        m_plane.Sprite = Shell.GameSprite(row.m_uiRes);
        m_sliderSpeed.SetValueWithoutNotify(row.m_speed);
        m_sliderGold.SetValueWithoutNotify(row.m_earnings);

        m_price = DataModule.Instance().GetPlanePrice(level);
        m_planeGold.SetText(DataModule.Instance().Amounts.Format(m_price));
        UpdateGoldButtonEnable();

        m_planeName.SetText(TextFormat.Text(row.m_languageId));
        m_buttonDiamond_text.SetText(ShopTexts.Whole(row.m_diamond));

        int unlock = DataModule.Instance().GetPlaneBuyUnLockLevel(level);
        if (level == free && DataModule.Instance().CheckAdsFreeBuyPlane())
        {
            m_buttonGold.SetActive(false);
            m_buttonAD.SetActive(true);
            m_discount.SetActive(false);
            return;
        }

        if (level > canBuy)
        {
            m_buttonGold.SetActive(false);
        }

        if (level == canBuy + 1 || level == canBuy + 2)
        {
            m_buttonDiamond.SetActive(true);
            m_discount.SetActive(false);
        }

        if (level <= canBuy + 2)
        {
            return;
        }

        m_discount.SetActive(false);
        m_buttonLock.SetActive(true);
        m_buttonLockButton.Interactable = false;
        var unlockRow = rows[Math.Clamp(unlock, 1, rows.Count) - 1];
        m_lockPlane.Sprite = Shell.OtherUiSprite(unlockRow.m_lockRes);
        if (level > canBuy + 4)
        {
            m_sliderSpeedDisable.SetActive(true);
            m_sliderGoldDisable.SetActive(true);
            m_buttonLock_text.SetText(HiddenLevel);
            m_plane.Sprite = Shell.OtherUiSprite(row.m_lockRes);
            m_planeName.SetText(HiddenName);
        }
        else
        {
            m_buttonLock_text.SetText(ShopTexts.Whole(unlock));
        }
    }

    /// <summary>
    /// The gold button looks ready only while the gold is strictly greater than the price; short of that it greys,
    /// its price turns red and a tap brings the "not enough gold" notice. The look changes only on a change.
    /// </summary>
    public void UpdateGoldButtonEnable() => m_goldAffordability.Show(!m_price.IsBiggerThan(Data.Gold));

    public void OnClickGold()
    {
        GameLog.Info("OnClickGold");
        if (Shell.GetNullAirportNum() <= 0)
        {
            Shell.ShowError(TextFormat.Text(TextKeys.Error101));
            return;
        }

        int level = Level;
        var module = DataModule.Instance();
        if (!Data.Gold.IsBiggerThan(module.GetPlanePrice(level)))
        {
            Shell.ShowError(TextFormat.Text(TextKeys.ErrorGold));
            return;
        }

        Shell.ReportPlay("click", "goldbuyplane");
        Shell.PlaySound(AudioManager.Item.BuyClip);
        // An offer past the last plane level (a table whose top rows sell too close to the end) is not made.
        int upgraded = module.CheckFreeUpLevelRandom(level);
        if (upgraded > PlaneLevelTable.Instance().m_data.Count)
        {
            upgraded = 0;
        }

        if (upgraded <= 0 || Shell.CheckAdsCount(MainPanelController.RewardPlacement, MainPanelController.AdsInterval) <= 0)
        {
            EventCenter.Instance().Call(new CreateBuyBoxMessage { Level = level, BoxLevel = 2, Diamond = false });
            return;
        }

        Shell.ReportPlay("click", "freeupplane");
        Shell.OpenMenu(GAME_MENU.GAME_FREEUPLEVEL,
            new FreeUpLevelPanelController.UpLevelData { m_level = level, m_newLevel = upgraded });
    }

    public void OnClickDiamond()
    {
        GameLog.Info("OnClickDiamond");
        if (Shell.GetNullAirportNum() <= 0)
        {
            Shell.ShowError(TextFormat.Text(TextKeys.Error101));
            return;
        }

        int price = PlaneLevelTable.Instance().m_data[Level - 1].m_diamond;
        if (!Data.TrySpendDiamonds(price))
        {
            Shell.ShowError(TextFormat.Text(TextKeys.Error104));
            return;
        }

        Shell.ReportPlay("clickdiamond", "buyplane");
        Shell.PlaySound(AudioManager.Item.BuyClip);
        EventCenter.Instance().Call(new CreateBuyBoxMessage { Level = Level, BoxLevel = 2, Diamond = true, PaidWith = PlanePayment.Diamonds });
    }

    public void OnClickAD()
    {
        GameLog.Info("OnClickAD");
        if (Shell.GetNullAirportNum() <= 0)
        {
            Shell.ShowError(TextFormat.Text(TextKeys.Error101));
            return;
        }

        Shell.ReportUpad("reward", "confirm", FreebuyTag);
        Shell.ReportPlay("clickfree", FreebuyTag);
        Shell.ReportPlay("clickfree", "rewardvideo");
        if (Shell.CheckAdsCount(MainPanelController.RewardPlacement, MainPanelController.AdsInterval) <= 0)
        {
            Shell.ReportUpad("reward", "nocache", FreebuyTag);
            Shell.ShowError(RewardedVideoRequest.NoVideoNotice(Shell.VideoWaitSeconds(MainPanelController.RewardPlacement)));
            return;
        }

        Shell.ShowLoading();
        Shell.ReportUpad("reward", "havecache", FreebuyTag);
        Shop.m_rewardLevel = Level;
        Shell.ShowAds(MainPanelController.RewardPlacement, FreebuyTag);
    }
}
