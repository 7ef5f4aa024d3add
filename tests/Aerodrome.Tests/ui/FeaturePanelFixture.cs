using Aerodrome.App;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Audio;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using Aerodrome.Fx;
using Aerodrome.Gameplay;
using Aerodrome.Tests.Data;
using Aerodrome.Tests.Support;
using Aerodrome.UI;

namespace Aerodrome.Tests.UI;

/// <summary>
/// The speed-up panel, the prize wheel and the reward notice as the main scene builds them, in a headless engine
/// over the shipped tables, with a fresh player record on a set clock and scripted draws, the real game
/// controller's message handlers (boosts, boxes) and a recording shell. Every message sent is recorded.
/// </summary>
internal sealed class FeaturePanelFixture : IDisposable
{
    private static readonly Lazy<SpriteAtlas> UiAtlas = new(() => LoadAtlas("allnewui"));
    private static readonly Lazy<SpriteAtlas> OtherAtlas = new(() => LoadAtlas("otherui"));

    // First of the fields: everything below belongs to this test's game.
    private readonly TestGame _game = new("feature panels");

    public FeaturePanelFixture(Action<GameData>? prepare = null)
    {
        using (new GameLogCapture())
        {
            ConfigModule.Instance().Load();
            DataModule.Install(new DataModule(new DataModuleOptions
            {
                DataFolder = Folder.Path,
                Clock = Clock,
                Random = Random,
                SystemLanguage = () => SystemLanguage.English,
                Environment = _ => null,
            }));
            DataModule.Instance().Load();
        }

        Data.Guide = 7;
        Data.GuideSpeed = 1;
        Data.GuideSlots = 1;
        prepare?.Invoke(Data);
        var game = Game.Instance();
        game.Shell = new Board.RecordingShell(Engine.Runtime);
        game.Random = Engine.Random;
        game.Load();
        var bus = EventCenter.Instance();
        bus.Register<SpeedMessage>(m => Sent.Add(m));
        bus.Register<CreateBoxMessage>(m => Sent.Add(m));
        bus.Register<GoldUpMessage>(m => Sent.Add(m));
        bus.Register<AllDiamondMessage>(m => Sent.Add(m));
        bus.Register<ObtainPanelCloseMessage>(m => Sent.Add(m));
        GuideHooks.Instance().ShowSpeed = step => GuideSteps.Add(step);
        GuideHooks.Instance().ShowSlots = step => GuideSteps.Add(step);

        AudioSetup.Create(Engine.Runtime, mute: false, new SilentAudioDevice());
        var canvas = Engine.Runtime.CreateUiObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.RectTransform!.Stretch();
        Speed = SpeedPanelBuilder.Build(canvas.Transform, UiSprite, OtherSprite, Shell);
        Slots = SlotsPanelBuilder.Build(canvas.Transform, UiSprite, OtherSprite, Shell);
        Obtain = ObtainPanelBuilder.Build(canvas.Transform, UiSprite, OtherSprite, Shell);
        Engine.Step(2);
    }

    public HeadlessEngine Engine { get; } = new();
    public TestFolder Folder { get; } = new();
    public FixedClock Clock { get; } = new(new DateTime(2025, 3, 14, 10, 0, 0));
    public ScriptedRandom Random { get; } = new();
    public RecordingShell Shell { get; } = new();
    public SpeedPanelController Speed { get; }
    public SlotsPanelController Slots { get; }
    public ObtainPanelController Obtain { get; }
    public List<object> Sent { get; } = new();
    public List<int> GuideSteps { get; } = new();
    public GameData Data => DataModule.Instance().Game_data();

    public static Sprite? UiSprite(string name) => UiAtlas.Value.GetSprite(name);

    public static Sprite? OtherSprite(string name) => OtherAtlas.Value.GetSprite(name);

    public IEnumerable<T> SentOf<T>() => Sent.OfType<T>();

    /// <summary>Opens a panel as the panel framework would: through the show it registered.</summary>
    public void Open(GAME_MENU menu, object? msg = null) => Shell.Panels[menu](msg);

    /// <summary>A fresh module reading this test's save file, as the next start of the game would.</summary>
    public GameData Reread()
    {
        using (new GameLogCapture())
        {
            var module = new DataModule(new DataModuleOptions
            {
                DataFolder = Folder.Path,
                Clock = Clock,
                SystemLanguage = () => SystemLanguage.English,
                Environment = _ => null,
            });
            module.Load();
            return module.Game_data();
        }
    }

    public void Dispose()
    {
        Folder.Dispose();
        _game.Dispose();
    }

    private static SpriteAtlas LoadAtlas(string name)
    {
        string path = System.IO.Path.Combine(AppContext.BaseDirectory, "assets", "atlases", name + ".json");
        return SpriteAtlasJson.Parse(name, File.ReadAllText(path)).Atlas;
    }
}
