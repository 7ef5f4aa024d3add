using System.Diagnostics;
using System.Text;

namespace Aerodrome.Engine.Fonts;

/// <summary>
/// The texts the game asked to pre-draw and the glyphs still to rasterise. Requests are kept by face and
/// font size in canvas units, so when the window's scale changes every requested glyph is queued again at its
/// new pixel size. Each glyph is queued once per pixel size however many texts contain it; line breaks and
/// other control characters are skipped (they have no picture).
/// </summary>
internal sealed class GlyphWarmList
{
    private readonly IGlyphRasterizer _rasterizer;
    private readonly Dictionary<(FontWeight Weight, float FontSize), HashSet<int>> _requests = new();
    private readonly HashSet<GlyphKey> _known = new();
    private readonly Queue<GlyphKey> _pending = new();
    private float _pixelsPerUnit = 1f;

    public GlyphWarmList(IGlyphRasterizer rasterizer) => _rasterizer = rasterizer;

    public int PendingCount => _pending.Count;

    /// <summary>Glyphs rasterised through this list so far.</summary>
    public int RasterizedCount { get; private set; }

    /// <summary>Target pixels per canvas unit; a change queues every requested glyph at its new size.</summary>
    public float PixelsPerUnit
    {
        get => _pixelsPerUnit;
        set
        {
            if (!(value > 0f) || value == _pixelsPerUnit)
            {
                return;
            }

            _pixelsPerUnit = value;
            foreach (var ((weight, fontSize), codepoints) in _requests)
            {
                var pixelSize = PixelSize(fontSize);
                foreach (var codepoint in codepoints)
                {
                    Enqueue(new GlyphKey(weight, pixelSize, codepoint));
                }
            }
        }
    }

    public void Add(ReadOnlySpan<char> text, float fontSize, FontWeight weight)
    {
        if (!(fontSize > 0f) || text.IsEmpty)
        {
            return;
        }

        if (!_requests.TryGetValue((weight, fontSize), out var codepoints))
        {
            codepoints = new HashSet<int>();
            _requests.Add((weight, fontSize), codepoints);
        }

        var pixelSize = PixelSize(fontSize);
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.IsControl(rune))
            {
                continue;
            }

            if (codepoints.Add(rune.Value))
            {
                Enqueue(new GlyphKey(weight, pixelSize, rune.Value));
            }
        }
    }

    /// <summary>
    /// Rasterises queued glyphs in the order they were asked for until <paramref name="maxGlyphs"/> are done or
    /// the stopwatch passes <paramref name="deadline"/>; true when none are left. Nothing happens before the
    /// rasteriser is ready.
    /// </summary>
    public bool Run(int maxGlyphs = int.MaxValue, long deadline = long.MaxValue)
    {
        if (!_rasterizer.IsReady)
        {
            return _pending.Count == 0;
        }

        for (var done = 0; done < maxGlyphs && _pending.Count > 0; done++)
        {
            if (deadline != long.MaxValue && (done & 3) == 0 && Stopwatch.GetTimestamp() >= deadline)
            {
                break;
            }

            var glyph = _pending.Dequeue();
            _rasterizer.Rasterize(glyph);
            RasterizedCount++;
        }

        return _pending.Count == 0;
    }

    private int PixelSize(float fontSize) => FontLibrary.QuantizePixelSize(fontSize * _pixelsPerUnit);

    private void Enqueue(in GlyphKey glyph)
    {
        if (_known.Add(glyph))
        {
            _pending.Enqueue(glyph);
        }
    }
}
