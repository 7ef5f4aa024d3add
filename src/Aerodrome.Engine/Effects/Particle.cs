using System.Numerics;
using Aerodrome.Engine.Graphics;

namespace Aerodrome.Engine.Effects;

/// <summary>
/// One live particle; positions are in the units of the emitter's space (world units in the world, canvas units
/// under a canvas), relative to the emitter for <see cref="ParticleSpace.Local"/>.
/// </summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public float Rotation;
    public float AngularVelocity;

    /// <summary>The palette colour picked at birth, multiplied into the colour over life.</summary>
    public Color Tint;
}
