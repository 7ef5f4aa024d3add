using Aerodrome.Engine.Scene;

namespace Aerodrome.Engine.Pooling;

/// <summary>Marks an object that belongs to a pool: which entry it came from and whether it is out.</summary>
public sealed class PooledObject : Component
{
    public string PoolName { get; internal set; } = string.Empty;

    internal ObjectPool? Pool { get; set; }

    internal bool InUse { get; set; }

    /// <summary>Identifies the spawn; a delayed return of an earlier spawn must not end a later one.</summary>
    internal int SpawnId { get; set; }

    /// <summary>Gives the object back to its pool now.</summary>
    public void ReturnToPool() => Pool?.Despawn(GameObject);
}
