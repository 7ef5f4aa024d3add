namespace Aerodrome.Engine.Graphics;

/// <summary>
/// A deterministic measurer for runs without fonts: Latin characters are 0.5 em wide, wide (CJK and other
/// full-width) characters 1 em, a space 0.25 em; a line is 1.2 em high; bold adds 5%.
/// </summary>
public sealed class FallbackTextMeasurer : ITextMeasurer
{
    public static readonly FallbackTextMeasurer Instance = new();

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold, float letterSpacing)
    {
        float em = 0f;
        int glyphs = 0;
        foreach (char c in text)
        {
            if (char.IsLowSurrogate(c))
            {
                continue;
            }

            glyphs++;
            em += c == ' ' ? 0.25f : IsWide(c) ? 1f : 0.5f;
        }

        float width = em * fontSize * (bold ? 1.05f : 1f);
        return glyphs > 1 ? width + letterSpacing * (glyphs - 1) : width;
    }

    public float LineHeight(float fontSize, bool bold) => fontSize * 1.2f;

    private static bool IsWide(char c) =>
        c >= '\u1100' && (c <= '\u115F' || (c >= '\u2E80' && c <= '\uA4CF') || (c >= '\uAC00' && c <= '\uD7A3') ||
                          (c >= '\uF900' && c <= '\uFAFF') || (c >= '\uFF00' && c <= '\uFF60') ||
                          char.IsHighSurrogate(c));
}
