using System.Numerics;
using Aerodrome.App;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Core;
using Aerodrome.Fx;
using Aerodrome.UI;

namespace Aerodrome.Gameplay;

/// <summary>
/// The controller of the board: owns the standing planes, the flying planes and the gift boxes, performs every
/// board action and keeps the saved plane and box records in step with the board. Driven by the game module:
/// <see cref="Load"/> at start-up, <see cref="Start"/> one frame later, <see cref="Update"/> every frame.
/// </summary>
public partial class Game : Singleton<Game>
{
    /// <summary>Template names of the board objects in the resource centre.</summary>
    public const string template_airportName = "Airport_plane";
    public const string template_flyName = "Fly_plane";
    public const string template_planeBox = "PlaneBox";

    public BigNumber m_offlineNumber = new();
    public float m_inGameBoxCreateTime;
    public int m_airportNum;
    public readonly List<FlyPlane> m_fly_planeList = new();
    public readonly List<UiPlane> m_ui_planeList = new();
    public readonly List<PlaneBox> m_planeBox_List = new();
    public readonly List<FlyPlane> m_delPlaneList = new();
    public readonly List<UiPlane> m_delUiplaneList = new();
    public readonly List<PlaneBox> m_delPlaneBoxList = new();
    public bool m_isStart;

    // Messages sent from the frame loop are reused so that a frame allocates nothing.
    private readonly AllGoldMessage m_allGoldMessage = new();
    private readonly SecGoldMessage m_secGoldMessage = new();
    private readonly FlyPlaneChangeMessage m_flyPlaneChangeMessage = new();
    private readonly CheckDayMissionMessage m_checkDayMissionMessage = new();
    private readonly UserLevelUpMessage m_userLevelUpMessage = new();
    private readonly UserLevelExpMessage m_userLevelExpMessage = new();
    private readonly UiPlaneController.DragPlaneMessage m_noDragMessage = new();
    private IGameShell? m_shell;
    private IRandomSource? m_random;

    /// <summary>Panels, resources, sounds and analytics; set by the start-up before <see cref="Load"/>.</summary>
    public IGameShell Shell
    {
        get => m_shell ?? throw new InvalidOperationException("The game controller has no shell yet.");
        set => m_shell = value;
    }

    /// <summary>The program's random source (the engine's); free slots for gift boxes are drawn from it.</summary>
    public IRandomSource Random
    {
        get => m_random ?? throw new InvalidOperationException("The game controller has no random source yet.");
        set => m_random = value;
    }

    private static GameData Data => DataModule.Instance().Game_data();

    private static EventCenter Bus => EventCenter.Instance();

    public void Load()
    {
        m_airportNum = UserLevelTable.Instance().m_data[Data.UserLevel - 1].m_max;
        var bus = Bus;
        bus.Register<BuyPlaneMessage>(OnBuyPlaneMessage);
        bus.Register<CreateBoxMessage>(OnCreateBoxMessage);
        bus.Register<CreateBuyBoxMessage>(OnCreateBuyBoxMessage);
        bus.Register<BackGameMessage>(OnBackGameMessage);
        bus.Register<DisplayChangedMessage>(_ => ShowLevelBadges());
        bus.Register<FlyPlane.EndMessage>(OnFlyPlaneEndMessage);
        bus.Register<SpeedMessage>(OnSpeedMessage);
        bus.Register<GoldUpMessage>(OnGoldUpMessage);
        bus.Register<CreatePlaneMessage>(OnCreatePlaneMessage);
        bus.Register<UiPlaneController.DragPlaneMessage>(OnDragPlaneMessage);
        bus.Register<SaveGame>(OnSaveGame);
    }

    /// <summary>Logged when the board is built and takes input (the launch benchmark waits for it).</summary>
    public const string BoardReadyLine = "board ready";

    public void Start()
    {
        Airports.Instance!.Add(m_airportNum);
        SaveAllPlaneRunTime();
        LoadSaveAllPlane();
        Bus.Call(m_flyPlaneChangeMessage);
        m_inGameBoxCreateTime = GetRandomPlaneBoxTime();
        UpdateNewPlaneBoxFromGameSave();
        Data.Statistics.CountPlayDay(DataModule.Instance().Clock.LocalNow);
        m_isStart = true;
        GameLog.Info(BoardReadyLine);
    }

