using Aerodrome.Engine.Core;
using Aerodrome.Engine.UI;

namespace Aerodrome.Engine.Scene;

/// <summary>
/// A named node of the scene tree: a transform, a list of components, an active flag and a render layer.
/// A root object (no parent) belongs to the engine's current scene unless it is marked to survive scene loads.
/// </summary>
public sealed class GameObject : ILifetime
{
    private readonly List<Component> _components = new(4);
    private bool _activeSelf = true;
    private int _layer;

    internal bool ActiveInHierarchyCache;
    internal bool DestroyRequested;
    internal bool Destroyed;
    internal bool SurvivesSceneLoad;

    /// <summary>Creates a root object, or a child of <paramref name="parent"/> when given.</summary>
    public GameObject(EngineRuntime runtime, string name, Transform? parent = null)
        : this(runtime, name, parent, parent is RectTransform)
    {
    }

    /// <summary>Creates a child object; under a UI parent it gets a <see cref="RectTransform"/>.</summary>
    public GameObject(string name, Transform parent)
        : this(parent?.GameObject.Runtime ?? throw new ArgumentNullException(nameof(parent)), name, parent,
            parent is RectTransform)
    {
    }

    internal GameObject(EngineRuntime runtime, string name, Transform? parent, bool rectTransform)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        Runtime = runtime;
        Name = name ?? string.Empty;
        Transform transform = rectTransform ? new RectTransform() : new Transform();
        transform.GameObject = this;
        transform.Awoken = true;
        transform.EnabledDelivered = true;
        transform.Started = true;
        Transform = transform;
        _components.Add(transform);
        if (parent is not null)
        {
            _layer = parent.GameObject.Layer;
            ActiveInHierarchyCache = parent.GameObject.ActiveInHierarchy;
            if (!parent.GameObject.IsAlive)
            {
                DestroyRequested = true;
            }

            transform.AttachTo(parent, -1);
        }
        else
        {
            ActiveInHierarchyCache = true;
            transform.AttachTo(null, -1);
        }
    }

    public EngineRuntime Runtime { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public Transform Transform { get; private set; }

    /// <summary>The transform as a <see cref="RectTransform"/> (null on a non-UI object).</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The render layer, 0..31. Cameras draw the layers of their culling mask.</summary>
    public int Layer
    {
        get => _layer;
        set => _layer = value is >= 0 and < 32 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and all its ancestors active.</summary>
    public bool ActiveInHierarchy => ActiveInHierarchyCache;

    /// <summary>False once a destroy has been asked for.</summary>
    public bool IsAlive => !DestroyRequested && !Destroyed;

    /// <summary>The components in the order they were added; the transform is first.</summary>
    public IReadOnlyList<Component> Components => _components;

    internal List<Component> ComponentList => _components;

    /// <summary>Shows or hides the object and its children; OnEnable / OnDisable follow for the whole subtree.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || Destroyed)
        {
            return;
        }

        _activeSelf = value;
        Runtime.Lifecycle.RefreshActive(this);
    }

    /// <summary>Sets the layer of this object and every descendant.</summary>
    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].GameObject.SetLayerRecursively(layer);
        }
    }

    /// <summary>
    /// Adds a component. Outside a build batch it wakes at once (Awake, OnEnable) when the object is active;
    /// its Start comes at the next start phase. Use <see cref="EnsureRectTransform"/> to make a plain object a UI one.
    /// </summary>
    public T AddComponent<T>() where T : Component, new()
    {
        if (Destroyed)
        {
            throw new InvalidOperationException($"Cannot add a component to the destroyed object '{Name}'.");
        }

        if (typeof(Transform).IsAssignableFrom(typeof(T)))
        {
            throw new InvalidOperationException($"'{Name}' already has a transform.");
        }

        var component = new T();
        component.GameObject = this;
        component.TypeInfo = ComponentTypeInfo.Of(typeof(T));
        _components.Add(component);
        Runtime.Lifecycle.OnComponentAdded(component);
        return component;
    }

    /// <summary>The first component of type T (a class or an interface), or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T t && !_components[i].Destroyed)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        var c = GetComponent<T>();
        component = c!;
        return c is not null;
    }

    /// <summary>Adds every component of type T on this object to <paramref name="results"/> (not cleared).</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T t && !_components[i].Destroyed)
            {
                results.Add(t);
            }
        }
    }

    /// <summary>The first T on this object or a descendant (depth first), skipping inactive ones unless asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Adds every T on this object and its descendants, depth first, to <paramref name="results"/>.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        GetComponents(results);
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].GameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>Every T on this object and its descendants (allocates; meant for set-up code).</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>The first T on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>Destroys the object and its subtree at the end of the frame; it stops being alive at once.</summary>
    public void Destroy() => Runtime.Lifecycle.RequestDestroy(this);

    /// <summary>Destroys the object after a delay of play time (seconds).</summary>
    public void Destroy(float delaySeconds) => Runtime.Lifecycle.RequestDestroy(this, delaySeconds);

    /// <summary>Destroys the object and its subtree at the end of the frame.</summary>
    public static void Destroy(GameObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        gameObject.Destroy();
    }

    /// <summary>Keeps the object (its root, in fact) alive across scene loads.</summary>
    public void DontDestroyOnLoad() => Transform.Root.GameObject.SurvivesSceneLoad = true;

    /// <summary>The object's path from its root, e.g. "Canvas/Main/BuyButton".</summary>
    public string Path => Transform.Parent is null ? Name : Transform.Parent.GameObject.Path + "/" + Name;

    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <summary>
    /// Turns the transform into a <see cref="RectTransform"/> (keeping parent, children, sibling place and
    /// local values) and returns it; an object that already has one keeps it.
    /// </summary>
    public RectTransform EnsureRectTransform()
    {
        if (Transform is RectTransform existing)
        {
            return existing;
        }

        var old = Transform;
        var rect = new RectTransform();
        rect.GameObject = this;
        rect.Awoken = true;
        rect.EnabledDelivered = true;
        rect.Started = true;
        rect.ReplaceTransform(old);
        _components[0] = rect;
        Transform = rect;
        rect.LocalPosition = old.LocalPosition;
        return rect;
    }

    public override string ToString() => $"GameObject {Name}";
}
