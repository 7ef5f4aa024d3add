/*
 * Checks when tweens live, die and return to the pool, and what handles do after that. Tween
 * objects are reused, so a handle kept from an earlier tween must not affect the one that now
 * occupies its object. Other tests let an owner die while its tween runs, create tweens from
 * callbacks, and measure allocated bytes to keep steady playback and pooled creation free of
 * garbage. Killing and recycling are separate steps: a killed tween is back in the pool after a
 * following update.
 */
using Aerodrome.Engine.Tweening;

namespace Aerodrome.Engine.Tests.Tweening;

public class TweenLifetimeTests
{
    [Fact]
    public void StaleHandleNeverReachesTheTweenThatReusedItsObject()
    {
        var f = new TweenFixture();
        var old = f.FloatTo(10f, 1f).SetAutoKill(false);
        // Taken while the handle is still valid, to compare with the object behind the later
        // handle.
        var oldObject = old.Live;
        old.Kill();
        f.Manager.Update(0f); // recycles it
        var other = new Box();
        var fresh = f.FloatTo(other, 5f, 1f).SetEase(Ease.Linear);
        // The premise of the test: if the pool returned another object, the calls below would
        // prove nothing.
        Assert.Same(oldObject, fresh.Live); // the pool gave the same object back

        Assert.False(old.IsActive());
        Assert.False(old.IsPlaying());
        // None of these calls may reach the new tween. A leak would show as a stopped tween, a
        // value other than 2.5 at half time, or the exception thrown on completion.
        old.Pause();
        old.SetLoops(5).SetEase(Ease.InBounce).OnComplete(() => throw new InvalidOperationException());
        old.Kill();
        old.Complete();
        old.Restart();
        Assert.True(fresh.IsPlaying());
        f.Manager.Update(0.5f);
        Assert.Equal(2.5f, other.Value, 4);
        f.Manager.Update(0.5f);
        Assert.Equal(5f, other.Value);
        // Handles differ even when they refer to the same object, so equality cannot rest on the
        // object alone.
        Assert.NotEqual(old, fresh);
    }

    [Fact]
    public void DefaultHandleIsInactiveAndSafe()
    {
        TweenHandle none = default;
        SequenceHandle noSequence = default;
        Assert.False(none.IsActive());
        Assert.False(noSequence.IsPlaying());
        none.Kill();
        // Chained calls on an empty handle must pass through without throwing, so callers need no
        // check first.
        noSequence.AppendInterval(1f).AppendCallback(() => { }).Kill();
    }

    [Fact]
    public void AutoKilledTweenGoesStaleWhenItCompletes()
    {
        var f = new TweenFixture();
        var handle = f.FloatTo(1f, 0.5f);
        f.Manager.Update(0.5f);
        Assert.False(handle.IsActive());
        // The tween is back in the pool within the very update that completed it.
        Assert.Equal(1, f.Manager.PooledCount);
    }

    [Fact]
    public void TweenWhoseOwnerDiedDiesWithoutActing()
    {
        var f = new TweenFixture();
        var owner = new Owner();
        bool anyCallback = false;
        var handle = f.FloatTo(10f, 1f).SetEase(Ease.Linear).SetOwner(owner)
            .OnUpdate(() => { }).OnComplete(() => anyCallback = true).OnKill(() => anyCallback = true);
        f.Manager.Update(0.5f);
        owner.IsAlive = false;
        // 0.6 s would carry the tween past its end. The owner has to be checked before the value
        // is written, so the box stays at 5 and even OnKill is silent.
        f.Manager.Update(0.6f);
        Assert.Equal(5f, f.Box.Value, 4);
        Assert.False(handle.IsActive());
        Assert.False(anyCallback);
    }

    [Fact]
    public void ChildWithADeadOwnerStopsWhileTheSequenceGoesOn()
    {
        var f = new TweenFixture();
        var owner = new Owner();
        var other = new Box();
        bool done = false;
        // Only the first child has an owner. When it dies that child freezes at 5, but its slot on
        // the timeline remains, so the callback at 1 s still fires.
        f.Manager.Sequence()
            .Append(f.FloatTo(10f, 1f).SetEase(Ease.Linear).SetOwner(owner))
            .Join(f.FloatTo(other, 10f, 1f).SetEase(Ease.Linear))
            .AppendCallback(() => done = true);
        f.Manager.Update(0.5f);
        owner.IsAlive = false;
        f.Manager.Update(0.6f);
        Assert.Equal(5f, f.Box.Value, 4);
        Assert.Equal(10f, other.Value);
        Assert.True(done);
    }

    [Fact]
    public void TweensCreatedInACallbackStartOnTheNextUpdate()
    {
        var f = new TweenFixture();
        var other = new Box();
        f.FloatTo(1f, 0.1f).OnComplete(() => f.FloatTo(other, 10f, 1f).SetEase(Ease.Linear));
        // The new tween is added while the manager is updating and must not be advanced by the
        // same frame.
        f.Manager.Update(0.1f);
        Assert.Equal(0f, other.Value);
        f.Manager.Update(0.5f);
        Assert.Equal(5f, other.Value, 4);
    }

    [Fact]
    public void SteadyFramesAllocateNothing()
    {
        var f = new TweenFixture();
        var boxes = new Box[200];
        for (int i = 0; i < boxes.Length; i++)
        {
            boxes[i] = new Box();
            // Yoyo tweens of 1 s and a 0.7 s sequence turn round several times in the 10 s
            // measured, so loop changes are covered as well as plain frames.
            f.FloatTo(boxes[i], 10f, 1f).SetLoops(-1, LoopType.Yoyo);
        }
        var sequence = f.Manager.Sequence()
            .Append(f.FloatTo(new Box(), 1f, 0.5f))
            .AppendCallback(static () => { })
            .AppendInterval(0.2f)
            .SetLoops(-1);
        // Lets the tweens start before counting, so that one-time work on the first update is left
        // out.
        f.Manager.Update(1f / 60f);
        // Counts this thread only, so tests running in parallel on other threads do not disturb
        // the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++) f.Manager.Update(1f / 60f);
        long after = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal(0, after - before);
        Assert.True(sequence.IsPlaying());
    }

    [Fact]
    public void RecreatingTweensFromAWarmPoolAllocatesNothing()
    {
        var f = new TweenFixture();
        var box = new Box();
        // These rounds fill the pool and get first-use allocations, such as cached delegates, out
        // of the way. An update of 0.2 s outlasts the 0.1 s tween, so it has ended before the next
        // one is requested.
        for (int i = 0; i < 3; i++)
        {
            f.FloatTo(box, 1f, 0.1f);
            f.Manager.Update(0.2f);
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            f.FloatTo(box, i, 0.1f).SetEase(Ease.OutBack);
            f.Manager.Update(0.2f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
