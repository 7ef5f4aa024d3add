using Aerodrome.Bench;
using Aerodrome.Config;
using Aerodrome.Data;
using Aerodrome.Tests.Support;

namespace Aerodrome.Tests.Data;

/// <summary>
/// A small seeded slice of the save-loader fuzz (the long run is the benchmark "fuzz"): mutated real saves
/// never make the loader throw, and nothing it takes breaks the record's rules.
/// </summary>
public sealed class SaveLoaderFuzzSliceTests
{
    // A game of this test's own: the modules, bus and components it touches are nobody else's.
    private readonly TestGame _game = new();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Mutated_saves_never_escape_the_loader_and_no_wrong_value_is_taken(int seed)
    {
        SaveFuzzCounts counts;
        using (new GameLogCapture())
        {
            ConfigModule.Instance().Load();
            var saves = FuzzSeedSaves.Write();
            counts = SaveFuzzCounts.Run(new SaveMutator(seed, saves, new GameData().m_keys), 1500);
        }

        Assert.Empty(counts.Unhandled);
        Assert.True(counts.Loaded > 20, $"only {counts.Loaded} inputs were loaded: the mutations no longer reach the reader");
        Assert.True(counts.Refused > 20, $"only {counts.Refused} inputs were refused");
        Assert.Empty(counts.Broken);
    }
}
