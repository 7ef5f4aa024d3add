using Aerodrome.ArtGen.Art;
using Aerodrome.ArtGen.Core;
using SkiaSharp;

namespace Aerodrome.ArtGen.Board;

/// <summary>"map_bg": a grassy island in a bright sea with the closed flight track painted on it.</summary>
public static class MapBackground
{
    public static SpriteRecipe Sprite() => new("map_bg", FlightTrack.MapWidth, FlightTrack.MapHeight, Paint);

    private static void Paint(SKCanvas c)
    {
        float w = FlightTrack.MapWidth, h = FlightTrack.MapHeight;
        var rng = new Random(20240601);
        using var sea = new SKPath();
        sea.AddRect(new SKRect(0, 0, w, h));
        Draw.FillVertical(c, sea, [Palette.Shade(Palette.Sea, 0.15f), Palette.Sea, Palette.SeaDeep], [0, 0.5f, 1]);
        Waves(c, rng, w, h);

        using var island = Draw.RoundRect(new SKRect(22, 26, w - 22, h - 20), 110);
        using var beach = Draw.RoundRect(new SKRect(12, 16, w - 12, h - 10), 120);
        Draw.Shadow(c, beach, 0, 6, 6, 0.25f);
        Draw.FillVertical(c, beach, Palette.Shade(Palette.Sand, 0.2f), Palette.Shade(Palette.Sand, -0.08f));
        using var foam = Draw.StrokePaint(Palette.WithAlpha(SKColors.White, 0.8f), 3);
        c.DrawPath(beach, foam);
        Draw.FillVertical(c, island, Palette.Shade(Palette.Grass, 0.12f), Palette.Shade(Palette.Grass, -0.06f));
        MowedStripes(c, island, w, h);
        Draw.Stroke(c, island, Palette.GrassDark, 3);

        Track(c);
        Decorations(c, rng, w, h);
        Scenery.Cloud(c, 70, 40, 110, 0.85f);
        Scenery.Cloud(c, w - 80, h - 34, 120, 0.85f);
        Scenery.Cloud(c, w - 60, 28, 70, 0.7f);
    }

    private static void Waves(SKCanvas c, Random rng, float w, float h)
    {
        using var wave = Draw.StrokePaint(Palette.WithAlpha(SKColors.White, 0.35f), 2.2f);
        for (int i = 0; i < 40; i++)
        {
            float x = (float)rng.NextDouble() * w, y = (float)rng.NextDouble() * h;
            using var p = new SKPath();
            p.MoveTo(x - 8, y);
            p.QuadTo(x - 4, y - 4, x, y);
            p.QuadTo(x + 4, y - 4, x + 8, y);
            c.DrawPath(p, wave);
        }
    }

    private static void MowedStripes(SKCanvas c, SKPath island, float w, float h)
    {
        c.Save();
        c.ClipPath(island, SKClipOperation.Intersect, true);
        using var light = Draw.FillPaint(Palette.WithAlpha(SKColors.White, 0.07f));
        for (float x = -h; x < w + h; x += 64)
        {
            using var band = Draw.Polygon(x, 0, x + 32, 0, x + 32 + h * 0.5f, h, x + h * 0.5f, h);
            c.DrawPath(band, light);
        }
        c.Restore();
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

    private static void Decorations(SKCanvas c, Random rng, float w, float h)
    {
        // trees and bushes between the track and the beach, a few flowers inside the loop
        var spots = new (float X, float Y, float S)[]
        {
            (62, 66, 30), (96, 44, 22), (w - 62, 66, 30), (w - 98, 46, 22), (60, h - 56, 30), (98, h - 38, 22),
            (w - 60, h - 56, 30), (w - 96, h - 36, 22), (38, 230, 24), (38, 330, 22), (w - 38, 240, 22), (w - 38, 340, 24),
        };
        foreach (var s in spots) Scenery.Tree(c, s.X, s.Y + s.S * 0.5f, s.S);
        for (int i = 0; i < 26; i++)
        {
            float x = 140 + (float)rng.NextDouble() * (w - 280);
            float y = 130 + (float)rng.NextDouble() * (h - 260);
            var col = (i % 3) switch { 0 => Palette.Pink, 1 => Palette.White, _ => Palette.Yellow };
            Scenery.Flower(c, x, y, 3.2f, col);
        }
        Scenery.Bush(c, 140, 150, 22);
        Scenery.Bush(c, w - 140, 150, 20);
        Scenery.Bush(c, 140, h - 150, 20);
        Scenery.Bush(c, w - 140, h - 150, 22);
    }
}
