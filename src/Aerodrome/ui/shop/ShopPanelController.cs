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
/// The shop, a full-screen panel with two tabs: the plane rows (gold, diamonds, a video plane, locks) and the
/// two permanent boosts with ten levels each. The rows are made once when the panel starts and refreshed on
/// every show, tab switch, purchase and change of gold. The builder sets every scene reference and
/// <see cref="Shell"/> before the component starts.
/// </summary>
public sealed partial class ShopPanelController : SingletonBehavior<ShopPanelController>
{
    public const string PlaneToggleName = "planeToggle";
    public const string CloseShopTag = "closeshop";
    public const string ClosePlacement = "x_page";

    /// <summary>Plane level promised for the video the shop waits for.</summary>
    public int m_rewardLevel;

    public GameObject m_planeObj = null!;
    public GameObject m_buffObj = null!;
    public UIContent m_planeContent = null!;
    public UIContent m_buffContent = null!;
    public Text m_allGold = null!;
    public Text m_allDiamond = null!;
    public ToggleGroup m_toggleGroup = null!;
    public Toggle m_togglePlane = null!;
    public Toggle m_toggleBuff = null!;
    public ScrollView m_planeScoll = null!;
    public ScrollView m_buffScoll = null!;
    public GameObject m_root = null!;
    public readonly List<ShopBuffData> m_shopBuffDataList = new();
    public readonly List<ShopPlane> m_shopPlaneList = new();
    public readonly List<ShopBuff> m_shopBuffList = new();

    /// <summary>The rest of the game as the shop sees it.</summary>
    public IShopShell Shell { get; set; } = null!;

    // The entries handed to the boost rows; refilled on every refresh instead of made anew, since the refresh
    // also runs on laps while the gold covers a boost.
    private readonly List<ShopBuffData> m_buffEntries = new();
    private EventCenter.Handler[] m_handlers = [];

    private static GameData Data => DataModule.Instance().Game_data();

    /// <summary>True while the shop is on screen.</summary>
    public bool IsShow() => m_root.ActiveSelf;

    protected override void Start()
    {
        m_root.SetActive(false);
        m_planeContent.InstantiateNum(PlaneLevelTable.Instance().m_data.Count);
        m_buffContent.InstantiateNum(EquipmentInfoTable.Instance().m_data.Count);
        m_shopPlaneList.Clear();
        for (int i = 0; i < m_planeContent.Count; i++)
        {
            var row = m_planeContent[i].GetComponent<ShopPlane>()!;
            row.Shop = this;
            m_shopPlaneList.Add(row);
        }

        m_shopBuffList.Clear();
        for (int i = 0; i < m_buffContent.Count; i++)
        {
            var row = m_buffContent[i].GetComponent<ShopBuff>()!;
            row.Shop = this;
            m_shopBuffList.Add(row);
        }

        m_planeContent.GetComponent<ScrollRowList>()?.Layout();
        m_buffContent.GetComponent<ScrollRowList>()?.Layout();

        // Fill the hidden rows once now and queue their glyphs, so the first opening draws without rasterising.
        InitShopPlane();
        InitShopBuff();
        SetAllGold(Data.Gold);
        SetAllDiamond(Data.Diamond);
        TextWarmup.Warm(m_root.Transform);

        var bus = EventCenter.Instance();
        // A hidden shop skips the refreshes: opening it refreshes everything anyway, and gold changes on every lap.
        m_handlers =
        [
            msg => { if (IsListening) OnAllGoldMessage((AllGoldMessage)msg); },
            msg => { if (IsListening) SetAllDiamond(((AllDiamondMessage)msg).Diamond); },
            _ => { if (IsListening) InitShopBuff(); },
            _ => { if (IsListening) InitShopBuff(); },
            _ => { if (IsListening) InitShopPlane(); },
        ];
        bus.Register<AllGoldMessage>(m_handlers[0]);
        bus.Register<AllDiamondMessage>(m_handlers[1]);
        bus.Register<BuyShopBuffMessage>(m_handlers[2]);
        bus.Register<UpdateShopBuffMessage>(m_handlers[3]);
        bus.Register<CreateBuyBoxMessage>(m_handlers[4]);
        Shell.SubscribeRewarded(OnRewardedEvent);
        Shell.RegisterPanel(GAME_MENU.GAME_SHOP, msg => Show(msg is not bool onPlanes || onPlanes));
        DataModule.Instance().ShopCloseAdChance = ShowCloseAdvert;
    }

