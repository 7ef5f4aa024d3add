namespace Aerodrome.Engine.Tweening;

/// <summary>
/// A timeline of child tweens and callbacks. Every append, join and interval becomes an insert at a time, and
/// the sequence drives its children by moving them to the time position it has reached. A frame step that
/// crosses several items or passes therefore still renders each child to its end and fires each callback
/// exactly once per pass, in time order.
/// </summary>
internal sealed class Sequence : Tween
{
    /// <summary>Bounds the passes walked in one step; beyond it the sequence jumps without callbacks.</summary>
    private const int MaxPassesPerStep = 10_000;

    private readonly List<SequenceEntry> _entries = new();
    private float _lastInsertTime;
    private long _pass;
    private float _passTime;
    private bool _passEntered;

    internal void Initialise()
    {
        _entries.Clear();
        _lastInsertTime = 0f;
        _pass = 0;
        _passTime = 0f;
        _passEntered = false;
        Ease = Ease.Linear;
    }

    internal int EntryCount => _entries.Count;

    internal void Append(Tween child)
    {
        float at = Duration;
        Insert(at, child);
    }

    internal void Join(Tween child) => Insert(_lastInsertTime, child);

    internal void Insert(float time, Tween child)
    {
        Adopt(child);
        if (time < 0f) time = 0f;
        // An endless child would never let the sequence reach its end; inside a timeline it plays one pass.
        if (child.Loops < 0) child.Loops = 1;
        float start = time + child.Delay;
        float end = start + (float)child.FullDuration;
        Add(new SequenceEntry { Time = start, End = end, Tween = child });
        _lastInsertTime = time;
        if (end > Duration) Duration = end;
    }

    internal void AppendInterval(float interval)
    {
        _lastInsertTime = Duration;
        if (interval > 0f) Duration += interval;
    }

