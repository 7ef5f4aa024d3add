/*
 * Starts the main scene on an altered copy of the shipped document, then uses a read counter and
 * one changed text to tell which copy filled the language table.
 */
using Aerodrome.App.Scenes;
using Aerodrome.Config;
using Aerodrome.Tests.Support;

namespace Aerodrome.Tests.App;

/// <summary>The configuration document is read once, by the resource centre; the tables load from its copy.</summary>
public sealed class ConfigDocumentOnceTests
{
    [Fact]
    public void The_tables_load_from_the_document_the_resource_centre_holds()
    {
        using var app = new MainSceneFixture();
        // The fixture installed a source that returns the shipped text; unless it is replaced
        // here, the altered text would not reach the tables.
        ConfigModule.Instance().DocumentSource = ConfigModule.HeldDocument;
        int reads = 0;
        string held = ShippedConfig.Text().Replace("Not enough diamonds.", "Not enough gems.", StringComparison.Ordinal);

        MainScene.Register(app.Engine.Runtime, new GameSceneOptions { ConfigText = () => { reads++; return held; } });
        app.Engine.LoadScene(MainScene.Name);
        app.Engine.Step(2);

        Assert.Equal(1, reads);
        Assert.Equal("Not enough gems.", LanguageTable.Instance().GetText(TextKeys.Error104));
    }
}
