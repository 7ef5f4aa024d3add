/*
 * Turns an atlas recipe into page images and a JSON index. Bake runs the steps in a fixed order:
 * check names, rasterise, pack, compose and save each page, then write the index. The PackedSprite
 * list is the shared state: Rasterize gives each entry its pixels, and packing gives it the page
 * and position that Compose and WriteIndex read. Bake disposes the pixels once pages and index are
 * written.
 */
using System.Runtime.InteropServices;
using System.Text.Json;
using SkiaSharp;

namespace Aerodrome.ArtGen.Core;

/// <summary>
/// Rasterises an atlas's sprites, packs them and writes the page PNG(s) with a JSON index:
/// {"image","pixelsPerUnit","sprites":[{"name","x","y","w","h","px","py","border"}]}.
/// x/y/w/h are pixels in the page, origin top-left; px/py the pivot as a fraction, origin bottom-left;
/// border the 9-slice insets in pixels as [left, bottom, right, top].
/// </summary>
public static class AtlasBaker
{
    public static void Bake(AtlasRecipe atlas, string outDir)
    {
        // The index identifies sprites by name, so a repeat stops the bake before any file is
        // written.
        var duplicates = atlas.Sprites.GroupBy(s => s.Name).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        if (duplicates.Count > 0)
            throw new InvalidOperationException($"Atlas {atlas.Name} has duplicate sprites: {string.Join(", ", duplicates)}");

        var packed = Rasterize(atlas);
        var pages = ShelfPacker.Pack(packed);
        Directory.CreateDirectory(outDir);
        var pageNames = new List<string>();
        for (int p = 0; p < pages.Count; p++)
        {
            string file = p == 0 ? atlas.Name + ".png" : $"{atlas.Name}_{p}.png";
            pageNames.Add(file);
            using var page = Compose(packed.Where(s => s.Page == p), pages[p].Width, pages[p].Height);
            PngFile.Write(page, Path.Combine(outDir, file));
        }
        WriteIndex(atlas, packed, pageNames, Path.Combine(outDir, atlas.Name + ".json"));
        foreach (var s in packed) s.Pixels.Dispose();
        Console.WriteLine($"{atlas.Name}: {packed.Count} sprites on {pages.Count} page(s) " +
                          string.Join(", ", pages.Select(p => $"{p.Width}x{p.Height}")));
    }

    public static List<PackedSprite> Rasterize(AtlasRecipe atlas)
    {
        var result = new PackedSprite[atlas.Sprites.Count];
        // Each iteration writes just its own array slot, so no lock is needed and the result keeps
        // recipe order. Sprites are rasterised on several threads at once, so that work mustn't
        // share mutable state.
        Parallel.For(0, atlas.Sprites.Count, i =>
            result[i] = new PackedSprite(atlas.Sprites[i], SpriteRasterizer.Rasterize(atlas.Sprites[i])));
        return result.ToList();
    }

    /// <summary>
    /// Copies raw 32-bit pixels, so each source must use the page's colour layout and have no
    /// padding between rows. The caller disposes the returned bitmap.
    /// </summary>
    private static SKBitmap Compose(IEnumerable<PackedSprite> sprites, int width, int height)
    {
        var page = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        page.Erase(SKColors.Transparent);
        var dst = MemoryMarshal.Cast<byte, uint>(page.GetPixelSpan());
        foreach (var s in sprites)
        {
            var src = MemoryMarshal.Cast<byte, uint>(s.Pixels.GetPixelSpan());
            int e = ShelfPacker.Extrude;
            // Runs past the sprite by the extrusion on each side and repeats the nearest edge row,
            // so that filtered sampling at the border doesn't pick up foreign pixels. With a
            // height of 10 and an extrusion of 2, rows -2 and -1 copy row 0, and rows 10 and 11
            // copy row 9. The packer must leave that margin free around each sprite.
            for (int row = -e; row < s.Height + e; row++)
            {
                int sy = Math.Clamp(row, 0, s.Height - 1);
                int dy = s.Y + row;
                var srcRow = src.Slice(sy * s.Width, s.Width);
                var dstRow = dst.Slice(dy * width, width);
                srcRow.CopyTo(dstRow.Slice(s.X, s.Width));
                for (int k = 1; k <= e; k++)
                {
                    dstRow[s.X - k] = srcRow[0];
                    dstRow[s.X + s.Width - 1 + k] = srcRow[s.Width - 1];
                }
            }
        }
        // The pixels were changed through a span, which the bitmap can't notice by itself.
        page.NotifyPixelsChanged();
        return page;
    }

    private static void WriteIndex(AtlasRecipe atlas, List<PackedSprite> packed, List<string> pageNames, string path)
    {
        using var stream = File.Create(path);
        using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        int ppu = AtlasRecipe.PixelsPerUnit;
        w.WriteStartObject();
        w.WriteString("image", pageNames[0]);
        w.WriteNumber("pixelsPerUnit", ppu);
        if (pageNames.Count > 1)
        {
            w.WriteStartArray("pages");
            foreach (var n in pageNames) w.WriteStringValue(n);
            w.WriteEndArray();
        }
        w.WriteStartArray("sprites");
        // Ordinal order makes the listing independent of the machine's culture and of the order
        // the packer worked in.
        foreach (var s in packed.OrderBy(s => s.Recipe.Name, StringComparer.Ordinal))
        {
            w.WriteStartObject();
            w.WriteString("name", s.Recipe.Name);
            // Page numbers are written only along with the pages list, so a reader has to take a
            // missing one as the single image.
            if (pageNames.Count > 1) w.WriteNumber("page", s.Page);
            w.WriteNumber("x", s.X);
            w.WriteNumber("y", s.Y);
            w.WriteNumber("w", s.Width);
            w.WriteNumber("h", s.Height);
            w.WriteNumber("px", Math.Round(s.Recipe.PivotX, 4));
            w.WriteNumber("py", Math.Round(s.Recipe.PivotY, 4));
            w.WriteStartArray("border");
            foreach (float b in s.Recipe.Border) w.WriteNumberValue((int)MathF.Round(b * ppu));
            w.WriteEndArray();
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
    }
}
