using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Rendering;

namespace Aerodrome.Engine.Tests.Graphics;

public class SharedPageLayoutTests
{
    /// <summary>The game's three atlases at half size: side by side, the white block under the shortest.</summary>
    [Fact]
    public void ImagesSitSideBySideWithTheWhiteBlockUnderTheShortest()
    {
        var layout = SharedPageLayout.Of([(2048, 1664), (1024, 1184), (1024, 1824)])!;

        Assert.Equal((4096, 1824), (layout.Width, layout.Height));
        Assert.Equal(
            [new PixelRect(0, 0, 2048, 1664), new PixelRect(2048, 0, 1024, 1184), new PixelRect(3072, 0, 1024, 1824)],
            layout.Places);
        Assert.Equal(new PixelRect(2048, 1184, 2, 2), layout.White);
    }

    [Theory]
    [InlineData(100, 50, 100, 50, 0, 50, 52)] // equal heights: two rows are added for the block
    [InlineData(100, 50, 100, 49, 0, 50, 52)] // one row of room is not enough
    [InlineData(100, 50, 100, 48, 100, 48, 50)] // two rows of room take it
    public void TheWhiteBlockNeverOverlapsAnImage(int w1, int h1, int w2, int h2, int whiteX, int whiteY, int height)
    {
        var layout = SharedPageLayout.Of([(w1, h1), (w2, h2)])!;

        Assert.Equal(new PixelRect(whiteX, whiteY, 2, 2), layout.White);
        Assert.Equal(height, layout.Height);
        foreach (var place in layout.Places)
        {
            bool apart = layout.White.X >= place.X + place.Width || place.X >= layout.White.X + 2
                || layout.White.Y >= place.Y + place.Height || place.Y >= layout.White.Y + 2;
            Assert.True(apart, $"white block {layout.White} overlaps {place}");
        }
    }

    [Theory]
    [InlineData(4096, 3328, 2048, 2368)] // the atlases at full size: too wide
    [InlineData(1024, 4096, 1024, 4096)] // as tall as a texture may be, with no row left for the block
    public void ImagesThatDoNotFitOneTextureGetNoPage(int w1, int h1, int w2, int h2)
    {
        Assert.Null(SharedPageLayout.Of([(w1, h1), (w2, h2)]));
    }

    [Fact]
    public void AnImageRegionMapsItsOwnCoordinatesIntoThePage()
    {
        var region = NativeRegion.Of(new PixelRect(2048, 0, 1024, 1184), 4096, 1824);

        Assert.Equal(new System.Numerics.Vector2(0.5f, 0f), region.Map(System.Numerics.Vector2.Zero));
        Assert.Equal(new System.Numerics.Vector2(0.75f, 1184f / 1824f), region.Map(System.Numerics.Vector2.One));
        Assert.Equal(new System.Numerics.Vector2(0.25f, 0.5f), NativeRegion.Whole.Map(new System.Numerics.Vector2(0.25f, 0.5f)));
    }
}
