using System.Numerics;
using Aerodrome.App;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Fx;

namespace Aerodrome.Gameplay;

/// <summary>
/// The planes on the board: the standing planes on their slots and the planes flying laps, every action on them
/// (buy, merge, swap, move, sell, take off, land) and the saved plane records kept in step with them.
/// </summary>
public sealed class PlaneBoard
{
    public int m_airportNum;
    public readonly List<FlyPlane> m_fly_planeList = new();
    public readonly List<UiPlane> m_ui_planeList = new();
    public readonly List<FlyPlane> m_delPlaneList = new();
    public readonly List<UiPlane> m_delUiplaneList = new();

    // Messages sent from the frame loop are reused so that a frame allocates nothing; they carry no data.
    private readonly FlyPlaneChangeMessage m_flyPlaneChangeMessage = new();
    private readonly CheckDayMissionMessage m_checkDayMissionMessage = new();
    private readonly UserLevelUpMessage m_userLevelUpMessage = new();
    private readonly UserLevelExpMessage m_userLevelExpMessage = new();
    private readonly Game m_game;

    public PlaneBoard(Game game) => m_game = game;

    private IGameShell Shell => m_game.Shell;

    private static GameData Data => DataModule.Instance().Game_data();

    private static BoardRecordEdits Records => DataModule.Instance().Board;

    private static EventCenter Bus => EventCenter.Instance();

    /// <summary>Tells the runway and the panels that the number of flying planes may have changed.</summary>
    public void AnnounceFlights() => Bus.Call(m_flyPlaneChangeMessage);

    /// <summary>The frame step of every plane; the planes that ended meanwhile are marked for <see cref="RemoveEnded"/>.</summary>
    public void UpdatePlanes(float delta_time)
    {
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
    }

    /// <summary>Takes away the merged and sold planes, and lands the planes called back from the track.</summary>
    public void RemoveEnded()
    {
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

        m_delUiplaneList.Clear();
        m_delPlaneList.Clear();
    }

    /// <summary>Takes every plane off the board and the track (the board is about to be built from another record).</summary>
    public void Clear()
    {
        foreach (var plane in m_ui_planeList)
        {
            plane.DestroyObj();
        }

        foreach (var fly in m_fly_planeList)
        {
            fly.DestroyGO();
        }

        m_ui_planeList.Clear();
        m_fly_planeList.Clear();
        m_delUiplaneList.Clear();
        m_delPlaneList.Clear();
    }

    /// <summary>
    /// Rebuilds the board from the saved plane records. A record whose slot is missing or already taken (a
    /// hand-edited or broken save) moves to a free slot once the others stand, or is dropped with a log line when
    /// none is left; either way the records end up saying exactly what the board shows.
    /// </summary>
    public void LoadSaveAllPlane()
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

