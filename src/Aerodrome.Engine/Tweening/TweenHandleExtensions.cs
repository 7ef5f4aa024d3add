using Aerodrome.Engine.Core;

namespace Aerodrome.Engine.Tweening;

/// <summary>
/// Settings, controls and queries shared by every kind of tween handle. Each returns the same handle so calls
/// chain; on a stale handle settings and controls do nothing and queries report an idle tween.
/// Controls (play, pause, kill, restart…) act on tweens that run on their own; a tween placed in a sequence is
/// driven by that sequence and ignores them.
/// </summary>
public static class TweenHandleExtensions
{
    public static T SetEase<T>(this T handle, Ease ease) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is { } tween) tween.Ease = ease;
        return handle;
    }

    /// <summary>Plays the tween <paramref name="loops"/> times in all; -1 loops without end.</summary>
    public static T SetLoops<T>(this T handle, int loops, LoopType loopType = LoopType.Restart)
        where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is { } tween)
        {
            RequireFree(tween);
            tween.Loops = loops < 0 ? -1 : Math.Max(1, loops);
            tween.LoopType = loopType;
        }
        return handle;
    }

    /// <summary>Waits this long before the tween starts (and takes its start values).</summary>
    public static T SetDelay<T>(this T handle, float seconds) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is { } tween)
        {
            RequireFree(tween);
            tween.Delay = seconds > 0f ? seconds : 0f;
        }
        return handle;
    }

    /// <summary>Kills the tween when it completes (the default); off keeps it for Restart, Rewind and Goto.</summary>
    public static T SetAutoKill<T>(this T handle, bool autoKill = true) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is { } tween) tween.AutoKill = autoKill;
        return handle;
    }

    /// <summary>Scales the time of this tween on top of the manager's time scale; 2 runs it twice as fast.</summary>
    public static T SetTimeScale<T>(this T handle, float timeScale) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is { } tween) tween.TimeScale = timeScale > 0f ? timeScale : 0f;
        return handle;
    }

    /// <summary>Binds the tween to an owner: once the owner is no longer alive the tween dies without acting.</summary>
    public static T SetOwner<T>(this T handle, ILifetime? owner) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is { } tween) tween.Owner = owner;
        return handle;
    }

    /// <summary>The object the tween counts as animating, for <see cref="TweenManager.Kill(object, bool)"/>.</summary>
    public static T SetTarget<T>(this T handle, object? target) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is { } tween) tween.Target = target;
        return handle;
    }

    /// <summary>Takes the end value as an offset from the value the tween starts at.</summary>
    public static T SetRelative<T>(this T handle, bool relative = true) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is { } tween)
        {
            if (tween is not IRelativeTween relativeTween)
                throw new InvalidOperationException("This kind of tween has no relative mode.");
            relativeTween.SetRelative(relative);
        }
        return handle;
    }

    /// <summary>
    /// Makes a relative tween add its change each frame instead of setting the value, so it combines with other
    /// motion of the same value (a bobbing on top of a flight).
    /// </summary>
    public static T SetAdditive<T>(this T handle, bool additive = true) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is { } tween)
        {
            if (tween is not IAdditiveTween additiveTween)
                throw new InvalidOperationException("This kind of tween has no additive mode.");
            additiveTween.SetAdditive(additive);
        }
        return handle;
    }

    public static T OnStart<T>(this T handle, Action? callback) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is { } tween) tween.StartCallback = callback;
        return handle;
    }

    public static T OnUpdate<T>(this T handle, Action? callback) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is { } tween) tween.UpdateCallback = callback;
        return handle;
    }

    public static T OnComplete<T>(this T handle, Action? callback) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is { } tween) tween.CompleteCallback = callback;
        return handle;
    }

    /// <summary>Called when the tween is killed, by a call or by auto-kill; not when its owner died.</summary>
    public static T OnKill<T>(this T handle, Action? callback) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is { } tween) tween.KillCallback = callback;
        return handle;
    }

    public static T Play<T>(this T handle) where T : struct, ITweenHandle
    {
        if (Root(handle) is { } tween && !tween.Completed) tween.IsPlaying = true;
        return handle;
    }

    public static T Pause<T>(this T handle) where T : struct, ITweenHandle
    {
        if (Root(handle) is { } tween) tween.IsPlaying = false;
        return handle;
    }

    /// <summary>Kills the tween; with <paramref name="complete"/> it first jumps to its end (firing completion).</summary>
    public static void Kill<T>(this T handle, bool complete = false) where T : struct, ITweenHandle
    {
        if (Root(handle) is { } tween) tween.Manager.Kill(tween, complete);
    }

    /// <summary>Jumps to the end (an endless tween: the end of its current pass) and completes.</summary>
    public static void Complete<T>(this T handle) where T : struct, ITweenHandle
    {
        if (Root(handle) is { } tween) tween.Manager.CompleteTween(tween);
    }

    /// <summary>Goes back to the start (and the delay) and plays again; needs a tween that is not auto-killed once done.</summary>
    public static T Restart<T>(this T handle, bool includeDelay = true) where T : struct, ITweenHandle
    {
        if (Root(handle) is { } tween)
        {
            if (includeDelay) tween.DelayElapsed = 0f;
            if (tween.Started) tween.GoTo(0d, false);
            tween.Completed = false;
            tween.IsPlaying = true;
        }
        return handle;
    }

    /// <summary>Goes back to the start values and pauses.</summary>
    public static T Rewind<T>(this T handle) where T : struct, ITweenHandle
    {
        if (Root(handle) is { } tween)
        {
            tween.DelayElapsed = 0f;
            if (tween.Started) tween.GoTo(0d, false);
            tween.Completed = false;
            tween.IsPlaying = false;
        }
        return handle;
    }

    /// <summary>Jumps to a time of the tween (loops included, delay excluded) without firing callbacks.</summary>
    public static T Goto<T>(this T handle, float time, bool andPlay = false) where T : struct, ITweenHandle
    {
        if (Root(handle) is { } tween) tween.Manager.GotoTween(tween, time, andPlay);
        return handle;
    }

    /// <summary>True until the tween is killed (or finished and auto-killed).</summary>
    public static bool IsActive<T>(this T handle) where T : struct, ITweenHandle => handle.Handle.Live is not null;

    /// <summary>True while the tween is active, not paused and not complete.</summary>
    public static bool IsPlaying<T>(this T handle) where T : struct, ITweenHandle =>
        handle.Handle.Live is { } tween && tween.IsPlaying && !tween.Completed;

    public static bool IsComplete<T>(this T handle) where T : struct, ITweenHandle =>
        handle.Handle.Live is { } tween && tween.Completed;

    /// <summary>Seconds played in the current pass, or across all passes.</summary>
    public static float Elapsed<T>(this T handle, bool includeLoops = false) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is not { } tween) return 0f;
        if (includeLoops) return (float)tween.Elapsed;
        tween.Locate(tween.Elapsed, out _, out float local);
        return local;
    }

    /// <summary>How far the current pass has played, from 0 to 1.</summary>
    public static float ElapsedPercentage<T>(this T handle) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is not { } tween) return 0f;
        if (tween.Duration <= 0f) return tween.Started ? 1f : 0f;
        tween.Locate(tween.Elapsed, out _, out float local);
        return local / tween.Duration;
    }

    /// <summary>Passes played to their end.</summary>
    public static long CompletedLoops<T>(this T handle) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is not { } tween || tween.Duration <= 0f) return 0;
        tween.Locate(tween.Elapsed, out long pass, out float local);
        return local >= tween.Duration ? pass + 1 : pass;
    }

    /// <summary>The length of one pass, or of all passes (infinite for endless tweens).</summary>
    public static float Duration<T>(this T handle, bool includeLoops = false) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is not { } tween) return 0f;
        return includeLoops ? (float)tween.FullDuration : tween.Duration;
    }

    private static Tween? Root<T>(T handle) where T : struct, ITweenHandle =>
        handle.Handle.Live is { Parent: null } tween ? tween : null;

    private static void RequireFree(Tween tween)
    {
        if (tween.Parent is not null)
            throw new InvalidOperationException("The tween is already placed in a sequence; set its timing before adding it.");
    }
}
