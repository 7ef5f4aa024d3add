using System.Numerics;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Rendering;

namespace Aerodrome.Engine.Tests.Graphics;

public class SharedPageLayoutTests
{
    public static TheoryData<(int, int)[], int, int> Fitting => new()
    {
        // The game's three atlases at half size: game and otherui in a column, allnewui beside them.
        { [(2048, 1664), (1024, 1184), (2048, 1536)], 3072, 3200 },
        { [(2048, 1664), (1024, 1184), (1024, 1824)], 3072, 2848 },
        { [(100, 50), (100, 50)], 100, 102 }, // one column, full: two rows are added for the white block
        { [(100, 50), (60, 48)], 100, 100 }, // one column: the block goes under the narrower one
        { [(100, 4000), (100, 3990)], 200, 4000 }, // too tall together: two columns, the block under the shorter
    };

    [Theory]
    [MemberData(nameof(Fitting))]
    public void ImagesAndTheWhiteBlockLieApartInsideThePage((int, int)[] sizes, int width, int height)
    {
        var layout = SharedPageLayout.Of(sizes)!;

        Assert.Equal((width, height), (layout.Width, layout.Height));
        var all = layout.Places.Append(layout.White).ToList();
        for (int i = 0; i < all.Count; i++)
        {
            Assert.True(all[i].X >= 0 && all[i].Y >= 0 && all[i].X + all[i].Width <= width && all[i].Y + all[i].Height <= height,
                $"{all[i]} leaves the page");
            for (int j = i + 1; j < all.Count; j++)
            {
                bool apart = all[i].X >= all[j].X + all[j].Width || all[j].X >= all[i].X + all[i].Width
                    || all[i].Y >= all[j].Y + all[j].Height || all[j].Y >= all[i].Y + all[i].Height;
                Assert.True(apart, $"{all[i]} overlaps {all[j]}");
            }
        }

        for (int i = 0; i < sizes.Length; i++)
        {
            Assert.Equal(sizes[i], (layout.Places[i].Width, layout.Places[i].Height)); // in the order given
        }
    }

    [Theory]
    [InlineData(4096, 3328, 4096, 3072)] // the atlases at full size
    [InlineData(4096, 4096, 16, 16)] // a full texture leaves no column and no row
    public void ImagesThatDoNotFitOneTextureGetNoPage(int w1, int h1, int w2, int h2)
    {
        Assert.Null(SharedPageLayout.Of([(w1, h1), (w2, h2)]));
    }

    [Fact]
    public void AnImageRegionMapsItsOwnCoordinatesIntoThePage()
    {
        var region = NativeRegion.Of(new PixelRect(2048, 0, 1024, 1184), 4096, 1824);

        Assert.Equal(new Vector2(0.5f, 0f), region.Map(Vector2.Zero));
        Assert.Equal(new Vector2(0.75f, 1184f / 1824f), region.Map(Vector2.One));
        Assert.Equal(new Vector2(0.25f, 0.5f), NativeRegion.Whole.Map(new Vector2(0.25f, 0.5f)));
    }
}
