using System.Text;
using Aerodrome.Engine.Fonts;
using Aerodrome.Engine.Graphics;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace Aerodrome.Engine.Rendering;

/// <summary>
/// Draws a frame's <see cref="DrawList"/> into the bound target's viewport. Commands are in target units
/// (720 x 1280, y down); the batcher scales them to real pixels. Consecutive quads and glyphs of one texture go
/// out in one draw call, so a frame built from a few atlases and the font atlas takes a handful of calls.
/// Text is rasterised at its real pixel size (font size times the pixel scale), rounded to whole pixels; text whose
/// object is scaled away from its rest size is rasterised at the nearest fixed scale step at or above it.
/// </summary>
public sealed class DrawListRenderer
{
    private readonly QuadBatcher _batcher;
    private readonly FontLibrary _fonts;
    private readonly StringBuilder _line = new(256);
    private int _originX;
    private int _originY;

    public DrawListRenderer(QuadBatcher batcher, FontLibrary fonts)
    {
        _batcher = batcher;
        _fonts = fonts;
    }

    /// <summary>Draw calls of the last frame.</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>
    /// Draws into the bound target's viewport of <paramref name="pixelWidth"/> x <paramref name="pixelHeight"/>
    /// pixels, whose top left corner is at <paramref name="originX"/>, <paramref name="originY"/> of the target
    /// (clip rectangles are in target pixels, not viewport ones).
    /// </summary>
    public void Render(DrawList list, int pixelWidth, int pixelHeight, float pixelsPerUnit, int originX = 0, int originY = 0)
    {
        _originX = originX;
        _originY = originY;
        _batcher.Begin(pixelWidth, pixelHeight, pixelsPerUnit);
        var quads = list.Quads;
        var texts = list.Texts;
        var scissors = list.Scissors;
        foreach (var command in list.Commands)
        {
            switch (command.Kind)
            {
                case DrawCommandKind.Quad:
                    DrawQuad(quads[command.Index]);
                    break;
                case DrawCommandKind.Text:
                    DrawText(texts[command.Index], pixelsPerUnit);
                    break;
                case DrawCommandKind.Scissor:
                    SetScissor(scissors[command.Index], pixelWidth, pixelHeight, pixelsPerUnit);
                    break;
            }
        }

        _batcher.Flush();
        _batcher.SetClip(null);
        LastDrawCalls = _batcher.DrawCalls;
    }

    /// <summary>Straight alpha in, premultiplied out: textures are premultiplied when loaded.</summary>
    public static XnaColor Premultiply(Color c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    private void DrawQuad(in QuadCommand q)
    {
        var colour = Premultiply(q.Color);
        var texture = q.Texture?.Native as Texture2D;
        // An image sharing its native texture with others is a region of it.
        var region = texture is null ? NativeRegion.Whole : q.Texture!.Region;
        _batcher.Add(texture,
            new VertexPositionColorTexture(new XnaVector3(q.P0.X, q.P0.Y, 0), colour, Uv(region, q.Uv0)),
            new VertexPositionColorTexture(new XnaVector3(q.P1.X, q.P1.Y, 0), colour, Uv(region, q.Uv1)),
            new VertexPositionColorTexture(new XnaVector3(q.P2.X, q.P2.Y, 0), colour, Uv(region, q.Uv2)),
            new VertexPositionColorTexture(new XnaVector3(q.P3.X, q.P3.Y, 0), colour, Uv(region, q.Uv3)));
    }

    private static XnaVector2 Uv(in NativeRegion region, System.Numerics.Vector2 uv)
    {
        var mapped = region.Map(uv);
        return new XnaVector2(mapped.X, mapped.Y);
    }

    private void DrawText(in TextCommand t, float pixelsPerUnit)
    {
        if (t.Length <= 0 || t.FontSize <= 0)
        {
            return;
        }

        var pixelSize = FontLibrary.RasterPixelSize(t.FontSize, t.BaseFontSize, pixelsPerUnit);
        var font = _fonts.Get(t.Bold ? FontWeight.Bold : FontWeight.Regular, pixelSize);
        // Glyphs come out in raster pixels; this scale brings them back to target units.
        var scale = t.FontSize / pixelSize;
        _line.Clear();
        _line.Append(t.Chars, t.Start, t.Length);
        font.DrawText(_batcher, _line, new XnaVector2(t.Position.X, t.Position.Y), Premultiply(t.Color), t.Rotation,
            XnaVector2.Zero, new XnaVector2(scale, scale), 0f, t.LetterSpacing / scale);
    }

    private void SetScissor(in ScissorCommand s, int pixelWidth, int pixelHeight, float pixelsPerUnit)
    {
        if (!s.Enabled)
        {
            _batcher.SetClip(null);
            return;
        }

        var x0 = Math.Clamp((int)MathF.Round(s.Rect.XMin * pixelsPerUnit), 0, pixelWidth);
        var y0 = Math.Clamp((int)MathF.Round(s.Rect.YMin * pixelsPerUnit), 0, pixelHeight);
        var x1 = Math.Clamp((int)MathF.Round(s.Rect.XMax * pixelsPerUnit), 0, pixelWidth);
        var y1 = Math.Clamp((int)MathF.Round(s.Rect.YMax * pixelsPerUnit), 0, pixelHeight);
        _batcher.SetClip(new XnaRectangle(_originX + x0, _originY + y0, x1 - x0, y1 - y0));
    }
}
