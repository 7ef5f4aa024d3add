/*
 * Paints two charts side by side on one bitmap and saves it as a PNG. Draw turns the build's plane
 * rows and simulated milestones into named series, and Panel scales and paints one half per call.
 * Panel fits its logarithmic axis to the values it receives, so the halves have separate vertical
 * scales, while both run over the same plane levels. The image is encoded only after both panels
 * are on the canvas.
 */
using Aerodrome.ContentGen.Economy;
using SkiaSharp;

namespace Aerodrome.ContentGen.Reports;

/// <summary>
/// docs/balance.png: on the left, base price and income per second per plane level (log scale); on the right,
/// the time each simulated player needs to first reach each level (log scale).
/// </summary>
public static class BalancePlot
{
    private const int Width = 1400, Height = 640, Margin = 70;

    public static void Draw(ContentBuild b, string path)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.White);
        var half = Width / 2;

        // Shared x values of the three series below; each y array comes from the same rows in the
        // same order, so the indexes match.
        var levels = b.Planes.Select(p => (double)p.Level).ToArray();
        // With these sizes the plot area spans x 70 to 670 and y 40 to 570; titles, tick labels
        // and the axis name are drawn outside it.
        Panel(canvas, new SKRect(Margin, 40, half - 30, Height - Margin), "Per plane level: base price and income per second (gold, log scale)",
            "plane level", [
                ("base price", new SKColor(0xD0, 0x40, 0x30), levels, b.Planes.Select(p => p.Price).ToArray()),
                ("income per second", new SKColor(0x20, 0x80, 0x40), levels, b.Planes.Select(p => p.Income).ToArray()),
                ("price / income (payback, s)", new SKColor(0x30, 0x50, 0xC0), levels, b.Planes.Select(p => p.Price / p.Income).ToArray()),
            ]);

        SKColor[] colors = [new(0x30, 0x50, 0xC0), new(0xE0, 0x90, 0x20), new(0x80, 0x30, 0xA0), new(0x20, 0x90, 0x90)];
        var series = b.Simulations.Players.Select((s, i) =>
        {
            // The level 1 milestone is left out, because a time of zero has no logarithm.
            var ms = s.Milestones.Where(m => m.Level > 1).ToList();
            // Continuous players are measured in play time and the others in calendar time, which
            // includes their absences. Dividing by 3600 gives hours, the unit of the targets.
            var hours = ms.Select(m => (s.Profile.Continuous ? m.ActiveSeconds : m.CalendarSeconds) / 3600).ToArray();
            var name = s.Profile.Continuous ? s.Profile.Name + " (play time)" : s.Profile.Name + " (calendar)";
            return (name, colors[i % colors.Length], ms.Select(m => (double)m.Level).ToArray(), hours);
        }).ToList();
        // The pacing targets: level 10 and 20 of active play, level 40 of the daily player's calendar.
        (double Level, double Low, double High)[] targets = [(10, 0.25, 25 / 60.0), (20, 2, 4), (40, 28 * 24, 56 * 24)];
        Panel(canvas, new SKRect(half + Margin, 40, Width - 30, Height - Margin),
            "Time to first reach a plane level (hours, log scale); grey bars: targets", "plane level", series, targets);

        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        // File.Create does not make missing folders, so the folder has to exist first.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    /// <summary>
    /// Needs at least one positive y value among series and targets, or Min throws. Each series
    /// needs a y for every x.
    /// </summary>
    private static void Panel(SKCanvas canvas, SKRect area, string title, string xLabel,
        IReadOnlyList<(string Name, SKColor Color, double[] X, double[] Y)> series, (double Level, double Low, double High)[]? targets = null)
    {
        targets ??= [];
        using var font = new SKFont(SKTypeface.Default, 14);
        using var small = new SKFont(SKTypeface.Default, 12);
        using var ink = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        using var grid = new SKPaint { Color = new SKColor(0xE4, 0xE4, 0xE4), StrokeWidth = 1 };
        using var axis = new SKPaint { Color = SKColors.Gray, StrokeWidth = 1.5f, Style = SKPaintStyle.Stroke };

        // Targets take part in the range, so their bars fit even where no curve reaches them. Zero
        // and negative values cannot be placed on a log scale.
        var all = series.SelectMany(s => s.Y).Concat(targets.SelectMany(t => new[] { t.Low, t.High })).Where(y => y > 0).ToArray();
        // Rounded outwards to whole powers of ten: values from 0.25 to 1344 give an axis from 1e-1
        // to 1e4.
        var yMin = Math.Floor(Math.Log10(all.Min()));
        var yMax = Math.Ceiling(Math.Log10(all.Max()));
        double xMin = 1, xMax = EconomyParameters.PlaneLevels;
        float X(double x) => (float)(area.Left + (x - xMin) / (xMax - xMin) * area.Width);
        // Canvas y grows downwards, so larger values are subtracted from the bottom edge.
        float Y(double y) => (float)(area.Bottom - (Math.Log10(y) - yMin) / (yMax - yMin) * area.Height);

        canvas.DrawText(title, area.Left, area.Top - 16, SKTextAlign.Left, font, ink);
        // Keeps the grid to about a dozen lines: 30 decades give a step of 3, while 12 or fewer
        // give 1.
        var step = Math.Max(1, (int)Math.Ceiling((yMax - yMin) / 12));
        for (var e = yMin; e <= yMax; e += step)
        {
            // e is already an exponent, so Y, which takes a logarithm itself, cannot be used here.
            var y = (float)(area.Bottom - (e - yMin) / (yMax - yMin) * area.Height);
            canvas.DrawLine(area.Left, y, area.Right, y, grid);
            canvas.DrawText($"1e{e:0}", area.Left - 6, y + 4, SKTextAlign.Right, small, ink);
        }
        for (var l = 5; l <= xMax; l += 5)
        {
            canvas.DrawLine(X(l), area.Top, X(l), area.Bottom, grid);
            canvas.DrawText($"{l}", X(l), area.Bottom + 16, SKTextAlign.Center, small, ink);
        }
        canvas.DrawRect(area, axis);
        using var band = new SKPaint { Color = new SKColor(0x90, 0x90, 0x90, 0xA0), StrokeWidth = 10, IsAntialias = true };
        // Drawn before the curves, so that the curves stay visible on top of the wide bars.
        foreach (var (level, low, high) in targets) canvas.DrawLine(X(level), Y(low), X(level), Y(high), band);
        canvas.DrawText(xLabel, area.MidX, area.Bottom + 36, SKTextAlign.Center, font, ink);

        for (var i = 0; i < series.Count; i++)
        {
            var (name, color, xs, ys) = series[i];
            using var pen = new SKPaint { Color = color, StrokeWidth = 2.5f, Style = SKPaintStyle.Stroke, IsAntialias = true };
            using var path = new SKPath();
            var started = false;
            for (var k = 0; k < xs.Length; k++)
            {
                // A skipped point leaves no gap: the line runs straight from the last positive
                // point to the next one.
                if (ys[k] <= 0) continue;
                if (!started) { path.MoveTo(X(xs[k]), Y(ys[k])); started = true; }
                else path.LineTo(X(xs[k]), Y(ys[k]));
            }
            canvas.DrawPath(path, pen);
            using var swatch = new SKPaint { Color = color, IsAntialias = true };
            // Legend rows sit 20 pixels apart inside the top left corner, in series order.
            var ly = area.Top + 18 + i * 20;
            canvas.DrawRect(area.Left + 12, ly - 9, 18, 4, swatch);
            canvas.DrawText(name, area.Left + 36, ly - 3, SKTextAlign.Left, small, ink);
        }
    }
}
