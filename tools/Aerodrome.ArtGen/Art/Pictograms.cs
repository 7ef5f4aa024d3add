/*
 * Draws small symbols straight onto the caller's canvas, each method on its own and with no shared
 * state. Lengths and line widths are fractions of s, so a picture keeps its proportions at any
 * size. Parts are painted from back to front, and later shapes often hide the ends of earlier
 * ones, so the order of calls matters. Bent lines such as handles and sound waves get their border
 * by being stroked twice, first wide in the outline colour and then narrower in their own.
 */
using Aerodrome.ArtGen.Core;
using SkiaSharp;

namespace Aerodrome.ArtGen.Art;

/// <summary>Small coloured pictures shared by icons and buttons; each fits a box of the given size around (cx, cy).</summary>
public static class Pictograms
{
    public static void ShopBag(SKCanvas c, float cx, float cy, float s)
    {
        using var handle = Draw.StrokePaint(Palette.Outline, s * 0.12f);
        using var handleIn = Draw.StrokePaint(Palette.Shade(Palette.Orange, -0.2f), s * 0.06f);
        var arc = new SKRect(cx - s * 0.2f, cy - s * 0.46f, cx + s * 0.2f, cy - s * 0.02f);
        // A sweep of 180 from 180 degrees draws the upper half of the oval. The strokes of 0.12 s
        // and 0.06 s leave a border of 0.03 s on each side.
        c.DrawArc(arc, 180, 180, false, handle);
        c.DrawArc(arc, 180, 180, false, handleIn);
        using var bag = Draw.Rounded(Draw.Polygon(cx - s * 0.38f, cy - s * 0.2f, cx + s * 0.38f, cy - s * 0.2f, cx + s * 0.44f, cy + s * 0.44f, cx - s * 0.44f, cy + s * 0.44f), s * 0.08f);
        Draw.Shape(c, bag, Palette.Orange, s * 0.06f, 0.35f);
        using var star = Draw.Star(cx, cy + s * 0.13f, s * 0.17f, s * 0.08f);
        Draw.Fill(c, star, Palette.Yellow);
    }

    public static void Gear(SKCanvas c, float cx, float cy, float s, SKColor color)
    {
        int teeth = 8;
        var pts = new List<SKPoint>();
        // Four points per tooth, 32 in all and 11.25 degrees apart: two on the outer radius, then
        // two on the inner. The first tooth's top runs from about -84.4 to -73.1 degrees.
        for (int i = 0; i < teeth * 4; i++)
        {
            float a = i * 360f / (teeth * 4) - 90 + 360f / (teeth * 8);
            float r = (i % 4) < 2 ? s * 0.46f : s * 0.36f;
            pts.Add(Draw.Polar(cx, cy, r, a));
        }
        using var gear = Draw.Rounded(Draw.Polygon(pts.ToArray()), s * 0.04f);
        using var hole = Draw.Circle(cx, cy, s * 0.15f);
        // Op gives null when the path operation fails; the gear is then drawn without its hole.
        // The fallback is a copy because gear and shape are each disposed.
        using var shape = gear.Op(hole, SKPathOp.Difference) ?? new SKPath(gear);
        Draw.Shape(c, shape, color, s * 0.06f, 0.35f);
    }

