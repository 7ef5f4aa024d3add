using System.Numerics;

namespace Aerodrome.Engine.Effects;

/// <summary>One live particle; positions are world or local units as the emitter's space says.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public float Rotation;
    public float AngularVelocity;
}
