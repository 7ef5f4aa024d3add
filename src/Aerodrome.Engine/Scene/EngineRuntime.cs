using Aerodrome.Engine.Core;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Input;
using Aerodrome.Engine.Rendering;
using Aerodrome.Engine.World;

namespace Aerodrome.Engine.Scene;

/// <summary>
/// One engine: the scene tree, the frame loop and the services components reach through
/// <see cref="Component.Runtime"/>. It needs no window or GPU; the host (or a test) calls <see cref="Update"/>
/// with each frame's time step and then draws <see cref="DrawList"/>.
/// <para><b>Frame order</b> of <see cref="Update"/>:</para>
/// <list type="number">
/// <item>a scene load asked for during the last frame is applied;</item>
/// <item>the frame clock advances (delta time, time, frame count);</item>
/// <item>queued pointer and text input is dispatched to handlers;</item>
/// <item>queued components start;</item>
/// <item>Update of every active, enabled, started component that has one (in start order);</item>
/// <item>routines resume;</item>
/// <item>frame systems (tweens, audio) step, in registration order;</item>
/// <item>LateUpdate;</item>
/// <item>destroys asked for during the frame are applied;</item>
/// <item>the draw list is collected for the backend.</item>
/// </list>
/// </summary>
public sealed class EngineRuntime
{
    private readonly List<IFrameSystem> _systems = new();
    private readonly DrawCollector _drawCollector;
    private string? _pendingScene;

    public EngineRuntime() : this(new EngineOptions())
    {
    }

    public EngineRuntime(EngineOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        Clock = options.Clock;
        Random = options.Random;
        TextMeasurer = options.TextMeasurer;
        Lifecycle = new SceneLifecycle(this);
        Routines = new RoutineScheduler(this);
        Templates = new TemplateRegistry(this);
        Camera = new WorldCamera();
        Input = new PointerInput(this);
        _drawCollector = new DrawCollector(this);
    }

    public FrameClock Time { get; } = new();

    /// <summary>
    /// The player asked for less movement: shakes keep still and particle effects are fewer and shorter-lived,
    /// while every duration stays as it was, so nothing that waits on an effect comes sooner or later. The app's
    /// own endless decorations read it too.
    /// </summary>
    public bool ReducedMotion { get; set; }

    public IWallClock Clock { get; }

    public IRandomSource Random { get; }

    public ITextMeasurer TextMeasurer { get; set; }

    /// <summary>
    /// The state of the program this engine runs (the game's modules, tables and services), set by the entry
    /// code so that it lives exactly as long as the engine. The engine never looks inside it.
    /// </summary>
    public object? Context { get; set; }

    /// <summary>The camera that shows the world layer.</summary>
    public WorldCamera Camera { get; }

    /// <summary>Pointer and text input; the host feeds it, the frame loop dispatches it.</summary>
    public PointerInput Input { get; }

    /// <summary>The commands of the last collected frame.</summary>
    public DrawList DrawList { get; } = new();

    public SceneRegistry Scenes { get; } = new();

    public TemplateRegistry Templates { get; }

    /// <summary>The name of the scene loaded last, or null before the first load.</summary>
    public string? ActiveSceneName { get; private set; }

    /// <summary>True while <see cref="Update"/> runs.</summary>
    public bool InFrame { get; private set; }

    internal SceneLifecycle Lifecycle { get; }

    internal RoutineScheduler Routines { get; }

    /// <summary>The root objects in order (scene objects and survivors alike).</summary>
    public IReadOnlyList<Transform> Roots => Lifecycle.RootTransforms;

    /// <summary>How many components are stepped in the update phase.</summary>
    public int UpdatingComponentCount => Lifecycle.UpdatebleCount;

    public int RunningRoutineCount => Routines.Count;

    public void AddSystem(IFrameSystem system)
    {
        ArgumentNullException.ThrowIfNull(system);
        if (!_systems.Contains(system))
        {
            _systems.Add(system);
        }
    }