    /// <summary>Two quavers joined by a beam: the music switch.</summary>
    public static void MusicNote(SKCanvas c, float cx, float cy, float s, SKColor color)
    {
        float stem = s * 0.1f;
        float leftX = cx - s * 0.2f, rightX = cx + s * 0.3f;
        float leftTop = cy - s * 0.3f, rightTop = cy - s * 0.4f;
        float headY = cy + s * 0.26f;
        using var note = new SKPath();
        // The beam rises to the right, as the right stem starts 0.1 s higher than the left; the
        // right note head sits 0.1 s higher too.
        note.AddPath(Draw.Polygon(leftX - stem, leftTop + stem, rightX, rightTop, rightX, rightTop + s * 0.2f,
            leftX - stem + s * 0.02f, leftTop + s * 0.3f));
        note.AddRect(SKRect.Create(leftX - stem, leftTop + stem * 0.5f, stem, headY - leftTop));
        note.AddRect(SKRect.Create(rightX - stem, rightTop, stem, headY - rightTop - s * 0.1f));
        // Each head reaches 0.04 s into its stem, so the parts overlap and can merge.
        note.AddOval(SKRect.Create(leftX - stem - s * 0.24f, headY - s * 0.1f, s * 0.28f, s * 0.2f));
        note.AddOval(SKRect.Create(rightX - stem - s * 0.24f, headY - s * 0.2f, s * 0.28f, s * 0.2f));
        // Merges the overlapping parts into one outline; otherwise the border would also be
        // stroked along the seams inside the note. A null result falls back to a copy.
        using var simple = note.Simplify() ?? new SKPath(note);
        Draw.Shape(c, simple, color, s * 0.06f, 0.3f);
    }

    /// <summary>A loudspeaker with two sound waves: the sound-effects switch.</summary>
    public static void Speaker(SKCanvas c, float cx, float cy, float s, SKColor color)
    {
        float left = cx - s * 0.42f;
        using var body = Draw.Rounded(Draw.Polygon(
            left, cy - s * 0.14f,
            left + s * 0.2f, cy - s * 0.14f,
            left + s * 0.44f, cy - s * 0.38f,
            left + s * 0.44f, cy + s * 0.38f,
            left + s * 0.2f, cy + s * 0.14f,
            left, cy + s * 0.14f), s * 0.04f);
        Draw.Shape(c, body, color, s * 0.06f, 0.3f);
        using var outline = Draw.StrokePaint(Palette.Outline, s * 0.13f);
        using var wave = Draw.StrokePaint(color, s * 0.07f);
        for (int i = 0; i < 2; i++)
        {
            // The radii are 0.2 s and 0.37 s around a point just right of the cone. Each arc
            // covers 45 degrees above and below the horizontal, so the waves open to the right.
            float r = s * (0.2f + 0.17f * i);
            var arc = new SKRect(cx + s * 0.06f - r, cy - r, cx + s * 0.06f + r, cy + r);
            c.DrawArc(arc, -45, 90, false, outline);
            c.DrawArc(arc, -45, 90, false, wave);
        }
    }

    public static void Calendar(SKCanvas c, float cx, float cy, float s)
    {
        using var page = Draw.RoundRect(cx - s * 0.42f, cy - s * 0.34f, s * 0.84f, s * 0.76f, s * 0.1f);
        Draw.Shape(c, page, Palette.Paper, new SKColor(0xE4, 0xE8, 0xF0), s * 0.06f, 0);
        c.Save();
        // The red header is a plain rectangle wider than the page; the clip gives it the page's
        // rounded top corners.
        c.ClipPath(page, SKClipOperation.Intersect, true);
        using var top = Draw.FillPaint(Palette.Red);
        c.DrawRect(cx - s * 0.5f, cy - s * 0.4f, s, s * 0.24f, top);
        c.Restore();
        // Drawn again because the header covered the inner half of the page's edge.
        Draw.Stroke(c, page, Palette.Outline, s * 0.06f);
        using var ringPaint = Draw.StrokePaint(Palette.Outline, s * 0.07f);
        // The rings run from 0.44 s to 0.28 s above the centre, across the page's top edge at 0.34
        // s.
        c.DrawLine(cx - s * 0.2f, cy - s * 0.44f, cx - s * 0.2f, cy - s * 0.28f, ringPaint);
        c.DrawLine(cx + s * 0.2f, cy - s * 0.44f, cx + s * 0.2f, cy - s * 0.28f, ringPaint);
        Draw.Text(c, "7", cx, cy + s * 0.14f, s * 0.42f, Palette.Red);
    }

