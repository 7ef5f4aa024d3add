namespace Aerodrome.Engine.Graphics;

/// <summary>
/// Measures text the way the backend will draw it, so layout (wrapping, alignment, preferred sizes) agrees with
/// the picture. Sizes are in canvas units. The window host supplies the font-backed one; headless runs use
/// <see cref="FallbackTextMeasurer"/>.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>The advance width of the characters at a font size, with extra spacing between characters.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold, float letterSpacing);

    /// <summary>The distance from one line's top to the next line's top at a font size.</summary>
    float LineHeight(float fontSize, bool bold);
}
