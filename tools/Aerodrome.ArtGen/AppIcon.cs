using Aerodrome.ArtGen.Core;
using Aerodrome.ArtGen.Planes;
using SkiaSharp;

namespace Aerodrome.ArtGen;

/// <summary>The 256x256 window icon: a jolly plane on a sky-blue rounded tile.</summary>
public static class AppIcon
{
    public static void Write(string path)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(256, 256, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var c = new SKCanvas(bitmap))
        {
            c.Clear(SKColors.Transparent);
            c.Scale(256f / 150f);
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
        }
        PngFile.Write(bitmap, path);
    }
}
