/*
 * Checks which object receives a pointer event and in what order, for UI graphics and for world
 * colliders behind them. A test builds its scene, puts recorders on the objects, steps the engine
 * once and then sends taps or drags in canvas units. The recorders share one log, so a single list
 * shows both the receiver and the sequence. The UI is asked first, and the world gets a press only
 * when no graphic takes it.
 */
using System.Numerics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.Tests.Scene;
using Aerodrome.Engine.Tests.UI;
using Aerodrome.Engine.UI;
using Aerodrome.Engine.World;

namespace Aerodrome.Engine.Tests.Input;

public class PointerRoutingTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the engine and the log start
    /// empty every time.
    /// </summary>
    private readonly HeadlessEngine _engine = new();
    private readonly CallLog _log = new();

    private EngineRuntime Runtime => _engine.Runtime;

    /// <summary>
    /// Points the recorder at the shared log; with its default log the order between two objects
    /// would be lost.
    /// </summary>
    private EventRecorder Record(GameObject go, string label)
    {
        var r = go.AddComponent<EventRecorder>();
        r.Label = label;
        r.Log = _log;
        return r;
    }

    /// <summary>
    /// Makes a world object one unit square: the collider gives the pointer something to hit, and
    /// the sprite renderer carries the sorting order that ranks overlapping hits.
    /// </summary>
    private GameObject WorldBox(string name, Vector2 worldCentre, int sortingOrder = 0)
    {
        var go = Runtime.CreateObject(name);
        go.Transform.LocalPosition = new Vector3(worldCentre, 0f);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 1f);
        go.AddComponent<SpriteRenderer>().SortingOrder = sortingOrder;
        return go;
    }

    [Fact]
    public void Topmost_ui_graphic_takes_the_press_and_a_tap_is_a_click()
    {
        var canvas = UiBuilder.Canvas(Runtime);
        var below = UiBuilder.ImageBox(canvas.Transform, "below", new(100, 100), new(300, 300));
        var above = UiBuilder.ImageBox(canvas.Transform, "above", new(200, 200), new(400, 400));
        Record(below.GameObject, "below");
        Record(above.GameObject, "above");
        _engine.Step();

        _engine.Tap(new Vector2(250, 250)); // the overlap: the later sibling is on top
        _engine.Tap(new Vector2(150, 150)); // only the lower one

        // The boxes overlap from 200 to 300 on both axes, so (250, 250) lies in both and (150,
        // 150) only in the lower. No "below" entry appears for the first tap, so the event stops
        // at the top graphic.
        Assert.Equal(new[] { "above:Down", "above:Up", "above:Click", "below:Down", "below:Up", "below:Click" },
            _log.Entries);
    }

    [Theory]
    [InlineData(9f, true)]
    [InlineData(10f, false)]
    [InlineData(40f, false)]
    public void Moving_past_the_threshold_turns_a_tap_into_a_drag(float distance, bool isClick)
    {
        var canvas = UiBuilder.Canvas(Runtime);
        // The box fills the whole canvas, so the pointer stays on it even after 40 units and only
        // the distance can decide the outcome.
        var box = UiBuilder.ImageBox(canvas.Transform, "box", new(0, 0), new(720, 1280));
        Record(box.GameObject, "box");
        _engine.Step();

        _engine.Press(new Vector2(300, 300));
        _engine.Move(new Vector2(300 + distance, 300));
        _engine.Release(new Vector2(300 + distance, 300));

        // The limit itself belongs to the drag: 9 units still click, exactly 10 do not.
        Assert.Equal(isClick, _log.Entries.Contains("box:Click"));
        Assert.Equal(!isClick, _log.Entries.Contains("box:BeginDrag"));
    }

    [Fact]
    public void Drop_reaches_the_target_before_end_drag_reaches_the_dragged_object()
    {
        var canvas = UiBuilder.Canvas(Runtime);
        var source = UiBuilder.ImageBox(canvas.Transform, "source", new(0, 0), new(200, 200));
        var target = UiBuilder.ImageBox(canvas.Transform, "target", new(400, 400), new(600, 600));
        Record(source.GameObject, "source");
        var targetRecorder = Record(target.GameObject, "target");
        _engine.Step();

        // Three steps give three Drag entries, and BeginDrag comes once before the first of them.
        _engine.Drag(new Vector2(100, 100), new Vector2(500, 500), steps: 3);

        Assert.Equal(new[]
        {
            "source:Down", "source:BeginDrag", "source:Drag", "source:Drag", "source:Drag",
            "source:Up", "target:Drop", "source:EndDrag",
        }, _log.Entries);
        // The drop target learns what was dropped from the event, which names the source although
        // the target receives it.
        Assert.Same(source.GameObject, targetRecorder.LastDragged);
        Assert.Equal(new Vector2(500, 500), targetRecorder.LastPosition);
    }

    [Fact]
    public void A_press_the_ui_takes_never_reaches_the_world()
    {
        var plane = WorldBox("plane", Vector2.Zero); // at the canvas centre (360, 640)
        Record(plane, "plane");
        var canvas = UiBuilder.Canvas(Runtime);
        // A full-screen backdrop with no handlers of its own still blocks the world.
        var backdrop = UiBuilder.ImageBox(canvas.Transform, "backdrop", new(0, 0), new(720, 1280));
        _engine.Step();

        _engine.Tap(new Vector2(360, 640));
        // The log is still empty here, so the list compared below can only come from the second
        // tap.
        Assert.Empty(_log.Entries);

        // Takes effect without another step: the next tap already passes through the backdrop to
        // the plane.
        backdrop.RaycastTarget = false;
        _engine.Tap(new Vector2(360, 640));
        Assert.Equal(new[] { "plane:Down", "plane:Up", "plane:Click" }, _log.Entries);
    }

    [Fact]
    public void World_hits_prefer_the_higher_sorting_order_then_the_later_object()
    {
        // The higher one is created first, so the rule for equal orders would pick the other; only
        // the sorting order can make this one win.
        var high = WorldBox("high", Vector2.Zero, sortingOrder: 5);
        var low = WorldBox("low", Vector2.Zero, sortingOrder: 1);
        Record(high, "high");
        Record(low, "low");
        _engine.Step();
        _engine.Tap(new Vector2(360, 640));
        Assert.Equal("high:Down", _log.Entries[0]);

        high.GetComponent<SpriteRenderer>()!.SortingOrder = 1; // equal: the later object in the tree wins
        // Without clearing, the first entry would still be the one from the earlier tap.
        _log.Clear();
        _engine.Tap(new Vector2(360, 640));
        Assert.Equal("low:Down", _log.Entries[0]);
    }

    [Fact]
    public void World_colliders_on_layers_the_camera_ignores_are_not_hit()
    {
        var plane = WorldBox("plane", Vector2.Zero);
        plane.Layer = 2;
        Record(plane, "plane");
        // Bit n of the mask stands for layer n; this sets all bits but bit 2, the plane's layer.
        Runtime.Camera.CullingMask = ~(1 << 2);
        _engine.Step();
        _engine.Tap(new Vector2(360, 640));
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void The_pressed_object_keeps_the_pointer_until_release()
    {
        var canvas = UiBuilder.Canvas(Runtime);
        var a = UiBuilder.ImageBox(canvas.Transform, "a", new(0, 0), new(100, 100));
        var b = UiBuilder.ImageBox(canvas.Transform, "b", new(200, 0), new(300, 100));
        Record(a.GameObject, "a");
        Record(b.GameObject, "b");
        _engine.Step();

        _engine.Press(new Vector2(50, 50));
        _engine.Move(new Vector2(250, 50));
        // Released over b after moving 200 units, far beyond the drag threshold, so no click
        // follows even though a still gets the Up.
        _engine.Release(new Vector2(250, 50));

        // The only event b may see is a drop; press, drag and release belong to a. The check also
        // holds when b has no entries at all.
        Assert.All(_log.Entries.Where(e => e.StartsWith("b:")), e => Assert.Equal("b:Drop", e));
        Assert.Contains("a:Up", _log.Entries);
        Assert.DoesNotContain("a:Click", _log.Entries);
    }

    [Fact]
    public void Events_bubble_to_the_nearest_ancestor_with_a_handler()
    {
        var canvas = UiBuilder.Canvas(Runtime);
        var panel = UiBuilder.Box(canvas.Transform, "panel", new(0, 0), new(400, 400));
        Record(panel, "panel");
        UiBuilder.ImageBox(panel.Transform, "icon", new(10, 10), new(100, 100));
        _engine.Step();
        // The point lies on the icon, which has no handler, so the panel above it in the tree
        // receives all three events.
        _engine.Tap(new Vector2(50, 50));
        Assert.Equal(new[] { "panel:Down", "panel:Up", "panel:Click" }, _log.Entries);
    }

    [Fact]
    public void Canvas_group_without_raycast_blocking_and_masks_let_the_pointer_through()
    {
        var canvas = UiBuilder.Canvas(Runtime);
        var back = UiBuilder.ImageBox(canvas.Transform, "back", new(0, 0), new(720, 1280));
        Record(back.GameObject, "back");
        var ghost = UiBuilder.ImageBox(canvas.Transform, "ghost", new(0, 0), new(300, 300));
        Record(ghost.GameObject, "ghost");
        // The ghost covers the first tap and comes later than the backdrop, so it would take that
        // tap if its group still blocked raycasts.
        ghost.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var mask = UiBuilder.Box(canvas.Transform, "mask", new(400, 0), new(500, 100));
        mask.AddComponent<RectMask>();
        // Reaches from 400 to 700 while its mask ends at 500, which leaves x = 600 inside the
        // graphic but outside the visible part.
        var clipped = UiBuilder.ImageBox(mask.Transform, "clipped", new(400, 0), new(700, 100));
        Record(clipped.GameObject, "clipped");
        _engine.Step();

        _engine.Tap(new Vector2(100, 100)); // through the ghost
        _engine.Tap(new Vector2(600, 50));  // outside the mask: the clipped part is not hit
        _engine.Tap(new Vector2(450, 50));  // inside the mask

        Assert.Equal(new[] { "back:Down", "back:Up", "back:Click", "back:Down", "back:Up", "back:Click",
            "clipped:Down", "clipped:Up", "clipped:Click" }, _log.Entries);
    }

    [Fact]
    public void Handlers_may_destroy_and_create_objects_during_dispatch()
    {
        var canvas = UiBuilder.Canvas(Runtime);
        var source = UiBuilder.ImageBox(canvas.Transform, "source", new(0, 0), new(200, 200));
        var target = UiBuilder.ImageBox(canvas.Transform, "target", new(400, 400), new(600, 600));
        Record(source.GameObject, "source");
        var t = Record(target.GameObject, "target");
        // Changes the tree in the middle of the dispatch, between the drop and the end-drag that
        // is still owed to the source.
        t.OnDropAction = e =>
        {
            e.PointerDrag!.Destroy();
            UiBuilder.ImageBox(canvas.Transform, "spawned", new(0, 0), new(50, 50));
        };
        _engine.Step();

        _engine.Drag(new Vector2(100, 100), new Vector2(500, 500), steps: 2);

        Assert.Contains("target:Drop", _log.Entries);
        // Destroyed in the drop, the dragged object still exists until the frame ends and hears its end-drag.
        Assert.Equal("source:EndDrag", _log.Entries[^1]);
        // By the time the drag call returns, the destroyed source has been taken out of the tree,
        // while the object created in the handler is in it.
        Assert.Null(source.Transform.Parent);
        Assert.NotNull(canvas.Transform.Find("spawned"));
    }

    [Fact]
    public void Top_canvas_by_sort_order_is_hit_first()
    {
        // Created first, so tree order alone would favour the other canvas; both boxes cover the
        // same square, which leaves the sort order to decide.
        var top = UiBuilder.Canvas(Runtime, "top", sortOrder: 10);
        var bottom = UiBuilder.Canvas(Runtime, "bottom", sortOrder: 0); // later in the tree but lower order
        Record(UiBuilder.ImageBox(top.Transform, "t", new(0, 0), new(100, 100)).GameObject, "top");
        Record(UiBuilder.ImageBox(bottom.Transform, "b", new(0, 0), new(100, 100)).GameObject, "bottom");
        _engine.Step();
        _engine.Tap(new Vector2(50, 50));
        Assert.Equal("top:Down", _log.Entries[0]);
    }
}
