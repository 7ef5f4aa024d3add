using System.Reflection;
using Aerodrome.App;
using Aerodrome.App.Scenes;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Scene;
using Aerodrome.Gameplay;
using Aerodrome.Platform;
using Aerodrome.Tests.Data;
using Aerodrome.Tests.Support;
using Aerodrome.UI;

namespace Aerodrome.Tests.App;

/// <summary>
/// A cold start of the real main scene without a window: a game of its own, a fresh data folder, the
/// shipped configuration document and atlases (without images), and recorded platform services.
/// </summary>
internal sealed class MainSceneFixture : IDisposable
{
    // First of the fields: a new process image is a game of its own.
    private readonly TestGame _game = new("main scene");
    private readonly GameLogCapture _log = new();
    private bool _folderHandedOn;
    private bool _disposed;

    public MainSceneFixture(Action<MainSceneFixture>? beforeStart = null)
        : this(beforeStart, new TestFolder(), new DateTime(2025, 5, 1, 9, 0, 0))
    {
    }

    private MainSceneFixture(Action<MainSceneFixture>? beforeStart, TestFolder folder, DateTime localStart)
    {
        Folder = folder;

        Engine = new HeadlessEngine(seed: 3, localStart: localStart);
        Engine.Runtime.Context = _game.Context;
        NetworkClock.Clock = Engine.Clock;
        Module = NewModule();
        beforeStart?.Invoke(this);
        DataModule.Install(Module);

        PelluxAnalytics.Sink = Platform;
        PelluxNotification.Service = Platform;
        PelluxAd.Service = Platform;
        DeviceDisplay.Current = Platform;
        ConfigModule.Instance().DocumentSource = () =>
        {
            Platform.Trace.Add("config");
            OnConfig?.Invoke();
            return ShippedConfig.Text();
        };
    }

    /// <summary>This process image's game: enter it to act on this game while another one is current.</summary>
    public GameContext Game => _game.Context;

    public TestFolder Folder { get; }

    public HeadlessEngine Engine { get; }

    public DataModule Module { get; }

    public PlatformRecorder Platform { get; } = new();

    public GameLogCapture Log => _log;

    /// <summary>Called when the configuration document is read.</summary>
    public Action? OnConfig { get; set; }

    public GameData Data => Module.m_game_data;

    public AppEntry Entry => Engine.Runtime.Find(MainScene.EntryObjectName)!.GetComponent<AppEntry>()!;

    public LoadingPanelController Overlay => LoadingPanelController.Instance!;

    public ErrorPanel Notice => ErrorPanel.Instance!;

    /// <summary>A data module over the fixture's folder and clock (as a new process would make).</summary>
    public DataModule NewModule() => new(new DataModuleOptions
    {
        DataFolder = Folder.Path,
        Clock = Engine.Clock,
        Random = Engine.Random,
        Tables = DataTables.Shared,
        SystemLanguage = () => SystemLanguage.English,
        Environment = _ => null,
    });

    /// <summary>
    /// Saves a record at the given main guide step before the start, as a player who left there would have
    /// (call it from the constructor's beforeStart). Step 7 is a player past the guide.
    /// </summary>
    public void SaveGuideStep(int step)
    {
        var earlier = NewModule();
        earlier.Load();
        earlier.m_game_data.Guide = step;
        earlier.Save();
    }

    /// <summary>Builds the main scene as the loading scene's request would.</summary>
    public void LoadMainScene()
    {
        MainScene.Register(Engine.Runtime, new GameSceneOptions());
        Engine.LoadScene(MainScene.Name);
    }

    /// <summary>Builds the scene and steps until the game controller has started.</summary>
    public void Start()
    {
        LoadMainScene();
        Engine.Step(2);
    }

    /// <summary>
    /// Quits as the window's closing would, ends this process image and starts the game again over the same
    /// data folder, <paramref name="away"/> later; the returned fixture owns the folder from then on.
    /// </summary>
    public MainSceneFixture Relaunch(TimeSpan away)
    {
        Engine.Runtime.NotifyQuit();
        var later = Engine.Clock.LocalNow + away;
        _folderHandedOn = true;
        Dispose();
        var next = new MainSceneFixture(null, Folder, later);
        next.Start();
        return next;
    }

    /// <summary>True when the bus holds a handler for messages of type T.</summary>
    public static bool HasHandler<T>()
    {
        var map = (System.Collections.IDictionary)typeof(EventCenter)
            .GetField("m_handler_map", BindingFlags.NonPublic | BindingFlags.Instance)!
            .GetValue(EventCenter.Instance())!;
        return map.Contains(typeof(T)) && map[typeof(T)] is not null;
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _log.Dispose();
        if (!_folderHandedOn)
        {
            Folder.Dispose();
        }

        _game.Dispose();
    }
}
