using Aerodrome.ArtGen.Core;
using SkiaSharp;

namespace Aerodrome.ArtGen.Planes;

/// <summary>
/// The locked look of a plane: the board sprite's own outline filled dark blue-grey with a soft
/// lighter rim, so the shape hints at what is coming without showing it.
/// </summary>
public static class PlaneSilhouette
{
    public static void Paint(SKCanvas c, PlaneDesign d)
    {
        using var recorder = new SKPictureRecorder();
        var bounds = new SKRect(0, 0, PlaneSidePainter.Size, PlaneSidePainter.Size);
        using (var rc = recorder.BeginRecording(bounds))
            PlaneSidePainter.Paint(rc, d, withBadge: false, effects: false);
        using var picture = recorder.EndRecording();

        // rim: the shape stamped slightly larger in the edge colour
        using (var rim = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(Palette.LockEdge, SKBlendMode.SrcIn) })
        {
            c.SaveLayer(rim);
            for (int i = 0; i < 8; i++)
            {
                var o = Draw.Polar(0, 0, 1.6f, i * 45);
                c.Save();
                c.Translate(o.X, o.Y);
                c.DrawPicture(picture);
                c.Restore();
            }
            c.Restore();
        }

        // body: the shape filled with a dark vertical gradient
        c.SaveLayer();
        c.DrawPicture(picture);
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, 30), new SKPoint(0, 120),
                   [Palette.Shade(Palette.LockFill, 0.12f), Palette.Shade(Palette.LockFill, -0.25f)], null, SKShaderTileMode.Clamp))
        using (var fill = new SKPaint { Shader = shader, BlendMode = SKBlendMode.SrcIn })
            c.DrawRect(bounds, fill);
        c.Restore();
    }
}
