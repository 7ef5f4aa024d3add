namespace Aerodrome.Engine.Graphics;

/// <summary>
/// The font service behind UI texts (<c>EngineRuntime.TextMeasurer</c>): measures text the way the backend will
/// draw it, so layout (wrapping, alignment, preferred sizes) agrees with the picture. Sizes are in canvas units.
/// The window host supplies the font-backed one; headless runs use <see cref="FallbackTextMeasurer"/>.
/// <para>
/// <b>Pre-drawing glyphs.</b> Glyphs are rasterised the first time they are drawn at a size, which can cost
/// milliseconds on the first frame a panel opens. During loading, pass the texts you will show with
/// <see cref="Warm(ReadOnlySpan{char}, float, bool)"/> (or a whole language's texts with
/// <see cref="Warm(IEnumerable{string}, float, bool)"/>) at the font sizes and weights they use, then
/// <see cref="WarmNow"/> if the first screen must not wait for any of them. Queued glyphs are otherwise drawn a
/// couple of milliseconds per frame by the window host. To warm every text of a panel built ahead of time
/// (active or not), use <see cref="UI.TextWarmup.Warm(Scene.Transform)"/>. Headless these do nothing.
/// </para>
/// </summary>
public interface ITextMeasurer
{
    /// <summary>The advance width of the characters at a font size, with extra spacing between characters.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold, float letterSpacing);

    /// <summary>The distance from one line's top to the next line's top at a font size.</summary>
    float LineHeight(float fontSize, bool bold);

    /// <summary>Queues the glyphs of a text at a font size (canvas units) to be rasterised ahead of its first draw.</summary>
    void Warm(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
    }

    /// <summary>Queues every text of a set, such as all the texts of one language, at one size and weight.</summary>
    void Warm(IEnumerable<string> texts, float fontSize, bool bold)
    {
        ArgumentNullException.ThrowIfNull(texts);
        foreach (var text in texts)
        {
            Warm(text, fontSize, bold);
        }
    }

    /// <summary>Rasterises everything queued now; true when nothing is left (always true headless).</summary>
    bool WarmNow() => true;
}
