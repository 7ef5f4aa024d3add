/*
 * Builds the recipes for buttons and tabs, each joining a name, a pixel size and a drawing
 * callback, mostly with 9-slice borders. The plain buttons go through Button to Candy, and the buy
 * button paints a rim first and then calls Candy for its face. The painters use literal
 * coordinates in the sprite's own canvas, so a recipe's size, its borders and its painter's
 * numbers have to change together. Layers are painted back to front: shadow, lip, face, gloss,
 * outline.
 */
using Aerodrome.ArtGen.Core;
using SkiaSharp;

namespace Aerodrome.ArtGen.Ui;

/// <summary>Candy buttons (face over a darker lip), the main buy button, the close button and tab toggles.</summary>
public static class ButtonSkin
{
    /// <summary>
    /// Serves both btn_gray and the face of the disabled buy button, so a change here recolours
    /// both.
    /// </summary>
    public static readonly SKColor DisabledFace = new(0xB4, 0xBA, 0xC8);

    public static IEnumerable<SpriteRecipe> All()
    {
        yield return Button("btn_green", Palette.Green);
        yield return Button("btn_orange", Palette.Orange);
        yield return Button("btn_blue", Palette.Blue);
        yield return Button("btn_red", Palette.Red);
        yield return Button("btn_gray", DisabledFace);
        yield return Button("btn_purple", Palette.Purple);
        // A corner of the rim takes 40 pixels (inset 4 plus radius 36), so both border sizes, 48
        // and 44, keep it out of the stretched middle.
        yield return new SpriteRecipe("btn_buy", 260, 110, c => BuyButton(c, enabled: true)).WithBorder(48, 44, 48, 44);
        yield return new SpriteRecipe("btn_buy_disabled", 260, 110, c => BuyButton(c, enabled: false)).WithBorder(48, 44, 48, 44);
        yield return new SpriteRecipe("btn_close", 64, 64, Close);
        yield return new SpriteRecipe("tab_on", 150, 64, c => Tab(c, on: true)).WithBorder(28, 20, 28, 28);
        yield return new SpriteRecipe("tab_off", 150, 64, c => Tab(c, on: false)).WithBorder(28, 20, 28, 28);
    }

    /// <summary>
    /// The face ends at y 58 and the default lip of 6 carries it to 64, the full sprite height, so
    /// a thicker lip needs a shorter face or a taller sprite.
    /// </summary>
    private static SpriteRecipe Button(string name, SKColor color) =>
        new SpriteRecipe(name, 120, 64, c => Candy(c, SKRect.Create(4, 4, 112, 54), color, 22)).WithBorder(28, 28, 28, 26);