    public void Update(float delta_time)
    {
        // From here on the board moves on from what the last save wrote.
        m_savedUnchanged = false;
        WatchWallClock(delta_time);
        BoxManager(delta_time);
        for (int i = 0; i < m_fly_planeList.Count; i++)
        {
            var fly = m_fly_planeList[i];
            fly.Update(delta_time);
            if (fly.m_isDie)
            {
                m_delPlaneList.Add(fly);
            }
        }

        for (int i = 0; i < m_ui_planeList.Count; i++)
        {
            var plane = m_ui_planeList[i];
            plane.Update(delta_time);
            if (plane.m_isDie)
            {
                m_delUiplaneList.Add(plane);
            }
        }

        for (int i = 0; i < m_planeBox_List.Count; i++)
        {
            var box = m_planeBox_List[i];
            box.Update(delta_time);
            if (box.m_isDie)
            {
                m_delPlaneBoxList.Add(box);
            }
        }

        for (int i = 0; i < m_delUiplaneList.Count; i++)
        {
            m_delUiplaneList[i].DestroyObj();
            m_ui_planeList.Remove(m_delUiplaneList[i]);
        }

        for (int i = 0; i < m_delPlaneList.Count; i++)
        {
            var fly = m_delPlaneList[i];
            Vector3 p = fly.DestroyGO();
            m_fly_planeList.Remove(fly);
            SetUiPlaneBack(fly.m_planeData.m_airportId, p);
        }

        for (int i = 0; i < m_delPlaneBoxList.Count; i++)
        {
            m_delPlaneBoxList[i].DestroyObj();
            m_planeBox_List.Remove(m_delPlaneBoxList[i]);
        }

        m_delUiplaneList.Clear();
        m_delPlaneList.Clear();
        m_delPlaneBoxList.Clear();
        RunBoostTimers(delta_time);
        RecordStatistics(delta_time);
    }

    /// <summary>
    /// Rebuilds the board from the saved plane records. A record whose slot is missing or already taken (a
    /// hand-edited or broken save) moves to a free slot once the others stand, or is dropped with a log line when
    /// none is left; either way the records end up saying exactly what the board shows.
    /// </summary>
    private void LoadSaveAllPlane()
    {
        var planes = Data.AllPlaneList;
        var airports = Airports.Instance!;
        int levels = PlaneLevelTable.Instance().m_data.Count;
        var homeless = new List<SavePlane>();
        var unusable = new List<SavePlane>();
        for (int i = 0; i < planes.Count; i++)
        {
            var save = planes[i];
            if (save.m_level < 1 || save.m_level > levels)
            {
                unusable.Add(save);
            }
            else if (save.m_airportId < 0 || save.m_airportId >= airports.Count ||
                     airports[save.m_airportId].State != AIRPORT_STATE.AIRPORT_NULL)
            {
                homeless.Add(save);
            }
            else
            {
                RestorePlane(save);
            }
        }

        foreach (var save in homeless)
        {
            int slot = GetNullAirport();
            if (slot < 0)
            {
                unusable.Add(save);
                continue;
            }

            GameLog.Error("LoadSaveAllPlane moved plane record level " + save.m_level + " from slot " + save.m_airportId + " to " + slot);
            save.m_airportId = slot;
            RestorePlane(save);
        }

        foreach (var save in unusable)
        {
            GameLog.Error("LoadSaveAllPlane dropped plane record level " + save.m_level + " slot " + save.m_airportId);
            planes.Remove(save);
        }

        SetSecGold();
    }

