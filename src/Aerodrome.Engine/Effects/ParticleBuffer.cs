using System.Numerics;

namespace Aerodrome.Engine.Effects;

/// <summary>
/// The live particles of one emitter in a fixed array, and the step that ages and moves them. Dead particles are
/// replaced by the last live one, so the buffer never shifts or grows while playing.
/// </summary>
internal sealed class ParticleBuffer
{
    private Particle[] _items;

    public ParticleBuffer(int capacity) => _items = new Particle[Math.Max(1, capacity)];

    public int Count { get; private set; }

    public int Capacity
    {
        get => _items.Length;
        set
        {
            var size = Math.Max(1, value);
            if (size != _items.Length)
            {
                Array.Resize(ref _items, size);
                Count = Math.Min(Count, size);
            }
        }
    }

    public bool IsFull => Count >= _items.Length;

    public ref Particle this[int index] => ref _items[index];

    public void Add(in Particle particle)
    {
        if (Count < _items.Length)
        {
            _items[Count++] = particle;
        }
    }

    public void Clear() => Count = 0;

    /// <summary>
    /// Ages every particle by <paramref name="dt"/>, drops the ones past their lifetime, then moves the others:
    /// the velocity becomes velocity times <paramref name="damping"/> plus <paramref name="pull"/> (drag and
    /// gravity over the step), then position and rotation advance.
    /// </summary>
    public void Step(float dt, float damping, Vector2 pull)
    {
        for (var i = 0; i < Count;)
        {
            ref var p = ref _items[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _items[i] = _items[--Count];
                continue;
            }

            p.Velocity = p.Velocity * damping + pull;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            i++;
        }
    }
}
