/*
 * Checks the list that draws glyphs ahead of use. Add splits a text into glyph keys of weight,
 * pixel size and codepoint, and Run hands the pending ones to the rasterizer, returning true once
 * none remain. The list remembers both the requests and what it has drawn, so a change of
 * PixelsPerUnit queues only sizes not yet drawn. A recording rasterizer stands in for the device.
 */
using Aerodrome.Engine.Fonts;

namespace Aerodrome.Engine.Tests.Fonts;

public class GlyphWarmListTests
{
    /// <summary>
    /// Keeps the keys in call order without removing duplicates, so a glyph drawn twice shows up in
    /// the count.
    /// </summary>
    private sealed class RecordingRasterizer : IGlyphRasterizer
    {
        public bool IsReady { get; set; } = true;

        public List<GlyphKey> Drawn { get; } = new();

        public void Rasterize(in GlyphKey glyph) => Drawn.Add(glyph);
    }

    private static (GlyphWarmList List, RecordingRasterizer Rasterizer) Make(float pixelsPerUnit = 1f)
    {
        var rasterizer = new RecordingRasterizer();
        var list = new GlyphWarmList(rasterizer) { PixelsPerUnit = pixelsPerUnit };
        return (list, rasterizer);
    }

    [Fact]
    public void Each_glyph_is_drawn_once_per_face_and_pixel_size_in_the_order_asked()
    {
        var (list, rasterizer) = Make(0.75f);
        // 28 x 0.75 = 21 px. Four glyphs are queued: the line break is skipped, and the second "a"
        // and second "合" are already there.
        list.Add("合并 aa\n合", 28, FontWeight.Regular);
        list.Add("a合", 28, FontWeight.Regular);          // nothing new
        list.Add("a", 28.4f, FontWeight.Regular);         // 21.3 px rounds to 21 px like 28 does: nothing new
        list.Add("a", 28, FontWeight.Bold);               // the other face
        list.Add("a", 40, FontWeight.Regular);            // 30 px
        list.Add("飞\U0001F680", 28, FontWeight.Regular); // a surrogate pair is one glyph

        Assert.True(list.Run());
        var regular21 = rasterizer.Drawn.Where(g => g is { Weight: FontWeight.Regular, PixelSize: 21 }).Select(g => char.ConvertFromUtf32(g.Codepoint));
        Assert.Equal(new[] { "合", "并", " ", "a", "飞", "\U0001F680" }, regular21);
        Assert.Contains(new GlyphKey(FontWeight.Bold, 21, 'a'), rasterizer.Drawn);
        Assert.Contains(new GlyphKey(FontWeight.Regular, 30, 'a'), rasterizer.Drawn);
        // 4 from the first text, 1 bold, 1 at 30 px and 2 from the last text.
        Assert.Equal(8, rasterizer.Drawn.Count);
        Assert.Equal(rasterizer.Drawn.Count, rasterizer.Drawn.Distinct().Count());
    }

    [Fact]
    public void A_new_window_scale_queues_every_request_again_at_its_new_size_but_never_twice()
    {
        var (list, rasterizer) = Make(1f);
        list.Add("ab", 20, FontWeight.Regular);
        list.Add("b", 30, FontWeight.Bold);
        list.Run();
        // Empties only the recorder. The list still knows what it has drawn, which the return to
        // the first scale relies on.
        rasterizer.Drawn.Clear();

        list.PixelsPerUnit = 1.5f;
        // The requests are kept in unscaled sizes: 20 becomes 30 px for two glyphs and 30 becomes
        // 45 px for one.
        Assert.Equal(3, list.PendingCount);
        list.Run();
        Assert.Equal(new[] { new GlyphKey(FontWeight.Regular, 30, 'a'), new GlyphKey(FontWeight.Regular, 30, 'b'), new GlyphKey(FontWeight.Bold, 45, 'b') },
            rasterizer.Drawn.OrderBy(g => g.Weight).ThenBy(g => g.Codepoint));

        // Back to the first scale: those sizes are already on the atlas.
        list.PixelsPerUnit = 1f;
        Assert.Equal(0, list.PendingCount);
    }

    [Fact]
    public void Without_a_device_nothing_is_drawn_and_a_budget_leaves_the_rest_for_later_frames()
    {
        var (list, rasterizer) = Make();
        rasterizer.IsReady = false;
        list.Add("abcdef", 20, FontWeight.Regular);
        Assert.False(list.Run());
        Assert.Empty(rasterizer.Drawn);
        Assert.Equal(6, list.PendingCount);

        rasterizer.IsReady = true;
        // The budget takes 4 of the 6, so work is left and Run returns false. The second call
        // draws the other 2, and RasterizedCount adds up over both.
        Assert.False(list.Run(maxGlyphs: 4));
        Assert.Equal("abcd", string.Concat(rasterizer.Drawn.Select(g => (char)g.Codepoint)));
        Assert.True(list.Run(maxGlyphs: 4));
        Assert.Equal(6, list.RasterizedCount);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    [InlineData(float.NaN)]
    public void Sizes_that_draw_nothing_queue_nothing(float fontSize)
    {
        var (list, _) = Make();
        list.Add("abc", fontSize, FontWeight.Regular);
        // These two use a valid size, so only the text itself can keep them out of the queue.
        list.Add("", 20, FontWeight.Regular);
        list.Add("\n\t\r", 20, FontWeight.Regular);
        Assert.Equal(0, list.PendingCount);
    }
}