    private void RestorePlane(SavePlane save)
    {
        var data = PlaneData.FromLevel(save.m_level);
        data.m_airportId = save.m_airportId;
        data.m_flydis = save.m_flydis;
        data.m_flytime = save.m_flytime;
        data.m_planeState = save.m_state >= (int)PLANE_STATE.PLANE_BACKAIRPORT || save.m_state < 0
            ? PLANE_STATE.PLANE_INAIRPORT
            : (PLANE_STATE)save.m_state;
        // The record says what the board now shows, so the two never disagree about an odd state.
        save.m_state = (int)data.m_planeState;
        AddPlaneToAirportsNotSave(data, save.m_airportId, false);
        if (data.m_planeState == PLANE_STATE.PLANE_INLINE)
        {
            AddFlyPlaneNotSave(data, true);
        }
    }

    public void CreatePlaneLevel(int level, int index)
    {
        var counts = Data.GetPlaneCount;
        if (level >= 0 && level < counts.Count)
        {
            counts[level] += 1;
        }

        Bus.Call(m_checkDayMissionMessage);
        var data = PlaneData.FromLevel(level);
        data.m_planeState = PLANE_STATE.PLANE_INAIRPORT;
        AddPlaneToAirports(data, index);
    }

    private void AddPlaneToAirports(PlaneData data, int index)
    {
        AddPlaneToAirportsNotSave(data, index, true);
        DataModule.Instance().AddGameDataPlane(data.m_level, (int)data.m_planeState, index);
    }

    private void AddPlaneToAirportsNotSave(PlaneData data, int index, bool effect)
    {
        var plane = new UiPlane { m_planeData = data };
        var obj = Shell.GetTemplate(template_airportName);
        plane.m_obj = obj;
        plane.m_planeController = obj.GetComponent<UiPlaneController>()!;
        plane.m_planeController.m_plane = plane;
        plane.m_planeController.SetSprite(Shell.GetGameSprite(data.m_airportName));
        m_ui_planeList.Add(plane);
        Airports.Instance![index].AddPlane(obj);
        if (effect && obj.IsAlive)
        {
            plane.m_planeController.PlayEffect(BoardEffect.BOX_PLANE);
        }
    }

    public void BuyPlane(int level)
    {
        int index = GetNullAirport();
        if (index == -1)
        {
            return;
        }

        Data.Gold.Minus(DataModule.Instance().GetPlanePrice(level));
        Data.BuyPlane(level);
        Data.Statistics.CountPlaneBought(PlanePayment.Gold);
        CreatePlaneLevel(level, index);
        SendAllGold();
    }

    public void ActionMergePlane(UiPlane pointerplane, UiPlane plane)
    {
        Shell.PlaySound(AudioManager.Item.MergePlane);
        int maxLevel = Data.PlaneMaxLevel;
        int level = plane.m_planeData.m_level;
        var planeRows = PlaneLevelTable.Instance().m_data;
        if (level >= planeRows.Count)
        {
            return;
        }

        Data.UserLevelExp += planeRows[level - 1].m_exp;
        var userRows = UserLevelTable.Instance().m_data;
        int need = userRows[Data.UserLevel - 1].m_lvUpExp;
        // The last user level has nowhere to go; its experience just accumulates.
        if (Data.UserLevelExp >= need && Data.UserLevel < userRows.Count)
        {
            Data.UserLevel += 1;
            Data.UserLevelExp -= need;
            Bus.Call(m_userLevelUpMessage);
            CheckUpLevelGet();
            Bus.Call(m_flyPlaneChangeMessage);
            Shell.OpenMenu(GAME_MENU.GAME_USERLEVELUP, null);
        }

        DataModule.Instance().DelGameDataPlane(pointerplane.m_planeData.m_airportId);
        Bus.Call(m_userLevelExpMessage);
        pointerplane.SetDie();
        plane.MergePlane();
        DataModule.Instance().ChangeGameDataPlaneLevel(plane.m_planeData.m_airportId, level + 1);
        if (level + 1 > maxLevel)
        {
            Data.PlaneMaxLevel = level + 1;
            Data.Statistics.CountNewHighestLevel(DataModule.Instance().Clock.LocalNow);
            Shell.OpenMenu(GAME_MENU.GAME_PLANELEVELUP, null);
            Bus.Call(new MergePlaneNewLevelMessage());
        }

        SetAirportSprite(0, 0);
        Shell.ReportPlay("move", "mergeplane");
        Data.DayMergePlaneCount += 1;
        Data.Statistics.CountMerge();
        var counts = Data.GetPlaneCount;
        if (level + 1 < counts.Count)
        {
            counts[level + 1] += 1;
        }

        Bus.Call(m_checkDayMissionMessage);
    }

