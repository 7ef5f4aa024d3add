namespace Aerodrome.Engine.Fonts;

/// <summary>Draws one glyph into the font atlas (the window host's is FontStashSharp with the graphics device).</summary>
internal interface IGlyphRasterizer
{
    /// <summary>False until the rasteriser can draw (before the graphics device exists).</summary>
    bool IsReady { get; }

    void Rasterize(in GlyphKey glyph);
}
