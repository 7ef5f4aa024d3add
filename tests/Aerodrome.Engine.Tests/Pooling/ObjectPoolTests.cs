/*
 * Checks that ObjectPool prepares, reuses, times out and replaces copies of a template. The
 * constructor registers a "spark" template whose factory increments _built, so a test can tell a
 * newly built copy from a reused one. Time moves only through _engine.Step, at 0.1 seconds a
 * frame, which turns lifetimes into frame counts.
 */
using System.Numerics;
using Aerodrome.Engine.Pooling;
using Aerodrome.Engine.Scene;

namespace Aerodrome.Engine.Tests.Pooling;

public class ObjectPoolTests
{
    private readonly HeadlessEngine _engine = new(frameSeconds: 0.1f);
    private readonly ObjectPool _pool;
    private int _built;

    public ObjectPoolTests()
    {
        _engine.Runtime.Templates.Register("spark", (r, parent) =>
        {
            _built++;
            return r.CreateObject("spark", parent);
        });
        _pool = new ObjectPool(_engine.Runtime);
    }

    [Fact]
    public void First_use_prepares_the_count_and_returned_copies_are_reused()
    {
        _pool.Register("spark", preparedCount: 3);
        // Registering builds nothing; the first Spawn pays for all three copies.
        Assert.Equal(0, _built);
        var holder = _engine.Runtime.CreateObject("holder");

        var a = _pool.Spawn("spark", holder.Transform, new Vector3(1, 2, 0));
        Assert.Equal(3, _built);
        Assert.True(a.ActiveInHierarchy);
        Assert.Same(holder.Transform, a.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 0), a.Transform.LocalPosition);

        _pool.Despawn(a);
        Assert.False(a.ActiveSelf);
        var b = _pool.Spawn("spark", holder.Transform, Vector3.Zero);
        Assert.Same(a, b);

        // One of the three prepared copies is out as b, so two of these four spawns use idle
        // copies and two build new ones: 3 + 2 = 5.
        for (int i = 0; i < 4; i++)
        {
            _pool.Spawn("spark", null, Vector3.Zero);
        }

        Assert.Equal(5, _built); // 3 prepared, 2 more on demand
        Assert.Equal(5, _pool.CreatedCount("spark"));
    }

    [Fact]
    public void A_lifetime_returns_the_copy_by_itself_and_a_stale_timer_never_ends_a_later_spawn()
    {
        var a = _pool.Spawn("spark", null, Vector3.Zero, lifetimeSeconds: 0.3f);
        _engine.Step(2);
        Assert.True(a.ActiveSelf);
        _pool.Despawn(a); // returned early by hand
        // Spawned at 0.2 s, so this lifetime ends at 1.2 s, while the first timer was due at 0.3
        // s. The next three steps reach 0.5 s and the last eight reach 1.3 s.
        var again = _pool.Spawn("spark", null, Vector3.Zero, lifetimeSeconds: 1f);
        Assert.Same(a, again);
        _engine.Step(3); // the first timer's moment passes
        Assert.True(again.ActiveSelf);
        _engine.Step(8);
        Assert.False(again.ActiveSelf);
        // One idle copy shows that the stale timer did not return the same object a second time.
        Assert.Equal(1, _pool.IdleCount("spark"));
    }

    [Fact]
    public void Copies_destroyed_with_their_scene_are_replaced_and_parking_survives_loads()
    {
        _engine.Runtime.Scenes.Register("s", r => r.CreateObject("board"));
        _engine.LoadScene("s");
        var board = _engine.Runtime.Find("board")!;
        var a = _pool.Spawn("spark", board.Transform, Vector3.Zero);
        _pool.Despawn(a);
        var parked = _pool.Spawn("spark", null, Vector3.Zero);
        _pool.Despawn(parked);
        var b = _pool.Spawn("spark", board.Transform, Vector3.Zero);

        // Loading again destroys board, and b goes with it while still on loan. The pool must then
        // hand out a live object, not the dead one.
        _engine.LoadScene("s");

        Assert.False(b.IsAlive);
        var c = _pool.Spawn("spark", null, Vector3.Zero);
        Assert.True(c.IsAlive);
        Assert.NotSame(b, c);
        Assert.Throws<InvalidOperationException>(() => _pool.Despawn(_engine.Runtime.CreateObject("stranger")));
    }
}