    /// <summary>The rewards of the user level just reached: more slots, gold and diamonds.</summary>
    private void CheckUpLevelGet()
    {
        var rows = UserLevelTable.Instance().m_data;
        int u = Data.UserLevel;
        var row = rows[u - 1];
        int extra = row.m_max - rows[u - 2].m_max;
        if (extra > 0)
        {
            SetAirport(extra);
            Shell.PlaySound(AudioManager.Item.UnlockPlaneNumber);
        }

        if (row.m_lvUpGold > 0)
        {
            var amount = new BigNumber(row.m_lvUpGold, row.m_lvUpGoldUnit);
            Data.Gold.Add(amount);
            Data.AllGold.Add(amount);
        }

        if (row.m_lvUpDiamond > 0)
        {
            Data.EarnDiamonds(row.m_lvUpDiamond);
        }
    }

    private void SetAirport(int num)
    {
        Airports.Instance!.Add(num);
        m_airportNum += num;
    }

    public void ActionExchange(UiPlane pointerplane, UiPlane plane)
    {
        Shell.PlaySound(AudioManager.Item.ExchangePlane);
        int a = pointerplane.m_planeData.m_airportId;
        int b = plane.m_planeData.m_airportId;
        var airports = Airports.Instance!;
        airports[a].AddPlane(plane.m_obj);
        airports[b].AddPlane(pointerplane.m_obj);
        airports[a].m_uiplane!.m_planeController.PlayScaleAnimation();
        airports[b].m_uiplane!.m_planeController.PlayScaleAnimation();
        DataModule.Instance().ExchangeGameDataPlane(a, b);
    }

    public void ActionChangeAirport(UiPlane plane, Engine.Scene.Transform tra)
    {
        Shell.PlaySound(AudioManager.Item.ExchangePlane);
        var target = tra.GetComponent<Airport>()!;
        int old = plane.m_planeData.m_airportId;
        Airports.Instance![old].State = AIRPORT_STATE.AIRPORT_NULL;
        target.AddPlane(plane.m_obj);
        GameLog.Info("ActionChangeAirport:" + target.Index);
        DataModule.Instance().ChangeGameDataPlaneAirport(old, target.Index);
    }

    public void ResolveUiPlane(UiPlane plane)
    {
        var row = PlaneLevelTable.Instance().m_data[plane.m_planeData.m_level - 1];
        var reward = new BigNumber(row.m_resolveReward, row.m_resolveRewardUnits);
        Data.Gold.Add(reward);
        Data.AllGold.Add(reward);
        SendAllGold();
        plane.SetDie();
        DataModule.Instance().DelGameDataPlane(plane.m_planeData.m_airportId);
    }

    public void AddFlyPlane(PlaneData data)
    {
        AddFlyPlaneNotSave(data, false);
        SetSecGold();
        DataModule.Instance().SetGameDataPlaneState(data.m_airportId, (int)PLANE_STATE.PLANE_INLINE);
    }

    private void AddFlyPlaneNotSave(PlaneData data, bool resume)
    {
        var fly = new FlyPlane();
        fly.CreateGO(data.m_flyName);
        fly.SetData(data);
        if (resume)
        {
            fly.SetFlyTimePos(data.m_flytime);
        }

        m_fly_planeList.Add(fly);
        Bus.Call(m_flyPlaneChangeMessage);
    }

    public void ActionFlyPlaneBack(int id)
    {
        for (int i = 0; i < m_fly_planeList.Count; i++)
        {
            if (m_fly_planeList[i].m_planeData.m_airportId == id)
            {
                m_fly_planeList[i].m_isDie = true;
            }
        }
    }

    private void SetUiPlaneBack(int index, Vector3 position)
    {
        Airports.Instance![index].m_uiplane?.FlyBack(position);
        DataModule.Instance().SetGameDataPlaneState(index, (int)PLANE_STATE.PLANE_INAIRPORT);
        Bus.Call(m_flyPlaneChangeMessage);
        SetSecGold();
    }

