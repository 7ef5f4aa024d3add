/*
 * Checks a font source that serves two faces, regular and bold, through one IFontSource. SizeKey
 * packs the weight and pixel size into the single float that the interface passes as font size.
 * The source unpacks it on each call, picks the face and translates the shared glyph id into that
 * face's own. Fake faces log the calls they get, so the tests can see which face was asked, for
 * which glyph and at what size.
 */
using Aerodrome.Engine.Fonts;
using FontStashSharp.Interfaces;

namespace Aerodrome.Engine.Tests.Fonts;

public class TwoWeightFontSourceTests
{
    /// <summary>A face that knows a few codepoints under glyph ids of its own and records what it is asked.</summary>
    private sealed class FakeFace(string name, Dictionary<int, int> glyphs) : IFontSource
    {
        public List<string> Calls { get; } = new();

        /// <summary>
        /// Lookups are not logged, so the source may ask either face for a glyph id without
        /// disturbing the expected call lists.
        /// </summary>
        public int? GetGlyphId(int codepoint) => glyphs.TryGetValue(codepoint, out var id) ? id : null;

        public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight)
        {
            Calls.Add($"metrics {fontSize}");
            (ascent, descent, lineHeight) = ((int)fontSize, -1, name.Length);
        }

        public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1)
        {
            // The advance returned below equals the glyph id, so a caller can tell from the result
            // which face's id was used.
            Calls.Add($"glyph {glyphId} at {fontSize}");
            (advance, x0, y0, x1, y1) = (glyphId, 0, 0, 1, 1);
        }

        public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride) =>
            Calls.Add($"raster {glyphId} at {fontSize}");

        public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize)
        {
            Calls.Add($"kern {previousGlyphId} {glyphId} at {fontSize}");
            return 0;
        }

        public void Dispose() => Calls.Add("disposed");
    }

    /// <summary>
    /// Bold ids are the regular ones plus 1000, so an id used with the wrong face shows up in the
    /// log.
    /// </summary>
    private static (TwoWeightFontSource Source, FakeFace Regular, FakeFace Bold) Faces()
    {
        var regular = new FakeFace("regular", new() { ['A'] = 36, ['V'] = 57 });
        var bold = new FakeFace("bold", new() { ['A'] = 1036, ['V'] = 1057 });
        return (new TwoWeightFontSource(regular, bold), regular, bold);
    }

    /// <summary>
    /// The MaxPixelSize rows test the top of the size range, where the two weights must still be
    /// told apart and the size must come back unchanged.
    /// </summary>
    [Theory]
    [InlineData(FontWeight.Regular, 18, "regular", 18)]
    [InlineData(FontWeight.Bold, 18, "bold", 18)]
    [InlineData(FontWeight.Regular, FontLibrary.MaxPixelSize, "regular", FontLibrary.MaxPixelSize)]
    [InlineData(FontWeight.Bold, FontLibrary.MaxPixelSize, "bold", FontLibrary.MaxPixelSize)]
    public void EachSizeKeyReachesItsWeightAtTheRealSizeWithThatFacesOwnGlyphs(FontWeight weight, int pixelSize, string face, int size)
    {
        var (source, regular, bold) = Faces();
        float key = TwoWeightFontSource.SizeKey(weight, pixelSize);
        // No weight is known at this point, so the id has to serve both faces. The face is settled
        // only when a call brings the key.
        int a = source.GetGlyphId('A')!.Value;
        int v = source.GetGlyphId('V')!.Value;

        source.GetMetricsForSize(key, out _, out _, out _);
        source.GetGlyphMetrics(a, key, out int advance, out _, out _, out _, out _);
        source.RasterizeGlyphBitmap(v, key, new byte[4], 0, 1, 1, 1);
        source.GetGlyphKernAdvance(a, v, key);

        var asked = face == "regular" ? regular : bold;
        var other = face == "regular" ? bold : regular;
        int offset = face == "regular" ? 0 : 1000;
        // For bold at 18 this reads "glyph 1036 at 18", "kern 1036 1057 at 18" and so on, in call
        // order. The key itself must not reach the face.
        Assert.Equal(
            [$"metrics {size}", $"glyph {36 + offset} at {size}", $"raster {57 + offset} at {size}", $"kern {36 + offset} {57 + offset} at {size}"],
            asked.Calls);
        Assert.Empty(other.Calls);
        Assert.Equal(36 + offset, advance);
    }

    [Fact]
    public void CodepointsTheFaceLacksAreMissingSoTheFontSystemFallsBack()
    {
        var (source, _, _) = Faces();
        Assert.Null(source.GetGlyphId('Z'));
        // The shared id is the codepoint itself, 65, and neither face's own 36 or 1036.
        Assert.Equal('A', source.GetGlyphId('A'));
    }

    [Fact]
    public void DisposingReleasesBothFacesOnceEach()
    {
        var (source, regular, bold) = Faces();
        source.Dispose();
        Assert.Equal(["disposed"], regular.Calls);
        Assert.Equal(["disposed"], bold.Calls);

        // One face may fill both roles. The source owns what it is given and must still dispose it
        // only once.
        var single = new FakeFace("regular", new());
        new TwoWeightFontSource(single, single).Dispose();
        Assert.Equal(["disposed"], single.Calls);
    }
}
