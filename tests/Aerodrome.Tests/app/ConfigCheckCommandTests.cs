/*
 * Runs the configuration check over a throwaway folder and judges it by its exit code and by what
 * it writes to the output and error writers. xUnit builds a new instance for each test, so the
 * constructor gives every test a fresh folder and Dispose deletes it. Run puts a document into
 * that folder and calls the command; the tests feed it the shipped document or a copy with one
 * cell spoilt.
 */
using Aerodrome.App;
using Aerodrome.Config;
using Aerodrome.Tests.Support;

namespace Aerodrome.Tests.App;

public sealed class ConfigCheckCommandTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "aerodrome-check-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// File.WriteAllText creates no missing folders, so the document's folder has to exist before
    /// Run writes into it.
    /// </summary>
    public ConfigCheckCommandTests() => Directory.CreateDirectory(Path.Combine(_folder, "assets", "config"));

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private (int Code, string Out, string Err) Run(string document)
    {
        File.WriteAllText(Path.Combine(_folder, ConfigModule.DocumentPath), document);
        var output = new StringWriter();
        var error = new StringWriter();
        var code = ConfigCheckCommand.Run(_folder, output, error);
        return (code, output.ToString(), error.ToString());
    }

    [Fact]
    public void A_sound_document_prints_config_ok_and_exits_0()
    {
        var (code, output, _) = Run(ShippedConfig.Text());
        Assert.Equal(0, code);
        Assert.Contains("config OK", output);
    }

    [Fact]
    public void A_fault_is_printed_with_its_table_row_and_column_and_exits_1()
    {
        var doc = ShippedConfig.Tree();
        ShippedConfig.Set(doc, "PlaneLevel", 11, "main_buy_lv", "0");
        var (code, output, error) = Run(doc.ToJsonString());
        Assert.Equal(1, code);
        Assert.DoesNotContain("config OK", output);
        Assert.Contains("table \"PlaneLevel\", row 11, column \"main_buy_lv\"", error);
    }

    [Fact]
    public void A_missing_document_exits_1()
    {
        var output = new StringWriter();
        var error = new StringWriter();
        // Calls the command directly, because Run would first write a document; "nowhere" is never
        // created.
        Assert.Equal(1, ConfigCheckCommand.Run(Path.Combine(_folder, "nowhere"), output, error));
        Assert.Contains("config check failed", error.ToString());
    }

    [Fact]
    public void An_atlas_without_a_named_sprite_fails_the_check()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "assets", "atlases"));
        // The document is sound, so only this atlas can fail the check: it lists plane_1 and lacks
        // plane_2.
        File.WriteAllText(Path.Combine(_folder, "assets", "atlases", "game.json"), """{"sprites":[{"name":"plane_1"}]}""");
        var (code, _, error) = Run(ShippedConfig.Text());
        Assert.Equal(1, code);
        Assert.Contains("no sprite \"plane_2\" in atlas game", error);
    }

    [Fact]
    public void The_command_line_option_selects_the_check()
    {
        var parsed = LaunchOptionsParser.Parse(["--check-config"], defaultDataDir: _folder);
        Assert.True(parsed.IsSuccess);
        Assert.True(parsed.Options!.CheckConfig);
    }
}
