/*
 * Does its measuring inside Load, before the host's first Update, which then only asks to exit.
 * Load calls OpenPanel twice per trial, cold then warm, into separate render targets, so the two
 * pictures can be compared afterwards. PopIn then animates one warmed panel with a single font
 * library. The timings and counts collect in fields that MakeReport turns into Report, so it has
 * to run last. Each measured frame ends with a one-pixel read-back, which makes the time include
 * the GPU's work.
 */
using System.Diagnostics;
using System.Numerics;
using Aerodrome.Engine.Fonts;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Hosting;
using Aerodrome.Engine.Rendering;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Aerodrome.Bench;

/// <summary>
/// The frame a panel with 40 texts never shown before opens, drawn in the real window host with fresh fonts
/// each trial: once cold (glyphs rasterised while the frame is built and drawn) and once after warm-up (the
/// glyphs pre-drawn during loading). Measures the opening frame (engine update with text layout, then drawing
/// until the GPU has finished) and the warm-up itself, and checks that both pictures are the same pixel for pixel.
/// </summary>
internal sealed class PanelOpeningBench : IHostedApp
{
    /// <summary>
    /// An odd count, so the middle of the sorted times, index 3 of 7, is a true median.
    /// </summary>
    private const int Trials = 7;
    private const int Width = 720;
    private const int Height = 1280;

    /// <summary>
    /// BuildPanel indexes this list and the Chinese one with i / 2 for i up to 39, so each needs at
    /// least 20 entries.
    /// </summary>
    private static readonly string[] English =
    [
        "Level up!", "New plane unlocked", "Rewards", "Gold per second", "Collect", "Collect x2", "Daily mission",
        "Merge two planes of the same level", "Speed boost", "Offline earnings", "Next level at", "Shop", "Free gift",
        "Watch to double", "Rename your airport", "Lucky spin", "Total income", "Runway full", "Well done, pilot", "Close",
    ];

    private static readonly string[] Chinese =
    [
        "恭喜升级！", "解锁新飞机", "奖励", "每秒金币", "领取", "双倍领取", "每日任务", "合并两架同级飞机",
        "加速飞行", "离线收益", "下一级需要", "商店", "免费礼物", "观看视频翻倍", "给你的机场改名", "幸运转盘",
        "总收入", "跑道已满", "干得好，飞行员", "关闭",
    ];

    private readonly double[] _coldFrame = new double[Trials];
    private readonly double[] _warmFrame = new double[Trials];
    private readonly double[] _warmUp = new double[Trials];
    /// <summary>
    /// Overwritten by each warm opening, so the report shows the count from the last trial.
    /// </summary>
    private int _glyphs;
    /// <summary>
    /// Stays -1 until the pictures are compared, because 0 is reported as "identical".
    /// </summary>
    private long _differingPixels = -1;
    private long _litPixels;
    /// <summary>
    /// Empty until PopIn has run; MakeReport reads entries 0 and 1, one per pop.
    /// </summary>
    private (double Worst, double Total)[] _popIn = [];

    public Action? Exit { get; set; }

    /// <summary>
    /// Null until Load has finished every measurement.
    /// </summary>
    public string? Report { get; private set; }

    public void Load(HostContext context)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
        var regular = File.ReadAllBytes(Path.Combine(folder, FontLibrary.RegularFileName));
        var bold = File.ReadAllBytes(Path.Combine(folder, FontLibrary.BoldFileName));
        var device = context.GraphicsDevice;
        // The batcher and both targets serve all trials; only the font libraries are new each
        // time, so a cold opening finds no glyphs left by an earlier one.
        using var batcher = new QuadBatcher(device);
        using var coldTarget = new RenderTarget2D(device, Width, Height);
        using var warmTarget = new RenderTarget2D(device, Width, Height);
        var pixels = new XnaColor[Width * Height];
        var other = new XnaColor[Width * Height];

