using FontStashSharp.Interfaces;

namespace Aerodrome.Engine.Fonts;

/// <summary>
/// Both weights of the face as one FontStashSharp font, so their glyphs share one atlas texture and regular and
/// bold text of a panel go out in the same draw calls. The font system knows sizes, not weights: sizes from
/// <see cref="BoldSizeOffset"/> up are the bold face at the size less the offset. Glyph ids are the codepoints
/// themselves, the same in both weights; each face looks up its own glyph for one when it measures or draws.
/// </summary>
internal sealed class TwoWeightFontSource : IFontSource
{
    /// <summary>Added to a pixel size to ask for the bold face; far above any size that is rasterised.</summary>
    public const int BoldSizeOffset = 4096;

    private readonly IFontSource _regular;
    private readonly IFontSource _bold;

    public TwoWeightFontSource(IFontSource regular, IFontSource bold)
    {
        _regular = regular;
        _bold = bold;
    }

    /// <summary>The font size that asks the font system for <paramref name="weight"/> at <paramref name="pixelSize"/>.</summary>
    public static int SizeKey(FontWeight weight, int pixelSize) =>
        weight == FontWeight.Bold ? BoldSizeOffset + pixelSize : pixelSize;

    public int? GetGlyphId(int codepoint) => _regular.GetGlyphId(codepoint) is null ? null : codepoint;

    public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight) =>
        Face(ref fontSize).GetMetricsForSize(fontSize, out ascent, out descent, out lineHeight);

    public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1)
    {
        var face = Face(ref fontSize);
        face.GetGlyphMetrics(GlyphOf(face, glyphId), fontSize, out advance, out x0, out y0, out x1, out y1);
    }

    public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride)
    {
        var face = Face(ref fontSize);
        face.RasterizeGlyphBitmap(GlyphOf(face, glyphId), fontSize, buffer, startIndex, outWidth, outHeight, outStride);
    }

    public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize)
    {
        var face = Face(ref fontSize);
        return face.GetGlyphKernAdvance(GlyphOf(face, previousGlyphId), GlyphOf(face, glyphId), fontSize);
    }

    public void Dispose()
    {
        _regular.Dispose();
        if (!ReferenceEquals(_bold, _regular))
        {
            _bold.Dispose();
        }
    }

    private IFontSource Face(ref float fontSize)
    {
        if (fontSize < BoldSizeOffset)
        {
            return _regular;
        }

        fontSize -= BoldSizeOffset;
        return _bold;
    }

    /// <summary>The face's own glyph for a codepoint; one missing from this weight draws as the face's empty glyph 0.</summary>
    private static int GlyphOf(IFontSource face, int codepoint) => face.GetGlyphId(codepoint) ?? 0;
}