    /// <summary>
    /// Seconds into the current lap of the plane flying from slot <paramref name="airportId"/> (where it is on the
    /// track, the speed-up counted), 0 when none.
    /// </summary>
    public float GetFlyPlaneDis(int airportId)
    {
        for (int i = 0; i < m_fly_planeList.Count; i++)
        {
            var fly = m_fly_planeList[i];
            if (fly.m_planeData.m_airportId == airportId)
            {
                return fly.LapPosition();
            }
        }

        return 0f;
    }

    public int GetFlyPlaneNum() => m_fly_planeList.Count;

    private void SaveAllPlane()
    {
        for (int i = 0; i < m_ui_planeList.Count; i++)
        {
            var plane = m_ui_planeList[i];
            if (!plane.m_isDie && plane.m_planeData.m_planeState == PLANE_STATE.PLANE_INLINE)
            {
                DataModule.Instance().SetGameDataPlaneFlytime(plane.m_planeData.m_airportId,
                    GetFlyPlaneDis(plane.m_planeData.m_airportId));
            }
        }

        // Pause and quit save here: the files must be whole before the app leaves the screen or ends.
        m_savedUnchanged = DataModule.Instance().SaveNow();
    }

    /// <summary>The lowest empty slot, or −1.</summary>
    public int GetNullAirport()
    {
        var airports = Airports.Instance;
        if (airports is null)
        {
            return -1;
        }

        for (int i = 0; i < airports.Count; i++)
        {
            if (airports[i].State == AIRPORT_STATE.AIRPORT_NULL)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Slots not taken by saved planes or boxes (waiting boxes count); 0 before the board exists.</summary>
    public int GetNullAirportNum()
    {
        var airports = Airports.Instance;
        if (airports is null)
        {
            return 0;
        }

        return airports.Count - Data.AllPlaneList.Count - Data.AllBoxList.Count;
    }

    /// <summary>An empty slot drawn uniformly at random, or −1.</summary>
    private int GetRandomNullAirport()
    {
        var airports = Airports.Instance!;
        int free = 0;
        for (int i = 0; i < airports.Count; i++)
        {
            if (airports[i].State == AIRPORT_STATE.AIRPORT_NULL)
            {
                free++;
            }
        }

        if (free == 0)
        {
            return -1;
        }

        int pick = Random.Range(0, free);
        for (int i = 0; i < airports.Count; i++)
        {
            if (airports[i].State == AIRPORT_STATE.AIRPORT_NULL && pick-- == 0)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Merge highlights: on for the other slots of that level, off for all with level −1.</summary>
    private void SetAirportSprite(int level, int airportId)
    {
        var airports = Airports.Instance!;
        for (int i = 0; i < airports.Count; i++)
        {
            airports[i].SetCanMerage(level, airportId);
        }
    }

    private void SendAllGold()
    {
        m_allGoldMessage.m_gold = Data.Gold;
        Bus.Call(m_allGoldMessage);
    }

    private void OnBuyPlaneMessage(object msg) => BuyPlane(((BuyPlaneMessage)msg).m_level);

    private void OnCreatePlaneMessage(object msg)
    {
        var p = (CreatePlaneMessage)msg;
        Data.Statistics.CountBoxOpened();
        CreatePlaneLevel(p.m_level, p.m_index);
    }

    private void OnDragPlaneMessage(object msg)
    {
        var p = (UiPlaneController.DragPlaneMessage)msg;
        SetAirportSprite(p.m_level, p.m_airportId);
    }

    private void OnSaveGame(object msg) => SaveAllPlane();

    /// <summary>The drag-end message: every highlight off.</summary>
    internal UiPlaneController.DragPlaneMessage NoDragMessage => m_noDragMessage;

    /// <summary>The planes show or hide their level badges as the setting now says.</summary>
    private void ShowLevelBadges()
    {
        for (int i = 0; i < m_ui_planeList.Count; i++)
        {
            m_ui_planeList[i].m_planeController.ShowLevelBadge();
        }
    }
}