    public static void Clipboard(SKCanvas c, float cx, float cy, float s)
    {
        using var board = Draw.RoundRect(cx - s * 0.36f, cy - s * 0.38f, s * 0.72f, s * 0.84f, s * 0.08f);
        Draw.Shape(c, board, Palette.Brown, s * 0.06f, 0.3f);
        using var paper = Draw.RoundRect(cx - s * 0.28f, cy - s * 0.28f, s * 0.56f, s * 0.68f, s * 0.04f);
        Draw.Fill(c, paper, Palette.Paper);
        using var clip = Draw.RoundRect(cx - s * 0.16f, cy - s * 0.46f, s * 0.32f, s * 0.16f, s * 0.05f);
        Draw.Shape(c, clip, Palette.Steel, s * 0.05f, 0.3f);
        using var tick = Draw.StrokePaint(Palette.Green, s * 0.07f);
        using var line = Draw.StrokePaint(Palette.Gray, s * 0.05f);
        for (int i = 0; i < 3; i++)
        {
            // Rows at -0.14 s, 0.04 s and 0.22 s from the centre, all within the paper, which runs
            // from -0.28 s to 0.4 s.
            float y = cy - s * 0.14f + i * s * 0.18f;
            c.DrawLine(cx - s * 0.2f, y, cx - s * 0.14f, y + s * 0.06f, tick);
            c.DrawLine(cx - s * 0.14f, y + s * 0.06f, cx - s * 0.04f, y - s * 0.06f, tick);
            c.DrawLine(cx + s * 0.02f, y, cx + s * 0.2f, y, line);
        }
    }

    public static void Person(SKCanvas c, float cx, float cy, float s, SKColor shirt)
    {
        using var body = new SKPath();
        // Only the upper half of the oval is used, and Close adds the flat base at 0.41 s below
        // the centre. The head comes later so that it overlaps the shoulders.
        body.AddArc(new SKRect(cx - s * 0.38f, cy + s * 0.02f, cx + s * 0.38f, cy + s * 0.8f), 180, 180);
        body.Close();
        Draw.Shape(c, body, shirt, s * 0.06f, 0.3f);
        using var head = Draw.Circle(cx, cy - s * 0.14f, s * 0.22f);
        Draw.Shape(c, head, new SKColor(0xFF, 0xD2, 0xA8), s * 0.06f, 0.3f);
        using var hair = new SKPath();
        // Slightly wider than the head, 0.23 s against 0.22 s, so the cap of hair covers the
        // head's outline at the sides.
        hair.AddArc(new SKRect(cx - s * 0.23f, cy - s * 0.37f, cx + s * 0.23f, cy + s * 0.05f), 180, 180);
        hair.Close();
        Draw.Shape(c, hair, Palette.BrownDark, s * 0.05f, 0.3f);
    }

    /// <summary>A gold cup with two handles on a stepped plinth, a star on its bowl: the ranking.</summary>
    public static void Trophy(SKCanvas c, float cx, float cy, float s)
    {
        float outline = s * 0.06f;
        using var handles = Draw.StrokePaint(Palette.Outline, s * 0.13f);
        using var handlesIn = Draw.StrokePaint(Palette.GoldDark, s * 0.06f);
        var left = new SKRect(cx - s * 0.46f, cy - s * 0.36f, cx - s * 0.12f, cy + s * 0.04f);
        var right = new SKRect(cx + s * 0.12f, cy - s * 0.36f, cx + s * 0.46f, cy + s * 0.04f);
        // The first round lays the wide outline and the second the gold. The left arc runs from
        // the bottom round the left side to the top, the right one mirrors it, and the bowl
        // painted later covers their upper ends.
        foreach (var paint in new[] { handles, handlesIn })
        {
            c.DrawArc(left, 90, 180, false, paint);
            c.DrawArc(right, 270, 180, false, paint);
        }

        using var plinth = Draw.RoundRect(cx - s * 0.3f, cy + s * 0.32f, s * 0.6f, s * 0.16f, s * 0.04f);
        Draw.Shape(c, plinth, Palette.Brown, outline, 0.3f);
        // Starts 0.04 s above the bowl's bottom and ends 0.02 s below the plinth's top, so no gap
        // shows. The bowl is painted afterwards and hides the upper end.
        using var stem = Draw.Polygon(cx - s * 0.07f, cy + s * 0.12f, cx + s * 0.07f, cy + s * 0.12f,
            cx + s * 0.16f, cy + s * 0.34f, cx - s * 0.16f, cy + s * 0.34f);
        Draw.Shape(c, stem, Palette.GoldDark, outline, 0.3f);
        using var bowl = new SKPath();
        bowl.MoveTo(cx - s * 0.32f, cy - s * 0.42f);
        bowl.LineTo(cx + s * 0.32f, cy - s * 0.42f);
        // The two curves mirror each other and meet at the bowl's lowest point, 0.16 s below the
        // centre; change both together to keep the cup even.
        bowl.CubicTo(cx + s * 0.32f, cy - s * 0.02f, cx + s * 0.16f, cy + s * 0.16f, cx, cy + s * 0.16f);
        bowl.CubicTo(cx - s * 0.16f, cy + s * 0.16f, cx - s * 0.32f, cy - s * 0.02f, cx - s * 0.32f, cy - s * 0.42f);
        bowl.Close();
        Draw.Shape(c, bowl, Palette.GoldLight, Palette.Gold, outline, 0.4f);
        using var star = Draw.Star(cx, cy - s * 0.16f, s * 0.14f, s * 0.065f);
        Draw.Fill(c, star, Palette.Paper);
    }

