using System.Numerics;
using Aerodrome.Engine.Scene;

namespace Aerodrome.Engine.Pooling;

/// <summary>
/// Reusable copies of templates (effects, icons). Each name has a factory (by default the engine's template of
/// that name) and a prepared count: the first use of a name makes that many copies ready at once, later spawns
/// reuse an idle copy or make a new one. A spawn may return itself after a lifetime of play time. Idle copies
/// wait, inactive, under a parking object that survives scene loads; copies destroyed with their scene are
/// simply forgotten. The pool steps as a frame system of its engine.
/// </summary>
public sealed class ObjectPool : IFrameSystem
{
    private readonly EngineRuntime _runtime;
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly List<TimedReturn> _timed = new();
    private GameObject? _parking;
    private int _nextSpawnId;

    public ObjectPool(EngineRuntime runtime, string name = "ObjectPool")
    {
        _runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
        Name = name;
        runtime.AddSystem(this);
    }

    public string Name { get; }

    /// <summary>Registers a name: copies come from <paramref name="factory"/> (or the template of the name).</summary>
    public void Register(string name, int preparedCount = 0, Func<EngineRuntime, Transform?, GameObject>? factory = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (preparedCount < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(preparedCount));
        }

        _entries[name] = new Entry(name, preparedCount, factory);
    }

    public bool Contains(string name) => _entries.ContainsKey(name);

    /// <summary>Idle copies waiting for a spawn.</summary>
    public int IdleCount(string name) => _entries.TryGetValue(name, out var e) ? CountIdle(e) : 0;

    /// <summary>Copies made so far and still existing.</summary>
    public int CreatedCount(string name)
    {
        if (!_entries.TryGetValue(name, out var e))
        {
            return 0;
        }

        e.All.RemoveAll(static p => !p.GameObject.IsAlive);
        return e.All.Count;
    }

    /// <summary>Makes the prepared count of copies ready now rather than at the first spawn.</summary>
    public void Prepare(string name) => EnsurePrepared(GetEntry(name));

    /// <summary>
    /// Takes an idle copy (or makes one), puts it under <paramref name="parent"/> at the local position and
    /// activates it (so its OnEnable runs again). With a positive <paramref name="lifetimeSeconds"/> it goes back
    /// to the pool by itself after that much play time.
    /// </summary>
    public GameObject Spawn(string name, Transform? parent, Vector3 localPosition, float lifetimeSeconds = 0f)
    {
        var entry = GetEntry(name);
        EnsurePrepared(entry);
        PooledObject? pooled = null;
        while (entry.Idle.Count > 0)
        {
            var candidate = entry.Idle.Pop();
            if (candidate.GameObject.IsAlive)
            {
                pooled = candidate;
                break;
            }
        }

        pooled ??= Create(entry);
        pooled.InUse = true;
        pooled.SpawnId = ++_nextSpawnId;
        var go = pooled.GameObject;
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = localPosition;
        go.SetActive(true);
        if (lifetimeSeconds > 0f)
        {
            _timed.Add(new TimedReturn(pooled, pooled.SpawnId, _runtime.Time.Time + lifetimeSeconds));
        }

        return go;
    }

    /// <summary>Takes a copy and places it at a world position under a parent.</summary>
    public GameObject SpawnAtWorld(string name, Transform? parent, Vector3 worldPosition, float lifetimeSeconds = 0f)
    {
        var go = Spawn(name, parent, Vector3.Zero, lifetimeSeconds);
        go.Transform.Position = worldPosition;
        return go;
    }

    /// <summary>Gives a copy back: it is hidden and parked until the next spawn of its name.</summary>
    public void Despawn(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        var pooled = go.GetComponent<PooledObject>();
        if (pooled is null || pooled.Pool != this)
        {
            throw new InvalidOperationException($"'{go.Name}' does not belong to the pool '{Name}'.");
        }

        if (!pooled.InUse || !go.IsAlive)
        {
            return;
        }

        pooled.InUse = false;
        go.SetActive(false);
        go.Transform.SetParent(Parking.Transform, false);
        _entries[pooled.PoolName].Idle.Push(pooled);
    }

    void IFrameSystem.Update(float deltaSeconds)
    {
        if (_timed.Count == 0)
        {
            return;
        }

        double now = _runtime.Time.Time;
        for (int i = _timed.Count - 1; i >= 0; i--)
        {
            var t = _timed[i];
            bool stale = !t.Target.InUse || t.Target.SpawnId != t.SpawnId || !t.Target.GameObject.IsAlive;
            if (stale)
            {
                _timed.RemoveAt(i);
            }
            else if (now + 1e-6 >= t.Due)
            {
                _timed.RemoveAt(i);
                Despawn(t.Target.GameObject);
            }
        }
    }

    private GameObject Parking
    {
        get
        {
            if (_parking is null || !_parking.IsAlive)
            {
                _parking = _runtime.CreateObject("[" + Name + "]");
                _parking.DontDestroyOnLoad();
                _parking.SetActive(false);
            }

            return _parking;
        }
    }

    private Entry GetEntry(string name)
    {
        if (_entries.TryGetValue(name, out var entry))
        {
            return entry;
        }

        if (!_runtime.Templates.Contains(name))
        {
            throw new KeyNotFoundException($"The pool '{Name}' has no entry and the engine no template named '{name}'.");
        }

        entry = new Entry(name, 0, null);
        _entries[name] = entry;
        return entry;
    }

    private void EnsurePrepared(Entry entry)
    {
        if (entry.Prepared)
        {
            return;
        }

        entry.Prepared = true;
        for (int i = 0; i < entry.PreparedCount; i++)
        {
            var p = Create(entry);
            entry.Idle.Push(p);
        }
    }

    private PooledObject Create(Entry entry)
    {
        GameObject go;
        var parking = Parking;
        if (entry.Factory is not null)
        {
            using (_runtime.BeginBuild())
            {
                go = entry.Factory(_runtime, parking.Transform);
                if (go.Transform.Parent != parking.Transform)
                {
                    go.Transform.SetParent(parking.Transform, false);
                }
            }
        }
        else
        {
            go = _runtime.Templates.Instantiate(entry.Name, parking.Transform);
        }

        go.SetActive(false);
        var pooled = go.GetComponent<PooledObject>() ?? go.AddComponent<PooledObject>();
        pooled.Pool = this;
        pooled.PoolName = entry.Name;
        entry.All.Add(pooled);
        return pooled;
    }

    private static int CountIdle(Entry e)
    {
        int n = 0;
        foreach (var p in e.Idle)
        {
            if (p.GameObject.IsAlive)
            {
                n++;
            }
        }

        return n;
    }

    private sealed class Entry
    {
        public Entry(string name, int preparedCount, Func<EngineRuntime, Transform?, GameObject>? factory)
        {
            Name = name;
            PreparedCount = preparedCount;
            Factory = factory;
        }

        public string Name { get; }
        public int PreparedCount { get; }
        public Func<EngineRuntime, Transform?, GameObject>? Factory { get; }
        public bool Prepared { get; set; }
        public Stack<PooledObject> Idle { get; } = new();
        public List<PooledObject> All { get; } = new();
    }

    private readonly record struct TimedReturn(PooledObject Target, int SpawnId, double Due);
}
