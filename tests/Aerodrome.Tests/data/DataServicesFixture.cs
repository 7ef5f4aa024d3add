/*
 * Builds a DataModule whose outside inputs are under the test's control: tables, folder, clock,
 * random draws, language and environment. Tests change the record through Data, call Module, and
 * then inspect Random for the ranges requested or Folder for a written save. Dispose must run at
 * the end of each test to release the folder and the TestGame.
 */
using Aerodrome.Data;
using Aerodrome.Tests.Support;

namespace Aerodrome.Tests.Data;

/// <summary>A data module over its own tables (the sample document, changed per test), folder, clock and draws.</summary>
internal sealed class DataServicesFixture : IDisposable
{
    private readonly TestGame _game = new("data services");

    public DataServicesFixture(SampleConfig? config = null, IEnumerable<int>? ints = null, IEnumerable<float>? floats = null)
    {
        // Must be set before the module is built, because the options below take this instance and
        // tests later read its recorded ranges.
        Random = new ScriptedRandom(ints, floats);
        var db = (config ?? new SampleConfig()).Database();
        using (new GameLogCapture())
        {
            Module = new DataModule(new DataModuleOptions
            {
                DataFolder = Folder.Path,
                Clock = Clock,
                Random = Random,
                Tables = () => DataTables.LoadFrom(db),
                SystemLanguage = () => Aerodrome.Config.SystemLanguage.English,
                Environment = _ => null,
            });
        }
    }

    public TestFolder Folder { get; } = new();
    public FixedClock Clock { get; } = new(new DateTime(2025, 3, 14, 12, 0, 0));
    public ScriptedRandom Random { get; }
    public DataModule Module { get; }
    public GameData Data => Module.Game_data();

    public void Dispose()
    {
        Folder.Dispose();
        _game.Dispose();
    }
}