    public static void Clock(SKCanvas c, float cx, float cy, float s)
    {
        using var face = Draw.Circle(cx, cy, s * 0.42f);
        Draw.Shape(c, face, Palette.Sky, s * 0.07f, 0.3f);
        using var dial = Draw.Circle(cx, cy, s * 0.31f);
        Draw.Fill(c, dial, Palette.Paper);
        using var hand = Draw.StrokePaint(Palette.Outline, s * 0.07f);
        c.DrawLine(cx, cy, cx, cy - s * 0.22f, hand);
        c.DrawLine(cx, cy, cx + s * 0.15f, cy + s * 0.05f, hand);
        // Painted after the hands to cover the point where they meet.
        using var pin = Draw.Circle(cx, cy, s * 0.05f);
        Draw.Fill(c, pin, Palette.Red);
    }

    public static void Lock(SKCanvas c, float cx, float cy, float s)
    {
        using var shackle = Draw.StrokePaint(Palette.Outline, s * 0.16f);
        using var shackleIn = Draw.StrokePaint(Palette.Steel, s * 0.08f);
        var arc = new SKRect(cx - s * 0.22f, cy - s * 0.44f, cx + s * 0.22f, cy + s * 0.04f);
        // The arc ends at 0.2 s above the centre, where the straight legs take over. The whole
        // outline goes down before any steel, so no dark stroke cuts across the joints, and the
        // body then hides the feet of the legs.
        c.DrawArc(arc, 180, 180, false, shackle);
        c.DrawLine(arc.Left, cy - s * 0.2f, arc.Left, cy, shackle);
        c.DrawLine(arc.Right, cy - s * 0.2f, arc.Right, cy, shackle);
        c.DrawArc(arc, 180, 180, false, shackleIn);
        c.DrawLine(arc.Left, cy - s * 0.2f, arc.Left, cy, shackleIn);
        c.DrawLine(arc.Right, cy - s * 0.2f, arc.Right, cy, shackleIn);
        using var body = Draw.RoundRect(cx - s * 0.36f, cy - s * 0.06f, s * 0.72f, s * 0.52f, s * 0.1f);
        Draw.Shape(c, body, Palette.Gold, s * 0.07f, 0.4f);
        using var hole = Draw.Circle(cx, cy + s * 0.14f, s * 0.07f);
        Draw.Fill(c, hole, Palette.BrownDark);
        // Overlaps the round hole by 0.05 s, so the two read as one keyhole.
        using var slot = Draw.RoundRect(cx - s * 0.03f, cy + s * 0.16f, s * 0.06f, s * 0.14f, s * 0.03f);
        Draw.Fill(c, slot, Palette.BrownDark);
    }

