using Aerodrome.Data;
using Aerodrome.UI;

namespace Aerodrome.Tests.UI;

/// <summary>The main screen with the offline earnings panel built beside it, as the main scene has them.</summary>
internal sealed class OfflineFixture : IDisposable
{
    private readonly MainScreenFixture _main;

    public OfflineFixture(Action<GameData>? prepare = null)
    {
        _main = new MainScreenFixture(prepare);
        Panel = OfflinePanelBuilder.Build(_main.Canvas, _main.UiSprite, _main.Shell);
        _main.Step();
    }

    public OfflinePanelController Panel { get; }
    public RecordingShell Shell => _main.Shell;
    public Aerodrome.Engine.Scene.HeadlessEngine Engine => _main.Engine;
    public string FolderPath => _main.Folder.Path;
    public GameData Data => _main.Data;

    public void Dispose() => _main.Dispose();
}
