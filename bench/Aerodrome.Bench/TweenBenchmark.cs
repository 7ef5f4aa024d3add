/*
 * Times a TweenManager in two phases and prints microseconds and allocated bytes per frame. Run
 * first starts looping tweens on 200 targets, lets them warm up and measures plain updates. With
 * those tweens still in the manager, it then creates one short tween per frame and measures again.
 * The exit code reports whether the sequence callbacks ever ran.
 */
using System.Diagnostics;
using System.Numerics;
using Aerodrome.Engine.Core;
using Aerodrome.Engine.Tweening;

namespace Aerodrome.Bench;

/// <summary>
/// The tweening library's figures: update time and managed bytes per frame with 200 running tweens of every
/// kind (values, sequences with callbacks, lap paths, shakes), and the cost of creating tweens from a warm pool.
/// </summary>
public sealed class TweenBenchmark : IBenchmark
{
    private sealed class Target
    {
        public float Value;
        public Vector3 Position;
    }

    public string Name => "tween";

    public string Description => "per-frame cost and allocation of 200 running tweens";

    public int Run(string[] args)
    {
        // A missing or unparsable first argument gives 20,000 frames.
        int frames = args.Length > 0 && int.TryParse(args[0], out int n) ? n : 20_000;
        var manager = new TweenManager(new SystemRandomSource(7));
        var targets = new Target[200];
        for (int i = 0; i < targets.Length; i++) targets[i] = new Target();
        var track = new Vector3[21];
        for (int i = 0; i < track.Length; i++)
        {
            float a = i * MathF.Tau / track.Length;
            // The 21 points lie on an ellipse 6 wide and 4 high. The last is at 20/21 of the turn,
            // so the first point is not repeated.
            track[i] = new Vector3(3f * MathF.Cos(a), 2f * MathF.Sin(a), 0f);
        }
        int callbacks = 0;
        // One delegate, made before the measurement and shared by the sequences, so the timed loop
        // creates none.
        Action onPass = () => callbacks++;
        for (int i = 0; i < targets.Length; i++)
        {
            Target t = targets[i];
            // The remainder splits the 200 targets into 20 paths, 20 sequences, 20 shakes and 140
            // value tweens.
            switch (i % 10)
            {
                case 0:
                    manager.Path(t, static (o, v) => ((Target)o).Position = v, track, 5f + i * 0.01f)
                        .SetEase(Ease.Linear).SetLoops(-1);
                    break;
                case 1:
                    manager.Sequence()
                        .Append(Float(manager, t, 1.2f, 0.5f).SetEase(Ease.OutBack))
                        .Append(Float(manager, t, 1f, 0.5f).SetEase(Ease.OutBack))
                        .AppendCallback(onPass)
                        .SetLoops(-1);
                    break;
                case 2:
                    manager.Shake(t, static o => ((Target)o).Position, static (o, v) => ((Target)o).Position = v, 0.6f,
                        new Vector3(0f, 0f, 30f), 20, 90f).SetEase(Ease.InOutQuart).SetLoops(-1);
                    break;
                default:
                    // Durations run from 0.315 s at index 3 to 1.295 s at index 199, so the tweens
                    // do not all turn round on the same frame.
                    Float(manager, t, 10f, 0.3f + i * 0.005f).SetEase((Ease)(i % 31)).SetLoops(-1, LoopType.Yoyo);
                    break;
            }
        }

        const float dt = 1f / 60f;
        // 600 updates are 10 s of tween time, longer than the slowest path lap of 6.9 s (index
        // 190), so first-pass costs fall before the counters are read.
        for (int i = 0; i < 600; i++) manager.Update(dt);
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) manager.Update(dt);
        clock.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        Console.WriteLine($"tweens running: {manager.ActiveCount} top level (200 targets)");
        Console.WriteLine($"update: {clock.Elapsed.TotalMilliseconds * 1000.0 / frames:F2} µs per frame over {frames} frames");
        Console.WriteLine($"allocated: {(double)bytes / frames:F2} bytes per frame (target 0)");

        // Short tweens created and finished every frame, from a warm pool.
        var spare = new Target();
        for (int i = 0; i < 100; i++)
        {
            // Lasting half a frame, the tween reaches its end within the single update that
            // follows.
            Float(manager, spare, i, dt * 0.5f);
            manager.Update(dt);
        }
        bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        clock.Restart();
        const int created = 10_000;
        for (int i = 0; i < created; i++)
        {
            Float(manager, spare, i, dt * 0.5f).SetEase(Ease.OutQuad);
            // This update also advances the looping tweens, so their cost is part of the figure
            // printed below.
            manager.Update(dt);
        }
        clock.Stop();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        Console.WriteLine($"create, run and recycle one tween per frame: {clock.Elapsed.TotalMilliseconds * 1000.0 / created:F2} µs per frame, " +
            $"{(double)bytes / created:F2} bytes per frame");
        // A sequence lasts about 1 s, so the warm-up alone should bring callbacks; none at all
        // gives exit code 1.
        return callbacks > 0 ? 0 : 1;
    }

    /// <summary>
    /// The static lambdas capture nothing, so their delegates are cached and reused; the target
    /// travels as an object and is cast back.
    /// </summary>
    private static TweenHandle Float(TweenManager manager, Target target, float end, float duration) =>
        manager.To(target, static o => ((Target)o).Value, static (o, v) => ((Target)o).Value = v, end, duration);
}
