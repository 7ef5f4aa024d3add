using System.Text;
using Aerodrome.Engine.Fonts;
using Aerodrome.Engine.Graphics;

namespace Aerodrome.Engine.Rendering;

/// <summary>
/// Measures text with the real faces at the size the renderer will rasterise it, so wrapping and alignment
/// agree with the picture. <see cref="PixelsPerUnit"/> follows the window's scale. Warm-up requests go to the
/// <see cref="FontLibrary"/>, which remembers them across window resizes.
/// </summary>
public sealed class FontTextMeasurer : ITextMeasurer
{
    private readonly FontLibrary _fonts;
    private readonly StringBuilder _buffer = new(256);

    public FontTextMeasurer(FontLibrary fonts, float pixelsPerUnit = 1f)
    {
        _fonts = fonts;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>Target pixels per canvas unit (the letterbox scale).</summary>
    public float PixelsPerUnit { get; set; }

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold, float letterSpacing)
    {
        if (text.IsEmpty || fontSize <= 0)
        {
            return 0f;
        }

        var pixelSize = FontLibrary.QuantizePixelSize(fontSize * PixelsPerUnit);
        var font = _fonts.Get(bold ? FontWeight.Bold : FontWeight.Regular, pixelSize);
        var scale = fontSize / pixelSize;
        _buffer.Clear();
        _buffer.Append(text);
        return font.MeasureString(_buffer, null, letterSpacing / scale).X * scale;
    }

    public void Warm(ReadOnlySpan<char> text, float fontSize, bool bold) =>
        _fonts.Warm(text, fontSize, bold ? FontWeight.Bold : FontWeight.Regular);

    public void Warm(IEnumerable<string> texts, float fontSize, bool bold) =>
        _fonts.Warm(texts, fontSize, bold ? FontWeight.Bold : FontWeight.Regular);

    public bool WarmNow() => _fonts.WarmNow();

    public float LineHeight(float fontSize, bool bold)
    {
        if (fontSize <= 0)
        {
            return 0f;
        }

        var pixelSize = FontLibrary.QuantizePixelSize(fontSize * PixelsPerUnit);
        return _fonts.Get(bold ? FontWeight.Bold : FontWeight.Regular, pixelSize).LineHeight * (fontSize / pixelSize);
    }
}
