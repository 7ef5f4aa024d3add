namespace Aerodrome.Engine.Scene;

/// <summary>
/// Object templates by name: factories that build a fresh object tree each time (what copying a prefab or an
/// effect is elsewhere). The tree is built in a batch, so its components wake only after the whole tree exists,
/// and have woken by the time <see cref="Instantiate"/> returns.
/// </summary>
public sealed class TemplateRegistry
{
    private readonly EngineRuntime _runtime;
    private readonly Dictionary<string, Func<EngineRuntime, Transform?, GameObject>> _factories =
        new(StringComparer.Ordinal);

    internal TemplateRegistry(EngineRuntime runtime) => _runtime = runtime;

    /// <summary>Registers a factory; it receives the parent the copy goes under (null for a root).</summary>
    public void Register(string name, Func<EngineRuntime, Transform?, GameObject> factory)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(factory);
        _factories[name] = factory;
    }

    public bool Contains(string name) => _factories.ContainsKey(name);

    /// <summary>Builds a new copy of the template under <paramref name="parent"/>.</summary>
    public GameObject Instantiate(string name, Transform? parent = null)
    {
        if (!_factories.TryGetValue(name, out var factory))
        {
            throw new KeyNotFoundException($"No template named '{name}'.");
        }

        GameObject result;
        using (_runtime.BeginBuild())
        {
            result = factory(_runtime, parent);
            if (result.Transform.Parent != parent)
            {
                result.Transform.SetParent(parent, false);
            }
        }

        return result;
    }
}
