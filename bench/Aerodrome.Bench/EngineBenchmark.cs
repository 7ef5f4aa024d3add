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

        times.Sort();
        Console.WriteLine($"launch to first frame: median {times[1]:F0} ms (best {times[0]:F0} ms, 3 runs)");
        return 0;
    }
}