    protected override void OnDestroy()
    {
        if (m_handlers.Length < 5)
        {
            return;
        }

        var bus = EventCenter.Instance();
        bus.Unregister<AllGoldMessage>(m_handlers[0]);
        bus.Unregister<AllDiamondMessage>(m_handlers[1]);
        bus.Unregister<BuyShopBuffMessage>(m_handlers[2]);
        bus.Unregister<UpdateShopBuffMessage>(m_handlers[3]);
        bus.Unregister<CreateBuyBoxMessage>(m_handlers[4]);
    }

    // A shop of an earlier scene may still hear the bus and the ad receiver; only the current one answers.
    private bool IsCurrent => ReferenceEquals(Instance, this);

    private bool IsListening => IsCurrent && IsShow();

    /// <summary>Opens on the plane tab when <paramref name="onPlanes"/> is true, on the boost tab otherwise.</summary>
    public void Show(bool onPlanes)
    {
        m_togglePlane.SetIsOnWithoutNotify(onPlanes);
        m_toggleBuff.SetIsOnWithoutNotify(!onPlanes);
        m_planeObj.SetActive(onPlanes);
        m_buffObj.SetActive(!onPlanes);
        Shell.HideMainScreen();
        m_root.SetActive(true);
        InitShopPlane();
        InitShopBuff();
        SetAllDiamond(Data.Diamond);
        SetAllGold(Data.Gold);
        Shell.ReportPlay("show", "shop");
        if (DataModule.Instance().CheckAdsFreeBuyPlane())
        {
            Shell.ReportUpad("reward", "chance", ShopPlane.FreebuyTag);
        }
    }

    public void Hide()
    {
        m_root.SetActive(false);
        Shell.ShowMainScreen();
    }

    /// <summary>A tab was chosen: show its page and refresh both lists.</summary>
    public void OnClickTable()
    {
        Shell.PlaySound(AudioManager.Item.ButtonPress);
        var toggles = m_toggleGroup.Toggles;
        for (int i = 0; i < toggles.Count; i++)
        {
            if (!toggles[i].IsOn)
            {
                continue;
            }

            bool planes = toggles[i].GameObject.Name == PlaneToggleName;
            m_planeObj.SetActive(planes);
            m_buffObj.SetActive(!planes);
        }

        InitShopPlane();
        InitShopBuff();
    }

    /// <summary>The close button: counts towards the shop-close video.</summary>
    public void OnClickClose()
    {
        Shell.ReportPlay("show", "closeshop");
        Shell.PlaySound(AudioManager.Item.Backwards);
        Shell.CloseMenu(GAME_MENU.GAME_SHOP);
        Hide();
        DataModule.Instance().CheckShowShopCloseAd();
    }

    /// <summary>Closes without counting towards the shop-close video (after a video reward).</summary>
    public void OnClickCloseNotAD()
    {
        Shell.PlaySound(AudioManager.Item.Backwards);
        Shell.CloseMenu(GAME_MENU.GAME_SHOP);
        Hide();
    }

    public void InitShopPlane()
    {
        for (int i = 0; i < m_shopPlaneList.Count; i++)
        {
            m_shopPlaneList[i].SetIndex(i);
            m_shopPlaneList[i].UpdateData();
        }
    }

