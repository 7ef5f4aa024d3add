using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Core;

namespace Aerodrome.Gameplay;

/// <summary>
/// The controller of the board as the rest of the game reaches it. It owns the parts that do the work, each with
/// one job: <see cref="Planes"/> (the standing and flying planes and every action on them), <see cref="Boxes"/>
/// (the gift boxes), <see cref="Income"/> (gold per second, lap gold, the boosts), <see cref="Offline"/> (the gold
/// earned while the game was closed) and <see cref="Away"/> (the pause's save and the return). It takes the board's
/// messages off the bus and hands them to the parts, and runs their frame steps in a fixed order. Driven by the
/// game module: <see cref="Load"/> at start-up, <see cref="Start"/> one frame later, <see cref="Update"/> every
/// frame.
/// </summary>
public sealed class Game : Singleton<Game>
{
    /// <summary>Template names of the board objects in the resource centre.</summary>
    public const string template_airportName = "Airport_plane";
    public const string template_flyName = "Fly_plane";
    public const string template_planeBox = "PlaneBox";

    /// <summary>Logged when the board is built and takes input (the launch benchmark waits for it).</summary>
    public const string BoardReadyLine = "board ready";

    /// <summary>Absences longer than this run the boost timers down.</summary>
    public const long BoostDrainSeconds = 600;

    /// <summary>From this absence on the offline panel credits the gold instead of a silent credit.</summary>
    public const long OfflinePanelSeconds = 300;

    /// <summary>The longest absence shown: 7 days.</summary>
    public const long MaxShownSeconds = 604800;

    /// <summary>A wall-clock step this much longer than the frame's own time means the game did not run meanwhile.</summary>
    public const long ClockJumpMilliseconds = 5000;

    public bool m_isStart;

    private IGameShell? m_shell;
    private IRandomSource? m_random;

    public Game()
    {
        Planes = new PlaneBoard(this);
        Boxes = new GiftBoxes(this);
        Income = new BoardIncome(this);
        Offline = new OfflineCredit(this);
        Away = new TimeAway(this);
        Statistics = new PlayStatistics(this);
    }

    /// <summary>The standing and flying planes.</summary>
    public PlaneBoard Planes { get; }

    /// <summary>The gift boxes, placed and waiting.</summary>
    public GiftBoxes Boxes { get; }

    /// <summary>The income while the game runs.</summary>
    public BoardIncome Income { get; }

    /// <summary>The gold earned while the game was closed.</summary>
    public OfflineCredit Offline { get; }

    /// <summary>Leaving the game and coming back.</summary>
    public TimeAway Away { get; }

    /// <summary>The time and days played and the chart's samples.</summary>
    public PlayStatistics Statistics { get; }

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

    /// <summary>Registers the board's handlers; the game controller registers them before any panel.</summary>
    public void Load()
    {
        Planes.m_airportNum = UserLevelTable.Instance().m_data[Data.UserLevel - 1].m_max;
        var bus = EventCenter.Instance();
        bus.Register<BuyPlaneMessage>(msg => Planes.BuyPlane(((BuyPlaneMessage)msg).Level));
        bus.Register<CreateBoxMessage>(Boxes.OnCreateBoxMessage);
        bus.Register<CreateBuyBoxMessage>(Boxes.OnCreateBuyBoxMessage);
        bus.Register<BackGameMessage>(Away.OnBackGameMessage);
        bus.Register<DisplayChangedMessage>(_ => Planes.ShowLevelBadges());
        bus.Register<LapEndMessage>(Income.OnLapEndMessage);
        bus.Register<SpeedMessage>(Income.OnSpeedMessage);
        bus.Register<GoldUpMessage>(Income.OnGoldUpMessage);
        bus.Register<CreatePlaneMessage>(OnCreatePlaneMessage);
        bus.Register<DragPlaneMessage>(OnDragPlaneMessage);
        bus.Register<SaveGame>(Away.OnSaveGame);
    }

