using System.Diagnostics;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;

namespace Aerodrome.Engine.Fonts;

/// <summary>
/// The font faces (TTF, Latin and Simplified Chinese) and their rasterised sizes. Text is rasterised at the real
/// pixel size on screen, so it stays crisp at any window size; sizes are rounded to whole pixels so a handful of
/// sizes serve a frame, and each size keeps its glyphs in a shared atlas texture once drawn.
/// <para>
/// <b>Glyph warm-up.</b> A glyph is rasterised the first time it is drawn at a size, which costs milliseconds on
/// the frame a panel full of new text opens (far more for Chinese). <see cref="Warm(ReadOnlySpan{char}, float, FontWeight)"/>
/// queues the glyphs of texts at a font size in canvas units (what <c>Text.FontSize</c> says); the window host
/// rasterises the queue a little each frame (<see cref="WarmPending"/>), and <see cref="WarmNow"/> finishes it at
/// once, for a loading step. The picture is the same either way; only the moment of the work moves. Requests
/// are remembered, so after a window resize the glyphs are queued again at the new pixel size. Game code
/// usually reaches this through <c>EngineRuntime.TextMeasurer.Warm</c> or <c>TextWarmup</c>, which also work
/// headless (as no-ops).
/// </para>
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const string RegularFileName = "NotoSansSC-Regular.ttf";
    public const string BoldFileName = "NotoSansSC-Bold.ttf";
    public const int MinPixelSize = 6;
    public const int MaxPixelSize = 240;

    private readonly FontSystem _faces;
    private readonly Dictionary<int, DynamicSpriteFont> _regularSizes = new();
    private readonly Dictionary<int, DynamicSpriteFont> _boldSizes = new();
    private readonly AtlasGlyphRasterizer _rasterizer;
    private readonly GlyphWarmList _warm;

    public FontLibrary(byte[] regularFace, byte[]? boldFace = null)
    {
        _faces = NewSystem(regularFace, boldFace);
        _rasterizer = new AtlasGlyphRasterizer(this);
        _warm = new GlyphWarmList(_rasterizer);
    }

    /// <summary>Loads the shipped faces from a folder (the bold face is optional).</summary>
    public static FontLibrary LoadFromFolder(string folder)
    {
        var regular = File.ReadAllBytes(Path.Combine(folder, RegularFileName));
        var boldPath = Path.Combine(folder, BoldFileName);
        return new FontLibrary(regular, File.Exists(boldPath) ? File.ReadAllBytes(boldPath) : null);
    }

    /// <summary>
    /// Target pixels per canvas unit, the scale warm-up rasterises at; the window host keeps it equal to the
    /// canvas scale. A change queues every warmed text again at its new pixel size.
    /// </summary>
    public float PixelsPerUnit
    {
        get => _warm.PixelsPerUnit;
        set => _warm.PixelsPerUnit = value;
    }

    /// <summary>Glyphs queued for warm-up and not rasterised yet.</summary>
    public int PendingWarmGlyphs => _warm.PendingCount;

    /// <summary>Glyphs rasterised by warm-up so far.</summary>
    public int WarmedGlyphs => _warm.RasterizedCount;

    /// <summary>Rounds a wanted pixel size to the size that is rasterised.</summary>
    public static int QuantizePixelSize(float pixelSize)
    {
        if (float.IsNaN(pixelSize))
        {
            return MinPixelSize;
        }

        return Math.Clamp((int)MathF.Round(pixelSize), MinPixelSize, MaxPixelSize);
    }

    /// <summary>
    /// The pixel size a text is rasterised at when drawn at <paramref name="fontSize"/> (target units) while its
    /// size at rest is <paramref name="baseFontSize"/> (0 when unknown). At rest it is the real pixel size. While
    /// the object is scaled (a panel popping in, a label punching) the size snaps to the scale step of
    /// <see cref="RasterScaleStep"/>, so a scale tween touches a handful of sizes, each rasterised once, and the
    /// glyphs are scaled down from the step a little at most.
    /// </summary>
    public static int RasterPixelSize(float fontSize, float baseFontSize, float pixelsPerUnit)
    {
        if (!(baseFontSize > 0f) || MathF.Abs(fontSize - baseFontSize) <= baseFontSize * 1e-4f)
        {
            return QuantizePixelSize(fontSize * pixelsPerUnit);
        }

        return QuantizePixelSize(baseFontSize * RasterScaleStep(fontSize / baseFontSize) * pixelsPerUnit);
    }

    /// <summary>
    /// The fixed raster scale for an object scale: the next quarter-octave step at or above it (1, 1.19, 1.41,
    /// 1.68, 2, ... and 0.84, 0.71, 0.59, 0.5 below), never under one half.
    /// </summary>
    public static float RasterScaleStep(float scale)
    {
        if (!(scale > 0.5f))
        {
            return 0.5f;
        }

        scale = MathF.Min(scale, 64f);
        return MathF.Pow(2f, MathF.Ceiling(MathF.Log2(scale) * 4f - 1e-3f) / 4f);
    }

    /// <summary>The face at a rasterised size (see <see cref="QuantizePixelSize"/>).</summary>
    public DynamicSpriteFont Get(FontWeight weight, int pixelSize)
    {
        var sizes = weight == FontWeight.Bold ? _boldSizes : _regularSizes;
        if (!sizes.TryGetValue(pixelSize, out var font))
        {
            font = _faces.GetFont(TwoWeightFontSource.SizeKey(weight, pixelSize));
            sizes.Add(pixelSize, font);
        }

        return font;
    }

    /// <summary>
    /// Queues the glyphs of <paramref name="text"/> at <paramref name="fontSize"/> canvas units to be rasterised
    /// before they are first shown. Repeated characters and repeated calls cost nothing more.
    /// </summary>
    public void Warm(ReadOnlySpan<char> text, float fontSize, FontWeight weight) => _warm.Add(text, fontSize, weight);

    /// <summary>Queues every text of a set (all the texts of one language, say) at one font size and weight.</summary>
    public void Warm(IEnumerable<string> texts, float fontSize, FontWeight weight)
    {
        ArgumentNullException.ThrowIfNull(texts);
        foreach (var text in texts)
        {
            _warm.Add(text, fontSize, weight);
        }
    }

    /// <summary>
    /// Rasterises queued glyphs for about <paramref name="budget"/>; true when the queue is empty. The window
    /// host calls it once a frame. Before the graphics device exists nothing is drawn.
    /// </summary>
    public bool WarmPending(TimeSpan budget) =>
        budget <= TimeSpan.Zero ? _warm.PendingCount == 0 : _warm.Run(deadline: Stopwatch.GetTimestamp() + (long)(budget.TotalSeconds * Stopwatch.Frequency));

    /// <summary>Rasterises every queued glyph now (a loading step); true when done, false without a device yet.</summary>
    public bool WarmNow() => _warm.Run();

    /// <summary>The graphics device exists: warm-up can draw into the atlases from now on (the host calls it).</summary>
    public void AttachDevice(GraphicsDevice device) => _rasterizer.Attach(device);

    public void Dispose() => _faces.Dispose();

    /// <summary>
    /// One font system for both weights (see <see cref="TwoWeightFontSource"/>): a large atlas page keeps every
    /// glyph of a frame, regular and bold, in one texture, so text batches with few draw calls.
    /// </summary>
    private static FontSystem NewSystem(byte[] regularFace, byte[]? boldFace)
    {
        var system = new FontSystem(new FontSystemSettings
        {
            TextureWidth = 2048,
            TextureHeight = 2048,
            PremultiplyAlpha = true,
            KernelWidth = 0,
            KernelHeight = 0,
            FontLoader = new TwoWeightFontLoader(boldFace),
        });
        system.AddFont(regularFace);
        return system;
    }
}
