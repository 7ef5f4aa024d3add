using System.Text;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Aerodrome.Engine.Fonts;

/// <summary>
/// Rasterises glyphs into the FontStashSharp atlases by drawing them through a renderer that throws the quads
/// away: the font puts each glyph's bitmap on its atlas texture on first draw, exactly as a visible draw would,
/// so a later real draw finds it there.
/// </summary>
internal sealed class AtlasGlyphRasterizer : IGlyphRasterizer, IFontStashRenderer2
{
    private readonly FontLibrary _fonts;
    private readonly StringBuilder _glyph = new(2);
    private GraphicsDevice? _device;

    public AtlasGlyphRasterizer(FontLibrary fonts) => _fonts = fonts;

    public bool IsReady => _device is { IsDisposed: false };

    public GraphicsDevice GraphicsDevice => _device ?? throw new InvalidOperationException("no graphics device yet");

    public void Attach(GraphicsDevice device) => _device = device;

    public void Rasterize(in GlyphKey glyph)
    {
        _glyph.Clear();
        var rune = new Rune(glyph.Codepoint);
        Span<char> chars = stackalloc char[2];
        _glyph.Append(chars[..rune.EncodeToUtf16(chars)]);
        _fonts.Get(glyph.Weight, glyph.PixelSize).DrawText(this, _glyph, Vector2.Zero, Color.White);
    }

    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
    }
}
