using System.Collections;
using Aerodrome.Engine.Core;

namespace Aerodrome.Engine.Scene;

/// <summary>
/// A piece of behaviour or data attached to a <see cref="GameObject"/>. Override the callbacks you need.
/// <para><b>Lifecycle, in order:</b></para>
/// <list type="number">
/// <item><see cref="Awake"/>: once, when the component exists on an object that is active in the hierarchy.
/// Inside a build batch (a scene build, a template copy, <see cref="EngineRuntime.BeginBuild"/>) it is held back
/// until the batch ends, so the builder can fill the fields first and every object of the batch exists;
/// outside a batch it runs inside <see cref="GameObject.AddComponent{T}"/>. On an inactive object it waits until
/// the object first becomes active.</item>
/// <item><see cref="OnEnable"/>: right after Awake when enabled, and again each time the component becomes
/// enabled and active in the hierarchy.</item>
/// <item><see cref="Start"/>: once, at the start phase of the next frame step (after input dispatch, before
/// the updates), so every object created in the same frame already exists and has woken. Components first
/// enabled later start at the next start phase after that.</item>
/// <item><see cref="Update"/> each frame, then (after routines and frame systems) <see cref="LateUpdate"/>;
/// only components that override them are stepped, and only while active and enabled.</item>
/// <item><see cref="OnDisable"/>: when disabled or its object leaves the active hierarchy, and before
/// destruction.</item>
/// <item><see cref="OnDestroy"/>: once, when a destroy is applied at the end of the frame (only for components
/// that woke).</item>
/// </list>
/// </summary>
public abstract class Component : ILifetime
{
    private bool _enabled = true;

    internal bool Awoken;
    internal bool EnabledDelivered;
    internal bool Started;
    internal bool StartQueued;
    internal bool DestroyRequested;
    internal bool Destroyed;
    internal int UpdateIndex = -1;
    internal int LateUpdateIndex = -1;
    internal int RoutineCount;
    internal ComponentTypeInfo? TypeInfo;

    /// <summary>The object this component belongs to.</summary>
    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public EngineRuntime Runtime => GameObject.Runtime;

    /// <summary>The engine's frame time.</summary>
    public FrameClock Time => GameObject.Runtime.Time;

    public string Name => GameObject.Name;

    /// <summary>False once a destroy of the component or its object has been asked for.</summary>
    public bool IsAlive => !DestroyRequested && !Destroyed && GameObject is { IsAlive: true };

    /// <summary>Whether the component runs. Turning it off calls OnDisable; on again, OnEnable.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (GameObject is null || Destroyed)
            {
                return;
            }

            if (value)
            {
                GameObject.Runtime.Lifecycle.Wake(this);
            }
            else
            {
                GameObject.Runtime.Lifecycle.Disable(this);
            }
        }
    }

    public bool IsActiveAndEnabled => _enabled && EnabledDelivered && GameObject.ActiveInHierarchy;

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>The host reports the app going to the background (true) or coming back (false).</summary>
    protected virtual void OnApplicationPause(bool paused)
    {
    }

    /// <summary>
    /// The window gained (true) or lost (false) the keyboard focus while staying on screen. This is not a pause:
    /// the app keeps running behind another window.
    /// </summary>
    protected virtual void OnApplicationFocus(bool focused)
    {
    }

    /// <summary>The host is about to close the app.</summary>
    protected virtual void OnApplicationQuit()
    {
    }

    internal void InvokeAwake() => Awake();
    internal void InvokeOnEnable() => OnEnable();
    internal void InvokeStart() => Start();
    internal void InvokeUpdate() => Update();
    internal void InvokeLateUpdate() => LateUpdate();
    internal void InvokeOnDisable() => OnDisable();
    internal void InvokeOnDestroy() => OnDestroy();
    internal void InvokeOnApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void InvokeOnApplicationFocus(bool focused) => OnApplicationFocus(focused);
    internal void InvokeOnApplicationQuit() => OnApplicationQuit();

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>
    /// Starts a timed routine owned by this component: it runs to its first yield now and resumes in the
    /// routine phase of later frames. It stops when the component is destroyed or its object leaves the active
    /// hierarchy. Yield null (next frame), <see cref="WaitForSeconds"/>, <see cref="WaitUntil"/>, another
    /// IEnumerator (runs it to the end first) or a <see cref="Routine"/> (waits for it).
    /// </summary>
    public Routine StartRoutine(IEnumerator routine) => GameObject.Runtime.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => GameObject.Runtime.Routines.StopAll(this);

    /// <summary>Removes a component at the end of the frame (its object stays).</summary>
    public static void Destroy(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component is Transform)
        {
            throw new InvalidOperationException("A transform cannot be destroyed apart from its object.");
        }

        component.GameObject.Runtime.Lifecycle.RequestDestroy(component);
    }

    public override string ToString() => $"{GetType().Name} on {GameObject?.Name}";
}
