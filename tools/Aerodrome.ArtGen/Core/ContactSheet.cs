/*
 * Lays an atlas's sprites out in labelled grids and saves each grid as a PNG. Write rasterises
 * through AtlasBaker.Rasterize but skips packing, so it uses the sprites' sizes and pixels and not
 * their page positions. It cuts the list into sheets of up to 48 and hands each sprite to DrawCell
 * with the corner of its cell. The pixels are disposed after the last sheet.
 */
using SkiaSharp;

namespace Aerodrome.ArtGen.Core;

/// <summary>Writes every sprite of an atlas with its name label, a few dozen per sheet, for review.</summary>
public static class ContactSheet
{
    private const int Columns = 8;
    private const int Rows = 6;
    private const int Cell = 200;
    private const int Label = 34;

    public static void Write(AtlasRecipe atlas, string outDir)
    {
        Directory.CreateDirectory(outDir);
        var sprites = AtlasBaker.Rasterize(atlas);
        int perSheet = Columns * Rows;
        // Rounds up: 49 sprites give (49 + 47) / 48 = 2 sheets. Rows are rounded up the same way,
        // so the second sheet is just one row tall.
        int sheets = (sprites.Count + perSheet - 1) / perSheet;
        for (int sheet = 0; sheet < sheets; sheet++)
        {
            var chunk = sprites.Skip(sheet * perSheet).Take(perSheet).ToList();
            int rows = (chunk.Count + Columns - 1) / Columns;
            using var bitmap = new SKBitmap(Columns * Cell, rows * (Cell + Label));
            // The canvas is closed before the bitmap is saved, so the drawing is finished by then.
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(new SKColor(0x30, 0x34, 0x48));
                for (int i = 0; i < chunk.Count; i++)
                    DrawCell(canvas, chunk[i], (i % Columns) * Cell, (i / Columns) * (Cell + Label));
            }
            string path = Path.Combine(outDir, $"{atlas.Name}_sheet_{sheet + 1}.png");
            PngFile.Write(bitmap, path);
            Console.WriteLine(path);
        }
        foreach (var s in sprites) s.Pixels.Dispose();
    }

    private static void DrawCell(SKCanvas canvas, PackedSprite sprite, int x, int y)
    {
        var area = new SKRect(x + 6, y + 6, x + Cell - 6, y + Cell - 6);
        using (var light = new SKPaint { Color = new SKColor(0x9A, 0xA0, 0xB4) })
        using (var dark = new SKPaint { Color = new SKColor(0x78, 0x7E, 0x94) })
        {
            const int check = 12;
            for (float cy = area.Top; cy < area.Bottom; cy += check)
                for (float cx = area.Left; cx < area.Right; cx += check)
                {
                    bool odd = (((int)((cx - area.Left) / check) + (int)((cy - area.Top) / check)) & 1) == 1;
                    // The area is 188 wide, not a multiple of 12, so the last square in each
                    // direction is cut to 8.
                    canvas.DrawRect(new SKRect(cx, cy, Math.Min(cx + check, area.Right), Math.Min(cy + check, area.Bottom)), odd ? dark : light);
                }
        }
        // Large sprites shrink to fit, but small ones stay at their own size: 376x100 gets min(1,
        // 0.5, 1.88) = 0.5 and is drawn 188x50.
        float scale = Math.Min(1f, Math.Min(area.Width / sprite.Width, area.Height / sprite.Height));
        float w = sprite.Width * scale, h = sprite.Height * scale;
        var dest = SKRect.Create(area.MidX - w / 2, area.MidY - h / 2, w, h);
        using (var image = SKImage.FromBitmap(sprite.Pixels))
            canvas.DrawImage(image, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));

        using var font = new SKFont(Fonts.Bold, 15);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        string label = sprite.Recipe.Name;
        string size = $"{sprite.Width}x{sprite.Height}";
        // Both baselines, 14 and 29 below the cell, fall within the 34-high label strip.
        canvas.DrawText(label, x + Cell / 2f, y + Cell + 14, SKTextAlign.Center, font, paint);
        using var small = new SKFont(Fonts.Regular, 12);
        paint.Color = new SKColor(0xB0, 0xB8, 0xD0);
        canvas.DrawText(size, x + Cell / 2f, y + Cell + 29, SKTextAlign.Center, small, paint);
    }
}
