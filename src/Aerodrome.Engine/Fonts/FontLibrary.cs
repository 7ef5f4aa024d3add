using FontStashSharp;

namespace Aerodrome.Engine.Fonts;

/// <summary>
/// The font faces (TTF, Latin and Simplified Chinese) and their rasterised sizes. Text is rasterised at the real
/// pixel size on screen, so it stays crisp at any window size; sizes are rounded to whole pixels so a handful of
/// sizes serve a frame, and each size keeps its glyphs in a shared atlas texture once drawn.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const string RegularFileName = "NotoSansSC-Regular.ttf";
    public const string BoldFileName = "NotoSansSC-Bold.ttf";
    public const int MinPixelSize = 6;
    public const int MaxPixelSize = 240;

    private readonly FontSystem _regular;
    private readonly FontSystem _bold;
    private readonly Dictionary<int, DynamicSpriteFont> _regularSizes = new();
    private readonly Dictionary<int, DynamicSpriteFont> _boldSizes = new();

    public FontLibrary(byte[] regularFace, byte[]? boldFace = null)
    {
        _regular = NewSystem(regularFace);
        _bold = boldFace is null ? _regular : NewSystem(boldFace);
    }

    /// <summary>Loads the shipped faces from a folder (the bold face is optional).</summary>
    public static FontLibrary LoadFromFolder(string folder)
    {
        var regular = File.ReadAllBytes(Path.Combine(folder, RegularFileName));
        var boldPath = Path.Combine(folder, BoldFileName);
        return new FontLibrary(regular, File.Exists(boldPath) ? File.ReadAllBytes(boldPath) : null);
    }

    /// <summary>Rounds a wanted pixel size to the size that is rasterised.</summary>
    public static int QuantizePixelSize(float pixelSize)
    {
        if (float.IsNaN(pixelSize))
        {
            return MinPixelSize;
        }

        return Math.Clamp((int)MathF.Round(pixelSize), MinPixelSize, MaxPixelSize);
    }

    /// <summary>The face at a rasterised size (see <see cref="QuantizePixelSize"/>).</summary>
    public DynamicSpriteFont Get(FontWeight weight, int pixelSize)
    {
        var sizes = weight == FontWeight.Bold ? _boldSizes : _regularSizes;
        if (!sizes.TryGetValue(pixelSize, out var font))
        {
            font = (weight == FontWeight.Bold ? _bold : _regular).GetFont(pixelSize);
            sizes.Add(pixelSize, font);
        }

        return font;
    }

    /// <summary>Rasterises the glyphs of <paramref name="text"/> now, so the first frame that shows it does not.</summary>
    public void Prepare(string text, FontWeight weight, int pixelSize) =>
        Get(weight, pixelSize).MeasureString(text);

    public void Dispose()
    {
        _regular.Dispose();
        if (!ReferenceEquals(_bold, _regular))
        {
            _bold.Dispose();
        }
    }

    private static FontSystem NewSystem(byte[] face)
    {
        // Large atlas pages keep every glyph of a frame in one texture, so text batches with few draw calls.
        var system = new FontSystem(new FontSystemSettings
        {
            TextureWidth = 2048,
            TextureHeight = 2048,
            PremultiplyAlpha = true,
            KernelWidth = 0,
            KernelHeight = 0,
        });
        system.AddFont(face);
        return system;
    }
}
