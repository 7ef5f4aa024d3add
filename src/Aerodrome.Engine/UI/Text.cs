/*
 * Keeps characters in a growing buffer, breaks them into lines and emits draw commands for them.
 * Setters that affect line breaking raise _version; EnsureLayout compares it, the wrap width and
 * the measurer with those of the last layout and rebuilds _lines only on a difference. Lines,
 * PreferredHeight and Render call EnsureLayout before they read the lines. Each line is a start, a
 * length and a width that refer to _chars, so any change to the buffer must go through Changed.
 */
using System.Numerics;
using System.Text;
using Aerodrome.Engine.Graphics;

namespace Aerodrome.Engine.UI;

/// <summary>
/// A UI text. The characters live in a buffer owned by the component: <see cref="SetText(StringBuilder)"/> and
/// <see cref="SetText(ReadOnlySpan{char})"/> copy into it without garbage, so a number that changes every frame
/// costs no allocation. Lines are laid out (explicit breaks, word wrap at the rectangle's width, CJK text
/// breaking between characters) with the engine's <see cref="ITextMeasurer"/> and cached until something
/// that affects them changes.
/// </summary>
public sealed class Text : Graphic
{
    /// <summary>
    /// Steps to the eight neighbours. Diagonals move the full thickness on both axes, and an
    /// outlined line with a shadow costs ten commands: one shadow, eight outline, one face.
    /// </summary>
    private static readonly (float X, float Y)[] OutlineDirections =
    {
        (-1f, -1f), (0f, -1f), (1f, -1f), (-1f, 0f), (1f, 0f), (-1f, 1f), (0f, 1f), (1f, 1f),
    };

    private char[] _chars = new char[16];
    private int _length;
    /// <summary>
    /// Null means the buffer has changed since the string was last made; Content then rebuilds it.
    /// </summary>
    private string? _string = string.Empty;
    private int _version;
    private float _fontSize = 28f;
    private bool _bold;
    private bool _wrap = true;
    private float _letterSpacing;
    private float _lineSpacing = 1f;

    private TextLine[] _lines = new TextLine[4];
    private int _lineCount;
    /// <summary>
    /// Differs from the initial _version, so the first EnsureLayout does the work.
    /// </summary>
    private int _layoutVersion = -1;
    private float _layoutWidth = float.NaN;
    private ITextMeasurer? _layoutMeasurer;

    /// <summary>The text as a string (made once on demand after a buffer update).</summary>
    public string Content
    {
        get => _string ??= new string(_chars, 0, _length);
        set => SetText(value);
    }

    /// <summary>The characters without making a string.</summary>
    public ReadOnlySpan<char> Characters => _chars.AsSpan(0, _length);

    public int Length => _length;

    /// <summary>Font size in canvas units.</summary>
    public float FontSize
    {
        get => _fontSize;
        set => SetLayoutField(ref _fontSize, MathF.Max(0f, value));
    }

    public bool Bold
    {
        get => _bold;
        set
        {
            if (_bold != value)
            {
                _bold = value;
                _version++;
            }
        }
    }

    /// <summary>Wrap lines at the rectangle's width (otherwise only explicit line breaks).</summary>
    public bool Wrap
    {
        get => _wrap;
        set
        {
            if (_wrap != value)
            {
                _wrap = value;
                _version++;
            }
        }
    }

    /// <summary>Extra space between characters in canvas units.</summary>
    public float LetterSpacing
    {
        get => _letterSpacing;
        set => SetLayoutField(ref _letterSpacing, value);
    }

