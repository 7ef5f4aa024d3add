/*
 * Yields five 160 by 160 reward pictures, each starting with a soft glow and then stacking
 * painters and paths from back to front. The recipes carry callbacks that run when a canvas is
 * supplied, and the box, coin, gem and rocket shapes come from shared painters called with
 * positions and sizes. CoinPile is public and takes its own position and scale, so it can also be
 * placed on another canvas.
 */
using Aerodrome.ArtGen.Art;
using Aerodrome.ArtGen.Core;
using SkiaSharp;

namespace Aerodrome.ArtGen.Other;

/// <summary>Reward pictures of the prize notice and the missions: boxes, rocket, coin pile, diamonds, coin bag.</summary>
public static class RewardIcons
{
    public const float Size = 160;

    public static IEnumerable<SpriteRecipe> All()
    {
        yield return new SpriteRecipe("Obtain_box_07", Size, Size, Boxes);
        yield return new SpriteRecipe("Obtain_rocket_04", Size, Size, c => { Draw.Glow(c, 80, 80, 78, Palette.Orange, 0.35f); RocketPainter.Paint(c, 84, 76, 120); });
        yield return new SpriteRecipe("Obtain_coin_01", Size, Size, CoinPileBoost);
        yield return new SpriteRecipe("Obtain_diamond_09", Size, Size, Diamonds);
        yield return new SpriteRecipe("Obtain_coin_08", Size, Size, CoinBag);
    }

    private static void Boxes(SKCanvas c)
    {
        Draw.Glow(c, 80, 84, 78, Palette.Yellow, 0.35f);
        GiftBoxPainter.Paint(c, 2, 52, 104, 70);
        GiftBoxPainter.Paint(c, 3, 108, 104, 70);
        // Painted last so that it overlaps the two lower boxes.
        GiftBoxPainter.Paint(c, 1, 80, 60, 76);
    }

    public static void CoinPile(SKCanvas c, float cx, float baseY, float scale)
    {
        // Rows of 4, 3, 2 and 1 coins, bottom row first so that higher coins overlap lower ones; y
        // is negative upwards from the base line.
        var coins = new (float X, float Y)[] { (-36, 0), (-12, 2), (12, 0), (36, 2), (-24, -16), (0, -14), (24, -16), (-12, -30), (12, -30), (0, -44) };
        // At scale 1.5 from cx 72 and baseY 134, the first coin lands at 72 - 54 = 18 and 134 - 21
        // = 113. The last argument stays 2.4 at every scale.
        foreach (var (x, y) in coins)
            CoinPainter.Paint(c, cx + x * scale, baseY + y * scale - 14 * scale, 16 * scale, 1, 2.4f);
    }

    private static void CoinPileBoost(SKCanvas c)
    {
        Draw.Glow(c, 80, 84, 78, Palette.Yellow, 0.4f);
        CoinPile(c, 72, 134, 1.5f);
        using var badge = Draw.RoundRect(96, 22, 56, 36, 14);
        Draw.Shape(c, badge, Palette.Red, 3, 0.45f);
        Draw.Text(c, "x5", 124, 40, 24, SKColors.White, Palette.Outline, 4.5f);
    }

    private static void Diamonds(SKCanvas c)
    {
        Draw.Glow(c, 80, 84, 78, Palette.Sky, 0.45f);
        GemPainter.Paint(c, 50, 100, 30, Palette.Purple, 3);
        GemPainter.Paint(c, 112, 100, 30, Palette.Pink, 3);
        GemPainter.Paint(c, 80, 70, 42, null, 3.5f);
    }

    private static void CoinBag(SKCanvas c)
    {
        Draw.Glow(c, 80, 84, 78, Palette.Yellow, 0.35f);
        using var bag = new SKPath();
        bag.MoveTo(60, 50);
        bag.CubicTo(20, 74, 18, 140, 80, 142);
        bag.CubicTo(142, 140, 140, 74, 100, 50);
        bag.Close();
        Draw.Shape(c, bag, Palette.Shade(Palette.Brown, 0.35f), Palette.Brown, 3.5f, 0.35f);
        using var neck = Draw.Rounded(Draw.Polygon(58, 30, 102, 30, 94, 52, 66, 52), 6);
        Draw.Shape(c, neck, Palette.Shade(Palette.Brown, 0.25f), Palette.Brown, 3.5f, 0.3f);
        // Covers the joint between the bag's top edge at y 50 and the neck's lower edge at y 52.
        using var tie = Draw.RoundRect(56, 46, 48, 10, 5);
        Draw.Shape(c, tie, Palette.Red, 3, 0.4f);
        CoinPainter.Paint(c, 80, 100, 24);
        CoinPainter.Paint(c, 116, 130, 14, 1, 2.4f);
        CoinPainter.Paint(c, 40, 132, 12, 0.7f, 2.4f);
    }
}
