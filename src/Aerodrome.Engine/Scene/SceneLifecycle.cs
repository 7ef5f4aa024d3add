/*
 * Drives components through wake, enable, start, update, disable and destroy, using flags and list
 * indexes stored on the components themselves. Wake delivers Awake and OnEnable and queues the
 * start; RunStarts then enters the component in the update lists. Destroy requests only mark and
 * queue their target, and ApplyDestroys later runs the callbacks and detaches or removes it.
 * Callbacks may re-enter nearly any step, so flags are set before the callback they guard, and
 * slots in the update lists are blanked first and compacted later.
 */
namespace Aerodrome.Engine.Scene;

/// <summary>
/// The bookkeeping behind the component callbacks: root objects, held-back wakes of build batches, the start
/// queue, the lists of components that update, and the destroys applied at the end of the frame.
/// </summary>
internal sealed class SceneLifecycle
{
    private readonly EngineRuntime _runtime;
    private readonly List<Component> _pendingWake = new();
    private List<Component> _startQueue = new();
    private List<Component> _startBatch = new();
    /// <summary>
    /// A component's UpdateIndex is its slot here. Leaving blanks null rather than removing them
    /// keeps the other indexes valid.
    /// </summary>
    private readonly List<Component?> _updates = new();
    private readonly List<Component?> _lateUpdates = new();
    private readonly List<object> _destroyQueue = new();
    private readonly List<object> _destroyBatch = new();
    private readonly List<DelayedDestroy> _delayed = new();
    private int _batchDepth;
    /// <summary>
    /// Null slots in _updates since the last compaction.
    /// </summary>
    private int _removedUpdates;

    public SceneLifecycle(EngineRuntime runtime) => _runtime = runtime;

    public List<Transform> RootTransforms { get; } = new();

    public bool InBatch => _batchDepth > 0;

    /// <summary>
    /// Disabled components keep their slot and are counted too.
    /// </summary>
    public int UpdatebleCount => _updates.Count - _removedUpdates;

    // ---- tree ----

    public void AddRootTransform(Transform t, int index)
    {
        // An index of -1, or one equal to the count, appends.
        if (index < 0 || index >= RootTransforms.Count)
        {
            RootTransforms.Add(t);
        }
        else
        {
            RootTransforms.Insert(index, t);
        }
    }

    public void RemoveRootTransform(Transform t) => RootTransforms.Remove(t);

    // ---- batches ----

    public void BeginBatch() => _batchDepth++;

    /// <summary>
    /// Closes one level of nesting; only the outermost close wakes the held components, in the
    /// order they were held.
    /// </summary>
    public void EndBatch()
    {
        if (_batchDepth == 0)
        {
            throw new InvalidOperationException("No build batch is open.");
        }

        if (--_batchDepth > 0)
        {
            return;
        }

        // If a callback opens and closes a batch of its own, that inner close walks and clears the
        // same list, so this loop then ends. The flags checked in Wake keep a component from being
        // woken twice.
        for (int i = 0; i < _pendingWake.Count; i++)
        {
            Wake(_pendingWake[i]);
        }

        _pendingWake.Clear();
    }

    // ---- waking, enabling, disabling ----

    public void OnComponentAdded(Component c) => Wake(c);

    /// <summary>Awake (once) and OnEnable for a component whose object is active; held back inside a batch.</summary>
    public void Wake(Component c)
    {
        var go = c.GameObject;
        // A component on an inactive object is dropped here; RefreshActive reaches it through
        // WakeSubtree once the object becomes active.
        if (c.Destroyed || go.Destroyed || !go.ActiveInHierarchy)
        {
            return;
        }

        if (_batchDepth > 0)
        {
            // Held components go through Wake again at the end of the batch, so all the checks
            // above are repeated against the state at that time.
            _pendingWake.Add(c);
            return;
        }

        if (!c.Awoken)
        {
            c.Awoken = true;
            c.InvokeAwake();
        }

        // Checked afresh because Awake may have disabled or destroyed the component or deactivated
        // its object.
        if (c.Enabled && !c.EnabledDelivered && go.ActiveInHierarchy && !c.Destroyed)
        {
            c.EnabledDelivered = true;
            c.InvokeOnEnable();
            // OnEnable may have disabled the component again, which clears EnabledDelivered, and
            // then no start is queued. StartQueued keeps a component that is toggled several times
            // from being queued twice.
            if (!c.Started && !c.StartQueued && c.EnabledDelivered)
            {
                c.StartQueued = true;
                _startQueue.Add(c);
            }
        }
    }

