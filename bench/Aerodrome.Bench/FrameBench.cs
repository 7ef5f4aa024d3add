/*
 * Fills a scene with moving sprites, tweens and texts, and times it frame by frame inside the real
 * host. Load passes to an EngineHostApp that is given Build to make the scene; Update and Draw
 * wrap that app's own calls with a stopwatch. Draw advances the frame counter, so an Update and
 * the Draw after it share one number: frames 0 to 119 warm up and 120 to 719 are recorded. After
 * the last one the report is made and Exit is called.
 */
using System.Diagnostics;
using System.Numerics;
using System.Text;
using Aerodrome.Engine.Gallery;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Hosting;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.Tweening;
using Aerodrome.Engine.UI;
using Aerodrome.Engine.World;

namespace Aerodrome.Bench;

/// <summary>
/// A busy frame in the real window host: 500 world sprites, 100 UI texts (20 of them rewritten every frame)
/// and 200 running tweens. Measures the engine update and the draw (draw-list walk, batching and submission
/// to GL; the GPU works asynchronously) per frame, and the managed bytes allocated per frame once warm.
/// </summary>
internal sealed class FrameBench : IHostedApp
{
    private const int WarmFrames = 120;
    private const int MeasuredFrames = 600;

    private readonly EngineHostApp _inner;
    private readonly EngineRuntime _runtime = new();
    /// <summary>
    /// One builder is reused for the rewritten texts, so composing them does not allocate a string
    /// per text. The longest, such as "Gold 45603", fits its 32 characters.
    /// </summary>
    private readonly StringBuilder _number = new(32);
    private readonly List<Text> _changing = new();
    /// <summary>
    /// Allocated in full up front, so recording a time adds nothing to the allocation being
    /// measured.
    /// </summary>
    private readonly double[] _update = new double[MeasuredFrames];
    private readonly double[] _draw = new double[MeasuredFrames];
    private int _frame;
    private long _allocatedAtStart;
    private long _allocated;
    private int _drawCalls;

    public FrameBench()
    {
        _inner = new EngineHostApp(_runtime, (engine, host) => Build(engine, host));
    }

    public Action? Exit { get; set; }

    public string? Report { get; private set; }

    public void Load(HostContext context) => _inner.Load(context);

