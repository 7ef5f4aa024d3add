using Aerodrome.ArtGen.Art;
using Aerodrome.ArtGen.Core;
using SkiaSharp;

namespace Aerodrome.ArtGen.Board;

/// <summary>
/// "map_bg": the grass field of the airfield with the closed flight track painted on it, the runway's clearing
/// and its taxiway in the middle of the loop, a tree line along the top and the apron's kerb along the bottom.
/// It spans the full width and meets the apron ("apron") below it.
/// </summary>
public static class MapBackground
{
    /// <summary>Where the runway sprite stands on the map (its centre, map units from the top-left).</summary>
    public static readonly SKPoint RunwayCentre = new(FlightTrack.MapWidth / 2, FlightTrack.CentreY);

    public static SpriteRecipe Sprite() => new("map_bg", FlightTrack.MapWidth, FlightTrack.MapHeight, Paint);

    private static void Paint(SKCanvas c)
    {
        float w = FlightTrack.MapWidth, h = FlightTrack.MapHeight;
        var rng = new Random(20240601);
        using var field = new SKPath();
        field.AddRect(new SKRect(0, 0, w, h));
        Draw.FillVertical(c, field, Palette.Shade(Palette.Grass, -0.08f), Palette.Shade(Palette.Grass, 0.04f));
        MowedBands(c, w, h);
        TreeLine(c, rng, w);
        Clearing(c);
        Taxiway(c, h);
        Track(c);
        Decorations(c, rng, w);
        Kerb(c, w, h);
    }

    /// <summary>Broad mowed bands across the field, as on a kept airfield.</summary>
    private static void MowedBands(SKCanvas c, float w, float h)
    {
        using var light = Draw.FillPaint(Palette.WithAlpha(SKColors.White, 0.06f));
        for (float y = 100; y < h; y += 56)
            c.DrawRect(0, y, w, 28, light);
    }

    /// <summary>A hedge of trees along the top edge (under the top bar), on a darker verge.</summary>
    private static void TreeLine(SKCanvas c, Random rng, float w)
    {
        using var verge = new SKPath();
        verge.AddRect(new SKRect(0, 0, w, 92));
        Draw.FillVertical(c, verge, Palette.Shade(Palette.GrassDark, -0.1f), Palette.GrassDark);
        using var hedge = new SKPath();
        for (float x = -10; x < w + 20; x += 34)
            hedge.AddCircle(x + (float)rng.NextDouble() * 8, 78 + (float)rng.NextDouble() * 6, 24);
        using var merged = hedge.Simplify() ?? new SKPath(hedge);
        Draw.Shape(c, merged, Palette.Shade(Palette.Green, 0.1f), Palette.GreenDark, 2.2f, 0.25f);
        for (float x = 24; x < w; x += 62)
            Scenery.Tree(c, x + (float)rng.NextDouble() * 16, 108 + (float)rng.NextDouble() * 4, 34 + (float)rng.NextDouble() * 8);
    }

    /// <summary>The mown clearing the runway stands on, edged with white boundary markers.</summary>
    private static void Clearing(SKCanvas c)
    {
        var r = SKRect.Create(RunwayCentre.X - 186, RunwayCentre.Y - 62, 372, 124);
        using var clearing = Draw.RoundRect(r, 30);
        Draw.Fill(c, clearing, Palette.WithAlpha(Palette.Shade(Palette.Grass, 0.18f), 0.9f));
        using var edge = Draw.StrokePaint(Palette.WithAlpha(SKColors.White, 0.7f), 3);
        edge.PathEffect = SKPathEffect.CreateDash([10, 12], 0);
        c.DrawPath(clearing, edge);
    }

    /// <summary>The taxiway from the runway's left end down to the apron, so the runway is part of the airfield.</summary>
    private static void Taxiway(SKCanvas c, float h)
    {
        float x = RunwayCentre.X - 120;
        using var path = new SKPath();
        path.MoveTo(x, RunwayCentre.Y + 20);
        path.LineTo(x, h - 40);
        path.QuadTo(x, h - 14, x - 30, h - 6);
        path.LineTo(x - 60, h + 4);
        using var edge = Draw.StrokePaint(Palette.Outline, 44);
        edge.StrokeCap = SKStrokeCap.Butt;
        c.DrawPath(path, edge);
        using var road = Draw.StrokePaint(Palette.Tarmac, 38);
        road.StrokeCap = SKStrokeCap.Butt;
        c.DrawPath(path, road);
        using var centre = Draw.StrokePaint(Palette.Yellow, 3.5f);
        c.DrawPath(path, centre);
    }

