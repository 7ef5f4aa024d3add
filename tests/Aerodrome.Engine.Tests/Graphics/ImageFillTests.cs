/*
 * Checks the geometry of filled and aspect-fitted UI images. Fill builds a canvas with one 200 x
 * 100 image in a fresh headless engine, steps it and returns the quads with their summed area. The
 * tests compare that area with the fill share, then look at corners and texture coordinates for
 * placement. The last ones set properties on an Image directly and read back the clamped amount,
 * the draw rectangle or the native size.
 */
using System.Numerics;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.Tests.UI;
using Aerodrome.Engine.UI;

namespace Aerodrome.Engine.Tests.Graphics;

public class ImageFillTests
{
    /// <summary>
    /// Splits the quad along P0-P2 into two triangles, which is exact for convex quads. The
    /// absolute value makes corner order irrelevant, and a quad with two equal corners counts as
    /// one triangle.
    /// </summary>
    private static float Area(QuadCommand q)
    {
        static float Tri(Vector2 a, Vector2 b, Vector2 c) => MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
        return Tri(q.P0, q.P1, q.P2) + Tri(q.P0, q.P2, q.P3);
    }

    private static (float Area, List<QuadCommand> Quads) Fill(FillMethod method, int origin, float amount)
    {
        var engine = new HeadlessEngine();
        var canvas = UiBuilder.Canvas(engine.Runtime);
        var image = UiBuilder.ImageBox(canvas.Transform, "bar", new(100, 100), new(300, 200));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        engine.Step();
        var list = engine.Runtime.DrawList;
        var quads = list.Quads.ToArray().ToList();
        // A plain sum: quads that overlapped would count twice and make the area too large.
        return (quads.Sum(Area), quads);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f)]
    [InlineData(FillMethod.Horizontal, 1, 0.6f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f)]
    [InlineData(FillMethod.Radial360, 0, 0.125f)]
    [InlineData(FillMethod.Radial360, 2, 0.375f)]
    [InlineData(FillMethod.Radial360, 1, 0.875f)]
    [InlineData(FillMethod.Radial360, 0, 0.625f)]
    [InlineData(FillMethod.Radial360, 3, 1f)]
    // A radial fill sweeps by angle, so its area matches the share at the corners' angles (multiples of 1/8).
    public void Filled_area_is_the_fill_share_of_the_rectangle(FillMethod method, int origin, float amount)
    {
        var (area, _) = Fill(method, origin, amount);
        // The full rectangle is 20000 square units, so a share of 0.125 must cover 2500.
        Assert.Equal(200f * 100f * amount, area, 1);
    }

    [Fact]
    public void Radial_quarter_from_the_top_clockwise_covers_the_top_right_quarter()
    {
        var (area, quads) = Fill(FillMethod.Radial360, 2, 0.25f);
        // A quarter of 20000, which is also the full area of the 100 x 50 top right part. With the
        // corner limits below, the fill must cover that part completely.
        Assert.Equal(5000f, area, 1);
        // Target space: the rectangle spans x 100..300 and y 1080..1180 (y down); its centre is (200, 1130).
        Assert.All(quads, q => Assert.All(new[] { q.P0, q.P1, q.P2, q.P3 }, p =>
        {
            Assert.True(p.X >= 200f - 1e-3f, $"x {p.X}");
            Assert.True(p.Y <= 1130f + 1e-3f, $"y {p.Y}");
        }));
    }

    [Fact]
    public void Horizontal_fill_from_the_left_keeps_the_left_edge_and_cuts_the_texture_too()
    {
        var (_, quads) = Fill(FillMethod.Horizontal, 0, 0.25f);
        var q = Assert.Single(quads);
        // A quarter of the 200 width is 50, so the right edge moves from 300 to 150. The texture
        // coordinate stops at 0.25 as well, so the picture is cut off and not squeezed.
        Assert.Equal(100f, q.P0.X, 3);
        Assert.Equal(150f, q.P1.X, 3);
        Assert.Equal(0.25f, q.Uv1.X, 3);
    }

    [Fact]
    public void Empty_fill_draws_nothing_and_amounts_are_clamped()
    {
        Assert.Empty(Fill(FillMethod.Radial360, 0, 0f).Quads);
        var image = new HeadlessEngine().Runtime.CreateUiObject("i").AddComponent<Image>();
        image.FillAmount = 3f;
        Assert.Equal(1f, image.FillAmount);
        // NaN fails every comparison, so an ordinary clamp would let it through. It has to count
        // as empty.
        image.FillAmount = float.NaN;
        Assert.Equal(0f, image.FillAmount);
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_inside_and_native_size_uses_canvas_units()
    {
        var engine = new HeadlessEngine();
        var canvas = UiBuilder.Canvas(engine.Runtime);
        var image = UiBuilder.ImageBox(canvas.Transform, "icon", new(0, 0), new(200, 100));
        image.Sprite = new Sprite("wide", new Texture("t", 512, 512), new PixelRect(0, 0, 400, 100), new(0.5f, 0.5f), default, 2f);
        image.PreserveAspect = true;
        // The sprite is 4:1 and the box 2:1, so width is the limit: 200 x 50, with the spare 50
        // units split into 25 above and 25 below.
        var r = image.DrawRect();
        Assert.Equal(new Rect(0, 25, 200, 50), r); // the builder's pivot is the bottom-left corner

        // 400 x 100 px at 2 px per unit gives 200 x 50.
        image.SetNativeSize();
        Assert.Equal(new Vector2(200, 50), image.RectTransform.Size);
    }
}
