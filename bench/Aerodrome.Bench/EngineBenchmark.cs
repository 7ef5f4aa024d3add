/*
 * Measures a busy frame inside this process and then the launch time of the game executable.
 * FrameBench runs in a real window until it asks the host to exit, and its report is printed;
 * LaunchTimer then starts the game three times. Without a display, or when a launch cannot be
 * timed, the result is 1.
 */
using Aerodrome.Engine.Hosting;

namespace Aerodrome.Bench;

/// <summary>
/// The engine's figures: launch to first frame of the game executable (and, with the scene engine, the cost
/// of a busy frame).
/// </summary>
public sealed class EngineBenchmark : IBenchmark
{
    public string Name => "engine";

    public string Description => "frame cost of a busy scene and launch-to-first-frame time";

    public int Run(string[] args)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("the engine benchmark needs a display: run it under xvfb-run -a -s \"-screen 0 1080x1920x24\"");
            return 1;
        }

        var bench = new FrameBench();
        using (var host = new GameHost(bench, new HostSettings { WindowWidth = 540, WindowHeight = 960, DataDir = Path.GetTempPath() }))
        {
            // The host takes the bench in its constructor, so the exit callback can be set only
            // afterwards, and must be set before Run for the bench to end the loop.
            bench.Exit = host.Exit;
            host.Run();
        }

        Console.WriteLine(bench.Report ?? "busy frame: not measured");
        var game = LaunchTimer.FindGame();
        var times = new List<double>();
        for (var i = 0; i < 3; i++)
        {
            var ms = LaunchTimer.MeasureMilliseconds(game, [], out var failure);
            if (ms is null)
            {
                Console.WriteLine("launch to first frame: not measured: " + failure);
                return 1;
            }

            times.Add(ms.Value);
        }

        // After sorting, index 0 is the best of the three times and index 1 the median.
        times.Sort();
        Console.WriteLine($"launch to first frame: median {times[1]:F0} ms (best {times[0]:F0} ms, 3 runs)");
        return 0;
    }
}