    public void RemoveSystem(IFrameSystem system) => _systems.Remove(system);

    /// <summary>Creates a root object (or a child of <paramref name="parent"/>).</summary>
    public GameObject CreateObject(string name, Transform? parent = null) => new(this, name, parent);

    /// <summary>Creates a UI object, one with a <see cref="RectTransform"/>.</summary>
    public GameObject CreateUiObject(string name, Transform? parent = null) => new(this, name, parent, true);

    /// <summary>
    /// Opens a build batch: components added until it is disposed wake together at its end, after the whole
    /// tree exists. Use it with <c>using</c>. Batches nest.
    /// </summary>
    public BuildBatch BeginBuild() => new(this);

    /// <summary>
    /// An active object by name, or by a path from a root such as "Canvas/Main/Gold". Inactive objects are not
    /// found (look below a known parent with <see cref="Transform.Find"/> for those).
    /// </summary>
    public GameObject? Find(string nameOrPath)
    {
        ArgumentNullException.ThrowIfNull(nameOrPath);
        int slash = nameOrPath.IndexOf('/');
        var roots = Lifecycle.RootTransforms;
        if (slash >= 0)
        {
            var rootName = nameOrPath.AsSpan(0, slash);
            foreach (var root in roots)
            {
                if (rootName.SequenceEqual(root.GameObject.Name) && root.GameObject.ActiveInHierarchy)
                {
                    var found = root.Find(nameOrPath[(slash + 1)..]);
                    if (found is not null && found.GameObject.ActiveInHierarchy && found.GameObject.IsAlive)
                    {
                        return found.GameObject;
                    }
                }
            }

            return null;
        }

        foreach (var root in roots)
        {
            var found = FindActive(root, nameOrPath);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Asks for a scene; it replaces the current one at the start of the next frame.</summary>
    public void LoadScene(string name)
    {
        Scenes.Get(name);
        _pendingScene = name;
    }

    /// <summary>
    /// Replaces the current scene now: every object not marked to survive is destroyed (OnDisable, OnDestroy),
    /// then the scene's builder runs in a build batch.
    /// </summary>
    public void LoadSceneNow(string name)
    {
        var builder = Scenes.Get(name);
        _pendingScene = null;
        Lifecycle.DestroySceneObjects();
        ActiveSceneName = name;
        using (BeginBuild())
        {
            builder(this);
        }
    }

    /// <summary>Steps one frame with the given time step in seconds (see the frame order above).</summary>
    public void Update(float deltaSeconds)
    {
        if (InFrame)
        {
            throw new InvalidOperationException("The engine is already stepping a frame.");
        }

        InFrame = true;
        try
        {
            if (_pendingScene is not null)
            {
                LoadSceneNow(_pendingScene);
            }

            Time.Advance(deltaSeconds);
            Input.Dispatch();
            Lifecycle.RunStarts();
            Lifecycle.RunUpdates();
            Routines.Step();
            float dt = Time.DeltaTime;
            for (int i = 0; i < _systems.Count; i++)
            {
                _systems[i].Update(dt);
            }

            Lifecycle.RunLateUpdates();
            Lifecycle.ApplyDestroys();
            _drawCollector.Collect(DrawList);
        }
        finally
        {
            InFrame = false;
        }
    }

    /// <summary>The host reports the app being paused (true) or resumed (false) to every active component.</summary>
    public void NotifyPause(bool paused) => Lifecycle.NotifyPause(paused);

    /// <summary>The host reports the window gaining or losing the focus while it stays on screen.</summary>
    public void NotifyFocus(bool focused) => Lifecycle.NotifyFocus(focused);

    /// <summary>The host reports that the app is closing.</summary>
    public void NotifyQuit() => Lifecycle.NotifyQuit();

    private static GameObject? FindActive(Transform t, string name)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy || !go.IsAlive)
        {
            return null;
        }

        if (go.Name == name)
        {
            return go;
        }

        var children = t.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var found = FindActive(children[i], name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}
