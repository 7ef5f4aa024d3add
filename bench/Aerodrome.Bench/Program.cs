using Aerodrome.Bench;

// Benchmarks, one subcommand each: dotnet run -c Release --project bench/Aerodrome.Bench -- <name>
// To add one, implement IBenchmark and list it in BenchmarkCatalog.
return BenchmarkCatalog.Run(args);
