using System.Numerics;
using Aerodrome.App;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using Aerodrome.Tests.Support;
using Aerodrome.UI;

namespace Aerodrome.Tests.UI;

/// <summary>
/// The main screen with the login calendar and the mission list built beside it, as the main scene has them,
/// on a fresh message bus (so no panel of an earlier test hears this test's messages), with every message of
/// interest recorded in the order it was sent and the guide and hand hooks recorded too.
/// </summary>
internal sealed class DailyPanelsFixture : IDisposable
{
    private static readonly Lazy<SpriteAtlas> OtherAtlas = new(() =>
    {
        string path = System.IO.Path.Combine(AppContext.BaseDirectory, "assets", "atlases", "otherui.json");
        return SpriteAtlasJson.Parse("otherui", File.ReadAllText(path)).Atlas;
    });

    private readonly MainScreenFixture _main;

    public DailyPanelsFixture(Action<GameData>? prepare = null)
    {
        _main = new MainScreenFixture(prepare);
        var guideCanvas = UiBuilder.Fill(_main.Canvas, "GuideCanvas").RectTransform!;
        Calendar = DayRewardPanelBuilder.Build(_main.Canvas, _main.UiSprite, OtherAtlas.Value.GetSprite, Shell, guideCanvas);
        Calendar.ReportDayPlay = (type, alias) => Shell.Calls.Add($"day {type} {alias}");
        Missions = DayMissionPanelBuilder.Build(_main.Canvas, _main.UiSprite, OtherAtlas.Value.GetSprite, Shell);
        Missions.m_goldeffect!.m_coinSource = () =>
        {
            var coin = Engine.Runtime.CreateUiObject("Coin", _main.Canvas);
            coin.AddComponent<Image>();
            return coin;
        };
        GuideHooks.Instance().ShowDayReward = step => GuideSteps.Add(step);
        GuideHooks.Instance().HandClick = (point, slot) => HandPoints.Add((point, slot));

        var bus = EventCenter.Instance();
        Record<AllGoldMessage>(bus, m => "gold " + m.Gold);
        Record<GoldEffectMessage>(bus, _ => "coins");
        Record<AllDiamondMessage>(bus, m => "diamonds " + m.Diamond);
        Record<GoldUpMessage>(bus, m => "goldup " + m.Time);
        Record<CheckDayMissionMessage>(bus, _ => "check missions");
        Record<SpeedMessage>(bus, m => "speed " + m.Time);
        Record<CreateBoxMessage>(bus, m => $"boxes level {m.Level} look {m.BoxLevel} x{m.Num}");
        Record<DayMissionPanelController.GetGoldMessage>(bus, _ => "mission gold");
        Record<DayMissionPanelController.GetDiamondMessage>(bus, _ => "mission diamonds");
        _main.Step();
    }

    public DayRewardPanelController Calendar { get; }
    public DayMissionPanelController Missions { get; }
    public RecordingShell Shell => _main.Shell;
    public MainPanelController Main => _main.Main;
    public HeadlessEngine Engine => _main.Engine;
    public string FolderPath => _main.Folder.Path;
    public GameData Data => _main.Data;
    public List<string> Messages { get; } = new();
    public List<int> GuideSteps { get; } = new();
    public List<(Vector3 Point, int Slot)> HandPoints { get; } = new();

    /// <summary>Opens a panel as the panel framework would, through the show operation it registered.</summary>
    public void Open(GAME_MENU menu) => Shell.Panels[menu](null);

    public void Dispose()
    {
        _main.Dispose();
    }

    private void Record<T>(EventCenter bus, Func<T, string> describe) =>
        bus.Register<T>(msg => Messages.Add(describe((T)msg)));
}