    public void Disable(Component c)
    {
        // OnDisable only answers an OnEnable that was delivered, so calling this on a component
        // that is already disabled does nothing.
        if (!c.EnabledDelivered || c is Transform)
        {
            return;
        }

        c.EnabledDelivered = false;
        c.InvokeOnDisable();
    }

    /// <summary>Recomputes active-in-hierarchy below an object after SetActive or a new parent.</summary>
    public void RefreshActive(GameObject go)
    {
        var parent = go.Transform.Parent;
        bool active = go.ActiveSelf && (parent is null || parent.GameObject.ActiveInHierarchy);
        // With an inactive parent, switching ActiveSelf leaves the effective state false, so no
        // callbacks run.
        if (active == go.ActiveInHierarchyCache)
        {
            return;
        }

        // The whole subtree's cached state is settled before the first callback, so callbacks
        // never see a half-updated tree.
        SetActiveInHierarchy(go, active);
        if (active)
        {
            WakeSubtree(go);
        }
        else
        {
            DisableSubtree(go, stopRoutines: true);
        }
    }

    private static void SetActiveInHierarchy(GameObject go, bool active)
    {
        go.ActiveInHierarchyCache = active;
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            // A child with ActiveSelf false stays inactive when its parent turns active; its
            // cached value does not change, so the walk stops there.
            bool childActive = active && child.ActiveSelf;
            if (childActive != child.ActiveInHierarchyCache)
            {
                SetActiveInHierarchy(child, childActive);
            }
        }
    }

    private void WakeSubtree(GameObject go)
    {
        // A callback earlier in the walk may have deactivated this object again.
        if (!go.ActiveInHierarchy)
        {
            return;
        }

        var components = go.ComponentList;
        for (int i = 1; i < components.Count; i++)
        {
            Wake(components[i]);
        }

        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            WakeSubtree(children[i].GameObject);
        }
    }

    private void DisableSubtree(GameObject go, bool stopRoutines)
    {
        var components = go.ComponentList;
        for (int i = 1; i < components.Count; i++)
        {
            var c = components[i];
            // Routines stop even on a disabled component, since they depend on the object being
            // active and not on Enabled.
            if (stopRoutines && c.RoutineCount > 0)
            {
                _runtime.Routines.StopAll(c);
            }

            Disable(c);
        }

        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            DisableSubtree(children[i].GameObject, stopRoutines);
        }
    }

    // ---- start, update, late update ----

    /// <summary>Starts every queued component; starts that queue more components are served in the same phase.</summary>
    public void RunStarts()
    {
        // The lists swap roles each round. A component enabled by another's Start goes into the
        // now empty queue and is served by the next round, while the batch being walked stays
        // unchanged.
        while (_startQueue.Count > 0)
        {
            (_startQueue, _startBatch) = (_startBatch, _startQueue);
            for (int i = 0; i < _startBatch.Count; i++)
            {
                var c = _startBatch[i];
                // Cleared before the checks, so a component skipped here because it is disabled
                // can be queued again by its next OnEnable.
                c.StartQueued = false;
                if (c.Started || !c.IsAlive || !c.IsActiveAndEnabled)
                {
                    continue;
                }

                c.Started = true;
                if (c.TypeInfo is { HasUpdate: true })
                {
                    c.UpdateIndex = _updates.Count;
                    _updates.Add(c);
                }

                if (c.TypeInfo is { HasLateUpdate: true })
                {
                    c.LateUpdateIndex = _lateUpdates.Count;
                    _lateUpdates.Add(c);
                }

                c.InvokeStart();
            }

            _startBatch.Clear();
        }
    }

    public void RunUpdates()
    {
        // Slots added during the pass wait for the next one.
        int count = _updates.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _updates[i];
            // A destroy request stops updates at once, although the component stays in the list
            // until the destroy is applied.
            if (c is not null && !c.DestroyRequested && c.IsActiveAndEnabled)
            {
                c.InvokeUpdate();
            }
        }
    }

    public void RunLateUpdates()
    {
        int count = _lateUpdates.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _lateUpdates[i];
            if (c is not null && !c.DestroyRequested && c.IsActiveAndEnabled)
            {
                c.InvokeLateUpdate();
            }
        }
    }

    // ---- destroy ----

    public void RequestDestroy(GameObject go)
    {
        if (go.DestroyRequested || go.Destroyed)
        {
            return;
        }

        // Descendants are marked too, so they stop updating together with the object, but only the
        // top object is queued.
        MarkDestroyRequested(go);
        _destroyQueue.Add(go);
    }

    public void RequestDestroy(GameObject go, float delaySeconds)
    {
        if (delaySeconds <= 0f)
        {
            RequestDestroy(go);
            return;
        }

        // The target is not marked yet and keeps updating. With the clock at 10 and a delay of 0.5
        // it is due at 10.5, and goes at the first ApplyDestroys from then on.
        _delayed.Add(new DelayedDestroy(go, _runtime.Time.Time + delaySeconds));
    }

    public void RequestDestroy(Component c)
    {
        if (c.DestroyRequested || c.Destroyed)
        {
            return;
        }

        c.DestroyRequested = true;
        _destroyQueue.Add(c);
    }

    private static void MarkDestroyRequested(GameObject go)
    {
        go.DestroyRequested = true;
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            MarkDestroyRequested(children[i].GameObject);
        }
    }

    /// <summary>Applies the destroys asked for so far (and those their OnDestroy callbacks ask for).</summary>
    public void ApplyDestroys()
    {
        if (_delayed.Count > 0)
        {
            double now = _runtime.Time.Time;
            // Walked backwards so that RemoveAt shifts only entries already visited.
            for (int i = _delayed.Count - 1; i >= 0; i--)
            {
                if (_delayed[i].Due <= now)
                {
                    var go = _delayed[i].Target;
                    _delayed.RemoveAt(i);
                    RequestDestroy(go);
                }
            }
        }

        // OnDestroy callbacks that ask for more destroys fill the emptied queue, and the loop
        // repeats until none are left.
        while (_destroyQueue.Count > 0)
        {
            _destroyBatch.AddRange(_destroyQueue);
            _destroyQueue.Clear();
            for (int i = 0; i < _destroyBatch.Count; i++)
            {
                switch (_destroyBatch[i])
                {
                    case GameObject go:
                        DestroyObjectNow(go);
                        break;
                    case Component c:
                        DestroyComponentNow(c);
                        break;
                }
            }

            _destroyBatch.Clear();
        }

        // Compacts when more than 64 slots are blank or more than a quarter of the list is. One
        // blank in three slots qualifies (4 > 3), one in four does not (4 > 4 is false).
        if (_removedUpdates > 64 || (_removedUpdates > 0 && _removedUpdates * 4 > _updates.Count))
        {
            Compact(_updates, lateList: false);
            Compact(_lateUpdates, lateList: true);
            _removedUpdates = 0;
        }
    }

    /// <summary>Destroys every root object that does not survive scene loads, at once.</summary>
    public void DestroySceneObjects()
    {
        for (int i = RootTransforms.Count - 1; i >= 0; i--)
        {
            var go = RootTransforms[i].GameObject;
            if (!go.SurvivesSceneLoad)
            {
                RequestDestroy(go);
            }
        }

        // This also applies destroys that were queued earlier and delayed ones now due.
        ApplyDestroys();
    }

    private void DestroyObjectNow(GameObject go)
    {
        if (go.Destroyed)
        {
            return;
        }

        // OnDisable runs through the whole subtree before the first OnDestroy.
        if (go.ActiveInHierarchy)
        {
            DisableSubtree(go, stopRoutines: true);
        }

        DestroySubtree(go);
        // Detached last, so OnDestroy callbacks still find the tree linked to its parent.
        // Descendants stay attached to the destroyed object.
        go.Transform.Detach();
    }

    private void DestroySubtree(GameObject go)
    {
        go.Destroyed = true;
        go.DestroyRequested = true;
        var components = go.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.Destroyed)
            {
                continue;
            }

            c.Destroyed = true;
            Unregister(c);
            if (c.RoutineCount > 0)
            {
                _runtime.Routines.StopAll(c);
            }

            // A component that never woke gets no OnDestroy.
            if (c.Awoken && c is not Transform)
            {
                c.InvokeOnDestroy();
            }
        }

        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            DestroySubtree(children[i].GameObject);
        }
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.Destroyed)
        {
            return;
        }

        // Must precede setting Destroyed, so OnDisable runs while the component is not yet
        // flagged.
        Disable(c);
        c.Destroyed = true;
        Unregister(c);
        if (c.RoutineCount > 0)
        {
            _runtime.Routines.StopAll(c);
        }

        if (c.Awoken)
        {
            c.InvokeOnDestroy();
        }

        c.GameObject.RemoveComponent(c);
    }

    private void Unregister(Component c)
    {
        if (c.UpdateIndex >= 0)
        {
            // Blanking the slot lets a component be destroyed during an update pass without
            // shifting the ones still to run.
            _updates[c.UpdateIndex] = null;
            c.UpdateIndex = -1;
            _removedUpdates++;
        }

        if (c.LateUpdateIndex >= 0)
        {
            _lateUpdates[c.LateUpdateIndex] = null;
            c.LateUpdateIndex = -1;
        }
    }

    /// <summary>
    /// Closes the gaps in place, keeping order and rewriting each stored index. From [A, null, B],
    /// B moves to slot 1, its index becomes 1, and the last slot is cut off.
    /// </summary>
    private static void Compact(List<Component?> list, bool lateList)
    {
        int write = 0;
        for (int read = 0; read < list.Count; read++)
        {
            var c = list[read];
            if (c is null)
            {
                continue;
            }

            if (lateList)
            {
                c.LateUpdateIndex = write;
            }
            else
            {
                c.UpdateIndex = write;
            }

            list[write++] = c;
        }

        list.RemoveRange(write, list.Count - write);
    }

    // ---- application notices ----

    public void NotifyPause(bool paused) =>
        NotifyAll(paused ? static c => c.InvokeOnApplicationPause(true) : static c => c.InvokeOnApplicationPause(false));

    public void NotifyFocus(bool focused) =>
        NotifyAll(focused ? static c => c.InvokeOnApplicationFocus(true) : static c => c.InvokeOnApplicationFocus(false));

    public void NotifyQuit() => NotifyAll(static c => c.InvokeOnApplicationQuit());

    private void NotifyAll(Action<Component> notice)
    {
        for (int i = 0; i < RootTransforms.Count; i++)
        {
            Notify(RootTransforms[i].GameObject, notice);
        }
    }

    // Every awake component of every active object, parents before children; a notice is rare, so the walk
    // may take a delegate.
    private static void Notify(GameObject go, Action<Component> notice)
    {
        // An inactive object ends the walk for its whole subtree.
        if (!go.ActiveInHierarchy || go.Destroyed)
        {
            return;
        }

        var components = go.ComponentList;
        for (int i = 1; i < components.Count; i++)
        {
            if (components[i].Awoken && !components[i].Destroyed)
            {
                notice(components[i]);
            }
        }

        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            Notify(children[i].GameObject, notice);
        }
    }

    /// <summary>
    /// Due is a point on the runtime clock, not a remaining time.
    /// </summary>
    private readonly record struct DelayedDestroy(GameObject Target, double Due);
}
