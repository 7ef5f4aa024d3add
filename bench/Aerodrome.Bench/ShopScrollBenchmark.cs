using System.Diagnostics;
using System.Numerics;
using Aerodrome.App;
using Aerodrome.Config;
using Aerodrome.Data;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;
using Aerodrome.UI;

namespace Aerodrome.Bench;

/// <summary>
/// The shop's plane list of 40 rows under a finger that drags it up and down without pause: the whole headless
/// frame (input, updates, the scroll view, row culling, draw-list collection) in time, quads and texts drawn and
/// managed bytes per frame, with the rows far from the viewport left out of the draw and with every row drawn.
/// </summary>
public sealed class ShopScrollBenchmark : IBenchmark
{
    private const int WarmFrames = 600;
    private const int Frames = 6000;

    public string Name => "shop";

    public string Description => "shop plane list of 40 rows dragged without pause: frame time, draws and allocation";

    public int Run(string[] args)
    {
        var folder = Path.Combine(Path.GetTempPath(), "aerodrome-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            using (GameLog.Redirect(new SilentLog()))
            {
                var (engine, shop) = Build(folder);
                var rows = shop.m_planeContent.GetComponent<ScrollRowList>()!;
                Console.WriteLine(Measure(engine, "near rows only", Frames));
                rows.Enabled = false;
                foreach (var row in shop.m_shopPlaneList)
                {
                    row.GameObject.GetComponent<CanvasGroup>()!.Alpha = 1f;
                }

                Console.WriteLine(Measure(engine, "every row     ", Frames));
            }

            return 0;
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    private static (HeadlessEngine, ShopPanelController) Build(string folder)
    {
        ConfigModule.Instance().Load(ConfigModule.ReadShippedDocument());
        var engine = new HeadlessEngine();
        var module = new DataModule(new DataModuleOptions
        {
            DataFolder = folder, Clock = engine.Clock, Random = engine.Random, Environment = _ => null,
        });
        DataModule.Install(module);
        module.Load();
        module.Game_data().PlaneMaxLevel = 12;
        module.Game_data().Gold.SetNumber(5, 4);

        var resources = engine.Runtime.CreateObject("ResourcesCenter").AddComponent<ResourcesCenter>();
        resources.Init(new AtlasFiles(AtlasFiles.ShippedFolder));
        var canvas = engine.Runtime.CreateUiObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.RectTransform!.Stretch();
        ShopPanelController shop;
        long start = Stopwatch.GetTimestamp();
        using (engine.Runtime.BeginBuild())
        {
            shop = ShopPanelBuilder.Build(canvas.Transform, new ShopShell());
        }

        // The first frame starts the panel, which makes its 60 rows and fills them.
        engine.Step();
        Console.WriteLine($"shop built and started (40 plane rows, 20 boost rows): {Stopwatch.GetElapsedTime(start).TotalMilliseconds:F1} ms");
        engine.Step();
        UIModule.Instance().OpenMenu(GAME_MENU.GAME_SHOP, true);
        engine.Step();
        return (engine, shop);
    }

    /// <summary>Drags the list in long strokes, one pointer move per frame, the stroke reversing at the ends.</summary>
    private static string Measure(HeadlessEngine engine, string label, int frames)
    {
        var input = engine.Runtime.Input;
        var times = new double[frames];
        long allocated = 0;
        int quads = 0, texts = 0;
        float y = 200f, step = 14f;
        input.PointerDown(new Vector2(360, y));
        engine.Step();
        for (int i = -WarmFrames; i < frames; i++)
        {
            y += step;
            if (y > 880f || y < 200f)
            {
                // End the stroke and start the next one the other way.
                input.PointerUp(new Vector2(360, y));
                engine.Step();
                step = -step;
                y += 2 * step;
                input.PointerDown(new Vector2(360, y));
                engine.Step();
            }

            input.PointerMove(new Vector2(360, y));
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            engine.Step();
            long end = Stopwatch.GetTimestamp();
            if (i >= 0)
            {
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                times[i] = (end - start) * 1000.0 / Stopwatch.Frequency;
                quads += engine.Runtime.DrawList.Quads.Length;
                texts += engine.Runtime.DrawList.Texts.Length;
            }
        }

        input.PointerUp(new Vector2(360, y));
        engine.Step();
        Array.Sort(times);
        return $"{label}: frame mean {times.Average():F3} ms, p99 {times[(int)(frames * 0.99)]:F3} ms, " +
            $"max {times[^1]:F3} ms; {quads / frames} quads and {texts / frames} texts drawn; " +
            $"{(double)allocated / frames:F1} B allocated per frame";
    }
}
