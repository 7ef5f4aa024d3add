/*
 * Lists the calendar's icons as square recipes whose coordinates are design units within Size.
 * Nothing is painted while listing; each delegate runs when its recipe's Draw is invoked.
 */
using Aerodrome.ArtGen.Art;
using Aerodrome.ArtGen.Core;
using SkiaSharp;

namespace Aerodrome.ArtGen.Other;

/// <summary>Icons of the daily login calendar, one per reward kind.</summary>
public static class DayRewardIcons
{
    public const float Size = 100;

    public static IEnumerable<SpriteRecipe> All()
    {
        yield return new SpriteRecipe("day_gold", Size, Size, c => RewardIcons.CoinPile(c, 50, 86, 0.78f));
        yield return new SpriteRecipe("day_box", Size, Size, c => GiftBoxPainter.Paint(c, 3, 50, 54, 86));
        yield return new SpriteRecipe("day_speedup", Size, Size, c => RocketPainter.Paint(c, 52, 48, 78));
        yield return new SpriteRecipe("day_goldup", Size, Size, GoldUp);
        // The smaller purple gem goes first, so the larger one covers it where they overlap.
        yield return new SpriteRecipe("day_diamond", Size, Size, c => { GemPainter.Paint(c, 34, 62, 20, Palette.Purple); GemPainter.Paint(c, 58, 48, 28); });
    }

    private static void GoldUp(SKCanvas c)
    {
        CoinPainter.Paint(c, 42, 56, 30);
        // An upward arrow with its tip at (76, 14) and a shaft 16 units wide, painted over the
        // coin and under the label.
        using var up = Draw.Rounded(Draw.Polygon(76, 14, 94, 38, 84, 38, 84, 62, 68, 62, 68, 38, 58, 38), 3);
        Draw.Shape(c, up, Palette.Lime, 3, 0.4f);
        Draw.Text(c, "x5", 70, 82, 22, SKColors.White, Palette.Outline, 4.5f);
    }
}
