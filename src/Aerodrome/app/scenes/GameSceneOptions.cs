using Aerodrome.Config;
using Aerodrome.Resources;
using Aerodrome.UI;

namespace Aerodrome.App.Scenes;

/// <summary>What the game's scenes are built from: the atlases and the configuration document.</summary>
public sealed class GameSceneOptions
{
    /// <summary>The three atlases; the shipped descriptions without images unless the window gives its loader.</summary>
    public IAtlasSource Atlases { get; init; } = new AtlasFiles(AtlasFiles.ShippedFolder);

    /// <summary>The configuration document's text, kept by the resource centre.</summary>
    public Func<string> ConfigText { get; init; } = ConfigModule.ReadShippedDocument;

    /// <summary>Given the picture that fills a landscape window's sides once the loading atlas is in (the window's).</summary>
    public Action<Aerodrome.Engine.Graphics.Sprite?>? ShowSideScenery { get; init; }

    /// <summary>Adds the window tests' keys (<see cref="App.TestHooks"/>) to the main scene.</summary>
    public bool TestHooks { get; init; }
}
