/*
 * Builds the recipes for progress bars, switches and badges, with shapes given as literal
 * coordinates for each sprite's size. The bar background and the bar fills share one 120 by 32
 * canvas, and the fill is inset 2 pixels further, so a fill laid over the background at the same
 * size leaves its edge visible. The switch and tag painters take the state or colour as an
 * argument, and the callbacks in All bind it.
 */
using Aerodrome.ArtGen.Core;
using SkiaSharp;

namespace Aerodrome.ArtGen.Ui;

/// <summary>
/// Progress bars, switches and the small badges (count dot, free tag, new burst). The tags and switches carry no
/// word: the game writes the word of the player's language over them.
/// </summary>
public static class ControlSkin
{
    public static IEnumerable<SpriteRecipe> All()
    {
        // A rounded end takes 16 pixels (inset 2 plus radius 14), which the 16 in the border
        // matches.
        yield return new SpriteRecipe("bar_bg", 120, 32, BarBackground).WithBorder(16, 15, 16, 15);
        yield return BarFill("bar_fill_green", Palette.Green);
        yield return BarFill("bar_fill_yellow", Palette.Gold);
        yield return BarFill("bar_fill_blue", Palette.Sky);
        yield return new SpriteRecipe("switch_on", 104, 52, c => Switch(c, on: true));
        yield return new SpriteRecipe("switch_off", 104, 52, c => Switch(c, on: false));
        yield return new SpriteRecipe("badge_red", 30, 30, RedDot);
        yield return new SpriteRecipe("badge_free", 76, 34, c => Tag(c, Palette.Green));
        yield return new SpriteRecipe("badge_new", 60, 60, NewBurst);
    }

    private static void BarBackground(SKCanvas c)
    {
        using var bar = Draw.RoundRect(2, 2, 116, 28, 14);
        Draw.FillVertical(c, bar, Palette.Shade(Palette.Navy, -0.25f), Palette.Shade(Palette.Navy, 0.1f));
        Draw.Stroke(c, bar, Palette.Outline, 2.5f);
        // A faint line, 3 thick and centred on y 4, shades the top inside edge so the bar looks
        // hollow. It runs the full sprite width, so the clip has to cut it to the rounded ends.
        using var inner = Draw.StrokePaint(Palette.WithAlpha(SKColors.Black, 0.25f), 3);
        c.Save();
        c.ClipPath(bar, SKClipOperation.Intersect, true);
        c.DrawLine(0, 4, 120, 4, inner);
        c.Restore();
    }

    private static SpriteRecipe BarFill(string name, SKColor color) =>
        new SpriteRecipe(name, 120, 32, c =>
        {
            // The radius is half the height of 24, which makes the ends full half circles.
            // Changing the height alone would flatten them or stop them meeting.
            using var bar = Draw.RoundRect(4, 4, 112, 24, 12);
            Draw.FillVertical(c, bar, [Palette.Shade(color, 0.35f), color, Palette.Shade(color, -0.2f)], [0, 0.5f, 1]);
            c.Save();
            c.ClipPath(bar, SKClipOperation.Intersect, true);
            using var hi = Draw.FillPaint(Palette.WithAlpha(SKColors.White, 0.45f));
            c.DrawRoundRect(SKRect.Create(10, 7, 100, 6), 3, 3, hi);
            c.Restore();
        }).WithBorder(14, 13, 14, 13);

    private static void Switch(SKCanvas c, bool on)
    {
        var color = on ? Palette.Green : new SKColor(0x9A, 0xA3, 0xB8);
        using var track = Draw.RoundRect(3, 5, 98, 42, 21);
        Draw.FillVertical(c, track, Palette.Shade(color, -0.2f), Palette.Shade(color, 0.15f));
        Draw.Stroke(c, track, Palette.Outline, 3);
        // The knob has radius 18 and the track runs from x 3 to 101, so the knob spans 59 to 95
        // when on and 9 to 45 when off, 6 pixels from the nearer end in both states.
        float kx = on ? 77 : 27;
        using var knob = Draw.Circle(kx, 25, 18);
        Draw.Shadow(c, knob, 0, 2, 2, 0.35f);
        Draw.Shape(c, knob, SKColors.White, new SKColor(0xDD, 0xE3, 0xEE), 3, 0.3f);
    }

    private static void RedDot(SKCanvas c)
    {
        using var dot = Draw.Circle(15, 15, 12.5f);
        Draw.Shape(c, dot, Palette.Shade(Palette.Red, 0.2f), Palette.RedDark, 0, 0.4f);
        // Centred on the dot's edge, the ring reaches 13.75 from the middle, which leaves 1.25
        // pixels free inside the 30 pixel sprite.
        using var ring = Draw.StrokePaint(SKColors.White, 2.5f);
        c.DrawCircle(15, 15, 12.5f, ring);
    }

    /// <summary>
    /// The shape is fixed for a 76 by 34 canvas and only the colour varies; to place or size it
    /// elsewhere, a caller has to transform the canvas first.
    /// </summary>
    public static void Tag(SKCanvas c, SKColor color)
    {
        using var tag = Draw.RoundRect(3, 3, 70, 28, 10);
        Draw.Shadow(c, tag, 0, 2, 1.5f, 0.3f);
        Draw.Shape(c, tag, color, 2.5f, 0.45f);
    }

    private static void NewBurst(SKCanvas c)
    {
        using var burst = Draw.Rounded(Draw.Star(30, 30, 28, 22, 12), 2);
        Draw.Shadow(c, burst, 0, 2, 1.5f, 0.3f);
        Draw.Shape(c, burst, Palette.Red, 2.5f, 0.4f);
    }
}