        for (var trial = -1; trial < Trials; trial++)
        {
            // The first round warms up the JIT and the GL driver and is not counted.
            var cold = OpenPanel(device, batcher, coldTarget, new FontLibrary(regular, bold), warm: false, out _);
            var warm = OpenPanel(device, batcher, warmTarget, new FontLibrary(regular, bold), warm: true, out var warmUp);
            if (trial < 0)
            {
                continue;
            }

            _coldFrame[trial] = cold;
            _warmFrame[trial] = warm;
            _warmUp[trial] = warmUp;
            // One comparison is enough for the report and is made outside the timed frames. It
            // must happen before the next trial draws over both targets.
            if (trial == 0)
            {
                coldTarget.GetData(pixels);
                warmTarget.GetData(other);
                _differingPixels = pixels.Zip(other).LongCount(p => p.First != p.Second);
                // The targets are cleared to black, so this counts pixels the panel touched and
                // shows whether "identical" refers to real text or to two blank pictures.
                _litPixels = pixels.LongCount(p => p != XnaColor.Black);
                if (Environment.GetEnvironmentVariable("AERODROME_BENCH_PNG") is { Length: > 0 } png)
                {
                    using var file = File.Create(png);
                    warmTarget.SaveAsPng(file, Width, Height);
                }
            }
        }

        // Both pops share this library, since the second is meant to find the glyph sizes the
        // first one rasterised. PopIn leaves disposing it to this block.
        using (var fonts = new FontLibrary(regular, bold))
        {
            _popIn = PopIn(device, batcher, coldTarget, fonts);
        }

