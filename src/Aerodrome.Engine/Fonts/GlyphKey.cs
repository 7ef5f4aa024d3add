namespace Aerodrome.Engine.Fonts;

/// <summary>One glyph as the font atlas holds it: a face, a rasterised pixel size and a Unicode code point.</summary>
public readonly record struct GlyphKey(FontWeight Weight, int PixelSize, int Codepoint);
