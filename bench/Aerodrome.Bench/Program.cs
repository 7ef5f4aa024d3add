using Aerodrome.Bench;
using Aerodrome.Contracts;

// Benchmarks, one subcommand each: dotnet run -c Release --project bench/Aerodrome.Bench -- <name>
// To add one, implement IBenchmark and list it in BenchmarkCatalog.
// The benchmarks that play the game play it in this one game context.
using var game = GameContext.Enter(new GameContext("bench"));
return BenchmarkCatalog.Run(args);