    public void Update(float deltaSeconds, HostInput input)
    {
        // Taken before the texts are rewritten, so the allocation figure includes the rewriting
        // and whatever else this thread allocates up to the end of the last measured Draw.
        if (_frame == WarmFrames)
        {
            _allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        }

        for (var i = 0; i < _changing.Count; i++)
        {
            // The number differs from frame to frame, so a text never receives the string it
            // already shows: text 2 reads 2370 in frame 10 and 2407 in frame 11.
            _number.Clear().Append("Gold ").Append(_frame * 37 + i * 1000);
            _changing[i].SetText(_number);
        }

        // The clock starts after the rewriting, so the update time covers the engine's step and
        // not the SetText calls above.
        var start = Stopwatch.GetTimestamp();
        // A fixed step replaces the real frame time, so the tweens move equally far per frame
        // however fast the machine draws.
        _inner.Update(1f / 60f, input);
        if (_frame >= WarmFrames)
        {
            _update[_frame - WarmFrames] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
    }

    public void Draw(HostContext context)
    {
        var start = Stopwatch.GetTimestamp();
        _inner.Draw(context);
        if (_frame >= WarmFrames)
        {
            _draw[_frame - WarmFrames] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        _frame++;
        if (_frame == WarmFrames + MeasuredFrames)
        {
            // The counter is read before the report is built, which would otherwise add its own
            // strings to the figure. The draw calls are those of this last frame, not an average.
            _allocated = GC.GetAllocatedBytesForCurrentThread() - _allocatedAtStart;
            _drawCalls = _inner.LastDrawCalls;
            Report = MakeReport();
            Exit?.Invoke();
        }
    }

    public void OnPause(bool paused)
    {
    }

    public void OnQuit()
    {
    }

    private void Build(EngineRuntime engine, EngineHostApp host)
    {
        var art = GalleryArt.Create(host.Textures);
        var tweens = engine.Tweens;
        engine.Scenes.Register("bench", r =>
        {
            // The fixed seed gives the same positions, angles and colours on each run, so that
            // results can be compared.
            var random = new Random(1);
            Sprite[] sprites = [art.Disc, art.Plane, art.Rounded, art.Ring];
            for (var i = 0; i < 500; i++)
            {
                var go = r.CreateObject("Sprite" + i);
                go.Transform.Position = new Vector3(random.NextSingle() * 7f - 3.5f, random.NextSingle() * 12f - 6f, 0);
                go.Transform.LocalEulerAngles = new Vector3(0, 0, random.NextSingle() * 360);
                var sr = go.AddComponent<SpriteRenderer>();
                // Four sprites and three sorting orders cycle independently, so a pair of sprite
                // and order comes back after 12 objects.
                sr.Sprite = sprites[i % sprites.Length];
                sr.Color = new Color(random.NextSingle(), random.NextSingle(), random.NextSingle(), 0.8f);
                sr.SortingOrder = i % 3;
                if (i < 200)
                {
                    var t = go.Transform;
                    // The first 200 sprites swing back and forth in loops, so the tweens do not
                    // run out during the 720 frames. Durations run from 0.7 to 1.1 s: sprite 7
                    // gets 0.7 + 2 * 0.1 = 0.9 s.
                    tweens.To(() => t.Position, v => t.Position = v, t.Position + new Vector3(0.5f, 0.3f, 0), 0.7f + i % 5 * 0.1f)
                        .SetLoops(-1, LoopType.Yoyo).SetOwner(t);
                }
            }

            var canvas = r.CreateUiObject("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.RectTransform!.Stretch();
            for (var i = 0; i < 100; i++)
            {
                var go = r.CreateUiObject("Text" + i, canvas.Transform);
                // Lays the texts out in four columns, 175 apart, and rows 50 apart: text 6 lands
                // in column 2, row 1, at (360, -60).
                go.RectTransform!.Place(new Vector2(0, 1), new Vector2(10 + i % 4 * 175, -10 - i / 4 * 50), new Vector2(170, 40), new Vector2(0, 1));
                var text = go.AddComponent<Text>();
                text.FontSize = 18 + i % 3 * 6;
                text.Color = Color.White;
                text.SetText(i % 2 == 0 ? "Merge planes " + i : "合并飞机 " + i);
                // Picks texts 0, 5, 10 up to 95, which makes 20; these carry an outline and are
                // the ones Update rewrites.
                if (i % 5 == 0)
                {
                    text.OutlineWidth = 2;
                    _changing.Add(text);
                }
            }
        });
        engine.LoadSceneNow("bench");
    }

    private string MakeReport()
    {
        static string Stats(double[] values)
        {
            // Sorts a copy, so the recorded times keep their frame order. With 600 values the
            // median is index 300 and the p99 index 594, which leaves five slower frames above it.
            var sorted = values.ToArray();
            Array.Sort(sorted);
            return $"mean {sorted.Average():F3} ms, median {sorted[sorted.Length / 2]:F3} ms, p99 {sorted[(int)(sorted.Length * 0.99)]:F3} ms, max {sorted[^1]:F3} ms";
        }

        return $"busy frame (500 sprites, 100 texts with 20 rewritten per frame, 200 tweens), {MeasuredFrames} frames:\n" +
               $"  update: {Stats(_update)}\n" +
               $"  draw:   {Stats(_draw)}\n" +
               $"  draw calls: {_drawCalls}\n" +
               $"  managed allocation: {(double)_allocated / MeasuredFrames:F1} bytes per frame ({_allocated} bytes in {MeasuredFrames} frames)";
    }
}