        Report = MakeReport();
    }

    /// <summary>
    /// A warmed panel popping in twice (scale 0 to 1.2 and back to 1 over 18 frames, as an OutBack ease does):
    /// the worst frame and the sum of each pop. The first pop rasterises the few scale steps it passes; the second finds them.
    /// </summary>
    private static (double Worst, double Total)[] PopIn(GraphicsDevice device, QuadBatcher batcher, RenderTarget2D target, FontLibrary fonts)
    {
        fonts.AttachDevice(device);
        var runtime = new EngineRuntime { TextMeasurer = new FontTextMeasurer(fonts) };
        var renderer = new DrawListRenderer(batcher, fonts);
        var panel = BuildPanel(runtime);
        // Runs untimed while the panel is still inactive, so the runtime's first update is not
        // charged to the first pop.
        runtime.Update(1f / 60f);
        TextWarmup.Warm(panel);
        runtime.TextMeasurer.WarmNow();
        panel.GameObject.SetActive(true);
        device.SetRenderTarget(target);
        var finish = new XnaColor[1];
        var result = new (double Worst, double Total)[2];
        for (var pop = 0; pop < 2; pop++)
        {
            for (var frame = 0; frame <= 18; frame++)
            {
                // Rises linearly to 1.2 at frame 12, then falls to 1: frame 6 gives 0.6, frame 15
                // gives 1.1 and frame 18 gives 1.0. Both ends are drawn, so each pop times 19
                // frames, and the second pop repeats exactly the same scales.
                var scale = frame <= 12 ? 1.2f * frame / 12f : 1.2f - 0.2f * (frame - 12) / 6f;
                panel.LocalScale = new Vector3(scale, scale, 1);
                var start = Stopwatch.GetTimestamp();
                runtime.Update(1f / 60f);
                renderer.Render(runtime.DrawList, Width, Height, 1f);
                // Reading a pixel back blocks until the drawing is done; without it the time would
                // cover little more than submitting the commands.
                target.GetData(0, new Microsoft.Xna.Framework.Rectangle(0, 0, 1, 1), finish, 0, 1);
                var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                result[pop] = (Math.Max(result[pop].Worst, ms), result[pop].Total + ms);
            }
        }

        device.SetRenderTarget(null);
        return result;
    }

    /// <summary>
    /// Load has already done the work, so the first update ends the run; with no Exit set this does
    /// nothing.
    /// </summary>
    public void Update(float deltaSeconds, HostInput input) => Exit?.Invoke();

    public void Draw(HostContext context)
    {
    }

    public void OnPause(bool paused)
    {
    }

    public void OnQuit()
    {
    }

    /// <summary>Builds the panel hidden, optionally warms it, opens it and returns the opening frame's milliseconds.</summary>
    private double OpenPanel(GraphicsDevice device, QuadBatcher batcher, RenderTarget2D target, FontLibrary fonts, bool warm,
        out double warmUpMs)
    {
        // Takes ownership of the library and disposes it on return, so the caller must pass a new
        // one each time. The target stays the caller's and keeps the picture.
        using var _ = fonts;
        fonts.AttachDevice(device);
        var runtime = new EngineRuntime { TextMeasurer = new FontTextMeasurer(fonts) };
        var renderer = new DrawListRenderer(batcher, fonts);
        var panel = BuildPanel(runtime);
        runtime.Update(1f / 60f);

        warmUpMs = 0;
        if (warm)
        {
            // Warming happens while the panel is still hidden and has its own timer, so its cost
            // never reaches the opening frame.
            var start = Stopwatch.GetTimestamp();
            TextWarmup.Warm(panel);
            runtime.TextMeasurer.WarmNow();
            warmUpMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            _glyphs = fonts.WarmedGlyphs;
        }

        device.SetRenderTarget(target);
        device.Clear(XnaColor.Black);
        var finish = new XnaColor[1];
        // Waits for the clear and any earlier GPU work, so that none of it is counted in the frame
        // timed below.
        target.GetData(0, new Microsoft.Xna.Framework.Rectangle(0, 0, 1, 1), finish, 0, 1);
        panel.GameObject.SetActive(true);

        var frame = Stopwatch.GetTimestamp();
        runtime.Update(1f / 60f);
        renderer.Render(runtime.DrawList, Width, Height, 1f);
        target.GetData(0, new Microsoft.Xna.Framework.Rectangle(0, 0, 1, 1), finish, 0, 1); // waits for the GPU
        var ms = Stopwatch.GetElapsedTime(frame).TotalMilliseconds;
        device.SetRenderTarget(null);
        return ms;
    }

    private static Transform BuildPanel(EngineRuntime runtime)
    {
        var canvas = runtime.CreateUiObject("Canvas");
        canvas.AddComponent<Canvas>();
        var panel = runtime.CreateUiObject("Panel", canvas.Transform);
        panel.RectTransform!.Stretch();
        float[] sizes = [22, 28, 40, 18];
        for (var i = 0; i < 40; i++)
        {
            var go = runtime.CreateUiObject("Text" + i, panel.Transform);
            // Two columns at x 10 and 365, with integer division giving 20 rows 62 apart. Text 39
            // starts at x 365 and 1188 down, so it ends at 710 by 1248, inside the 720 by 1280
            // target.
            go.RectTransform!.Place(new Vector2(0, 1), new Vector2(10 + i % 2 * 355, -10 - i / 2 * 62), new Vector2(345, 60), new Vector2(0, 1));
            var text = go.AddComponent<Text>();
            // Even texts are English and odd ones Chinese, so with four sizes in turn English gets
            // 22 and 40, Chinese 28 and 18.
            text.FontSize = sizes[i % sizes.Length];
            text.Bold = i % 3 == 0;
            text.Color = TextColor(i);
            text.SetText(i % 2 == 0 ? English[i / 2] : Chinese[i / 2]);
        }

        // Hidden before any update runs, so the texts are not shown until the caller activates the
        // panel.
        panel.SetActive(false);
        return panel.Transform;
    }

    private static Color TextColor(int i) => i % 4 == 0 ? Color.FromHex("#F5B82E") : Color.White;

    private string MakeReport()
    {
        static string Stats(double[] values)
        {
            // Sorts a copy, which leaves the fields in trial order.
            var sorted = values.ToArray();
            Array.Sort(sorted);
            return $"median {sorted[sorted.Length / 2]:F2} ms (best {sorted[0]:F2}, worst {sorted[^1]:F2})";
        }

        return $"panel opening frame, 40 texts never drawn before (English and Chinese, 4 sizes, 2 weights), {Trials} trials with fresh fonts:\n" +
               $"  cold (glyphs rasterised in the frame):   {Stats(_coldFrame)}\n" +
               $"  after warm-up (glyphs pre-drawn):        {Stats(_warmFrame)}\n" +
               $"  the warm-up itself, during loading:      {Stats(_warmUp)} for {_glyphs} glyphs\n" +
               $"  warmed panel popping in (scale 0 to 1.2 to 1, 18 frames): first time worst frame {_popIn[0].Worst:F2} ms, all {_popIn[0].Total:F1} ms; next time {_popIn[1].Worst:F2} ms, all {_popIn[1].Total:F1} ms\n" +
               $"  picture after warm-up: {(_differingPixels == 0 ? "identical" : _differingPixels + " pixels differ")} ({_litPixels} text pixels of {Width} x {Height})";
    }
}