    public void Start()
    {
        Airports.Instance!.Add(Planes.m_airportNum);
        Offline.SaveAllPlaneRunTime();
        Planes.LoadSaveAllPlane();
        Planes.AnnounceFlights();
        Boxes.Start();
        Data.Statistics.CountPlayDay(DataModule.Instance().Clock.LocalNow);
        m_isStart = true;
        GameLog.Info(BoardReadyLine);
    }

    /// <summary>
    /// One frame of the board, in this order: the wall-clock watch, the timed and waiting boxes, the planes' and
    /// boxes' own steps, the removal of what ended, the boost timers.
    /// </summary>
    public void Update(float delta_time)
    {
        float realSeconds = Away.Step(delta_time);
        Boxes.BoxManager(delta_time);
        Planes.UpdatePlanes(delta_time);
        Boxes.UpdateBoxes(delta_time);
        Planes.RemoveEnded();
        Boxes.RemoveOpened();
        Income.RunBoostTimers(realSeconds);
        Statistics.RecordStatistics(delta_time);
    }

    /// <summary>
    /// Clears the board (planes, flights, boxes and slots) and builds it from the record as the start does, without
    /// crediting any time away: the slots of the record's user level, its planes where they stood, its placed boxes.
    /// The record announced its new gold and diamonds itself when it took the other save.
    /// </summary>
    public void RebuildBoard()
    {
        Planes.Clear();
        Boxes.Clear();
        var airports = Airports.Instance!;
        airports.Clear();
        var rows = UserLevelTable.Instance().m_data;
        Planes.m_airportNum = rows[Math.Clamp(Data.UserLevel, 1, rows.Count) - 1].m_max;
        airports.Add(Planes.m_airportNum);
        Planes.LoadSaveAllPlane();
        Planes.AnnounceFlights();
        Boxes.Start();
        GameLog.Info("board rebuilt from the record: " + Planes.m_ui_planeList.Count + " planes, " + Boxes.m_planeBox_List.Count + " boxes");
    }

    private void OnCreatePlaneMessage(object msg)
    {
        var p = (CreatePlaneMessage)msg;
        Data.Statistics.CountBoxOpened();
        Planes.CreatePlaneLevel(p.Level, p.Index);
    }

    private void OnDragPlaneMessage(object msg)
    {
        var p = (DragPlaneMessage)msg;
        Planes.SetAirportSprite(p.Level, p.AirportId);
    }

    // The calls the rest of the game makes, by the names it knows them; each part does the work.

    /// <inheritdoc cref="TimeAway.SavedUnchanged"/>
    public bool SavedUnchanged => Away.SavedUnchanged;

    public void CreatePlaneLevel(int level, int index) => Planes.CreatePlaneLevel(level, index);

    public void BuyPlane(int level) => Planes.BuyPlane(level);

    public void ActionMergePlane(UiPlane pointerplane, UiPlane plane) => Planes.ActionMergePlane(pointerplane, plane);

    public void ActionExchange(UiPlane pointerplane, UiPlane plane) => Planes.ActionExchange(pointerplane, plane);

    public void ActionChangeAirport(UiPlane plane, Engine.Scene.Transform tra) => Planes.ActionChangeAirport(plane, tra);

    public void ResolveUiPlane(UiPlane plane) => Planes.ResolveUiPlane(plane);

    public void AddFlyPlane(PlaneData data) => Planes.AddFlyPlane(data);

    public void ActionFlyPlaneBack(int id) => Planes.ActionFlyPlaneBack(id);

    public float GetFlyPlaneDis(int airportId) => Planes.GetFlyPlaneDis(airportId);

    public int GetFlyPlaneNum() => Planes.GetFlyPlaneNum();

    public int GetNullAirport() => Planes.GetNullAirport();

    public int GetNullAirportNum() => Planes.GetNullAirportNum();

    public float GetRandomPlaneBoxTime() => GiftBoxes.GetRandomPlaneBoxTime();

    public BigNumber GetSecGold() => Income.GetSecGold();

    public void SetSecGold() => Income.SetSecGold();

    public void AddAllGold(BigNumber number) => Income.AddAllGold(number);

    public void SaveAllPlaneRunTime() => Offline.SaveAllPlaneRunTime();

    public BigNumber GetSecAllGold(long time, bool save) => OfflineCredit.GetSecAllGold(time, save);
}