        m_game.Income.SetSecGold();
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
        Records.AddGameDataPlane(data.m_level, (int)data.m_planeState, index);
    }

    private void AddPlaneToAirportsNotSave(PlaneData data, int index, bool effect)
    {
        var plane = new UiPlane { m_planeData = data };
        var obj = Shell.GetTemplate(Game.template_airportName);
        plane.m_obj = obj;
        plane.m_planeController = obj.GetComponent<UiPlaneController>()!;
        plane.m_planeController.m_plane = plane;
        plane.m_planeController.SetSprite(Shell.GetGameSprite(data.m_airportName));
        m_ui_planeList.Add(plane);
        Airports.Instance![index].AddPlane(obj);
        if (effect && obj.IsAlive)
        {
            plane.m_planeController.PlayEffect(EffectName.BOX_PLANE);
        }
    }

    /// <summary>Buys a plane of <paramref name="level"/> for gold into the first free slot; nothing without a free slot or the gold.</summary>
    public void BuyPlane(int level)
    {
        int index = GetNullAirport();
        if (index == -1)
        {
            return;
        }

        if (!Data.TrySpendGold(DataModule.Instance().GetPlanePrice(level)))
        {
            return;
        }

        Data.BuyPlane(level);
        Data.Statistics.CountPlaneBought(PlanePayment.Gold);
        CreatePlaneLevel(level, index);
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
            AnnounceFlights();
            Shell.OpenMenu(GAME_MENU.GAME_USERLEVELUP, null);
        }

        Records.DelGameDataPlane(pointerplane.m_planeData.m_airportId);
        Bus.Call(m_userLevelExpMessage);
        pointerplane.SetDie();
        plane.MergePlane();
        Records.ChangeGameDataPlaneLevel(plane.m_planeData.m_airportId, level + 1);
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
            Data.EarnGold(new BigNumber(row.m_lvUpGold, row.m_lvUpGoldUnit));
        }

        Data.EarnDiamonds(row.m_lvUpDiamond);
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
        Records.ExchangeGameDataPlane(a, b);
    }

    public void ActionChangeAirport(UiPlane plane, Engine.Scene.Transform tra)
    {
        Shell.PlaySound(AudioManager.Item.ExchangePlane);
        var target = tra.GetComponent<Airport>()!;
        int old = plane.m_planeData.m_airportId;
        Airports.Instance![old].State = AIRPORT_STATE.AIRPORT_NULL;
        target.AddPlane(plane.m_obj);
        GameLog.Info("ActionChangeAirport:" + target.Index);
        Records.ChangeGameDataPlaneAirport(old, target.Index);
    }

    public void ResolveUiPlane(UiPlane plane)
    {
        var row = PlaneLevelTable.Instance().m_data[plane.m_planeData.m_level - 1];
        Data.EarnGold(new BigNumber(row.m_resolveReward, row.m_resolveRewardUnits));
        plane.SetDie();
        Records.DelGameDataPlane(plane.m_planeData.m_airportId);
    }

    public void AddFlyPlane(PlaneData data)
    {
        AddFlyPlaneNotSave(data, false);
        m_game.Income.SetSecGold();
        Records.SetGameDataPlaneState(data.m_airportId, (int)PLANE_STATE.PLANE_INLINE);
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
        AnnounceFlights();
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
        Records.SetGameDataPlaneState(index, (int)PLANE_STATE.PLANE_INAIRPORT);
        AnnounceFlights();
        m_game.Income.SetSecGold();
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

    /// <summary>Writes every flying plane's lap position into its record, so a save puts it back where it is.</summary>
    public void StoreLapPositions()
    {
        for (int i = 0; i < m_ui_planeList.Count; i++)
        {
            var plane = m_ui_planeList[i];
            if (!plane.m_isDie && plane.m_planeData.m_planeState == PLANE_STATE.PLANE_INLINE)
            {
                Records.SetGameDataPlaneFlytime(plane.m_planeData.m_airportId,
                    GetFlyPlaneDis(plane.m_planeData.m_airportId));
            }
        }
    }

    /// <summary>Puts the flying planes where their records now say they are (after their laps moved on while away).</summary>
    public void MatchFlightsToRecords()
    {
        var records = Data.AllPlaneList;
        for (int i = 0; i < m_fly_planeList.Count; i++)
        {
            var fly = m_fly_planeList[i];
            var record = records.Find(p => p.m_airportId == fly.m_planeData.m_airportId);
            if (record is { m_state: (int)PLANE_STATE.PLANE_INLINE })
            {
                fly.SetFlyTimePos(record.m_flytime);
            }
        }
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
    public int GetRandomNullAirport()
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

        int pick = m_game.Random.Range(0, free);
        for (int i = 0; i < airports.Count; i++)
        {
            if (airports[i].State == AIRPORT_STATE.AIRPORT_NULL && pick-- == 0)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The planes show or hide their level badges as the setting now says.</summary>
    public void ShowLevelBadges()
    {
        for (int i = 0; i < m_ui_planeList.Count; i++)
        {
            m_ui_planeList[i].m_planeController.ShowLevelBadge();
        }
    }

    /// <summary>Merge highlights: on for the other slots of that level, off for all with level −1.</summary>
    public void SetAirportSprite(int level, int airportId)
    {
        var airports = Airports.Instance!;
        for (int i = 0; i < airports.Count; i++)
        {
            airports[i].SetCanMerage(level, airportId);
        }
    }
}
