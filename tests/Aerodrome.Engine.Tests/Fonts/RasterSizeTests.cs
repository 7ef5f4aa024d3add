using Aerodrome.Engine.Fonts;

namespace Aerodrome.Engine.Tests.Fonts;

public class RasterSizeTests
{
    [Theory]
    [InlineData(28f, 28f, 1f, 28)]     // at rest: the real pixel size
    [InlineData(28f, 28f, 0.75f, 21)]  // at rest in a smaller window
    [InlineData(28f, 0f, 1f, 28)]      // rest size unknown: the drawn size
    [InlineData(56f, 28f, 1f, 56)]     // a steady double scale stays crisp
    [InlineData(30f, 28f, 1f, 33)]     // a little over rest: the next step up (28 x 1.19)
    [InlineData(27f, 28f, 1f, 28)]     // a little under rest: rest glyphs, slightly reduced
    [InlineData(1f, 28f, 1f, 14)]      // almost vanished: never under half the rest size
    public void Raster_size_is_exact_at_rest_and_snaps_to_scale_steps_while_scaled(float drawn, float rest, float pixelsPerUnit, int expected)
    {
        Assert.Equal(expected, FontLibrary.RasterPixelSize(drawn, rest, pixelsPerUnit));
    }

    [Fact]
    public void A_pop_in_tween_touches_a_handful_of_sizes_and_every_one_is_at_least_the_drawn_size()
    {
        var sizes = new HashSet<int>();
        for (var frame = 0; frame <= 30; frame++)
        {
            // 0 to 1.2 and back to 1, as an OutBack pop does.
            var scale = frame <= 20 ? 1.2f * frame / 20f : 1.2f - 0.2f * (frame - 20) / 10f;
            var drawn = 40f * scale;
            var pixels = FontLibrary.RasterPixelSize(drawn, 40f, 1f);
            sizes.Add(pixels);
            if (scale >= 0.5f)
            {
                Assert.True(pixels >= MathF.Floor(drawn), $"scale {scale}: {pixels} px for {drawn}");
            }
        }

        Assert.True(sizes.Count <= 7, $"sizes: {string.Join(", ", sizes)}");
        Assert.Contains(40, sizes);
    }
}
