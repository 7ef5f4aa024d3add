/*
 * Paints a level number on a round badge, choosing the rim colour by tier and layering shadow,
 * optional star, rim, face and text in that order.
 */
using Aerodrome.ArtGen.Core;
using SkiaSharp;

namespace Aerodrome.ArtGen.Planes;

/// <summary>The round level badge on every board plane; its rim goes bronze, silver, gold, ruby, crystal with the tier.</summary>
public static class LevelBadge
{
    /// <summary>
    /// Levels 1 to 8 give 0 and 25 to 32 give 3; from 33 on the default applies. Level 0 also gives
    /// 0, as integer division truncates.
    /// </summary>
    public static SKColor TierColor(int level) => ((level - 1) / 8) switch
    {
        0 => new SKColor(0xE0, 0x8A, 0x3C),
        1 => new SKColor(0x9F, 0xB4, 0xD0),
        2 => new SKColor(0xFF, 0xC4, 0x2A),
        3 => new SKColor(0xF0, 0x3E, 0x62),
        _ => new SKColor(0xA8, 0x6C, 0xFF),
    };

    public static void Paint(SKCanvas c, int level, float cx, float cy, float r)
    {
        var tier = TierColor(level);
        using var outer = Draw.Circle(cx, cy, r);
        Draw.Shadow(c, outer, 0, 2, 2, 0.35f);
        if (level > 24)
        {
            // The points reach 1.22r, while the valleys at 0.95r vanish under the rim disc painted
            // next.
            using var star = Draw.Star(cx, cy, r * 1.22f, r * 0.95f, 10, -90);
            Draw.Shape(c, star, tier, 2f, 0.3f);
        }
        Draw.Shape(c, outer, Palette.Shade(tier, 0.45f), Palette.Shade(tier, -0.25f), 2.4f, 0.2f);
        using var inner = Draw.Circle(cx, cy, r * 0.76f);
        Draw.FillVertical(c, inner, Palette.Paper, Palette.Shade(Palette.Cream, -0.08f));
        Draw.Stroke(c, inner, Palette.Shade(tier, -0.35f), 1.5f);
        string text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        float size = level >= 10 ? r * 1.02f : r * 1.15f;
        Draw.Text(c, text, cx, cy, size, Palette.Navy);
    }
}
