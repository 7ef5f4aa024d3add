using System.Numerics;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.Tweening;
using Aerodrome.Engine.UI;
using Aerodrome.Guide;
using Aerodrome.Tests.Support;

namespace Aerodrome.Tests.Guide;

/// <summary>The guide's dark layer over a full-screen canvas, with a button under it and a ring as its target.</summary>
public sealed class HighLightMaskTests
{
    private readonly HeadlessEngine _engine = new();
    private readonly HighLightMask _mask;
    private readonly RectTransform _ring;
    private int _clicks;

    public HighLightMaskTests()
    {
        var canvasObject = _engine.Runtime.CreateUiObject("Canvas");
        canvasObject.AddComponent<Canvas>();
        var canvas = canvasObject.Transform;

        var button = _engine.Runtime.CreateUiObject("Button", canvas).RectTransform!;
        button.Stretch();
        button.GameObject.AddComponent<Image>();
        button.GameObject.AddComponent<Button>().OnClick.AddListener(() => _clicks++);

        var maskObject = _engine.Runtime.CreateUiObject("Mask", canvas);
        maskObject.RectTransform!.Stretch();
        _mask = maskObject.AddComponent<HighLightMask>();
        _mask.Color = new Color(0f, 0f, 0f, 0.6f);

        _ring = _engine.Runtime.CreateUiObject("Ring", canvas).RectTransform!;
        _ring.Place(new Vector2(0.5f, 0.5f), new Vector2(100, -200), new Vector2(200, 100));
        _mask.m_targetRectTransform = _ring;
        _engine.Step();
    }

    [Fact]
    public void The_hole_follows_the_ring_every_frame_of_its_shrink_and_ends_at_its_final_size()
    {
        _ring.LocalScale = new Vector3(3f);
        _ring.ScaleTo(new Vector3(1f), 0.5f).SetEase(Ease.Linear).Play();
        _mask.UpdateMask();
        Assert.Equal(600f, _mask.Hole.Width, 3);

        // The tween moves after the mask's frame update: the hole follows one frame behind.
        _engine.Step(1, 0.05f);
        float last = _mask.Hole.Width;
        int rebuilds = _mask.RebuildCount;
        for (int i = 0; i < 8; i++)
        {
            _engine.Step(1, 0.05f);
            Assert.True(_mask.Hole.Width < last, "the hole shrinks on frame " + i);
            last = _mask.Hole.Width;
        }

        _engine.Step(3, 0.05f);
        Assert.True(_mask.RebuildCount - rebuilds >= 8);
        // The mask fills the canvas with its pivot at the centre: the hole's centre is the ring's offset.
        Assert.Equal(Rect.FromMinMax(new Vector2(0, -250), new Vector2(200, -150)), _mask.Hole);
    }

    [Fact]
    public void Presses_outside_the_hole_are_taken_inside_it_reach_the_button_and_the_strips_leave_the_hole_bare()
    {
        _engine.Tap(new Vector2(60, 1200));
        Assert.Equal(0, _clicks);

        _engine.Tap(new Vector2(460, 440));
        Assert.Equal(1, _clicks);

        var list = new DrawList();
        _mask.Render(list, Matrix3x2.Identity, 1f);
        Assert.Equal(4, list.Quads.Length);
        var hole = _mask.Hole;
        foreach (var q in list.Quads.ToArray())
        {
            var centre = (q.P0 + q.P2) / 2f;
            Assert.False(hole.Contains(centre), "no strip covers the hole");
        }
    }

    [Fact]
    public void A_target_of_zero_size_leaves_no_hole_yet_the_mask_still_swallows_every_press()
    {
        _ring.SizeDelta = Vector2.Zero;
        _engine.Step();

        _engine.Tap(new Vector2(462, 441));
        _engine.Tap(new Vector2(60, 60));

        Assert.Equal(0, _clicks);
        Assert.Equal(0f, _mask.Hole.Width);
    }

    [Fact]
    public void When_the_target_goes_the_next_frame_clears_the_mask_and_presses_pass_everywhere()
    {
        _ring.GameObject.SetActive(false);
        _engine.Step();

        var list = new DrawList();
        _mask.Render(list, Matrix3x2.Identity, 1f);
        Assert.Equal(0, list.Quads.Length);
        _engine.Tap(new Vector2(60, 60));
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void A_hole_past_the_edge_is_not_clipped()
    {
        _ring.AnchoredPosition = new Vector2(-340, 0);
        _engine.Step();

        var list = new DrawList();
        _mask.Render(list, Matrix3x2.Identity, 1f);
        // The left strip would be of negative width and is left out; the others run from the raw hole edges.
        Assert.Equal(3, list.Quads.Length);
        Assert.Equal(-440f, _mask.Hole.XMin, 3);
    }

    /// <summary>Canvas points (y up, origin bottom left) around the 200 x 100 ring whose centre is at (460, 440).</summary>
    public static TheoryData<float, float, bool> RoundHolePresses => new()
    {
        { 460, 440, true },   // the centre
        { 530, 440, true },   // along the long side, inside the straight part
        { 460, 484, true },   // just inside the round edge above the centre
        { 555, 485, false },  // the rectangle's corner, outside the rounded shape: the mask takes it
        { 460, 498, false },  // in the soft edge band: dark enough to be the mask's
        { 600, 440, false },  // beyond the rectangle
    };

    [Theory]
    [MemberData(nameof(RoundHolePresses))]
    public void With_the_hole_sprite_presses_pass_only_inside_the_rounded_shape(float x, float y, bool passes)
    {
        _mask.m_holeSprite = HoleSprite();
        _engine.Step();

        _engine.Tap(new Vector2(x, y));
        Assert.Equal(passes ? 1 : 0, _clicks);
    }

    [Theory]
    [InlineData(200f, 100f)]
    [InlineData(150f, 150f)]
    [InlineData(80f, 240f)]
    public void With_the_hole_sprite_the_whole_mask_is_covered_and_the_rectangle_is_drawn_through_the_sprite(float w,
        float h)
    {
        _mask.m_holeSprite = HoleSprite();
        _ring.SizeDelta = new Vector2(w, h);
        _engine.Step();

        var list = new DrawList();
        _mask.Render(list, Matrix3x2.Identity, 1f);
        var outer = _mask.RectTransform.Rect;
        var hole = _mask.Hole;
        float strips = 0f, throughSprite = 0f;
        foreach (var q in list.Quads.ToArray())
        {
            float area = MathF.Abs((q.P1.X - q.P0.X) * (q.P3.Y - q.P0.Y));
            var centre = (q.P0 + q.P2) / 2f;
            if (hole.Contains(centre))
            {
                throughSprite += area;
                // Corners take the sprite's quarters, the sides its middle line: never the clear middle alone.
                Assert.NotEqual(q.Uv0, q.Uv2);
            }
            else
            {
                strips += area;
            }
        }

        // No bare patch anywhere: strips and the sprite's pieces cover the mask exactly once.
        Assert.Equal(outer.Width * outer.Height - hole.Width * hole.Height, strips, 1f);
        Assert.Equal(hole.Width * hole.Height, throughSprite, 1f);
    }

    private static Sprite HoleSprite() =>
        new("guide_hole", null, new PixelRect(0, 0, 128, 128), new Vector2(0.5f), default, 1f);
}
