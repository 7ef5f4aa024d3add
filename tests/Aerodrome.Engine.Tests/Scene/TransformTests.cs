/*
 * Checks how local and world values, parenting and activity depend on each other in the object
 * tree. Tests build small trees through the runtime, set local or world values and compare the
 * other side with numbers worked out by hand. Near absorbs float rounding, and the last test uses
 * a CallLog to see which callbacks a change of parent sets off.
 */
using System.Numerics;
using Aerodrome.Engine.Scene;

namespace Aerodrome.Engine.Tests.Scene;

public class TransformTests
{
    private readonly HeadlessEngine _engine = new();

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_values_follow_the_parents_translation_rotation_and_scale()
    {
        var parent = _engine.Runtime.CreateObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 1);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = _engine.Runtime.CreateObject("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 2);
        child.Transform.LocalEulerAngles = new Vector3(0, 0, 45);

        Near(new Vector3(10, 2, 3), child.Transform.Position); // (1,0) scaled by 2 and turned 90 degrees
        Assert.Equal(135f, child.Transform.EulerAngles.Z, 3);
        Near(new Vector3(2, 2, 1), child.Transform.LossyScale);

        parent.Transform.LocalPosition = new Vector3(0, 0, 1); // the cached matrix follows a parent change
        // The offset of the child is still (0, 2, 2) after scale and turn, so with the parent at
        // (0, 0, 1) it lands on (0, 2, 3).
        Near(new Vector3(0, 2, 3), child.Transform.Position);

        child.Transform.Position = new Vector3(-4, 0, 0);
        // Setting the world position solves for the local one: (-4, 0, 0) less the parent gives
        // (-4, 0, -1), turning back 90 degrees gives (0, 4, -1), and dividing by the scale (2, 2,
        // 1) gives (0, 2, -1).
        Near(new Vector3(0, 2, -1), child.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_keeps_the_world_placement_only_when_asked(bool worldPositionStays)
    {
        var a = _engine.Runtime.CreateObject("a");
        a.Transform.LocalPosition = new Vector3(5, 5, 0);
        a.Transform.LocalScale = new Vector3(2, 2, 1);
        var item = _engine.Runtime.CreateObject("item");
        item.Transform.LocalPosition = new Vector3(7, 5, 0);

        item.Transform.SetParent(a.Transform, worldPositionStays);

        if (worldPositionStays)
        {
            Near(new Vector3(7, 5, 0), item.Transform.Position);
            // Local values are recomputed to cancel the parent: (7 - 5) / 2 = 1 and (5 - 5) / 2 =
            // 0, with the scale halved against the parent's 2.
            Near(new Vector3(1, 0, 0), item.Transform.LocalPosition);
            Near(new Vector3(0.5f, 0.5f, 1), item.Transform.LocalScale);
        }
        else
        {
            Near(new Vector3(7, 5, 0), item.Transform.LocalPosition);
            // Local values stay as they were, so the parent now moves the item: 7 * 2 + 5 = 19 and
            // 5 * 2 + 5 = 15.
            Near(new Vector3(19, 15, 0), item.Transform.Position);
        }
    }

    [Fact]
    public void Cycles_are_refused_and_sibling_order_and_paths_work()
    {
        var root = _engine.Runtime.CreateObject("root");
        var a = _engine.Runtime.CreateObject("a", root.Transform);
        var b = _engine.Runtime.CreateObject("b", root.Transform);
        var deep = _engine.Runtime.CreateObject("deep", b.Transform);
        // deep sits below root through b, so this move would make root its own ancestor.
        Assert.Throws<InvalidOperationException>(() => root.Transform.SetParent(deep.Transform));

        a.Transform.SetAsLastSibling();
        Assert.Equal(new[] { "b", "a" }, Enumerable.Range(0, root.Transform.ChildCount).Select(i => root.Transform.GetChild(i).GameObject.Name));
        // An index past the end is clamped to the last place, here 1 of two children.
        b.Transform.SetSiblingIndex(5);
        Assert.Equal(1, b.Transform.GetSiblingIndex());

        deep.SetActive(false);
        Assert.Same(deep.Transform, root.Transform.Find("b/deep")); // finds inactive ones
        Assert.Null(_engine.Runtime.Find("deep")); // the global search sees active ones only
        Assert.Null(root.Transform.Find("b/nothing"));
        // Path includes the root's own name, whereas Transform.Find above takes a path relative to
        // the object it is called on.
        Assert.Equal("root/b/deep", deep.Path);
    }

    [Fact]
    public void Moving_under_an_inactive_parent_disables_and_back_enables()
    {
        var log = new CallLog();
        var hidden = _engine.Runtime.CreateObject("hidden");
        hidden.SetActive(false);
        var item = _engine.Runtime.CreateObject("item");
        LoggingComponent c;
        using (_engine.Runtime.BeginBuild())
        {
            c = item.AddComponent<LoggingComponent>();
            c.Label = "item";
            c.Log = log;
        }

        // The item's own active flag is not touched; the inactive parent alone triggers OnDisable.
        // Moving back to the top level brings OnEnable but no second Awake.
        item.Transform.SetParent(hidden.Transform);
        Assert.False(item.ActiveInHierarchy);
        item.Transform.SetParent(null);
        Assert.True(item.ActiveInHierarchy);
        Assert.Equal(new[] { "item:Awake", "item:OnEnable", "item:OnDisable", "item:OnEnable" }, log.Entries);
    }
}
