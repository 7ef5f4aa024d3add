using Aerodrome.App;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using Aerodrome.Gameplay;
using Aerodrome.Tests.Data;
using Aerodrome.Tests.Support;
using Aerodrome.UI;

namespace Aerodrome.Tests.UI.Shop;

/// <summary>
/// The shop and the upgrade offer as the game lays them out, in a headless engine over the shipped tables, with
/// a fresh player record in its own folder, draws the test queues (otherwise the highest, so no upgrade and no
/// shop-close video is won), a fresh message bus whose first handlers are the real game controller's, and a
/// record of every message the shop sends.
/// </summary>
internal sealed class ShopFixture : IDisposable
{
    private static readonly Lazy<SpriteAtlas> UiAtlas = new(() => LoadAtlas("allnewui"));
    private static readonly Lazy<SpriteAtlas> OtherAtlas = new(() => LoadAtlas("otherui"));
    private static readonly Lazy<SpriteAtlas> GameAtlas = new(() => LoadAtlas("game"));

    // First of the fields: everything below belongs to this test's game.
    private readonly TestGame _game = new("shop");

    public ShopFixture(Action<GameData>? prepare = null)
    {
        using (new GameLogCapture())
        {
            ConfigModule.Instance().Load();
            Module = new DataModule(new DataModuleOptions
            {
                DataFolder = Folder.Path,
                Clock = new FixedClock(new DateTime(2025, 3, 14, 12, 0, 0)),
                Random = Random,
                SystemLanguage = () => SystemLanguage.English,
                Environment = _ => null,
            });
            DataModule.Install(Module);
            Module.Load();
        }

        Data.Guide = 7;
        Data.PlaneMaxLevel = 8;
        Data.Diamond = 20;
        Data.Gold.SetNumber(1, 3);
        prepare?.Invoke(Data);

        Game.Instance().Load();
        var bus = EventCenter.Instance();
        bus.Register<CreateBuyBoxMessage>(m => Sent.Add(m));
        bus.Register<CreateBoxMessage>(m => Sent.Add(m));
        bus.Register<AllDiamondMessage>(m => Sent.Add(m));
        bus.Register<MapLevelUpMessage>(m => Sent.Add(m));
        bus.Register<BuyShopBuffMessage>(m => Sent.Add(m));

        var menus = UIModule.Instance();
        menus.m_activePanel.Clear();
        menus.m_uiCacheList.Clear();
        menus.PlayerData = () => Data;

        Shell.Game = GameAtlas.Value.GetSprite;
        Shell.Ui = UiAtlas.Value.GetSprite;
        Shell.OtherUi = OtherAtlas.Value.GetSprite;
        var canvas = Engine.Runtime.CreateUiObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.RectTransform!.Stretch();
        using (Engine.Runtime.BeginBuild())
        {
            Shop = ShopPanelBuilder.Build(canvas.Transform, Shell);
            Offer = FreeUpLevelPanelBuilder.Build(canvas.Transform, Shell);
        }

        Engine.Step(2);
    }

    public HeadlessEngine Engine { get; } = new();
    public TestFolder Folder { get; } = new();
    public QueuedDraws Random { get; } = new();
    public DataModule Module { get; }
    public RecordingShopShell Shell { get; } = new();
    public ShopPanelController Shop { get; }
    public FreeUpLevelPanelController Offer { get; }
    public List<object> Sent { get; } = new();
    public GameData Data => Module.Game_data();
    public UIModule Menus => UIModule.Instance();

    public ShopPlane Row(int level) => Shop.m_shopPlaneList[level - 1];

    public static PlaneLevelTable.Row PlaneRow(int level) => PlaneLevelTable.Instance().m_data[level - 1];

    /// <summary>Opens the shop as the main screen's shop button does.</summary>
    public void OpenShop(bool planes = true) => Menus.OpenMenu(GAME_MENU.GAME_SHOP, planes);

    public T Last<T>() => Sent.OfType<T>().Last();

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
