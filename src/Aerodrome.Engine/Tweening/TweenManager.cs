using System.Numerics;
using Aerodrome.Engine.Core;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;

namespace Aerodrome.Engine.Tweening;

/// <summary>
/// Runs every tween on the game's frame time. <see cref="Update"/> is called once per frame; tweens created during
/// a frame start on the next update and take their start values then (after any delay). Tween objects are pooled
/// and reused, so a steady frame allocates nothing; killed tweens go back to their pool at the end of an update.
/// </summary>
public sealed class TweenManager : IFrameSystem
{
    private readonly List<Tween> _tweens = new();
    private readonly Dictionary<Type, Stack<Tween>> _pools = new();
    private bool _updating;

    public TweenManager(IRandomSource random)
    {
        Random = random ?? throw new ArgumentNullException(nameof(random));
    }

    /// <summary>The random source shakes draw from.</summary>
    public IRandomSource Random { get; }

    /// <summary>Scales the frame time of every tween.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>The ease of tweens that set none.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Tweens alive and running on their own (children of sequences are not counted).</summary>
    public int ActiveCount
    {
        get
        {
            int count = 0;
            foreach (Tween tween in _tweens)
            {
                if (tween.IsAlive && tween.Parent is null) count++;
            }
            return count;
        }
    }

    /// <summary>Pooled tween objects waiting for reuse.</summary>
    public int PooledCount
    {
        get
        {
            int count = 0;
            foreach (Stack<Tween> pool in _pools.Values) count += pool.Count;
            return count;
        }
    }

    /// <summary>Advances every playing tween by the frame time, then recycles the tweens that died.</summary>
    public void Update(float deltaSeconds)
    {
        float delta = deltaSeconds * TimeScale;
        if (!(delta > 0f)) delta = 0f;
        _updating = true;
        try
        {
            int count = _tweens.Count;
            for (int i = 0; i < count; i++)
            {
                Tween tween = _tweens[i];
                if (!tween.IsAlive || tween.Parent is not null || !tween.IsPlaying) continue;
                Step(tween, delta);
            }
        }
        finally
        {
            _updating = false;
            Sweep();
        }
    }

    private void Step(Tween tween, float delta)
    {
        if (!tween.OwnerAlive)
        {
            MarkDead(tween, silent: true);
            return;
        }
        float step = delta * tween.TimeScale;
        if (tween.DelayElapsed < tween.Delay)
        {
            tween.DelayElapsed += step;
            if (tween.DelayElapsed < tween.Delay) return;
            step = tween.DelayElapsed - tween.Delay;
            tween.DelayElapsed = tween.Delay;
        }
        tween.GoTo(tween.Elapsed + step, true);
        FinishIfComplete(tween);
    }

    private void FinishIfComplete(Tween tween)
    {
        if (!tween.IsAlive || !tween.Completed) return;
        if (tween.AutoKill) MarkDead(tween, silent: false);
        else tween.IsPlaying = false;
    }

    /// <summary>Removes dead tweens and tweens adopted by sequences from the run list, keeping the order of the rest.</summary>
    private void Sweep()
    {
        int write = 0;
        for (int read = 0; read < _tweens.Count; read++)
        {
            Tween tween = _tweens[read];
            if (tween.Pooled || tween.Parent is not null) continue;
            if (!tween.IsAlive)
            {
                Recycle(tween);
                continue;
            }
            _tweens[write++] = tween;
        }
        _tweens.RemoveRange(write, _tweens.Count - write);
    }

    // ---- creating tweens -------------------------------------------------------------------------------------

    public TweenHandle To(object target, Func<object, float> getter, Action<object, float> setter, float end, float duration) =>
        ToValue<float, FloatOps>(target, getter, setter, end, duration);

    public TweenHandle To(object target, Func<object, Vector2> getter, Action<object, Vector2> setter, Vector2 end, float duration) =>
        ToValue<Vector2, Vector2Ops>(target, getter, setter, end, duration);

    public TweenHandle To(object target, Func<object, Vector3> getter, Action<object, Vector3> setter, Vector3 end, float duration) =>
        ToValue<Vector3, Vector3Ops>(target, getter, setter, end, duration);

    public TweenHandle To(object target, Func<object, Color> getter, Action<object, Color> setter, Color end, float duration) =>
        ToValue<Color, ColorOps>(target, getter, setter, end, duration);

    public TweenHandle To(Func<float> getter, Action<float> setter, float end, float duration) =>
        ToValue<float, FloatOps>(getter, setter, end, duration);

    public TweenHandle To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        ToValue<Vector2, Vector2Ops>(getter, setter, end, duration);

    public TweenHandle To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        ToValue<Vector3, Vector3Ops>(getter, setter, end, duration);

    public TweenHandle To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        ToValue<Color, ColorOps>(getter, setter, end, duration);

