using Aerodrome.Engine.Core;

namespace Aerodrome.Engine.Tweening;

/// <summary>
/// A pooled tween: a timeline position that renders values. Game code never holds one directly; it holds a
/// handle whose generation stops answering once this object is killed and reused for something else.
/// Time here excludes the delay; a tween covers [0, FullDuration] across all of its loops.
/// </summary>
internal abstract class Tween
{
    internal int Generation;
    internal TweenManager Manager = null!;
    internal Sequence? Parent;
    internal bool IsAlive;
    internal bool Pooled;
    internal bool IsPlaying;
    internal bool AutoKill;
    internal ILifetime? Owner;
    internal object? Target;
    internal float TimeScale;
    internal float Delay;
    internal float Duration;
    internal int Loops;
    internal LoopType LoopType;
    internal Ease Ease;
    internal Action? StartCallback;
    internal Action? UpdateCallback;
    internal Action? CompleteCallback;
    internal Action? KillCallback;

    internal float DelayElapsed;
    internal double Elapsed;
    internal bool Started;
    internal bool Completed;

    internal bool IsEndless => Loops < 0 && Duration > 0f;

    /// <summary>The length of all passes together; endless tweens have no end. A zero-length tween has one pass.</summary>
    internal double FullDuration =>
        Duration <= 0f ? 0d : Loops < 0 ? double.PositiveInfinity : (double)Duration * Math.Max(1, Loops);

    internal bool OwnerAlive => Owner is null || Owner.IsAlive;

    internal void Prepare(TweenManager manager, float duration)
    {
        Manager = manager;
        Parent = null;
        IsAlive = true;
        IsPlaying = true;
        AutoKill = true;
        Owner = null;
        Target = null;
        TimeScale = 1f;
        Delay = 0f;
        Duration = duration > 0f ? duration : 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = manager.DefaultEase;
        DelayElapsed = 0f;
        Elapsed = 0d;
        Started = false;
        Completed = false;
    }

    /// <summary>Drops every reference before the object goes back to its pool.</summary>
    internal virtual void Clear()
    {
        Parent = null;
        Owner = null;
        Target = null;
        StartCallback = null;
        UpdateCallback = null;
        CompleteCallback = null;
        KillCallback = null;
    }

    /// <summary>Takes the values the tween starts from; called once, on the first render.</summary>
    protected virtual void CaptureStart()
    {
    }

    /// <summary>Renders a pass of a value tween at an eased progress.</summary>
    protected virtual void Apply(float easedProgress)
    {
    }

    /// <summary>
    /// Moves to <paramref name="target"/> (clamped to the tween's span) and renders it. Callbacks fire only when
    /// <paramref name="fireCallbacks"/> is set; jumps made by Goto, Rewind and Restart are silent.
    /// </summary>
    /// <param name="endOfPass">A time on a pass boundary means the end of the earlier pass, not the next one's start.</param>
    internal void GoTo(double target, bool fireCallbacks, bool endOfPass = false)
    {
        if (!Started)
        {
            Started = true;
            CaptureStart();
            if (fireCallbacks && StartCallback is not null)
            {
                StartCallback();
                if (!IsAlive) return;
            }
        }
        double full = FullDuration;
        if (target < 0d || double.IsNaN(target)) target = 0d;
        if (target > full) target = full;
        double previous = Elapsed;
        Elapsed = target;
        Render(previous, target, fireCallbacks, endOfPass);
        if (!IsAlive) return;
        if (fireCallbacks && UpdateCallback is not null)
        {
            UpdateCallback();
            if (!IsAlive) return;
        }
        bool atEnd = target >= full;
        if (atEnd && !Completed)
        {
            Completed = true;
            if (fireCallbacks) CompleteCallback?.Invoke();
        }
        else if (!atEnd)
        {
            Completed = false;
        }
    }

    /// <summary>
    /// Renders the move from <paramref name="previous"/> to <paramref name="target"/>. Value tweens depend only on
    /// where they land; sequences override this to walk the passes in between.
    /// </summary>
    internal virtual void Render(double previous, double target, bool fireCallbacks, bool endOfPass)
    {
        Locate(target, out long pass, out float local, endOfPass);
        Apply(Easing.Evaluate(Ease, PassProgress(pass, local)));
    }

    /// <summary>Splits a time into its pass index and the time inside that pass; the very end stays in the last pass.</summary>
    internal void Locate(double time, out long pass, out float local, bool endOfPass = false)
    {
        if (Duration <= 0f)
        {
            pass = 0;
            local = 0f;
            return;
        }
        if (!IsEndless && time >= FullDuration)
        {
            pass = Math.Max(1, Loops) - 1;
            local = Duration;
            return;
        }
        pass = (long)Math.Floor(time / Duration);
        local = (float)(time - (double)pass * Duration);
        if (local > Duration) local = Duration;
        if (endOfPass && local <= 0f && pass > 0)
        {
            pass--;
            local = Duration;
        }
    }

    /// <summary>Linear progress in [0, 1] of a pass, reversed on the backward passes of a back-and-forth loop.</summary>
    internal float PassProgress(long pass, float local)
    {
        float progress = Duration > 0f ? local / Duration : 1f;
        if (LoopType == LoopType.Yoyo && (pass & 1) == 1) progress = 1f - progress;
        return progress;
    }

    /// <summary>The end of the pass the tween is in, or the very end; used by Complete.</summary>
    internal double CompletionTime()
    {
        if (!IsEndless) return FullDuration;
        Locate(Elapsed, out long pass, out _);
        return (pass + 1d) * Duration;
    }
}