    public static void VideoCamera(SKCanvas c, float cx, float cy, float s)
    {
        using var body = Draw.RoundRect(cx - s * 0.42f, cy - s * 0.24f, s * 0.58f, s * 0.48f, s * 0.1f);
        Draw.Shape(c, body, Palette.Purple, s * 0.06f, 0.4f);
        // The narrow side faces the body. The 0.02 s gap between the two is closed by their
        // outlines.
        using var lens = Draw.Rounded(Draw.Polygon(cx + s * 0.18f, cy - s * 0.06f, cx + s * 0.44f, cy - s * 0.22f, cx + s * 0.44f, cy + s * 0.22f, cx + s * 0.18f, cy + s * 0.06f), s * 0.04f);
        Draw.Shape(c, lens, Palette.PurpleDark, s * 0.06f, 0.3f);
        using var play = Draw.Rounded(Draw.Polygon(cx - s * 0.2f, cy - s * 0.12f, cx + s * 0.02f, cy, cx - s * 0.2f, cy + s * 0.12f), s * 0.03f);
        Draw.Fill(c, play, SKColors.White);
    }

    public static void MiniWheel(SKCanvas c, float cx, float cy, float s)
    {
        var colors = new[] { Palette.Red, Palette.Yellow, Palette.Green, Palette.Sky, Palette.Purple, Palette.Orange };
        float r = s * 0.42f;
        for (int i = 0; i < 6; i++)
        {
            using var seg = new SKPath();
            seg.MoveTo(cx, cy);
            // Starting at -120 degrees centres the first segment under the pointer at the top. Six
            // steps of 60 degrees close the circle, so the colour list, the loop count and the
            // angles must change together.
            seg.ArcTo(new SKRect(cx - r, cy - r, cx + r, cy + r), -120 + i * 60, 60, false);
            seg.Close();
            Draw.Fill(c, seg, colors[i]);
        }
        using var rim = Draw.StrokePaint(Palette.Outline, s * 0.07f);
        c.DrawCircle(cx, cy, r, rim);
        using var hub = Draw.Circle(cx, cy, s * 0.1f);
        Draw.Shape(c, hub, Palette.Gold, s * 0.05f, 0.3f);
        // The tip reaches 0.1 s inside the rim, so the pointer has to be painted after the
        // segments and the rim.
        using var pointer = Draw.Polygon(cx - s * 0.09f, cy - r - s * 0.08f, cx + s * 0.09f, cy - r - s * 0.08f, cx, cy - r + s * 0.1f);
        Draw.Shape(c, pointer, Palette.Red, s * 0.05f, 0.2f);
    }

    public static void Check(SKCanvas c, float cx, float cy, float s, SKColor color)
    {
        using var path = new SKPath();
        path.MoveTo(cx - s * 0.32f, cy);
        path.LineTo(cx - s * 0.08f, cy + s * 0.24f);
        path.LineTo(cx + s * 0.36f, cy - s * 0.26f);
        // The same open path is stroked twice; 0.26 s under 0.15 s leaves a border of 0.055 s on
        // each side.
        using var outline = Draw.StrokePaint(Palette.Outline, s * 0.26f);
        using var fill = Draw.StrokePaint(color, s * 0.15f);
        c.DrawPath(path, outline);
        c.DrawPath(path, fill);
    }

    public static void Arrow(SKCanvas c, float cx, float cy, float s, SKColor color)
    {
        // Seven points make an arrow to the right, with a shaft 0.26 s high and a head 0.64 s
        // high. For another direction the caller has to turn the canvas.
        using var arrow = Draw.Rounded(Draw.Polygon(cx - s * 0.38f, cy - s * 0.13f, cx + s * 0.02f, cy - s * 0.13f, cx + s * 0.02f, cy - s * 0.32f,
            cx + s * 0.42f, cy, cx + s * 0.02f, cy + s * 0.32f, cx + s * 0.02f, cy + s * 0.13f, cx - s * 0.38f, cy + s * 0.13f), s * 0.04f);
        Draw.Shape(c, arrow, color, s * 0.07f, 0.4f);
    }
}
