using Aerodrome.Config;
using Aerodrome.Data;
using Aerodrome.Engine.Audio;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using Aerodrome.Fx;
using Aerodrome.Tests.Data;
using Aerodrome.Tests.Support;
using Aerodrome.UI;

namespace Aerodrome.Tests.UI;

/// <summary>
/// The main screen as the game builds it, in a headless engine, over the shipped tables and a fresh player
/// record in its own folder, with a recording shell and a sound player on the silent device.
/// </summary>
internal sealed class MainScreenFixture : IDisposable
{
    private static readonly Lazy<SpriteAtlas> UiAtlas = new(() => LoadAtlas("allnewui"));
    private static readonly Lazy<SpriteAtlas> GameAtlas = new(() => LoadAtlas("game"));

    // First of the fields: everything below belongs to this test's game.
    private readonly TestGame _game = new("main screen");

    public MainScreenFixture(Action<GameData>? prepare = null)
    {
        using (new GameLogCapture())
        {
            ConfigModule.Instance().Load();
            DataModule.Install(new DataModule(new DataModuleOptions
            {
                DataFolder = Folder.Path,
                Clock = Clock,
                SystemLanguage = () => SystemLanguage.English,
                Environment = _ => null,
            }));
            DataModule.Instance().Load();
        }

        prepare?.Invoke(Data);
        Shell.Sprites = GameAtlas.Value.GetSprite;
        Audio = AudioSetup.Create(Engine.Runtime, mute: false, new SilentAudioDevice());
        var canvas = Engine.Runtime.CreateUiObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.RectTransform!.Stretch();
        Canvas = canvas.Transform;
        Main = MainScreenBuilder.Build(canvas.Transform, UiAtlas.Value.GetSprite, Shell);
        // Coins of this engine: the game has no resource centre of its own here.
        Main.m_goldeffect!.m_coinSource = () =>
        {
            var coin = Engine.Runtime.CreateUiObject("Coin", canvas.Transform);
            coin.AddComponent<Image>().Sprite = UiAtlas.Value.GetSprite("gold_icon");
            return coin;
        };
        // Start; the start routine's frame; one frame step to bring every button to its rule.
        Engine.Step(3);
    }

    public HeadlessEngine Engine { get; } = new();
    public TestFolder Folder { get; } = new();
    public FixedClock Clock { get; } = new(new DateTime(2025, 3, 14, 12, 0, 0));
    public RecordingShell Shell { get; } = new();
    public AudioManager Audio { get; }
    public Transform Canvas { get; }
    public MainPanelController Main { get; }
    public GameData Data => DataModule.Instance().Game_data();

    public Sprite UiSprite(string name) => UiAtlas.Value.GetSprite(name)!;

    public void Step(int frames = 1) => Engine.Step(frames);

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
