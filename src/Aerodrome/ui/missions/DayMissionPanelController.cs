using System.Collections.Immutable;
using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using Aerodrome.Fx;

namespace Aerodrome.UI;

/// <summary>
/// The full-screen mission list: the two daily missions under their header, then the achievements on offer
/// (the next unclaimed step of each unlocked group) under theirs, with the player's gold and diamonds on top.
/// A claim rebuilds the list, rolls the counter and, for gold, showers coins into it. Closing recounts the
/// main screen's mission badge and brings the main screen back.
/// </summary>
public sealed partial class DayMissionPanelController : SingletonBehavior<DayMissionPanelController>
{
    public const string DayMissionTag = "daymission";
    public static readonly ImmutableArray<string> FixedIds = [DayMissionItem.DailyHeaderId, "101", "103", DayMissionItem.AchievementHeaderId];

    public GoldEffectAnimation? m_goldeffect;
    public NumTimeAdd m_allGoldAdd = null!;
    public NumTimeAdd m_allDiamondAdd = null!;
    public ScrollView m_planeScoll = null!;
    public UIContent m_dayMissionContent = null!;
    public readonly List<DayMissionItem> m_dayMissionItemList = new();
    public readonly List<string> m_dayMissionList = new();
    public GameObject m_root = null!;

    /// <summary>Lays the rows out once the list has been filled; set by the layout.</summary>
    public Action? OnListBuilt { get; set; }

    /// <summary>The rest of the game as the panel sees it.</summary>
    public IMainScreenShell Shell { get; set; } = null!;

    private EventCenter.Handler? m_onGold;
    private EventCenter.Handler? m_onDiamond;
    private EventCenter.Handler? m_onAllGold;
    private readonly BigNumber m_diamonds = new();

    private static GameData Data => DataModule.Instance().Game_data();

    /// <summary>True while the list is on screen.</summary>
    public bool IsShow() => m_root.ActiveSelf;

    protected override void Start()
    {
        m_root.SetActive(false);
        m_onGold = OnGetGoldMessage;
        m_onDiamond = OnGetDiamondMessage;
        m_onAllGold = OnAllGoldMessage;
        var bus = EventCenter.Instance();
        bus.Register<GetGoldMessage>(m_onGold);
        bus.Register<GetDiamondMessage>(m_onDiamond);
        bus.Register<AllGoldMessage>(m_onAllGold);
        Shell.RegisterPanel(GAME_MENU.GAME_DAYMISSION, _ => Show());
    }

    protected override void OnDestroy()
    {
        var bus = EventCenter.Instance();
        if (m_onGold is not null)
        {
            bus.Unregister<GetGoldMessage>(m_onGold);
            bus.Unregister<GetDiamondMessage>(m_onDiamond!);
            bus.Unregister<AllGoldMessage>(m_onAllGold!);
        }
    }

    public void Show()
    {
        Shell.ReportPlay("show", DayMissionTag);
        m_root.SetActive(true);
        SetData();
        m_allGoldAdd.InitNumber(Data.Gold);
        m_allDiamondAdd.InitNumber(m_diamonds.SetNumber(Data.Diamond, 0));
        m_planeScoll.ScrollToTop();
    }

    /// <summary>The close button.</summary>
    public void OnClickClose()
    {
        Shell.CloseMenu(GAME_MENU.GAME_DAYMISSION);
        Shell.ReportPlay("clickclose", DayMissionTag);
        AudioManager.Instance?.PlaySound(AudioManager.Item.Backwards, false);
        EventCenter.Instance().Call(new CheckDayMissionMessage());
        m_root.SetActive(false);
        MainPanelController.Instance?.Show();
    }

    /// <summary>Rebuilds the list: the two headers and daily missions, then the achievements on offer.</summary>
    public void SetData()
    {
        m_dayMissionList.Clear();
        foreach (string id in FixedIds)
        {
            AddUnique(id);
        }

        foreach (string id in DataModule.Instance().GetMissionAchievement())
        {
            AddUnique(id);
        }

        int wanted = m_dayMissionList.Count;
        if (m_dayMissionContent.Count < wanted)
        {
            m_dayMissionContent.InstantiateNum(wanted - m_dayMissionContent.Count);
        }
        else if (m_dayMissionContent.Count > wanted)
        {
            m_dayMissionContent.DestroyObjNum(m_dayMissionContent.Count - wanted);
        }

        m_dayMissionItemList.Clear();
        for (int i = 0; i < m_dayMissionContent.Count; i++)
        {
            m_dayMissionItemList.Add(m_dayMissionContent[i].GetComponent<DayMissionItem>()!);
        }

        for (int i = 0; i < m_dayMissionItemList.Count; i++)
        {
            m_dayMissionItemList[i].SetData(m_dayMissionList[i]);
        }

        OnListBuilt?.Invoke();
    }

    private void AddUnique(string id)
    {
        if (!m_dayMissionList.Contains(id))
        {
            m_dayMissionList.Add(id);
        }
    }

    private void OnGetGoldMessage(object msg)
    {
        m_allGoldAdd.SetNumber(Data.Gold);
        SetData();
        m_goldeffect?.Play();
    }

    private void OnGetDiamondMessage(object msg)
    {
        m_allDiamondAdd.SetNumber(m_diamonds.SetNumber(Data.Diamond, 0));
        SetData();
    }

    private void OnAllGoldMessage(object msg)
    {
        // Every lap sends one; while the list is closed there is nothing to roll, and opening sets the total anyway.
        if (IsShow())
        {
            m_allGoldAdd.SetNumber(Data.Gold);
        }
    }
}
