/*
 * Loads mutated saves one after another, each through a new DataModule, and tallies the outcomes.
 * Run writes a text from the mutator into a private folder, loads it, sorts the result by user
 * name and checks the record with SaveInvariants; an exception on the way is recorded by type and
 * message. Add merges one batch into another and takes no lock itself, so threads sharing a total
 * must hold one around it.
 */
using Aerodrome.Config;
using Aerodrome.Data;

namespace Aerodrome.Bench;

/// <summary>What a batch of fuzzed saves did to the loader (see <see cref="SaveFuzzBenchmark"/>).</summary>
public sealed class SaveFuzzCounts
{
    public long Inputs { get; private set; }

    public long Loaded { get; private set; }

    public long Refused { get; private set; }

    public List<string> Unhandled { get; } = new();

    public Dictionary<string, long> Broken { get; } = new();

    /// <summary>Loads <paramref name="count"/> mutated files from a folder of this batch's own, as a start of the game does.</summary>
    public static SaveFuzzCounts Run(SaveMutator mutator, int count)
    {
        var counts = new SaveFuzzCounts();
        // Each input costs a file write and a delete, so the memory-backed folder is preferred
        // where it exists.
        string root = Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath();
        string folder = Path.Combine(root, "aerodrome-fuzz-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        string file = Path.Combine(folder, GameDataFile.PrimaryName);
        try
        {
            for (int i = 0; i < count; i++)
            {
                File.WriteAllText(file, mutator.Next());
                // Counted before the load, so an input that throws is still included.
                counts.Inputs++;
                try
                {
                    var module = new DataModule(new DataModuleOptions
                    {
                        DataFolder = folder,
                        SystemLanguage = () => SystemLanguage.English,
                        Environment = _ => null,
                    });
                    module.Load();
                    var data = module.Game_data();
                    // A name with the rival prefix marks the record as a new game. A null name
                    // makes the comparison null, not true, and so counts as loaded.
                    if (data.UserName?.StartsWith(DataModule.RivalNamePrefix, StringComparison.Ordinal) == true)
                    {
                        counts.Refused++;
                    }
                    else
                    {
                        counts.Loaded++;
                    }

                    // Refused inputs are checked too. Only the first broken rule is returned, so
                    // one input adds at most 1 to Broken.
                    if (SaveInvariants.FirstBroken(data) is { } rule)
                    {
                        counts.Broken[rule] = counts.Broken.GetValueOrDefault(rule) + 1;
                    }
                }
                catch (Exception e)
                {
                    counts.Unhandled.Add(e.GetType().Name + ": " + e.Message);
                }

                // A refused file is moved aside by the loader; each input starts from an empty folder.
                foreach (var left in Directory.GetFiles(folder))
                {
                    File.Delete(left);
                }
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }

        return counts;
    }

    public void Add(SaveFuzzCounts other)
    {
        Inputs += other.Inputs;
        Loaded += other.Loaded;
        Refused += other.Refused;
        Unhandled.AddRange(other.Unhandled);
        foreach (var (rule, n) in other.Broken)
        {
            // A rule not yet present starts from 0.
            Broken[rule] = Broken.GetValueOrDefault(rule) + n;
        }
    }
}
