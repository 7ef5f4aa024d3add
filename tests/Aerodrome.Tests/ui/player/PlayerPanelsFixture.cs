/*
 * Puts the player, rename and rating panels on the canvas of a MainScreenFixture, which supplies
 * the engine, the player record, the save folder and the recording shell. A test can prepare the
 * record before anything is built, open panels by menu, and read the save file back with Reload.
 * Disposing it disposes the main screen fixture.
 */
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Graphics;
using Aerodrome.Platform;
using Aerodrome.Tests.Support;
using Aerodrome.UI;

namespace Aerodrome.Tests.UI;

/// <summary>The main screen with the player panel, the rename dialog over it and the rating prompt, as the main scene builds them.</summary>
internal sealed class PlayerPanelsFixture : IDisposable
{
    public const string StorePage = "https://store.example/aerodrome?id=7";

    /// <summary>
    /// Parsed on first use and then shared by all fixtures of the run; the JSON must lie under
    /// assets/atlases beside the test binaries.
    /// </summary>
    private static readonly Lazy<SpriteAtlas> OtherAtlas = new(() =>
    {
        string path = System.IO.Path.Combine(AppContext.BaseDirectory, "assets", "atlases", "otherui.json");
        return SpriteAtlasJson.Parse("otherui", File.ReadAllText(path)).Atlas;
    });

    private readonly MainScreenFixture _main;

    /// <summary>
    /// The prepare action goes to the main screen fixture, ahead of the panels, so they are built
    /// over the prepared record. Opener is a property initializer and therefore exists before it is
    /// passed on here.
    /// </summary>
    public PlayerPanelsFixture(Action<GameData>? prepare = null, string storePage = StorePage)
    {
        _main = new MainScreenFixture(prepare);
        UserInfo = UserInfoPanelBuilder.Build(_main.Canvas, _main.UiSprite, OtherAtlas.Value.GetSprite, _main.Shell);
        Rename = ChangeNamePanelBuilder.Build(_main.Canvas, _main.UiSprite, _main.Shell);
        Rating = RatingPanelBuilder.Build(_main.Canvas, _main.UiSprite, OtherAtlas.Value.GetSprite, _main.Shell, Opener,
            storePage);
        // Gives the new panels one frame before a test touches them.
        _main.Step();
    }

    public UserInfoPanelController UserInfo { get; }
    public ChangeNamePanelController Rename { get; }
    public RatingUI Rating { get; }
    public RecordingUrlOpener Opener { get; } = new();
    public RecordingShell Shell => _main.Shell;
    public MainScreenFixture Main => _main;
    public Aerodrome.Engine.Scene.HeadlessEngine Engine => _main.Engine;
    public GameData Data => _main.Data;

    /// <summary>Opens a panel as the panel framework does, and lets its opening animation finish.</summary>
    public void Open(GAME_MENU menu)
    {
        // The builders are given the shell, and its Panels table then leads from a menu to the
        // panel's opening action.
        Shell.Panels[menu](null);
        Engine.StepSeconds(0.4f);
    }

    /// <summary>The player record as the save file holds it now.</summary>
    public GameData Reload()
    {
        using (new GameLogCapture())
        {
            // A second module on the same folder reads what was really written, whereas Data would
            // show the record in memory. The environment lookup answers null, so the machine's
            // variables play no part.
            var reread = new DataModule(new DataModuleOptions
            {
                DataFolder = _main.Folder.Path,
                SystemLanguage = () => SystemLanguage.English,
                Environment = _ => null,
            });
            reread.Load();
            return reread.Game_data();
        }
    }

    public void Dispose() => _main.Dispose();

    internal sealed class RecordingUrlOpener : IUrlOpener
    {
        public List<string> Opened { get; } = new();

        public bool Open(string address)
        {
            Opened.Add(address);
            // Reports success without opening anything; tests read the address from Opened.
            return true;
        }
    }
}
