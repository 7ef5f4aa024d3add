using SkiaSharp;

namespace Aerodrome.ArtGen.Core;

/// <summary>Exhaust flames: an outer tongue, a bright core and a soft glow.</summary>
public static class FlameSprite
{
    /// <summary>A flame whose base is at (x, y) and which points to the left (-x).</summary>
    public static void PaintSide(SKCanvas c, float x, float y, float length, float thickness, SKColor outer, SKColor inner)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(90);
        PaintDown(c, 0, 0, length, thickness, outer, inner);
        c.Restore();
    }

    /// <summary>A flame whose base is at (x, y) and which points down (+y).</summary>
    public static void PaintDown(SKCanvas c, float x, float y, float length, float thickness, SKColor outer, SKColor inner)
    {
        Draw.Glow(c, x, y + length * 0.3f, length * 0.6f, outer, 0.35f);
        using var o = Tongue(x, y, length, thickness);
        Draw.FillLinear(c, o, new SKPoint(x, y), new SKPoint(x, y + length),
            [Palette.Shade(outer, 0.2f), outer, Palette.WithAlpha(outer, 0)], [0, 0.55f, 1]);
        using var i = Tongue(x, y, length * 0.62f, thickness * 0.55f);
        Draw.FillLinear(c, i, new SKPoint(x, y), new SKPoint(x, y + length * 0.62f),
            [SKColors.White, inner, Palette.WithAlpha(inner, 0)], [0, 0.45f, 1]);
    }

    private static SKPath Tongue(float x, float y, float length, float thickness)
    {
        float h = thickness / 2;
        var p = new SKPath();
        p.MoveTo(x - h, y);
        p.CubicTo(x - h * 1.15f, y + length * 0.35f, x - h * 0.3f, y + length * 0.75f, x, y + length);
        p.CubicTo(x + h * 0.3f, y + length * 0.75f, x + h * 1.15f, y + length * 0.35f, x + h, y);
        p.QuadTo(x, y - h * 0.5f, x - h, y);
        p.Close();
        return p;
    }
}
