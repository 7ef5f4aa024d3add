namespace Aerodrome.Engine.Scene;

/// <summary>
/// An open build batch: while it is open, new components do not wake; when it is disposed every component
/// added meanwhile gets Awake and OnEnable in the order it was added.
/// </summary>
public readonly struct BuildBatch : IDisposable
{
    private readonly EngineRuntime? _runtime;

    internal BuildBatch(EngineRuntime runtime)
    {
        _runtime = runtime;
        runtime.Lifecycle.BeginBatch();
    }

    public void Dispose() => _runtime?.Lifecycle.EndBatch();
}
