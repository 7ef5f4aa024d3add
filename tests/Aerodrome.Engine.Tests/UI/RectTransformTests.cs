/*
 * Checks how anchors, pivot, position and size turn into a rectangle on the canvas, and how that
 * rectangle follows changes. The tests set layout properties and read CanvasRect or Size straight
 * afterwards with no engine step between, so the layout has to be up to date whenever it is read.
 */
using System.Numerics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;

namespace Aerodrome.Engine.Tests.UI;

public class RectTransformTests
{
    private readonly HeadlessEngine _engine = new();

    /// <summary>
    /// The canvas is 720 by 1280. In the first row the pivot, the panel's top-right corner, lies at
    /// (700, 1260); taking off the size gives (600, 1210). Where the anchors are apart, sizeDelta
    /// is added to the span between them: 720 - 20 = 700.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, float, float, float, float> Layouts => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> canvas rect x, y, w, h
        // Pinned to the top-right corner, 20 units in.
        { new(1, 1), new(1, 1), new(1, 1), new(-20, -20), new(100, 50), 600, 1210, 100, 50 },
        // Centred.
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 100), 260, 590, 200, 100 },
        // Stretched across the bottom with 10-unit margins and a height of 80.
        { new(0, 0), new(1, 0), new(0.5f, 0), new(0, 10), new(-20, 80), 10, 10, 700, 80 },
        // Filling the parent.
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, 0, 0, 720, 1280 },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Anchors_pivot_and_size_place_the_rectangle(Vector2 aMin, Vector2 aMax, Vector2 pivot, Vector2 pos,
        Vector2 size, float x, float y, float w, float h)
    {
        var canvas = UiBuilder.Canvas(_engine.Runtime);
        var rt = _engine.Runtime.CreateUiObject("panel", canvas.Transform).RectTransform!;
        rt.AnchorMin = aMin;
        rt.AnchorMax = aMax;
        rt.Pivot = pivot;
        rt.AnchoredPosition = pos;
        rt.SizeDelta = size;

        var r = rt.CanvasRect;
        Assert.Equal(x, r.X, 3);
        Assert.Equal(y, r.Y, 3);
        Assert.Equal(w, r.Width, 3);
        Assert.Equal(h, r.Height, 3);
    }

    [Fact]
    public void Children_follow_a_resized_parent_and_local_moves_shift_the_anchored_position()
    {
        var canvas = UiBuilder.Canvas(_engine.Runtime);
        var panel = _engine.Runtime.CreateUiObject("panel", canvas.Transform).RectTransform!;
        panel.SizeDelta = new Vector2(400, 400);
        var fill = _engine.Runtime.CreateUiObject("fill", panel).RectTransform!;
        fill.Stretch();
        Assert.Equal(400f, fill.CanvasRect.Width, 3);

        // The panel is centred, so its left edge is now (720 - 300) / 2 = 210, and the stretched
        // child has to follow.
        panel.SizeDelta = new Vector2(300, 200);
        Assert.Equal(new Vector2(300, 200), fill.Size);
        Assert.Equal(210f, fill.CanvasRect.X, 3);

        fill.LocalPosition += new Vector3(15, -5, 0);
        Assert.Equal(new Vector2(15, -5), fill.AnchoredPosition);
        Assert.Equal(225f, fill.CanvasRect.X, 3);
    }

    /// <summary>
    /// The new transform takes the old one's place, so the parent's child list and the grandchild's
    /// parent link must both point to it, and the local position must survive.
    /// </summary>
    [Fact]
    public void Adding_a_rect_transform_converts_the_transform_in_place()
    {
        var parent = _engine.Runtime.CreateObject("parent");
        var child = _engine.Runtime.CreateObject("child", parent.Transform);
        var grandchild = _engine.Runtime.CreateObject("grandchild", child.Transform);
        child.Transform.LocalPosition = new Vector3(3, 4, 0);

        var rt = child.EnsureRectTransform();

        Assert.Same(rt, child.Transform);
        Assert.Same(rt, parent.Transform.GetChild(0));
        Assert.Same(rt, grandchild.Transform.Parent);
        Assert.Equal(new Vector3(3, 4, 0), rt.LocalPosition);
    }
}