    /// <summary>
    /// Lists the boosts: the next map and discount levels first, then the owned levels, then the locked ones,
    /// and hands entry k to row k.
    /// </summary>
    public void InitShopBuff()
    {
        int gold = Math.Clamp(Data.GoldUpLevel, 0, 10);
        int discount = Math.Clamp(Data.DiscountLevel, 0, 10);
        m_shopBuffDataList.Clear();
        if (gold < 10)
        {
            AddEntry(ShopBuffData.TypeMap, gold + 1, ShopBuffData.StateBuy);
        }

        if (discount < 10)
        {
            AddEntry(ShopBuffData.TypeDiscount, discount + 1, ShopBuffData.StateBuy);
        }

        for (int level = 1; level <= gold; level++)
        {
            AddEntry(ShopBuffData.TypeMap, level, ShopBuffData.StateOwned);
        }

        for (int level = 1; level <= discount; level++)
        {
            AddEntry(ShopBuffData.TypeDiscount, level, ShopBuffData.StateOwned);
        }

        for (int level = gold + 2; level <= 10; level++)
        {
            AddEntry(ShopBuffData.TypeMap, level, ShopBuffData.StateLocked);
        }

        for (int level = discount + 2; level <= 10; level++)
        {
            AddEntry(ShopBuffData.TypeDiscount, level, ShopBuffData.StateLocked);
        }

        int n = Math.Min(m_shopBuffDataList.Count, m_shopBuffList.Count);
        for (int k = 0; k < n; k++)
        {
            m_shopBuffList[k].SetData(m_shopBuffDataList[k]);
        }
    }

    /// <summary>Runs the gold-button rule of every plane row.</summary>
    public void SetShopPlaneGoldButton()
    {
        for (int i = 0; i < m_shopPlaneList.Count; i++)
        {
            m_shopPlaneList[i].UpdateGoldButtonEnable();
        }
    }

    /// <summary>Writes the gold total without making a string (it changes on every lap).</summary>
    public void SetAllGold(BigNumber gold)
    {
        Span<char> text = stackalloc char[AmountWriter.MaxChars];
        if (DataModule.Instance().Amounts.TryWrite(gold, text, out int written))
        {
            m_allGold.SetText(text[..written]);
        }
    }

    public void SetAllDiamond(int diamond)
    {
        Span<char> text = stackalloc char[16];
        diamond.TryFormat(text, out int written, default, System.Globalization.CultureInfo.InvariantCulture);
        m_allDiamond.SetText(text[..written]);
    }

    /// <summary>The video of a plane row finished: the promised plane comes in a box and the shop closes.</summary>
    public void OnRewardedEvent(string session, string placement, string callback)
    {
        // The video is only asked for from the open shop; a reward heard while it is closed grants nothing twice.
        if (placement != MainPanelController.RewardPlacement || callback != ShopPlane.FreebuyTag || !IsCurrent || !IsShow())
        {
            return;
        }

        EventCenter.Instance().Call(new CreateBuyBoxMessage { Level = m_rewardLevel, BoxLevel = 2, Diamond = true, PaidWith = PlanePayment.Video });
        DataModule.Instance().ResetAdsFreeBuyPlane();
        OnClickCloseNotAD();
    }

    /// <summary>A shop close won the chance of an unrewarded video: show one when it is ready.</summary>
    public void ShowCloseAdvert()
    {
        Shell.ReportUpad("int", "chance", CloseShopTag);
        if (Shell.CheckAdsCount(ClosePlacement, MainPanelController.AdsInterval) <= 0)
        {
            Shell.ReportUpad("int", "nocache", CloseShopTag);
            return;
        }

        Shell.ReportUpad("int", "havecache", CloseShopTag);
        Shell.ShowAds(ClosePlacement, CloseShopTag);
    }

    private void OnAllGoldMessage(AllGoldMessage msg)
    {
        SetAllGold(msg.Gold);
        SetShopPlaneGoldButton();
    }

    private void AddEntry(int type, int level, int state)
    {
        int id = m_shopBuffDataList.Count;
        if (id == m_buffEntries.Count)
        {
            m_buffEntries.Add(new ShopBuffData());
        }

        var entry = m_buffEntries[id];
        entry.m_id = id;
        entry.m_type = type;
        entry.m_level = level;
        entry.m_state = state;
        m_shopBuffDataList.Add(entry);
    }
}
