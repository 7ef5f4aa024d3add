/*
 * Shares a number of kill-and-reload runs among worker threads, gathers their outcomes and prints
 * a summary. Run writes one starting save that the workers only copy from; each worker opens its
 * own display, takes run numbers from the shared counter until they are used up, and adds its
 * outcomes to one list under a lock. The starting folder is deleted only after all workers have
 * been joined, and Report reads the list after that, so it needs no lock.
 */
using System.Diagnostics;
using System.Globalization;

namespace Aerodrome.Bench;

/// <summary>
/// The crash harness: many runs of the real game killed with SIGKILL in the middle of play (see
/// <see cref="CrashRun"/>), in parallel, each worker on an Xvfb display of its own. Prints the runs, the lost
/// games, the fallbacks to a new game, how often the backup had to serve and how far progress went back.
/// </summary>
internal sealed class CrashBenchmark : IBenchmark
{
    public string Name => "crash";

    public string Description =>
        "kills the real game at random moments of play and checks the record a restart loads: [--runs 500] [--parallel N] [--seed S]. Needs Xvfb and xdotool";

    public int Run(string[] args)
    {
        int runs = BenchOptions.Int(args, "--runs", 500);
        // By default a third of the processors, but at least one worker: 8 processors give 2, and
        // 2 processors give 1.
        int parallel = BenchOptions.Int(args, "--parallel", Math.Max(1, Environment.ProcessorCount / 3));
        int seed = BenchOptions.Int(args, "--seed", 1);
        string game = LaunchTimer.FindGame();

        string starting = Path.Combine(Path.GetTempPath(), "aerodrome-crash-start-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(starting);
        var start = CrashRecords.WriteStartingSave(starting);
        Console.WriteLine($"crash harness: {runs} runs, {parallel} in parallel, seed {seed}; starting save: {start.Bought} planes bought, {start.Merges} merges");

        var outcomes = new List<CrashRun.Outcome>();
        int next = 0;
        var clock = Stopwatch.StartNew();
        var workers = Enumerable.Range(0, parallel).Select(w => new Thread(() =>
        {
            using var display = PrivateDisplay.Start();
            while (true)
            {
                // Increment returns the new value, so subtracting one hands out 0, 1, 2 and so on,
                // each to one worker. A worker that draws a number at or past runs stops.
                int run = Interlocked.Increment(ref next) - 1;
                if (run >= runs)
                {
                    return;
                }

                // The generator depends on the seed and the run number, not on the worker that
                // takes the run: seed 1 and run 7 give 100010. Changing the number of workers
                // therefore leaves each run's random sequence as it was.
                var outcome = new CrashRun(game, display.Name, new Random(seed * 100_003 + run)).Play(starting, start);
                lock (outcomes)
                {
                    outcomes.Add(outcome);
                    if (outcomes.Count % 25 == 0)
                    {
                        Console.Error.WriteLine($"  {outcomes.Count}/{runs} runs, {clock.Elapsed.TotalMinutes:0.0} min");
                    }
                }
            }
        })).ToList();
        workers.ForEach(t => t.Start());
        workers.ForEach(t => t.Join());
        Directory.Delete(starting, true);

        Report(outcomes, start, clock.Elapsed);
        // The result is 1 if a game did not get ready, a load fell back to a new game, or progress
        // is behind the starting save. Being behind a later confirmed save is reported but does
        // not change the result.
        return outcomes.Any(o => !o.Started || o.Loaded.NewGame || o.Loaded.Progress.IsBehind(start)) ? 1 : 0;
    }

    private static void Report(List<CrashRun.Outcome> outcomes, CrashRecords.Progress start, TimeSpan elapsed)
    {
        var started = outcomes.Where(o => o.Started).ToList();
        // Runs without a confirmed save have nothing to be compared with and are left out. With 9
        // bought and 4 merges confirmed, a load of 8 and 4 counts as behind, by one step.
        var back = started.Where(o => o.Confirmed is { } c && o.Loaded.Progress.IsBehind(c)).ToList();
        Console.WriteLine($"runs                                   {outcomes.Count} ({elapsed.TotalMinutes:0.0} min)");
        Console.WriteLine($"games that never got ready             {outcomes.Count - started.Count}");
        Console.WriteLine($"killed after (s, min/median/max)       {Stats(started.Select(o => o.PlayedSeconds))}");
        Console.WriteLine($"runs with a save confirmed on disk     {started.Count(o => o.Confirmed is not null)}");
        Console.WriteLine($"lost games (older than the start)      {started.Count(o => o.Loaded.NewGame || o.Loaded.Progress.IsBehind(start))}");
        Console.WriteLine($"fallbacks to a new game                {started.Count(o => o.Loaded.NewGame)}");
        Console.WriteLine($"loaded from the backup file            {started.Count(o => !o.Loaded.NewGame && !o.FromPrimary)}");
        Console.WriteLine($"progress behind the last confirmed save {back.Count} runs, at most {back.Select(o => o.Loaded.Progress.StepsBehind(o.Confirmed!.Value)).DefaultIfEmpty(0).Max()} steps");
        Console.WriteLine($"progress kept past the starting save   {started.Count(o => !o.Loaded.NewGame && (o.Loaded.Progress.Bought > start.Bought || o.Loaded.Progress.Merges > start.Merges))} runs");
        Console.WriteLine($"restarts that loaded something else    {started.Count(o => !o.RestartAgrees)}");
    }

    private static string Stats(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        // An empty sequence has no first or last element, hence the dash. For an even count the
        // middle figure is the upper of the two, such as index 2 of 4.
        return sorted.Length == 0
            ? "-"
            : string.Create(CultureInfo.InvariantCulture, $"{sorted[0]:0.0} / {sorted[sorted.Length / 2]:0.0} / {sorted[^1]:0.0}");
    }
}
