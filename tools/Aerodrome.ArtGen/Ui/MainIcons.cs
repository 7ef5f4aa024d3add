/*
 * Builds the recipes for the round icons, all on one square canvas. Icon wraps each picture in a
 * callback that paints Disc first and the picture over it, so a picture only supplies its own
 * drawing. FreePlane is the one picture composed here; the others call painters directly.
 */
using Aerodrome.ArtGen.Art;
using Aerodrome.ArtGen.Core;
using Aerodrome.ArtGen.Planes;
using SkiaSharp;

namespace Aerodrome.ArtGen.Ui;

/// <summary>The round icon buttons of the main screen, and the round icons of the settings switches.</summary>
public static class MainIcons
{
    /// <summary>
    /// Sets the canvas size alone. Disc and the pictures use literal coordinates around 50, 50, so
    /// changing this value would move them off centre rather than scale them.
    /// </summary>
    public const float Size = 100;

    public static IEnumerable<SpriteRecipe> All()
    {
        yield return Icon("icon_shop", Palette.Orange, c => Pictograms.ShopBag(c, 50, 50, 58));
        yield return Icon("icon_speedup", Palette.Red, c => RocketPainter.Paint(c, 52, 48, 60));
        yield return Icon("icon_wheel", Palette.Purple, c => Pictograms.MiniWheel(c, 50, 52, 64));
        yield return Icon("icon_daily", Palette.Sky, c => Pictograms.Calendar(c, 50, 50, 60));
        yield return Icon("icon_mission", Palette.Green, c => Pictograms.Clipboard(c, 50, 51, 60));
        yield return Icon("icon_settings", Palette.GrayDark, c => Pictograms.Gear(c, 50, 50, 58, Palette.Steel));
        yield return Icon("icon_music", Palette.Purple, c => Pictograms.MusicNote(c, 50, 50, 58, Palette.Yellow));
        yield return Icon("icon_sound", Palette.Sky, c => Pictograms.Speaker(c, 50, 50, 58, Palette.Paper));
        yield return Icon("icon_video", Palette.Pink, c => Pictograms.VideoCamera(c, 50, 50, 60));
        yield return Icon("icon_free_plane", Palette.Teal, FreePlane);
        yield return Icon("icon_player", Palette.Blue, c => Pictograms.Person(c, 50, 50, 58, Palette.Orange));
        yield return Icon("icon_ranking", Palette.Teal, c => Pictograms.Trophy(c, 50, 50, 58));
    }

    /// <summary>
    /// Nothing clips the picture to the disc, so each painter has to keep to the area it should
    /// cover.
    /// </summary>
    private static SpriteRecipe Icon(string name, SKColor color, Action<SKCanvas> picture) =>
        new(name, Size, Size, c =>
        {
            Disc(c, color);
            picture(c);
        });

    public static void Disc(SKCanvas c, SKColor color)
    {
        using var outer = Draw.Circle(50, 50, 45);
        Draw.Shadow(c, outer, 0, 4, 3, 0.35f);
        Draw.FillVertical(c, outer, SKColors.White, new SKColor(0xD8, 0xE0, 0xEE));
        Draw.Stroke(c, outer, Palette.Outline, 3.5f);
        using var inner = Draw.Circle(50, 50, 37);
        // The light centre lies up and left of the disc's middle, about 16 pixels away. The far
        // edge is then about 53 from it, so the gradient's 52 reaches its darkest tone just at the
        // lower right.
        Draw.FillRadial(c, inner, new SKPoint(42, 36), 52, Palette.Shade(color, 0.4f), Palette.Shade(color, -0.15f));
        Draw.Stroke(c, inner, Palette.Shade(color, -0.4f), 2.5f);
        Draw.Gloss(c, inner, 0.3f);
    }

    private static void FreePlane(SKCanvas c)
    {
        GiftBoxPainter.Paint(c, 2, 56, 62, 44);
        // The plane is painted after the box and so overlaps it. A plane point x, y lands at 14 +
        // 0.4x, 10 + 0.4y, so 100, 50 becomes 54, 30. Restore undoes this for whatever is drawn on
        // the canvas next.
        c.Save();
        c.Translate(14, 10);
        c.Scale(0.4f);
        PlaneSidePainter.Paint(c, PlaneTable.Get(2), withBadge: false);
        c.Restore();
    }
}
