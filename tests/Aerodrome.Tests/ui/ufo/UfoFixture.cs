using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Graphics;
using Aerodrome.UI;

namespace Aerodrome.Tests.UI;

/// <summary>The main screen with the UFO over it and the UFO panel beside it, as the main scene builds them.</summary>
internal sealed class UfoFixture : IDisposable
{
    private static readonly Lazy<SpriteAtlas> OtherAtlas = new(() =>
    {
        string path = System.IO.Path.Combine(AppContext.BaseDirectory, "assets", "atlases", "otherui.json");
        return SpriteAtlasJson.Parse("otherui", File.ReadAllText(path)).Atlas;
    });

    private readonly MainScreenFixture _main;

    public UfoFixture(Action<GameData>? prepare = null)
    {
        _main = new MainScreenFixture(prepare);
        Ufo = UfoBuilder.Build(_main.Canvas, OtherAtlas.Value.GetSprite, _main.Shell);
        Panel = UfoPanelBuilder.Build(_main.Canvas, _main.UiSprite, OtherAtlas.Value.GetSprite, _main.Shell);
        GuideHooks.Instance().ShowUfo = GuideSteps.Add;
        _main.Step();
    }

    public UfoAnim Ufo { get; }
    public UfoPanelController Panel { get; }
    public RecordingShell Shell => _main.Shell;
    public MainPanelController Main => _main.Main;
    public Aerodrome.Engine.Scene.HeadlessEngine Engine => _main.Engine;
    public string FolderPath => _main.Folder.Path;
    public GameData Data => _main.Data;

    /// <summary>The steps of the UFO guide asked for, in order.</summary>
    public List<int> GuideSteps { get; } = new();

    /// <summary>Opens the panel as the panel framework does when the UFO is tapped.</summary>
    public void OpenPanel()
    {
        Shell.Panels[GAME_MENU.GAME_UFO](null);
        Engine.StepSeconds(0.4f);
    }

    public void Dispose()
    {
        _main.Dispose();
    }
}
