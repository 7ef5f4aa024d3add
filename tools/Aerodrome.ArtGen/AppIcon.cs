using Aerodrome.ArtGen.Core;
using Aerodrome.ArtGen.Planes;
using SkiaSharp;

namespace Aerodrome.ArtGen;

/// <summary>
/// The game's icon: a jolly plane on a sky-blue rounded tile, drawn afresh at every size (so small sizes stay
/// sharp rather than being scaled down). The window icon is the 256 px one; the desktops get the set below.
/// </summary>
public static class AppIcon
{
    /// <summary>The sizes of the freedesktop hicolor theme the Linux entry ships.</summary>
    public static readonly int[] HicolorSizes = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>The sizes Windows picks from for the executable (taskbar, Explorer views, Alt+Tab).</summary>
    public static readonly int[] WindowsSizes = [16, 24, 32, 48, 64, 128, 256];

    public static void Write(string path)
    {
        using var bitmap = Render(256);
        PngFile.Write(bitmap, path);
    }

    /// <summary>
    /// Writes the desktop files into <paramref name="folder"/>: icons/hicolor/NxN/apps/aerodrome.png for each size,
    /// aerodrome.ico for the Windows executable and aerodrome.icns for a macOS bundle.
    /// </summary>
    public static void WriteDesktopIcons(string folder)
    {
        var pngs = new Dictionary<int, byte[]>();
        foreach (int size in HicolorSizes.Union(WindowsSizes))
        {
            using var bitmap = Render(size);
            pngs[size] = PngFile.Encode(bitmap);
        }

        foreach (int size in HicolorSizes)
        {
            string dir = Path.Combine(folder, "icons", "hicolor", size + "x" + size, "apps");
            Directory.CreateDirectory(dir);
            File.WriteAllBytes(Path.Combine(dir, "aerodrome.png"), pngs[size]);
        }

        File.WriteAllBytes(Path.Combine(folder, "aerodrome.ico"), IconContainers.Ico(WindowsSizes.Select(s => (s, pngs[s]))));
        File.WriteAllBytes(Path.Combine(folder, "aerodrome.icns"), IconContainers.Icns(pngs));
    }

    public static SKBitmap Render(int size)
    {
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var c = new SKCanvas(bitmap);
        c.Clear(SKColors.Transparent);
        c.Scale(size / 150f);
        using var tile = Draw.RoundRect(6, 6, 138, 138, 32);
        Draw.FillVertical(c, tile, [Palette.SkyLight, Palette.Sky, Palette.Blue], [0, 0.55f, 1]);
        using var sun = Draw.Circle(112, 36, 16);
        Draw.Glow(c, 112, 36, 30, Palette.Yellow, 0.5f);
        Draw.Fill(c, sun, Palette.Yellow);
        using var cloud = new SKPath();
        cloud.AddCircle(36, 112, 16); cloud.AddCircle(56, 104, 20); cloud.AddCircle(80, 112, 15); cloud.AddRect(new SKRect(36, 112, 80, 127));
        using var cloudSimple = cloud.Simplify() ?? cloud;
        c.Save();
        c.ClipPath(tile, SKClipOperation.Intersect, true);
        Draw.Fill(c, cloudSimple, Palette.WithAlpha(SKColors.White, 0.9f));
        c.Restore();
        c.Save();
        c.Translate(75, 75);
        c.RotateDegrees(-12);
        c.Scale(1.05f);
        c.Translate(-75, -70);
        PlaneSidePainter.Paint(c, PlaneTable.Get(5), withBadge: false);
        c.Restore();
        Draw.Stroke(c, tile, Palette.Outline, 4);
        return bitmap;
    }
}
