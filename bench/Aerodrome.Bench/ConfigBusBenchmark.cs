/*
 * Times the configuration loader first and the message bus second, and prints both. Run loads one
 * document repeatedly into the same module, then registers four counting handlers and hands three
 * delivery patterns to Measure. The shared count shows at the end that handlers were really
 * called; if it is still zero, the result is 1.
 */
using System.Diagnostics;
using Aerodrome.App;
using Aerodrome.Config;
using Aerodrome.Contracts;

namespace Aerodrome.Bench;

/// <summary>
/// Start-up and frame figures of the application frame: reading the shipped configuration document into the
/// tables, and message delivery on the bus (time and managed allocation per message).
/// </summary>
public sealed class ConfigBusBenchmark : IBenchmark
{
    private sealed class Probe { }

    public string Name => "config";

    public string Description => "configuration load time and message-bus delivery cost";

    public int Run(string[] args)
    {
        var document = ConfigModule.ReadShippedDocument();
        var module = new ConfigModule();
        module.Load(document); // warm-up: first use compiles the loaders

        var loads = new List<double>();
        for (var i = 0; i < 20; i++)
        {
            var watch = Stopwatch.StartNew();
            module.Load(document);
            loads.Add(watch.Elapsed.TotalMilliseconds);
        }
        // Sorted ascending, index 0 is the best time and index 10 the upper of the two middle
        // values of 20.
        loads.Sort();
        Console.WriteLine($"configuration load ({document.Length / 1024} KiB): median {loads[10]:F2} ms, best {loads[0]:F2} ms");

        var bus = new EventCenter();
        var count = 0;
        for (var i = 0; i < 4; i++)
            bus.Register<Probe>(_ => count++);
        // One instance serves all rounds, so creating messages adds nothing to the allocation
        // figure.
        var probe = new Probe();

        const int rounds = 2_000_000;
        Measure("bus Call, 4 handlers", rounds, () => bus.Call(probe));
        Measure("bus Post + Run, 4 handlers", rounds, () => { bus.Post(probe); bus.Run(); });
        // The message here is the benchmark itself, a type for which no handler was registered
        // above.
        Measure("bus Call, no handler", rounds, () => bus.Call(this));
        return count > 0 ? 0 : 1;
    }

    private static void Measure(string label, int rounds, Action step)
    {
        // These rounds run before the clock and the allocation counter are read, so first-call
        // costs stay out of the averages.
        for (var i = 0; i < 10_000; i++) step();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < rounds; i++) step();
        var elapsed = watch.Elapsed;
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Console.WriteLine($"{label}: {elapsed.TotalNanoseconds / rounds:F1} ns per message, {(double)bytes / rounds:F3} bytes per message");
    }
}
