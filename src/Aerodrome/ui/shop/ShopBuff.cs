using Aerodrome.App;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using Aerodrome.Fx;

namespace Aerodrome.UI;

/// <summary>
/// One boost row of the shop: the boost's icon, name and effect, and a buy button for the next level, an owned
/// mark for the levels bought or a lock for the levels after the next.
/// </summary>
public sealed partial class ShopBuff : Component
{
    private static readonly MapLevelUpMessage MapLevelUp = new();
    private static readonly BuyShopBuffMessage Bought = new();

    public ShopBuffData m_shopBuffData = new();
    public GameObject m_buttonGold = null!;
    public GameObject m_buttonHave = null!;
    public GameObject m_buttonLock = null!;
    public Text m_name = null!;
    public Text m_icon = null!;
    public Text m_text = null!;
    public Text m_gold = null!;
    public Image m_image = null!;
    public Image m_buttonGoldimage = null!;
    public Button m_buttonGold_button = null!;

    /// <summary>Whether the gold covers this upgrade, and the buy button's look for it.</summary>
    public Affordability m_goldAffordability = null!;
    public Button? m_buttonLockButton;
    public BigNumber m_number = new();

    /// <summary>The shop that owns the row.</summary>
    public ShopPanelController Shop { get; set; } = null!;

    // The boost and level whose words the row shows, so a refresh that changes nothing writes no new texts.
    private int m_shownType = -1;
    private int m_shownLevel = -1;

    private static GameData Data => DataModule.Instance().Game_data();

    protected override void Start()
    {
        if (m_buttonLockButton is not null)
        {
            m_buttonLockButton.Interactable = false;
        }
    }

    /// <summary>The table row of the entry: map levels are rows 0 to 9, discount levels rows 10 to 19.</summary>
    public static EquipmentInfoTable.Row Row(ShopBuffData data) =>
        EquipmentInfoTable.Instance().m_data[data.m_type * 10 + data.m_level - 1];

    public void SetData(ShopBuffData data)
    {
        m_shopBuffData = data;
        switch (data.m_state)
        {
            case ShopBuffData.StateBuy:
                Show(buy: true, owned: false, locked: false);
                break;
            case ShopBuffData.StateOwned:
                Show(buy: false, owned: true, locked: false);
                break;
            case ShopBuffData.StateLocked:
                Show(buy: false, owned: false, locked: true);
                break;
        }

        var row = Row(data);
        m_number.SetNumber(row.m_price, row.m_priceUnit);
        m_goldAffordability.Show(!m_number.IsBiggerThan(Data.Gold));
        if (m_shownType == data.m_type && m_shownLevel == data.m_level)
        {
            return;
        }

        m_shownType = data.m_type;
        m_shownLevel = data.m_level;
        m_image.Sprite = Shop.Shell.UiSprite(row.m_name);
        m_gold.SetText(DataModule.Instance().Amounts.Format(m_number));
        string percent = ShopTexts.PercentNumber(row.m_value);
        string level = ShopTexts.Whole(row.m_level);
        if (data.m_type == ShopBuffData.TypeMap)
        {
            m_text.SetText(TextFormat.Format(TextKeys.ShopBuffMap, percent));
            m_name.SetText(TextFormat.Format(TextKeys.ShopBuffMapName, level));
            m_icon.SetText("");
        }
        else
        {
            m_text.SetText(TextFormat.Format(TextKeys.ShopBuffDiscount, percent));
            m_name.SetText(TextFormat.Format(TextKeys.ShopBuffDiscountName, level));
            m_icon.SetText(TextFormat.Format(TextKeys.ShopBuffDiscountIcon, percent));
        }
    }

    /// <summary>Buys the row's level: pays the gold, raises the boost by one, tells the others and saves.</summary>
    public void OnClickGold()
    {
        GameLog.Info("OnClickGold");
        // Only the entry of the very next level is for sale; an entry left over from before a purchase never
        // charges for a level it would not give.
        var data = m_shopBuffData;
        int owned = data.m_type == ShopBuffData.TypeDiscount ? Data.DiscountLevel : Data.GoldUpLevel;
        if (data.m_state != ShopBuffData.StateBuy || data.m_level != owned + 1)
        {
            return;
        }

        var row = Row(data);
        m_number.SetNumber(row.m_price, row.m_priceUnit);
        if (!Data.TrySpendGold(m_number))
        {
            Shop.Shell.ShowError(TextFormat.Text(TextKeys.ErrorGold));
            return;
        }

        Shop.Shell.PlaySound(AudioManager.Item.BuyClip);
        var bus = EventCenter.Instance();
        if (data.m_type == ShopBuffData.TypeDiscount)
        {
            Data.DiscountLevel++;
        }
        else
        {
            Data.GoldUpLevel++;
            bus.Call(MapLevelUp);
        }

        bus.Call(Bought);
        DataModule.Instance().Save();
    }

    private void Show(bool buy, bool owned, bool locked)
    {
        m_buttonGold.SetActive(buy);
        m_buttonHave.SetActive(owned);
        m_buttonLock.SetActive(locked);
    }
}
