/*
 * Checks what a whole frame puts in the runtime's DrawList: order, positions, colours, clipping
 * and memory use. Tests build world sprites and UI canvases, step the headless engine, then read
 * the list. Commands holds the draw order, and each command's Index points into the array for its
 * kind, such as Quads or Scissors. The last test instead measures that a running scene allocates
 * no memory per frame.
 */
using System.Numerics;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.Tests.UI;
using Aerodrome.Engine.UI;
using Aerodrome.Engine.World;

namespace Aerodrome.Engine.Tests.Graphics;

public class DrawListTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so scenes do not leak between
    /// tests. The static texture is shared.
    /// </summary>
    private readonly HeadlessEngine _engine = new();
    private static readonly Texture Tex = new("t", 64, 64);

    /// <summary>
    /// 64 px at 2 px per unit draws 32 canvas units wide, centred on the object's position.
    /// </summary>
    private static Sprite Square(string name, Texture? texture = null) =>
        new(name, texture ?? Tex, new PixelRect(0, 0, 64, 64), new Vector2(0.5f, 0.5f), default, 2f);

    private SpriteRenderer WorldSprite(string name, int order, Vector2 at, int layer = 0)
    {
        var go = _engine.Runtime.CreateObject(name);
        go.Layer = layer;
        go.Transform.LocalPosition = new Vector3(at, 0);
        var r = go.AddComponent<SpriteRenderer>();
        // Each sprite gets a texture named after it, so a test can read the draw order from the
        // quads' texture names.
        r.Sprite = Square(name, new Texture(name, 64, 64));
        r.SortingOrder = order;
        return r;
    }

    /// <summary>
    /// Walks Commands and not Quads, because the commands define the order in which things are
    /// drawn.
    /// </summary>
    private List<QuadCommand> Quads()
    {
        var list = _engine.Runtime.DrawList;
        var result = new List<QuadCommand>();
        foreach (var c in list.Commands)
        {
            if (c.Kind == DrawCommandKind.Quad)
            {
                result.Add(list.Quads[c.Index]);
            }
        }

        return result;
    }

    [Fact]
    public void World_sprites_sort_by_order_then_tree_and_the_camera_skips_culled_layers()
    {
        // Created out of order on purpose. "b" and "c" tie at order 2, so their place in the tree
        // decides, and "hidden" would come last if it were drawn.
        WorldSprite("b", 2, Vector2.Zero);
        WorldSprite("a", 1, Vector2.Zero);
        WorldSprite("c", 2, Vector2.Zero);
        WorldSprite("hidden", 9, Vector2.Zero, layer: 2);
        // Clears bit 2 and leaves the other bits set, so only layer 2 is skipped.
        _engine.Runtime.Camera.CullingMask = ~(1 << 2);
        _engine.Step();

        Assert.Equal(new[] { "a", "b", "c" }, Quads().Select(q => q.Texture!.Name));
    }

    [Fact]
    public void World_sprite_lands_where_the_camera_maps_it()
    {
        // 64 px at 2 px per canvas unit = 32 canvas units = 0.32 world units, centred on world (1, 0).
        WorldSprite("s", 0, new Vector2(1f, 0f));
        _engine.Step();
        var q = Assert.Single(Quads());
        // World (1, 0) is canvas (460, 640), target (460, 640); the top-left corner is 16 units up-left.
        Assert.Equal(new Vector2(444, 624), q.P0);
        Assert.Equal(new Vector2(476, 656), q.P2);
        Assert.Equal(Vector2.Zero, q.Uv0);
        Assert.Equal(Vector2.One, q.Uv2);
    }

    [Fact]
    public void Ui_draws_after_the_world_in_canvas_sort_order_with_group_alpha_and_mask_scissors()
    {
        // Order 100 is above both canvas sort orders, which shows that the world is drawn first
        // whatever the numbers say. The top canvas is also created before the bottom one, so
        // creation order cannot give the expected result.
        WorldSprite("world", 100, Vector2.Zero);
        var top = UiBuilder.Canvas(_engine.Runtime, "top", sortOrder: 5);
        var bottom = UiBuilder.Canvas(_engine.Runtime, "bottom", sortOrder: 1);
        var topImage = UiBuilder.ImageBox(top.Transform, "topImage", new(0, 0), new(100, 100));
        topImage.Color = new Color(1, 0, 0, 1);
        top.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var mask = UiBuilder.Box(bottom.Transform, "mask", new(0, 1180), new(200, 1280));
        mask.AddComponent<RectMask>();
        // The image reaches 180 units below its mask, so the clipping has to come from the
        // scissor.
        var masked = UiBuilder.ImageBox(mask.Transform, "masked", new(0, 1000), new(200, 1280));
        masked.Color = new Color(0, 1, 0, 1);
        _engine.Step();

        var list = _engine.Runtime.DrawList;
        var kinds = list.Commands.ToArray().Select(c => c.Kind).ToArray();
        // World quad, scissor on, masked quad, scissor off, top canvas quad. Without the second
        // scissor the top canvas would be clipped too.
        Assert.Equal(new[] { DrawCommandKind.Quad, DrawCommandKind.Scissor, DrawCommandKind.Quad, DrawCommandKind.Scissor,
            DrawCommandKind.Quad }, kinds);
        var quads = Quads();
        Assert.Equal("world", quads[0].Texture!.Name); // world first
        Assert.Equal(new Color(0, 1, 0, 1), quads[1].Color); // bottom canvas, clipped
        Assert.Equal(new Color(1, 0, 0, 0.5f), quads[2].Color); // top canvas, faded by its group
        var clip = list.Scissors[0];
        Assert.True(clip.Enabled);
        Assert.Equal(new Rect(0, 0, 200, 100), clip.Rect); // top 100 units of the target (y down)
        Assert.False(list.Scissors[1].Enabled);
    }

    [Fact]
    public void Steady_state_frames_allocate_nothing()
    {
        for (int i = 0; i < 50; i++)
        {
            WorldSprite("s" + i, i % 3, new Vector2(i * 0.01f, 0));
        }

        var canvas = UiBuilder.Canvas(_engine.Runtime);
        var text = _engine.Runtime.CreateUiObject("label", canvas.Transform).AddComponent<Aerodrome.Engine.UI.Text>();
        text.RectTransform.SizeDelta = new Vector2(300, 100);
        var builder = new System.Text.StringBuilder();
        var image = UiBuilder.ImageBox(canvas.Transform, "bar", new(0, 0), new(300, 40));
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        var counter = _engine.Runtime.CreateObject("counter").AddComponent<CountingComponent>();
        counter.Builder = builder;
        counter.Label = text;
        // Warm-up: buffers and caches may grow here, before the measurement starts.
        _engine.Step(30);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++)
        {
            // Pointer, fill and label change during the measured frames, so the test covers real
            // work and not just an idle scene. The fill runs from 0 to 0.9 and starts again, which
            // varies the shape drawn.
            _engine.Runtime.Input.PointerMove(new Vector2(100 + i, 100));
            image.FillAmount = (i % 10) / 10f;
            _engine.Runtime.Update(1f / 60f);
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Changes a label every frame without creating a string. Builder and Label must be set before
    /// the first update, as both start out null.
    /// </summary>
    private sealed class CountingComponent : Component
    {
        public System.Text.StringBuilder Builder { get; set; } = null!;
        public Aerodrome.Engine.UI.Text Label { get; set; } = null!;

        protected override void Update()
        {
            Builder.Clear();
            // The remainder keeps the text to three digits, so the builder and the label stop
            // growing after the warm-up.
            Builder.Append(Time.FrameCount % 1000);
            Label.SetText(Builder);
        }
    }
}
