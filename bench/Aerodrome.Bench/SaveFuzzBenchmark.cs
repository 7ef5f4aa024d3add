using System.Diagnostics;
using Aerodrome.App;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;

namespace Aerodrome.Bench;

/// <summary>
/// Fuzzes the save loader: seeded mutations of real saves (<see cref="SaveMutator"/>) are written as the save
/// file and loaded with the game's own loader, as a start of the game would. Counts what the loader took whole,
/// what made it fall back to a new game, every exception that escaped it (the game would not start), and every
/// loaded record that broke a rule (<see cref="SaveInvariants"/>): a wrong value taken silently.
/// </summary>
internal sealed class SaveFuzzBenchmark : IBenchmark
{
    public string Name => "fuzz";

    public string Description => "fuzzes the save loader with mutated real saves: [--inputs 1000000] [--threads N] [--seed S]";

    public int Run(string[] args)
    {
        int inputs = BenchOptions.Int(args, "--inputs", 1_000_000);
        int threads = BenchOptions.Int(args, "--threads", Math.Max(1, Environment.ProcessorCount / 4));
        int seed = BenchOptions.Int(args, "--seed", 1);
        using var quiet = GameLog.Redirect(new SilentSink());
        ConfigModule.Instance().Load();
        var saves = FuzzSeedSaves.Write();
        var key = new GameData().m_keys;
        Console.WriteLine($"save loader fuzz: {inputs} inputs over {saves.Count} real saves, {threads} threads, seed {seed}");

        var totals = new SaveFuzzCounts();
        var clock = Stopwatch.StartNew();
        var workers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            var counts = SaveFuzzCounts.Run(new SaveMutator(seed * 7919 + t, saves, key), inputs / threads + (t < inputs % threads ? 1 : 0));
            lock (totals)
            {
                totals.Add(counts);
            }
        })).ToList();
        workers.ForEach(w => w.Start());
        workers.ForEach(w => w.Join());

        Console.WriteLine($"inputs                      {totals.Inputs} ({clock.Elapsed.TotalSeconds:0} s, {totals.Inputs / clock.Elapsed.TotalSeconds:0} a second)");
        Console.WriteLine($"loaded as the player's save {totals.Loaded}");
        Console.WriteLine($"refused (new game instead)  {totals.Refused}");
        Console.WriteLine($"unhandled exceptions        {totals.Unhandled.Count}");
        Console.WriteLine($"wrong values taken          {totals.Broken.Values.Sum()}");
        foreach (var (rule, n) in totals.Broken.OrderByDescending(kv => kv.Value))
        {
            Console.WriteLine($"  {rule,-26} {n}");
        }

        foreach (var e in totals.Unhandled.Take(5))
        {
            Console.WriteLine("  exception: " + e);
        }

        return totals.Unhandled.Count == 0 ? 0 : 1;
    }

    private sealed class SilentSink : ILogSink
    {
        public void Info(string line)
        {
        }

        public void Error(string line)
        {
        }
    }
}
