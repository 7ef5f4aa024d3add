/*
 * Picks a benchmark by the first command-line argument and runs it with the arguments after that,
 * so a benchmark does not see its own name. Run looks the name up in All, exactly and
 * case-sensitively, and passes the benchmark's return value on as the result. The order of All is
 * also the order of the usage listing.
 */
namespace Aerodrome.Bench;

/// <summary>The benchmark subcommands; add a row to add one.</summary>
public static class BenchmarkCatalog
{
    public static readonly IReadOnlyList<IBenchmark> All =
    [
        new EngineBenchmark(),
        new ConfigBusBenchmark(),
        new TweenBenchmark(),
        new DataBenchmark(),
        new SoundBenchmark(),
        new GameBenchmark(),
        new GlyphWarmBenchmark(),
        new ShopScrollBenchmark(),
        new CrashBenchmark(),
        new SaveFuzzBenchmark(),
        new DesktopBenchmark(),
        new MixBenchmark(),
    ];

    public static int Run(string[] args)
    {
        // Help that was asked for goes to standard output with 0; a missing name is an error, with
        // 2.
        if (args.Length == 0 || args[0] is "--help" or "-h")
        {
            PrintUsage(args.Length == 0 ? Console.Error : Console.Out);
            return args.Length == 0 ? 2 : 0;
        }

        var bench = All.FirstOrDefault(b => b.Name == args[0]);
        if (bench is null)
        {
            Console.Error.WriteLine($"unknown benchmark '{args[0]}'");
            PrintUsage(Console.Error);
            return 2;
        }

        return bench.Run(args[1..]);
    }

    private static void PrintUsage(TextWriter to)
    {
        to.WriteLine("Usage: dotnet run -c Release --project bench/Aerodrome.Bench -- <benchmark>");
        foreach (var b in All)
        {
            to.WriteLine($"  {b.Name,-10} {b.Description}");
        }
    }
}