    private static void Track(SKCanvas c)
    {
        using var path = FlightTrack.Path();
        using var shadow = Draw.StrokePaint(Palette.WithAlpha(Palette.Outline, 0.25f), 50);
        c.Save();
        c.Translate(0, 4);
        c.DrawPath(path, shadow);
        c.Restore();
        using var edge = Draw.StrokePaint(Palette.Outline, 48);
        c.DrawPath(path, edge);
        using var kerb = Draw.StrokePaint(Palette.White, 44);
        c.DrawPath(path, kerb);
        using var kerbRed = Draw.StrokePaint(Palette.Red, 44);
        kerbRed.PathEffect = SKPathEffect.CreateDash([14, 14], 0);
        kerbRed.StrokeCap = SKStrokeCap.Butt;
        c.DrawPath(path, kerbRed);
        using var road = Draw.StrokePaint(Palette.Tarmac, 36);
        c.DrawPath(path, road);
        using var sheen = Draw.StrokePaint(Palette.WithAlpha(Palette.TarmacLight, 0.6f), 20);
        c.DrawPath(path, sheen);
        using var dash = Draw.StrokePaint(Palette.WithAlpha(SKColors.White, 0.9f), 3.5f);
        dash.PathEffect = SKPathEffect.CreateDash([18, 16], 0);
        c.DrawPath(path, dash);
        Chevrons(c);
        FinishLine(c);
    }

    /// <summary>Direction arrows along the loop, every few segments.</summary>
    private static void Chevrons(SKCanvas c)
    {
        var pts = FlightTrack.Sample(24);
        using var paint = Draw.StrokePaint(Palette.WithAlpha(Palette.Yellow, 0.9f), 3.5f);
        for (int i = 60; i < pts.Count - 20; i += 64)
        {
            var a = pts[i];
            var b = pts[(i + 2) % pts.Count];
            float angle = MathF.Atan2(b.Y - a.Y, b.X - a.X) * 180 / MathF.PI;
            c.Save();
            c.Translate(a.X, a.Y);
            c.RotateDegrees(angle);
            using var chevron = new SKPath();
            chevron.MoveTo(-4, -7);
            chevron.LineTo(4, 0);
            chevron.LineTo(-4, 7);
            c.DrawPath(chevron, paint);
            c.Restore();
        }
    }

    private static void FinishLine(SKCanvas c)
    {
        var pts = FlightTrack.Sample(24);
        var a = pts[0];
        var b = pts[1];
        float angle = MathF.Atan2(b.Y - a.Y, b.X - a.X) * 180 / MathF.PI;
        c.Save();
        c.Translate(a.X, a.Y);
        c.RotateDegrees(angle);
        using var white = Draw.FillPaint(SKColors.White);
        using var black = Draw.FillPaint(Palette.Outline);
        const float s = 6;
        for (int row = 0; row < 6; row++)
            for (int col = 0; col < 2; col++)
                c.DrawRect(-s + col * s, -18 + row * s, s, s, ((row + col) & 1) == 0 ? white : black);
        c.Restore();
    }

    private static void Decorations(SKCanvas c, Random rng, float w)
    {
        float top = FlightTrack.CentreY - FlightTrack.HalfY, bottom = FlightTrack.CentreY + FlightTrack.HalfY;
        // bushes in the corners of the loop and outside it, flowers in the infield around the clearing
        Scenery.Bush(c, 150, top + 50, 20);
        Scenery.Bush(c, w - 150, top + 50, 22);
        Scenery.Bush(c, 150, bottom - 46, 22);
        Scenery.Bush(c, w - 150, bottom - 46, 20);
        Scenery.Tree(c, 20, FlightTrack.CentreY + 10, 26);
        Scenery.Tree(c, w - 20, FlightTrack.CentreY - 14, 26);
        for (int i = 0; i < 22; i++)
        {
            float x = 110 + (float)rng.NextDouble() * (w - 220);
            float y = top + 40 + (float)rng.NextDouble() * (bottom - top - 80);
            if (MathF.Abs(x - RunwayCentre.X) < 200 && MathF.Abs(y - RunwayCentre.Y) < 72)
                continue;
            var col = (i % 3) switch { 0 => Palette.Pink, 1 => Palette.White, _ => Palette.Yellow };
            Scenery.Flower(c, x, y, 3.2f, col);
        }
    }

    /// <summary>The concrete kerb where the field meets the apron.</summary>
    private static void Kerb(SKCanvas c, float w, float h)
    {
        using var kerb = new SKPath();
        kerb.AddRect(new SKRect(0, h - 12, w, h));
        Draw.FillVertical(c, kerb, Palette.Steel, Palette.Gray);
        using var line = Draw.StrokePaint(Palette.OutlineSoft, 2);
        c.DrawLine(0, h - 12, w, h - 12, line);
    }
}