    internal void PrependInterval(float interval)
    {
        if (interval <= 0f) return;
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_entries);
        for (int i = 0; i < span.Length; i++)
        {
            span[i].Time += interval;
            span[i].End += interval;
        }
        _lastInsertTime += interval;
        Duration += interval;
    }

    internal void AppendCallback(Action callback)
    {
        float at = Duration;
        InsertCallback(at, callback);
    }

    internal void InsertCallback(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (time < 0f) time = 0f;
        Add(new SequenceEntry { Time = time, End = time, Callback = callback });
        _lastInsertTime = time;
        if (time > Duration) Duration = time;
    }

    private void Adopt(Tween child)
    {
        if (child == this) throw new InvalidOperationException("A sequence cannot contain itself.");
        if (child.Parent is not null) throw new InvalidOperationException("The tween already belongs to a sequence.");
        if (child.Started) throw new InvalidOperationException("A tween that has started cannot join a sequence.");
        for (Tween? up = Parent; up is not null; up = up.Parent)
        {
            if (up == child) throw new InvalidOperationException("A sequence cannot contain one of its parents.");
        }
        if (child.Manager != Manager) throw new InvalidOperationException("The tween belongs to another manager.");
        child.Parent = this;
    }

    /// <summary>Keeps the entries in time order; items at the same time keep the order they were added in.</summary>
    private void Add(SequenceEntry entry)
    {
        int index = _entries.Count;
        while (index > 0 && _entries[index - 1].Time > entry.Time) index--;
        _entries.Insert(index, entry);
    }

    internal override void Render(double previous, double target, bool fireCallbacks, bool endOfPass)
    {
        if (!fireCallbacks || target < previous)
        {
            Jump(target, endOfPass);
            return;
        }
        if (Duration <= 0f)
        {
            if (!_passEntered)
            {
                _passEntered = true;
                RenderTimeline(0f, 0f, true, true);
            }
            return;
        }
        Locate(target, out long targetPass, out float targetLocal, endOfPass);
        int passes = 0;
        while (_pass < targetPass)
        {
            RenderPass(_pass, _passTime, Duration, !_passEntered, true);
            if (!IsAlive) return;
            _pass++;
            _passTime = 0f;
            if (LoopType == LoopType.Restart)
            {
                RewindChildren();
                _passEntered = false;
            }
            else
            {
                // A back-and-forth turn continues from where the last pass ended; nothing is at its start again.
                _passEntered = true;
            }
            if (++passes > MaxPassesPerStep)
            {
                Jump(target, endOfPass);
                return;
            }
        }
        RenderPass(_pass, _passTime, targetLocal, !_passEntered, true);
        _passTime = targetLocal;
        _passEntered = true;
    }

    /// <summary>Puts the timeline at a time without firing callbacks: back to the start, then forward to it.</summary>
    private void Jump(double target, bool endOfPass)
    {
        RewindChildren();
        _pass = 0;
        _passTime = 0f;
        _passEntered = false;
        if (target <= 0d) return;
        Locate(target, out long pass, out float local, endOfPass);
        _pass = pass;
        _passTime = local;
        _passEntered = true;
        if (LoopType == LoopType.Yoyo && (pass & 1) == 1)
        {
            RenderInSteps(0f, Duration, true, false);
            RenderInSteps(Duration, Duration - local, false, false);
        }
        else
        {
            RenderInSteps(0f, local, true, false);
        }
    }

    private void RenderPass(long pass, float fromLocal, float toLocal, bool fromBefore, bool fire)
    {
        if (LoopType == LoopType.Yoyo && (pass & 1) == 1)
            RenderInSteps(Duration - fromLocal, Duration - toLocal, false, fire);
        else
            RenderInSteps(fromLocal, toLocal, fromBefore, fire);
    }

    /// <summary>
    /// Renders from one time to another in stops at every start and end of an item in between, so that a big
    /// frame step finishes and fires items in the order of their times, as small steps would.
    /// </summary>
    private void RenderInSteps(float from, float to, bool fromBefore, bool fire)
    {
        float cursor = from;
        bool before = fromBefore;
        while (true)
        {
            float stop = NextStop(cursor, to);
            RenderTimeline(cursor, stop, before, fire);
            if (!IsAlive || stop == to) return;
            cursor = stop;
            before = false;
        }
    }

    /// <summary>The item start or end nearest to <paramref name="from"/> strictly between it and <paramref name="to"/>, else <paramref name="to"/>.</summary>
    private float NextStop(float from, float to)
    {
        float stop = to;
        var entries = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_entries);
        if (to > from)
        {
            for (int i = 0; i < entries.Length; i++)
            {
                float start = entries[i].Time;
                float end = entries[i].End;
                if (start > from && start < stop) stop = start;
                if (end > from && end < stop) stop = end;
            }
        }
        else
        {
            for (int i = 0; i < entries.Length; i++)
            {
                float start = entries[i].Time;
                float end = entries[i].End;
                if (start < from && start > stop) stop = start;
                if (end < from && end > stop) stop = end;
            }
        }
        return stop;
    }

    /// <summary>
    /// Brings every item between two timeline times up to date. <paramref name="fromBefore"/> means the pass is
    /// just being entered, so items at exactly <paramref name="from"/> count as reached.
    /// </summary>
    private void RenderTimeline(float from, float to, bool fromBefore, bool fire)
    {
        if (to >= from)
        {
            for (int i = 0; i < _entries.Count; i++)
            {
                SequenceEntry entry = _entries[i];
                if (entry.Time > to) break;
                if (entry.Callback is not null)
                {
                    if (fire && (fromBefore || entry.Time > from))
                    {
                        entry.Callback();
                        if (!IsAlive) return;
                    }
                    continue;
                }
                if (!fromBefore && (from > entry.End || (from == entry.End && entry.Tween!.Completed))) continue;
                DriveChild(entry, to, fire);
                if (!IsAlive) return;
            }
        }
        else
        {
            for (int i = _entries.Count - 1; i >= 0; i--)
            {
                SequenceEntry entry = _entries[i];
                if (entry.Time > from) continue;
                if (entry.Callback is not null)
                {
                    if (fire && entry.Time >= to && entry.Time < from)
                    {
                        entry.Callback();
                        if (!IsAlive) return;
                    }
                    continue;
                }
                if (to > entry.End) continue;
                DriveChild(entry, to, fire);
                if (!IsAlive) return;
            }
        }
    }

    private static void DriveChild(in SequenceEntry entry, float time, bool fire)
    {
        Tween child = entry.Tween!;
        if (!child.IsAlive || !child.OwnerAlive) return;
        double childTime = time >= entry.End ? child.FullDuration : time <= entry.Time ? 0d : time - entry.Time;
        child.GoTo(childTime, fire);
    }

    /// <summary>Puts every child that has started back at its start, last one first, so start values come back.</summary>
    private void RewindChildren()
    {
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            Tween? child = _entries[i].Tween;
            if (child is null || !child.Started || !child.IsAlive || !child.OwnerAlive) continue;
            child.GoTo(0d, false);
        }
    }

    /// <summary>The child tweens, for killing and recycling them with the sequence.</summary>
    internal Tween? ChildAt(int index) => _entries[index].Tween;

    internal override void Clear()
    {
        base.Clear();
        _entries.Clear();
    }
}