    /// <summary>Face with gradient and gloss over a darker lip that gives the button its thickness.</summary>
    public static void Candy(SKCanvas c, SKRect face, SKColor color, float radius, float lip = 6)
    {
        // The lip is the face's own shape moved down and painted first, so only a strip of that
        // height shows below the face. The button therefore takes face.Height + lip, and callers
        // must leave room for it.
        using var lipPath = Draw.RoundRect(SKRect.Create(face.Left, face.Top + lip, face.Width, face.Height), radius);
        Draw.Shadow(c, lipPath, 0, 2, 2, 0.3f);
        Draw.Fill(c, lipPath, Palette.Shade(color, -0.35f));
        Draw.Stroke(c, lipPath, Palette.Outline, 3);
        using var facePath = Draw.RoundRect(face, radius);
        Draw.FillVertical(c, facePath, [Palette.Shade(color, 0.3f), color, Palette.Shade(color, -0.08f)], [0, 0.55f, 1]);
        // The clip keeps the gloss inside the rounded face. It is lifted before the final outline,
        // which would otherwise lose the half of its width that lies outside the path.
        c.Save();
        c.ClipPath(facePath, SKClipOperation.Intersect, true);
        // For the 112 by 54 face this gives a pill 96 wide and about 20.5 high. The face must be
        // wider than 16, or no gloss is left.
        var gloss = SKRect.Create(face.Left + 8, face.Top + 4, face.Width - 16, face.Height * 0.38f);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, gloss.Top), new SKPoint(0, gloss.Bottom),
            [Palette.WithAlpha(SKColors.White, 0.6f), Palette.WithAlpha(SKColors.White, 0.1f)], null, SKShaderTileMode.Clamp);
        using var gp = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawRoundRect(gloss, gloss.Height / 2, gloss.Height / 2, gp);
        c.Restore();
        Draw.Stroke(c, facePath, Palette.Outline, 3);
    }

    private static void BuyButton(SKCanvas c, bool enabled)
    {
        var color = enabled ? Palette.Green : DisabledFace;
        var rim = enabled ? Palette.Gold : Palette.Gray;
        using var outer = Draw.RoundRect(4, 4, 252, 98, 36);
        Draw.Shadow(c, outer, 0, 4, 3, 0.35f);
        Draw.Fill(c, outer, Palette.Shade(rim, -0.3f));
        // The rim ends at y 98 and the darker shape under it at 102, so 4 pixels of the dark one
        // show as the rim's own lip.
        using var rimPath = Draw.RoundRect(4, 2, 252, 96, 36);
        Draw.FillVertical(c, rimPath, Palette.Shade(rim, 0.4f), rim);
        Draw.Stroke(c, rimPath, Palette.Outline, 3);
        // With its lip of 5 the face ends at y 90, which leaves 8 pixels of rim at the sides and
        // bottom and 7 at the top.
        Candy(c, SKRect.Create(12, 9, 236, 76), color, 30, 5);
    }

    private static void Close(SKCanvas c)
    {
        // Created first because the shadow is cast from it, but painted after the lip, which sits
        // 3 pixels lower and shows only as a crescent below.
        using var disc = Draw.Circle(32, 31, 27);
        Draw.Shadow(c, disc, 0, 3, 2, 0.35f);
        using var lip = Draw.Circle(32, 34, 27);
        Draw.Fill(c, lip, Palette.RedDark);
        Draw.Stroke(c, lip, Palette.Outline, 3);
        Draw.Shape(c, disc, Palette.Shade(Palette.Red, 0.25f), Palette.Red, 3, 0.45f);
        using var x = Draw.StrokePaint(SKColors.White, 7);
        using var xo = Draw.StrokePaint(Palette.Outline, 11);
        // Both strokes of the cross are drawn in the wide dark pen before either is drawn in
        // white. Finishing one stroke at a time would lay the second one's dark edge across the
        // first one's white. The widths 11 and 7 leave a 2 pixel edge on each side.
        foreach (var p in new[] { xo, x })
        {
            c.DrawLine(22, 21, 42, 41, p);
            c.DrawLine(42, 21, 22, 41, p);
        }
    }

    private static void Tab(SKCanvas c, bool on)
    {
        var color = on ? Palette.Orange : new SKColor(0x8E, 0x9B, 0xC0);
        // Both states end at y 62, so the selected tab stands 8 pixels taller. Only the top
        // corners are rounded; the foot stays square.
        float top = on ? 4 : 12;
        var tab = new SKPath();
        tab.MoveTo(4, 62);
        tab.LineTo(4, top + 20);
        tab.QuadTo(4, top, 24, top);
        tab.LineTo(126, top);
        tab.QuadTo(146, top, 146, top + 20);
        tab.LineTo(146, 62);
        tab.Close();
        Draw.FillVertical(c, tab, [Palette.Shade(color, 0.3f), color, Palette.Shade(color, -0.12f)], [0, 0.5f, 1]);
        Draw.Gloss(c, tab, on ? 0.4f : 0.15f);
        Draw.Stroke(c, tab, Palette.Outline, 3);
        tab.Dispose();
    }
}