    /// <summary>Line height as a multiple of the font's line height.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => SetLayoutField(ref _lineSpacing, value);
    }

    /// <summary>
    /// Stays out of _version: Render places lines from their stored widths, so a new alignment
    /// needs no new layout.
    /// </summary>
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Outline thickness in canvas units (0 for none).</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Shadow offset in canvas units, x right and y up (zero for none).</summary>
    public Vector2 ShadowOffset { get; set; }

    public Color ShadowColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    public void SetText(string? value)
    {
        value ??= string.Empty;
        // The same string instance is recognised without comparing characters; the null test
        // matters because a buffer update clears _string.
        if (_string is not null && ReferenceEquals(_string, value))
        {
            return;
        }

        SetText(value.AsSpan());
        // Must follow the span overload, whose Changed call resets _string to null; keeping the
        // instance spares Content an allocation.
        _string = value;
    }

    public void SetText(StringBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        int n = builder.Length;
        // Equal lengths also guarantee that the chunk slices below stay inside the buffer.
        // Identical content returns early and keeps the cached layout.
        if (n == _length)
        {
            bool same = true;
            int at = 0;
            foreach (var chunk in builder.GetChunks())
            {
                if (!chunk.Span.SequenceEqual(_chars.AsSpan(at, chunk.Length)))
                {
                    same = false;
                    break;
                }

                at += chunk.Length;
            }

            if (same)
            {
                return;
            }
        }

        // Has to come first, as CopyTo throws when the destination is too short.
        EnsureCapacity(n);
        builder.CopyTo(0, _chars, 0, n);
        _length = n;
        Changed();
    }

    public void SetText(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(_chars.AsSpan(0, _length)))
        {
            return;
        }

        EnsureCapacity(value.Length);
        value.CopyTo(_chars);
        _length = value.Length;
        Changed();
    }

    /// <summary>The width the text needs on one line per paragraph (no wrapping).</summary>
    public float PreferredWidth
    {
        get
        {
            var m = Measurer;
            float widest = 0f;
            int start = 0;
            for (int i = 0; i <= _length; i++)
            {
                // The step at i == _length closes the last paragraph, which has no break after it:
                // "ab\ncd" is measured as 0..2 and 3..5.
                if (i == _length || _chars[i] == '\n')
                {
                    widest = MathF.Max(widest, m.MeasureWidth(_chars.AsSpan(start, i - start), _fontSize, _bold, _letterSpacing));
                    start = i + 1;
                }
            }

            return widest;
        }
    }

    /// <summary>The height of the laid-out lines at the current width.</summary>
    public float PreferredHeight
    {
        get
        {
            EnsureLayout();
            // Empty text still lays out one empty line, so the height is then one LineHeight, not
            // zero.
            return _lineCount * LineHeight;
        }
    }

    public float LineHeight => Measurer.LineHeight(_fontSize, _bold) * _lineSpacing;

    /// <summary>The lines as laid out for the current rectangle.</summary>
    public ReadOnlySpan<TextLine> Lines
    {
        get
        {
            EnsureLayout();
            return _lines.AsSpan(0, _lineCount);
        }
    }

    public override void Render(DrawList list, in Matrix3x2 localToTarget, float alpha)
    {
        if (_length == 0)
        {
            return;
        }

        var color = DrawColor(alpha);
        // A transparent text colour drops the shadow and outline too, whatever their own colours.
        if (color.A <= 0f)
        {
            return;
        }

        EnsureLayout();
        var rect = RectTransform.Rect;
        float lineHeight = LineHeight;
        float blockHeight = _lineCount * lineHeight;
        // Relies on the order of TextAnchor, three columns per row: MiddleRight is 5, giving row 1
        // and column 2.
        int vertical = (int)Alignment / 3;
        int horizontal = (int)Alignment % 3;
        // Y grows upwards here. Three lines of 30 centred on 0 start at 45, and the following tops
        // are 15 and -15.
        float top = vertical switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + blockHeight * 0.5f,
            _ => rect.YMin + blockHeight,
        };

        // The length of the transformed x axis is used as the scale for both directions, so a
        // matrix that doubles sizes turns font size 28 into 56. The angle comes from the same
        // axis.
        float scale = MathF.Sqrt(localToTarget.M11 * localToTarget.M11 + localToTarget.M12 * localToTarget.M12);
        float rotation = MathF.Atan2(localToTarget.M12, localToTarget.M11);
        var cmd = new TextCommand
        {
            Chars = _chars,
            FontSize = _fontSize * scale,
            BaseFontSize = _fontSize,
            LetterSpacing = _letterSpacing * scale,
            Bold = _bold,
            Rotation = rotation,
        };

        var shadow = ShadowOffset;
        bool hasShadow = shadow != Vector2.Zero && ShadowColor.A > 0f;
        bool hasOutline = OutlineWidth > 0f && OutlineColor.A > 0f;
        var shadowColor = Fade(ShadowColor, alpha * Color.A);
        var outlineColor = Fade(OutlineColor, alpha * Color.A);
        // Y is flipped because the offset is given with y up. The offset is scaled but not rotated
        // with the text.
        var shadowTarget = new Vector2(shadow.X, -shadow.Y) * scale;
        float outline = OutlineWidth * scale;

        for (int i = 0; i < _lineCount; i++)
        {
            var line = _lines[i];
            float x = horizontal switch
            {
                0 => rect.XMin,
                1 => rect.Center.X - line.Width * 0.5f,
                _ => rect.XMax - line.Width,
            };

            var position = Vector2.Transform(new Vector2(x, top - i * lineHeight), localToTarget);
            cmd.Start = line.Start;
            cmd.Length = line.Length;
            // Shadow goes in first, then outline, then the face, all through one command whose
            // position and colour are replaced each time.
            if (hasShadow)
            {
                cmd.Position = position + shadowTarget;
                cmd.Color = shadowColor;
                list.AddText(cmd);
            }

            if (hasOutline)
            {
                cmd.Color = outlineColor;
                foreach (var (dx, dy) in OutlineDirections)
                {
                    cmd.Position = position + new Vector2(dx * outline, dy * outline);
                    list.AddText(cmd);
                }
            }

            cmd.Position = position;
            cmd.Color = color;
            list.AddText(cmd);
        }
    }

    /// <summary>
    /// The fallback lets text be measured before it belongs to a game object. Gaining the runtime's
    /// measurer later changes the reference and so forces a new layout.
    /// </summary>
    private ITextMeasurer Measurer => GameObject?.Runtime.TextMeasurer ?? FallbackTextMeasurer.Instance;

    private void EnsureLayout()
    {
        // Without wrapping the width is a constant infinity, so resizing the rectangle does not
        // invalidate the lines.
        float width = _wrap ? RectTransform.Rect.Width : float.PositiveInfinity;
        var measurer = Measurer;
        if (_layoutVersion == _version && _layoutWidth.Equals(width) && ReferenceEquals(_layoutMeasurer, measurer))
        {
            return;
        }

        _layoutVersion = _version;
        _layoutWidth = width;
        _layoutMeasurer = measurer;
        _lineCount = 0;
        int start = 0;
        for (int i = 0; i <= _length; i++)
        {
            if (i == _length || _chars[i] == '\n')
            {
                WrapParagraph(measurer, start, i, width);
                start = i + 1;
            }
        }
    }

    /// <summary>
    /// Fills lines greedily within one paragraph. With a width of 50 and 10 per character, "abc
    /// def" overflows at "e"; the last break is index 4, so "abc" is stored without its space and
    /// scanning resumes at "d".
    /// </summary>
    private void WrapParagraph(ITextMeasurer m, int start, int end, float maxWidth)
    {
        if (end <= start || float.IsPositiveInfinity(maxWidth))
        {
            AddLine(m, start, end);
            return;
        }

        int lineStart = start;
        int lastBreak = -1;
        float width = 0f;
        int i = start;
        while (i < end)
        {
            // Keeps a surrogate pair together, so it is measured as one glyph and a line cannot
            // break inside it.
            int glyph = char.IsHighSurrogate(_chars[i]) && i + 1 < end ? 2 : 1;
            char c = _chars[i];
            // Allows a break on either side of a wide character, but not before a space, so spaces
            // stay with the line they end.
            if (c != ' ' && i > lineStart && (IsBreakableWide(c) || IsBreakableWide(_chars[i - 1])))
            {
                lastBreak = i;
            }

            float advance = m.MeasureWidth(_chars.AsSpan(i, glyph), _fontSize, _bold, 0f);
            // Spacing is added here only between glyphs, which is why the single-glyph measurement
            // passes 0.
            float next = width + (i > lineStart ? _letterSpacing : 0f) + advance;
            // Requiring i > lineStart leaves at least one glyph on a line, so the loop advances
            // even in a rectangle narrower than a glyph. Spaces may hang over the edge and are
            // trimmed at the break.
            if (next > maxWidth && i > lineStart && c != ' ')
            {
                int breakAt = lastBreak > lineStart ? lastBreak : i;
                AddLine(m, lineStart, TrimEnd(lineStart, breakAt));
                lineStart = SkipSpaces(breakAt, end);
                lastBreak = -1;
                width = 0f;
                // Goes back to the new line's start, as glyphs after the break were counted in the
                // old width.
                i = lineStart;
                continue;
            }

            width = next;
            if (c == ' ')
            {
                lastBreak = i + 1;
            }

            i += glyph;
        }

        // The paragraph's last line keeps its trailing spaces, and they count in its width.
        AddLine(m, lineStart, end);
    }

    private int TrimEnd(int start, int end)
    {
        while (end > start && _chars[end - 1] == ' ')
        {
            end--;
        }

        return end;
    }

    private int SkipSpaces(int at, int end)
    {
        while (at < end && _chars[at] == ' ')
        {
            at++;
        }

        return at;
    }

    private void AddLine(ITextMeasurer m, int start, int end)
    {
        if (_lineCount == _lines.Length)
        {
            Array.Resize(ref _lines, _lines.Length * 2);
        }

        int length = Math.Max(0, end - start);
        // Measures the whole run again with letter spacing, so alignment uses this width and not
        // the sum built while wrapping.
        float width = length == 0 ? 0f : m.MeasureWidth(_chars.AsSpan(start, length), _fontSize, _bold, _letterSpacing);
        _lines[_lineCount++] = new TextLine(start, length, width);
    }

    /// <summary>
    /// Tests one UTF-16 unit, so characters stored as surrogate pairs do not match. Hangul
    /// syllables lie outside these ranges and wrap at spaces.
    /// </summary>
    private static bool IsBreakableWide(char c) =>
        (c >= '\u2E80' && c <= '\u9FFF') || (c >= '\uF900' && c <= '\uFAFF') || (c >= '\uFF00' && c <= '\uFF60') ||
        (c >= '\u3000' && c <= '\u303F');

    private void EnsureCapacity(int n)
    {
        if (n > _chars.Length)
        {
            // At least doubles, so steady growth seldom reallocates: 17 characters turn 16 slots
            // into 32, while 100 get exactly 100. The buffer does not shrink.
            Array.Resize(ref _chars, Math.Max(n, _chars.Length * 2));
        }
    }

    private void Changed()
    {
        _string = null;
        _version++;
    }

    private void SetLayoutField(ref float field, float value)
    {
        // Equals treats NaN as equal to itself, unlike ==, so assigning NaN again does not force a
        // new layout.
        if (field.Equals(value))
        {
            return;
        }

        field = value;
        _version++;
    }
}
