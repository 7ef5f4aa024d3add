/*
 * Draws a gift box from back to front: shadow, glow, box with its ribbon band, lid, then tape or
 * bow and the small ornaments. The look number picks the three colours and also switches the
 * extras on and off. All placement follows from the box's left, top, w and h, so moving those
 * moves the decoration too.
 */
using Aerodrome.ArtGen.Core;
using SkiaSharp;

namespace Aerodrome.ArtGen.Art;

/// <summary>Gift boxes in three looks: a taped parcel, a ribboned present and a golden treasure box.</summary>
public static class GiftBoxPainter
{
    public static void Paint(SKCanvas c, int look, float cx, float cy, float size)
    {
        // Any number other than 1 or 2 takes the third set of colours, but the glow, star and
        // sparkle below ask for exactly 3.
        var (body, ribbon, lid) = look switch
        {
            1 => (new SKColor(0xD9, 0x9A, 0x5B), new SKColor(0xF3, 0xD9, 0x8E), new SKColor(0xE8, 0xAE, 0x6C)),
            2 => (new SKColor(0x4F, 0x9B, 0xFF), new SKColor(0xFF, 0x5E, 0x9C), new SKColor(0x6A, 0xB0, 0xFF)),
            _ => (new SKColor(0x9B, 0x5C, 0xF6), new SKColor(0xFF, 0xC4, 0x2A), new SKColor(0xAE, 0x74, 0xFF)),
        };
        float w = size * 0.78f, h = size * 0.5f, lidH = size * 0.18f;
        // The box sits a tenth of the size low to leave room for the lid and bow. At size 100 it
        // is 78 by 50 and runs from cy - 15 to cy + 35.
        float left = cx - w / 2, top = cy - h / 2 + size * 0.1f;
        using var shadow = Draw.Ellipse(cx, top + h + 2, w * 0.55f, size * 0.06f);
        Draw.Fill(c, shadow, Palette.WithAlpha(Palette.Outline, 0.25f));

        if (look == 3) Draw.Glow(c, cx, cy, size * 0.62f, Palette.Yellow, 0.5f);
        using var box = Draw.RoundRect(left, top, w, h, size * 0.05f);
        Draw.Shape(c, box, body, Draw.Line, 0.15f);
        c.Save();
        // Keeps the band, and the label of look 1, inside the box's rounded outline.
        c.ClipPath(box, SKClipOperation.Intersect, true);
        using var band = Draw.FillPaint(ribbon);
        c.DrawRect(cx - size * 0.07f, top, size * 0.14f, h, band);
        if (look == 1)
        {
            using var label = Draw.RoundRect(left + w * 0.62f, top + h * 0.3f, w * 0.26f, h * 0.34f, 2);
            Draw.Fill(c, label, Palette.Paper);
            using var lines = Draw.StrokePaint(Palette.GrayDark, 1.2f);
            c.DrawLine(left + w * 0.66f, top + h * 0.42f, left + w * 0.84f, top + h * 0.42f, lines);
            c.DrawLine(left + w * 0.66f, top + h * 0.53f, left + w * 0.8f, top + h * 0.53f, lines);
        }
        c.Restore();
        Draw.InnerShade(c, box, 0.25f);
        // The band and the shade were painted over the box, so its edge is drawn again on top.
        Draw.Stroke(c, box, Palette.Outline, Draw.Line);

        // Wider than the box by 5% of size on each side and overlapping its top: at size 100 the
        // lid ends 3.6 below top.
        using var lidPath = Draw.RoundRect(left - size * 0.05f, top - lidH * 0.8f, w + size * 0.1f, lidH, size * 0.05f);
        Draw.Shape(c, lidPath, lid, Draw.Line, 0.4f);
        c.Save();
        c.ClipPath(lidPath, SKClipOperation.Intersect, true);
        // Reuses the ribbon paint, slightly wider than on the box. The strip ends exactly at the
        // lid's lower edge, top + 0.2 lidH.
        c.DrawRect(cx - size * 0.08f, top - lidH, size * 0.16f, lidH * 1.2f, band);
        c.Restore();
        Draw.Stroke(c, lidPath, Palette.Outline, Draw.Line);

        float bowY = top - lidH * 0.85f;
        if (look == 1)
        {
            using var tape = Draw.RoundRect(cx - size * 0.12f, bowY - size * 0.03f, size * 0.24f, size * 0.06f, 2);
            Draw.Shape(c, tape, Palette.Shade(ribbon, -0.1f), 1.8f, 0.3f);
        }
        else
        {
            // Side -1 and 1 mirror the same loop; each curve leaves the knot and returns to it,
            // and the knot then hides the joint.
            for (int side = -1; side <= 1; side += 2)
            {
                var loop = new SKPath();
                loop.MoveTo(cx, bowY);
                loop.CubicTo(cx + side * size * 0.3f, bowY - size * 0.26f, cx + side * size * 0.34f, bowY + size * 0.02f, cx, bowY);
                loop.Close();
                Draw.Shape(c, loop, ribbon, Draw.Line, 0.4f);
                loop.Dispose();
            }
            using var knot = Draw.Circle(cx, bowY, size * 0.06f);
            Draw.Shape(c, knot, Palette.Shade(ribbon, -0.1f), 2, 0.3f);
        }
        if (look == 3)
        {
            using var star = Draw.Star(left + w * 0.25f, top + h * 0.5f, size * 0.09f, size * 0.04f);
            Draw.Shape(c, star, Palette.Yellow, 1.6f, 0.2f);
            using var sparkle = Draw.Star(left + w + size * 0.02f, top - lidH, size * 0.07f, size * 0.018f, 4, 0);
            Draw.Fill(c, sparkle, SKColors.White);
        }
        else if (look == 2)
        {
            using var dots = Draw.FillPaint(Palette.WithAlpha(SKColors.White, 0.5f));
            c.Save();
            c.ClipPath(box, SKClipOperation.Intersect, true);
            // The dots land at 0.18, 0.64 and 0.82 of the width. The extra 0.14 moves the middle
            // one off the ribbon, which covers about 0.41 to 0.59.
            for (int i = 0; i < 3; i++)
                c.DrawCircle(left + w * (0.18f + i * 0.32f) + (i == 1 ? w * 0.14f : 0), top + h * (i % 2 == 0 ? 0.35f : 0.7f), size * 0.035f, dots);
            c.Restore();
        }
    }
}
