/*
 * Plays the board without a window and reports the cost per frame of the game logic and of the
 * engine frame around it. Run supplies a temporary data folder; Measure loads the configuration,
 * installs a data module, fills the board, builds the scene and starts the game, in that order.
 * Each frame then calls Game.Update before the engine runtime's Update, first to warm up and then
 * with clocks and allocation counters read around both calls.
 */
using System.Diagnostics;
using Aerodrome.App;
using Aerodrome.Config;
using Aerodrome.Contracts;
using Aerodrome.Data;
using Aerodrome.Engine.Scene;
using Aerodrome.Gameplay;
using Aerodrome.Gameplay.Scene;
using Aerodrome.Platform;

namespace Aerodrome.Bench;

/// <summary>
/// Board figures: the game controller's frame step (boxes, laps, boosts) and the whole engine frame around it,
/// with all 15 slots filled and as many planes flying as the last user level allows, in time and managed
/// allocation per frame.
/// </summary>
public sealed class GameBenchmark : IBenchmark
{
    /// <summary>
    /// At 60 frames a second this is one minute of warm-up, and the measured part below is ten
    /// minutes of play.
    /// </summary>
    private const int WarmFrames = 3600;
    private const int Frames = 36000;

    public string Name => "game";

    public string Description => "board frame step: time and allocation with 15 slots and the most planes flying";

    public int Run(string[] args)
    {
        var folder = Path.Combine(Path.GetTempPath(), "aerodrome-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            return Measure(folder);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    private static int Measure(string folder)
    {
        ConfigModule.Instance().Load(ConfigModule.ReadShippedDocument());
        var engine = new HeadlessEngine();
        // The network clock, the data module and the headless engine share one clock, and the
        // engine's random source also serves the module and the game, so they do not drift apart.
        NetworkClock.Clock = engine.Clock;
        var module = new DataModule(new DataModuleOptions
        {
            DataFolder = folder,
            Clock = engine.Clock,
            Random = engine.Random,
            Environment = _ => null,
        });
        DataModule.Install(module);
        // Keeps the game's log output away from the run; the benchmark's own results go straight
        // to the console.
        using (GameLog.Redirect(new SilentLog()))
        {
            module.Load();
            PlayedSave.FillBoard(module.Game_data());

            var game = Game.Instance();
            game.Shell = new BoardBenchShell(engine.Runtime);
            game.Random = engine.Random;
            game.Load();
            var builder = new BoardSceneBuilder(_ => null, TrackFile.LoadShipped());
            builder.RegisterTemplates(engine.Runtime);
            // The build scope has to close before the first engine step, and the templates have to
            // be registered before the builder runs.
            using (engine.Runtime.BeginBuild())
            {
                builder.Build(engine.Runtime);
            }

            engine.Step();
            game.Start();
            Console.WriteLine($"board: {Airports.Instance!.Count} slots, {game.GetFlyPlaneNum()} planes flying");

            const float dt = 1f / 60f;
            for (int i = 0; i < WarmFrames; i++)
            {
                game.Update(dt);
                engine.Runtime.Update(dt);
            }

            long logicBytes = 0, frameBytes = 0;
            double worstLogic = 0;
            for (int i = 0; i < Frames; i++)
            {
                // The counter read between the two updates splits the allocation: what comes
                // before it belongs to the game logic, what comes after to the engine.
                long before = GC.GetAllocatedBytesForCurrentThread();
                long start = Stopwatch.GetTimestamp();
                game.Update(dt);
                long mid = Stopwatch.GetTimestamp();
                long between = GC.GetAllocatedBytesForCurrentThread();
                engine.Runtime.Update(dt);
                long end = Stopwatch.GetTimestamp();
                logicBytes += between - before;
                frameBytes += GC.GetAllocatedBytesForCurrentThread() - between;
                double ms = (mid - start) * 1000.0 / Stopwatch.Frequency;
                // Keeps the slowest logic step, which an average over 36000 frames would hide.
                worstLogic = Math.Max(worstLogic, ms);
                logicTicks += mid - start;
                frameTicks += end - mid;
            }

            // Ticks become milliseconds per frame at the end: with a frequency of 1,000,000,000, a
            // sum of 7,200,000,000 ticks is 7200 ms, or 0.2 ms per frame.
            double perFrameLogic = logicTicks * 1000.0 / Stopwatch.Frequency / Frames;
            double perFrameEngine = frameTicks * 1000.0 / Stopwatch.Frequency / Frames;
            Console.WriteLine($"game logic: {perFrameLogic:F4} ms per frame (worst {worstLogic:F3} ms), {logicBytes / (double)Frames:F1} bytes per frame over {Frames:N0} frames ({Frames / 60 / 60} min of play, {game.GetFlyPlaneNum()} planes lapping)");
            Console.WriteLine($"engine frame around it (tweens, trails, effects, draw list): {perFrameEngine:F4} ms, {frameBytes / (double)Frames:F1} bytes per frame");
        }

        return 0;
    }

    /// <summary>
    /// Stopwatch ticks summed over the measured frames: the first for Game.Update, the second for
    /// the engine update after it.
    /// </summary>
    private static long logicTicks;
    private static long frameTicks;
}
