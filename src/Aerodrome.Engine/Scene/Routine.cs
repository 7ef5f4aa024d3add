using System.Collections;

namespace Aerodrome.Engine.Scene;

/// <summary>
/// A running timed routine (an iterator stepped by the engine). Stop it with <see cref="Stop"/>; it also ends
/// when its owner is destroyed or its owner's object leaves the active hierarchy.
/// </summary>
public sealed class Routine
{
    private readonly List<IEnumerator> _stack = new(2);
    private WaitKind _wait;
    private long _resumeFrame;
    private double _resumeTime;
    private Func<bool>? _until;
    private Routine? _awaited;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Add(body);
    }

    public Component Owner { get; }

    /// <summary>True until the routine runs to its end or is stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        _stack.Clear();
        _until = null;
        _awaited = null;
        Owner.RoutineCount--;
    }

    /// <summary>Runs the routine until its next wait (or its end).</summary>
    internal void Advance(FrameClock clock)
    {
        while (IsRunning)
        {
            var top = _stack[^1];
            if (!top.MoveNext())
            {
                _stack.RemoveAt(_stack.Count - 1);
                if (_stack.Count == 0)
                {
                    Stop();
                    return;
                }

                continue;
            }

            switch (top.Current)
            {
                case null:
                    _wait = WaitKind.Frame;
                    _resumeFrame = clock.FrameCount + 1;
                    return;
                case WaitForSeconds w:
                    _wait = WaitKind.Seconds;
                    _resumeTime = clock.Time + w.Seconds;
                    return;
                case WaitUntil u:
                    _wait = WaitKind.Until;
                    _until = u.Condition;
                    _resumeFrame = clock.FrameCount + 1;
                    return;
                case Routine r:
                    if (!r.IsRunning)
                    {
                        continue;
                    }

                    _wait = WaitKind.Routine;
                    _awaited = r;
                    return;
                case IEnumerator nested:
                    _stack.Add(nested);
                    continue;
                default:
                    _wait = WaitKind.Frame;
                    _resumeFrame = clock.FrameCount + 1;
                    return;
            }
        }
    }

    /// <summary>Whether the current wait is over in this routine phase.</summary>
    internal bool IsDue(FrameClock clock)
    {
        switch (_wait)
        {
            case WaitKind.Frame:
                return clock.FrameCount >= _resumeFrame;
            case WaitKind.Seconds:
                // A small tolerance keeps a wait of exactly n frames' worth of time from slipping a frame.
                return clock.Time + 1e-6 >= _resumeTime;
            case WaitKind.Until:
                if (clock.FrameCount < _resumeFrame || !_until!())
                {
                    return false;
                }

                _until = null;
                return true;
            case WaitKind.Routine:
                if (_awaited!.IsRunning)
                {
                    return false;
                }

                _awaited = null;
                return true;
            default:
                return true;
        }
    }

    private enum WaitKind : byte
    {
        Frame,
        Seconds,
        Until,
        Routine,
    }
}
