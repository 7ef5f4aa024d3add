/*
 * Maps scene names to the builder delegates that fill them; Register stores a builder and Get
 * hands it back for the caller to run.
 */
namespace Aerodrome.Engine.Scene;

/// <summary>Scenes by name: each a builder that creates the scene's objects.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, Action<EngineRuntime>> _builders = new(StringComparer.Ordinal);

    public void Register(string name, Action<EngineRuntime> builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(builder);
        // Registering a name again replaces its builder.
        _builders[name] = builder;
    }

    public bool Contains(string name) => _builders.ContainsKey(name);

    /// <summary>
    /// An unknown name throws.
    /// </summary>
    internal Action<EngineRuntime> Get(string name) =>
        _builders.TryGetValue(name, out var b) ? b : throw new KeyNotFoundException($"No scene named '{name}'.");
}
