using System.Numerics;
using Aerodrome.App;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Scene;
using Aerodrome.Gameplay;
using Aerodrome.Gameplay.Scene;
using Aerodrome.Platform;
using Aerodrome.Tests.Data;
using Aerodrome.Tests.Support;

namespace Aerodrome.Tests.Board;

/// <summary>
/// A headless board: a small configuration document loaded into the process tables, a fresh data folder, a
/// fixed clock and seeded random, the real board scene (without art) and the controller started on it.
/// <see cref="Restart"/> starts a new process image over the same data folder, as a relaunch would.
/// </summary>
internal sealed class BoardFixture : IDisposable
{
    public const float LapTime = 12f;

    private readonly GameLogCapture _log = new();
    private TestGame _game = null!;

    public BoardFixture(SampleConfig? config = null, Action<GameData>? prepare = null, bool start = true)
    {
        Config = config ?? SampleConfigs.Board();
        Launch(prepare, start);
    }

    public SampleConfig Config { get; }
    public TestFolder Folder { get; } = new();
    public HeadlessEngine Engine { get; private set; } = null!;
    public RecordingShell Shell { get; private set; } = null!;
    public DataModule Module { get; private set; } = null!;
    public GameData Data => Module.Game_data();
    public Game Game => Game.Instance();
    public Airports Airports => Airports.Instance!;
    public GameLogCapture Log => _log;
    public List<object> Messages { get; } = new();

    /// <summary>The wall clock of the current launch.</summary>
    public Aerodrome.Engine.Core.ManualWallClock Clock => Engine.Clock;

    private DateTime _now = new(2025, 3, 14, 12, 0, 0);

    private void Launch(Action<GameData>? prepare, bool start)
    {
        // Each launch is a new process image: a game of its own, reading the same document and data folder.
        _game?.Dispose();
        _game = new TestGame("board");
        ConfigModule.Instance().Load(Config.Build());
        Engine = new HeadlessEngine(seed: 7, localStart: _now);
        NetworkClock.Clock = Engine.Clock;
        Module = new DataModule(new DataModuleOptions
        {
            DataFolder = Folder.Path,
            Clock = Engine.Clock,
            Random = Engine.Random,
            Tables = DataTables.Shared,
            SystemLanguage = () => SystemLanguage.English,
            Environment = _ => null,
        });
        DataModule.Install(Module);
        Module.Load();
        prepare?.Invoke(Data);

        Shell = new RecordingShell(Engine.Runtime);
        var game = Game.Instance();
        game.Shell = Shell;
        game.Random = Engine.Random;
        game.Load();
        Messages.Clear();
        Watch<LapEndMessage>();

        var builder = new BoardSceneBuilder(_ => null, SampleConfigs.CircleTrack());
        builder.RegisterTemplates(Engine.Runtime);
        using (Engine.Runtime.BeginBuild())
        {
            builder.Build(Engine.Runtime);
            new GameObject(Engine.Runtime, "AppEntry").AddComponent<GameDriver>().Enabled = false;
        }

        Engine.Step();
        if (start)
        {
            StartGame();
        }
    }

    /// <summary>The controller's start, one frame after the scene: then its frame step runs every frame.</summary>
    public void StartGame()
    {
        Game.Start();
        Engine.Runtime.Find("AppEntry")!.GetComponent<GameDriver>()!.Enabled = true;
    }

    /// <summary>Saves as on quit, moves the clock on and launches again over the same folder.</summary>
    public void Restart(TimeSpan away, Action<GameData>? prepare = null)
    {
        EventCenter.Instance().Call(new SaveGame());
        _now = Engine.Clock.LocalNow + away;
        Launch(prepare, true);
    }

    /// <summary>Records every message of type T sent on the bus from now on.</summary>
    public void Watch<T>() where T : class => EventCenter.Instance().Register<T>(m => Messages.Add(m));

    public void Step(int frames = 1) => Engine.Step(frames);

    public void StepSeconds(float seconds) => Engine.StepSeconds(seconds);

    public Vector2 CanvasOf(Vector3 world) => Engine.Runtime.Camera.WorldToCanvas(new Vector2(world.X, world.Y));

    public Vector2 SlotCanvas(int slot) => CanvasOf(Airports[slot].Transform.Position);

    public Vector2 RunwayCanvas => CanvasOf(Engine.Runtime.Find("MapStart")!.Transform.Position);

    public Vector2 SellCanvas => CanvasOf(Engine.Runtime.Find("PlaneResolve")!.Transform.Position);

    /// <summary>Puts a plane of <paramref name="level"/> on a slot as a gift box opening there would.</summary>
    public UiPlane Place(int level, int slot)
    {
        EventCenter.Instance().Call(new CreatePlaneMessage { Level = level, Index = slot });
        return Airports[slot].m_uiplane!;
    }

    /// <summary>Drags with real pointer events from one slot to a canvas point, then lets the glide settle.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        Engine.Drag(from, to, 6);
        Step(2);
    }

    public int Pays => Messages.OfType<LapEndMessage>().Count();

    public void Dispose()
    {
        _log.Dispose();
        Folder.Dispose();
        _game.Dispose();
    }
}
