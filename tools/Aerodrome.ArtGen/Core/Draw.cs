/*
 * Gives the painters their paints, paths and layered effects on a SkiaSharp canvas. It holds no
 * mutable state: the path and paint builders return new objects for the caller to dispose, while
 * the drawing methods create and dispose their own paints and shaders. Methods that set a clip or
 * an offset wrap it in Save and Restore, so the caller's canvas state comes back unchanged. Shape
 * chains FillVertical, Gloss and Stroke. Later calls paint over earlier ones, so Shadow and Glow
 * belong before the shape they sit behind.
 */
using SkiaSharp;

namespace Aerodrome.ArtGen.Core;

/// <summary>Shared drawing helpers: gradient shapes with dark outlines, soft shadows, glossy highlights, text.</summary>
public static class Draw
{
    public const float Line = 2.5f;

    public static SKPaint FillPaint(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    /// <summary>
    /// Round caps reach half the width past each end, and past each dash too. At a width of 44 that
    /// is 22, enough to close gaps of 14, so wide dashed strokes need the cap set to Butt.
    /// </summary>
    public static SKPaint StrokePaint(SKColor color, float width) => new()
    {
        Color = color,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    public static void Fill(SKCanvas c, SKPath path, SKColor color)
    {
        using var p = FillPaint(color);
        c.DrawPath(path, p);
    }

    /// <summary>
    /// The stroke is centred on the path, so half the width lies outside it; leave that much room
    /// at the canvas edge.
    /// </summary>
    public static void Stroke(SKCanvas c, SKPath path, SKColor color, float width = Line)
    {
        using var p = StrokePaint(color, width);
        c.DrawPath(path, p);
    }

    /// <summary>Fills with a vertical gradient over the path's bounds.</summary>
    public static void FillVertical(SKCanvas c, SKPath path, SKColor top, SKColor bottom)
    {
        var b = path.Bounds;
        using var shader = SKShader.CreateLinearGradient(new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.Bottom),
            [top, bottom], null, SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawPath(path, p);
    }

    /// <summary>
    /// Works like the two-colour version. Null stops space the colours evenly; otherwise there must
    /// be one stop per colour, rising from 0 to 1.
    /// </summary>
    public static void FillVertical(SKCanvas c, SKPath path, SKColor[] colors, float[]? stops = null)
    {
        var b = path.Bounds;
        using var shader = SKShader.CreateLinearGradient(new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.Bottom),
            colors, stops, SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawPath(path, p);
    }

    /// <summary>
    /// The two points are canvas coordinates, not tied to the path's bounds; beyond them the end
    /// colours continue.
    /// </summary>
    public static void FillLinear(SKCanvas c, SKPath path, SKPoint from, SKPoint to, SKColor[] colors, float[]? stops = null)
    {
        using var shader = SKShader.CreateLinearGradient(from, to, colors, stops, SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawPath(path, p);
    }

    public static void FillRadial(SKCanvas c, SKPath path, SKPoint center, float radius, SKColor inner, SKColor outer)
    {
        // The lower limit keeps the radius above zero. Where the path reaches past the radius, the
        // clamp mode carries on the outer colour.
        using var shader = SKShader.CreateRadialGradient(center, Math.Max(radius, 0.01f), [inner, outer], null, SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawPath(path, p);
    }

    /// <summary>The house style: vertical gradient fill, gloss, dark outline.</summary>
    public static void Shape(SKCanvas c, SKPath path, SKColor top, SKColor bottom, float outline = Line, float gloss = 0.35f)
    {
        // The outline goes last to cover the edges of the fill and gloss; a gloss or outline of
        // zero or less is left out.
        FillVertical(c, path, top, bottom);
        if (gloss > 0) Gloss(c, path, gloss);
        if (outline > 0) Stroke(c, path, Palette.Outline, outline);
    }

    /// <summary>Shape filled in one base colour, lighter on top and darker below.</summary>
    public static void Shape(SKCanvas c, SKPath path, SKColor baseColor, float outline = Line, float gloss = 0.35f) =>
        Shape(c, path, Palette.Shade(baseColor, 0.25f), Palette.Shade(baseColor, -0.18f), outline, gloss);

    /// <summary>A white highlight over the upper part of a shape.</summary>
    public static void Gloss(SKCanvas c, SKPath path, float strength = 0.35f)
    {
        var b = path.Bounds;
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        // For bounds of 100 by 100 this is x 8 to 92 and y 6 to 48, which with a corner radius of
        // 21 makes a pill. The clip trims it where the shape is narrower.
        var r = new SKRect(b.Left + b.Width * 0.08f, b.Top + b.Height * 0.06f, b.Right - b.Width * 0.08f, b.Top + b.Height * 0.48f);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(r.MidX, r.Top), new SKPoint(r.MidX, r.Bottom),
            [Palette.WithAlpha(SKColors.White, strength), Palette.WithAlpha(SKColors.White, 0)], null, SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        float rr = Math.Min(r.Height, r.Width) * 0.5f;
        c.DrawRoundRect(r, rr, rr, p);
        c.Restore();
    }

    /// <summary>An inner shadow along the bottom of a shape, for volume.</summary>
    public static void InnerShade(SKCanvas c, SKPath path, float strength = 0.22f)
    {
        var b = path.Bounds;
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        // Above 55% of the height the clamp mode holds alpha at 0, so filling the whole bounds
        // darkens just the lower part.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(b.MidX, b.Top + b.Height * 0.55f), new SKPoint(b.MidX, b.Bottom),
            [Palette.WithAlpha(Palette.Outline, 0), Palette.WithAlpha(Palette.Outline, strength)], null, SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawRect(b, p);
        c.Restore();
    }

    public static void Shadow(SKCanvas c, SKPath path, float dx, float dy, float blur, float alpha = 0.3f)
    {
        using var p = new SKPaint
        {
            Color = Palette.WithAlpha(Palette.Outline, alpha),
            IsAntialias = true,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(blur, 0.01f)),
        };
        c.Save();
        c.Translate(dx, dy);
        c.DrawPath(path, p);
        c.Restore();
    }

    public static void Glow(SKCanvas c, float cx, float cy, float radius, SKColor color, float alpha = 1f)
    {
        // Alpha falls fast, then slowly: an alpha of 0.8 is 0.28 at 45% of the radius and 0 at the
        // rim, so the circle shows no hard edge.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), radius,
            [Palette.WithAlpha(color, alpha), Palette.WithAlpha(color, alpha * 0.35f), Palette.WithAlpha(color, 0)],
            [0, 0.45f, 1], SKShaderTileMode.Clamp);
        using var p = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawCircle(cx, cy, radius, p);
    }

    public static SKPath RoundRect(SKRect r, float radius)
    {
        var p = new SKPath();
        p.AddRoundRect(r, radius, radius);
        return p;
    }

    public static SKPath RoundRect(float x, float y, float w, float h, float radius) => RoundRect(SKRect.Create(x, y, w, h), radius);

    public static SKPath Circle(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.AddCircle(cx, cy, r);
        return p;
    }

    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    public static SKPath Polygon(params SKPoint[] pts)
    {
        var p = new SKPath();
        p.AddPoly(pts, true);
        return p;
    }

    public static SKPath Polygon(params float[] xy)
    {
        // Takes x, y pairs: eight numbers give four corners. An odd last number is ignored.
        var pts = new SKPoint[xy.Length / 2];
        for (int i = 0; i < pts.Length; i++) pts[i] = new SKPoint(xy[2 * i], xy[2 * i + 1]);
        return Polygon(pts);
    }

    /// <summary>A polygon with its corners rounded (a friendlier look than sharp corners).</summary>
    public static SKPath Rounded(SKPath path, float radius)
    {
        // The corner effect is baked into new geometry, so the result can be clipped, filled and
        // stroked like any other path; the input is left as it was.
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var result = new SKPath();
        paint.GetFillPath(path, result);
        return result;
    }

    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float rotationDeg = -90)
    {
        var pts = new SKPoint[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            // Tips and notches alternate every 180 / points degrees. Five points from -90 give a
            // tip at -90, which is up because y grows downwards, a notch at -54 and the next tip
            // at -18.
            float a = (rotationDeg + i * 180f / points) * MathF.PI / 180f;
            float r = (i & 1) == 0 ? outer : inner;
            pts[i] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return Polygon(pts);
    }

    /// <summary>Centred text (horizontally and on its cap height) with a dark outline behind the fill.</summary>
    public static void Text(SKCanvas c, string text, float cx, float cy, float size, SKColor fill, SKColor? outline = null,
        float outlineWidth = 0, SKTypeface? face = null)
    {
        using var font = new SKFont(face ?? Fonts.Bold, size) { Edging = SKFontEdging.Antialias, Subpixel = true };
        // Measuring a digit rather than the text gives strings of one size and face the same
        // baseline, so letters that hang below it don't shift the line. A digit 20 high puts the
        // baseline 10 below cy.
        font.MeasureText("0", out var bounds);
        float baseline = cy + bounds.Height / 2f;
        if (outline is { } o && outlineWidth > 0)
        {
            // Drawn first, so an opaque fill hides the inner half: a width of 4 shows about 2.
            using var sp = StrokePaint(o, outlineWidth);
            c.DrawText(text, cx, baseline, SKTextAlign.Center, font, sp);
        }
        using var fp = FillPaint(fill);
        c.DrawText(text, cx, baseline, SKTextAlign.Center, font, fp);
    }

    /// <summary>Text path (for gradient-filled titles).</summary>
    public static SKPath TextPath(string text, float cx, float cy, float size, SKTypeface? face = null)
    {
        using var font = new SKFont(face ?? Fonts.Bold, size);
        font.MeasureText("0", out var bounds);
        float width = font.MeasureText(text);
        // The path starts at its left end, so centring is done by hand: a width of 80 about cx 100
        // starts at 60.
        var path = font.GetTextPath(text, new SKPoint(cx - width / 2, cy + bounds.Height / 2f));
        return path;
    }

    public static float Rad(float degrees) => degrees * MathF.PI / 180f;

    /// <summary>
    /// Angles run clockwise on screen from the right, as y grows downwards: 90 degrees is straight
    /// down.
    /// </summary>
    public static SKPoint Polar(float cx, float cy, float r, float degrees) =>
        new(cx + r * MathF.Cos(Rad(degrees)), cy + r * MathF.Sin(Rad(degrees)));
}
