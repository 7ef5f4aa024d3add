using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Rendering;

namespace Aerodrome.Engine.Tests.Graphics;

public class PixelHalvingTests
{
    [Theory]
    [InlineData(4096, 3328, 2048, 1664)]
    [InlineData(3, 5, 2, 3)]
    [InlineData(1, 1, 1, 1)]
    public void HalfSizeRoundsUpSoNoEdgeIsLost(int width, int height, int halfWidth, int halfHeight)
    {
        Assert.Equal((halfWidth, halfHeight), PixelHalving.HalfSize(width, height));
    }

    /// <summary>
    /// A 3 x 3 image: the inner block is the rounded mean of its four pixels, the odd last column and row take
    /// their pixels twice, and a transparent pixel weighs nothing in the premultiplied colour.
    /// </summary>
    [Fact]
    public void EachPixelIsTheMeanOfTheBlockUnderIt()
    {
        using var source = new PixelBuffer(3, 3);
        var bytes = source.Bytes;
        for (int i = 0; i < 9; i++)
        {
            bytes[i * 4] = (byte)(10 * (i + 1)); // red 10..90
            bytes[i * 4 + 1] = 0;
            bytes[i * 4 + 2] = 200;
            bytes[i * 4 + 3] = 200;
        }

        bytes.Slice(4 * 4, 4).Clear(); // the centre pixel is transparent

        using var half = PixelHalving.Halve(source);
        Assert.Equal((2, 2), (half.Width, half.Height));
        var h = half.Bytes;
        // Top left: pixels 0, 1, 3 and the transparent 4.
        Assert.Equal(new byte[] { (10 + 20 + 40 + 0 + 2) / 4, 0, (600 + 2) / 4, (600 + 2) / 4 }, h[..4].ToArray());
        // Top right: column 2 twice, rows 0 and 1.
        Assert.Equal((30 + 30 + 60 + 60 + 2) / 4, h[4]);
        // Bottom left: row 2 twice, columns 0 and 1.
        Assert.Equal((70 + 80 + 70 + 80 + 2) / 4, h[8]);
        // Bottom right: the corner pixel alone.
        Assert.Equal(new byte[] { 90, 0, 200, 200 }, h[12..16].ToArray());
    }

    [Theory]
    [InlineData(2f, 0.75f, true)] // the first window, 540 x 960
    [InlineData(2f, 1f, true)] // 720 x 1280: one art pixel of the half size per window pixel
    [InlineData(2f, 1.01f, false)]
    [InlineData(2f, 1.5f, false)] // full screen on a 1080 x 1920 display
    [InlineData(1f, 0.75f, false)]
    [InlineData(2f, 0f, false)] // no window size yet
    public void HalfSizeOnlyWhereTheWindowShowsNoMoreThanItsPixels(float artPixelsPerUnit, float windowPixelsPerUnit, bool half)
    {
        Assert.Equal(half, AtlasStreamer.WantsHalfSize(artPixelsPerUnit, windowPixelsPerUnit));
    }
}