    /// <summary>
    /// A tween of any value type with its own arithmetic. Accessors that take the target can be static lambdas,
    /// so creating the tween allocates nothing once the pool is warm.
    /// </summary>
    public TweenHandle ToValue<T, TOps>(object target, Func<object, T> getter, Action<object, T> setter, T end, float duration)
        where T : struct
        where TOps : IValueOps<T>
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var tween = Rent<ValueTween<T, TOps>>(duration);
        tween.Bind(target, getter, setter, end);
        return new TweenHandle(tween);
    }

    public TweenHandle ToValue<T, TOps>(Func<T> getter, Action<T> setter, T end, float duration)
        where T : struct
        where TOps : IValueOps<T>
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var tween = Rent<ValueTween<T, TOps>>(duration);
        tween.Bind(getter, setter, end);
        return new TweenHandle(tween);
    }

    /// <summary>An empty sequence; it plays (and, if left empty, completes) from the next update.</summary>
    public SequenceHandle Sequence()
    {
        var sequence = Rent<Sequence>(0f);
        sequence.Initialise();
        return new SequenceHandle(sequence);
    }

    /// <summary>Calls <paramref name="callback"/> once after <paramref name="seconds"/> of frame time.</summary>
    public SequenceHandle DelayedCall(float seconds, Action callback) =>
        Sequence().AppendInterval(seconds).AppendCallback(callback);

    /// <summary>
    /// Shakes a 3-vector around its value at the start: <paramref name="vibrato"/> offsets per second, each turned
    /// from the opposite of the last by up to <paramref name="randomness"/> degrees, ending on the start value.
    /// </summary>
    public TweenHandle Shake(object target, Func<object, Vector3> getter, Action<object, Vector3> setter, float duration,
        Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var tween = Rent<ShakeTween>(duration);
        tween.Bind(target, getter, setter, strength, vibrato, randomness, fadeOut);
        return new TweenHandle(tween);
    }

    /// <summary>
    /// Moves a 3-vector along a Catmull-Rom path through <paramref name="waypoints"/> (starting at the first one),
    /// one pass of the path per <paramref name="duration"/>.
    /// </summary>
    public PathTweenHandle Path(object target, Action<object, Vector3> setter, ReadOnlySpan<Vector3> waypoints,
        float duration, bool closed = true, PathType type = PathType.CatmullRomCentripetal, int resolution = 10)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(setter);
        if (waypoints.Length == 0) throw new ArgumentException("A path needs at least one waypoint.", nameof(waypoints));
        var tween = Rent<PathTween>(duration);
        tween.Bind(target, setter, waypoints, closed, type, resolution);
        return new PathTweenHandle(tween);
    }

    // ---- killing and controlling -----------------------------------------------------------------------------

    /// <summary>Kills every tween running on its own whose target is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        int killed = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            Tween tween = _tweens[i];
            if (!tween.IsAlive || tween.Parent is not null || !ReferenceEquals(tween.Target, target)) continue;
            Kill(tween, complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Kills every tween; returns how many ran on their own.</summary>
    public int KillAll(bool complete = false)
    {
        int killed = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            Tween tween = _tweens[i];
            if (!tween.IsAlive || tween.Parent is not null) continue;
            Kill(tween, complete);
            killed++;
        }
        if (!_updating) Sweep();
        return killed;
    }

    /// <summary>True when a live tween running on its own has <paramref name="target"/> as its target.</summary>
    public bool IsTweening(object target)
    {
        foreach (Tween tween in _tweens)
        {
            if (tween.IsAlive && tween.Parent is null && ReferenceEquals(tween.Target, target)) return true;
        }
        return false;
    }

    internal void Kill(Tween tween, bool complete)
    {
        if (!tween.IsAlive) return;
        if (complete && tween.OwnerAlive)
        {
            CompleteTween(tween);
            if (!tween.IsAlive) return;
        }
        MarkDead(tween, silent: false);
    }

    internal void CompleteTween(Tween tween)
    {
        if (!tween.IsAlive) return;
        tween.DelayElapsed = tween.Delay;
        bool endless = tween.IsEndless;
        tween.GoTo(tween.CompletionTime(), true, endOfPass: true);
        if (!tween.IsAlive) return;
        if (endless && !tween.Completed)
        {
            tween.Completed = true;
            tween.CompleteCallback?.Invoke();
            if (!tween.IsAlive) return;
        }
        FinishIfComplete(tween);
    }

    internal void GotoTween(Tween tween, double time, bool andPlay)
    {
        if (!tween.IsAlive) return;
        tween.DelayElapsed = tween.Delay;
        tween.GoTo(time, false);
        if (!tween.IsAlive) return;
        tween.IsPlaying = andPlay && !tween.Completed;
        if (tween.Completed && tween.AutoKill) MarkDead(tween, silent: false);
    }

    /// <summary>
    /// Ends a tween's life: its handles go stale at once; the object is recycled at the end of the next update.
    /// A silent death (its owner is gone) fires no callback, since the callback would act for a dead owner.
    /// </summary>
    private void MarkDead(Tween tween, bool silent)
    {
        if (!tween.IsAlive) return;
        tween.IsAlive = false;
        tween.IsPlaying = false;
        tween.Generation++;
        if (tween is Sequence sequence)
        {
            for (int i = 0; i < sequence.EntryCount; i++)
            {
                if (sequence.ChildAt(i) is { } child) MarkDead(child, silent: true);
            }
        }
        if (!silent) tween.KillCallback?.Invoke();
    }

    private T Rent<T>(float duration) where T : Tween, new()
    {
        T tween;
        if (_pools.TryGetValue(typeof(T), out Stack<Tween>? pool) && pool.Count > 0)
        {
            tween = (T)pool.Pop();
            tween.Pooled = false;
        }
        else
        {
            tween = new T();
        }
        tween.Prepare(this, duration);
        _tweens.Add(tween);
        return tween;
    }

    private void Recycle(Tween tween)
    {
        if (tween.Pooled) return;
        if (tween is Sequence sequence)
        {
            for (int i = 0; i < sequence.EntryCount; i++)
            {
                if (sequence.ChildAt(i) is { } child) Recycle(child);
            }
        }
        tween.Clear();
        tween.Pooled = true;
        Type type = tween.GetType();
        if (!_pools.TryGetValue(type, out Stack<Tween>? pool))
        {
            pool = new Stack<Tween>();
            _pools[type] = pool;
        }
        pool.Push(tween);
    }
}
