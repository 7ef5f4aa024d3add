/*
 * Runs timed routines for components. Start steps a new body at once to its first wait and keeps
 * it only if it is still running; Step later resumes those whose wait is over. Stopped routines
 * stay in the list until the end of Step, so indexes hold while callbacks stop or start others.
 */
using System.Collections;

namespace Aerodrome.Engine.Scene;

/// <summary>Steps the running routines once per frame, in the order they were started.</summary>
internal sealed class RoutineScheduler
{
    private readonly EngineRuntime _runtime;
    private readonly List<Routine> _running = new();

    public RoutineScheduler(EngineRuntime runtime) => _runtime = runtime;

    public int Count => _running.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(body);
        if (!owner.IsAlive || !owner.GameObject.ActiveInHierarchy)
        {
            throw new InvalidOperationException(
                $"A routine cannot start on '{owner.GameObject.Name}': the object is inactive or destroyed.");
        }

        var routine = new Routine(owner, body);
        // Raised before the first Advance, because a body that ends without waiting calls Stop,
        // which lowers the count again.
        owner.RoutineCount++;
        routine.Advance(_runtime.Time);
        if (routine.IsRunning)
        {
            _running.Add(routine);
        }

        return routine;
    }

    public void StopAll(Component owner)
    {
        for (int i = 0; i < _running.Count && owner.RoutineCount > 0; i++)
        {
            if (_running[i].Owner == owner)
            {
                _running[i].Stop();
            }
        }
    }

    public void Step()
    {
        var clock = _runtime.Time;
        // Routines started during this pass land beyond the count and are first checked in the
        // next Step.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _running[i];
            if (!r.IsRunning)
            {
                continue;
            }

            if (!r.Owner.IsAlive || !r.Owner.GameObject.ActiveInHierarchy)
            {
                r.Stop();
                continue;
            }

            if (r.IsDue(clock))
            {
                r.Advance(clock);
            }
        }

        _running.RemoveAll(static r => !r.IsRunning);
    }
}
