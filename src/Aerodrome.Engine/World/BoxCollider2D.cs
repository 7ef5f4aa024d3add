using System.Numerics;
using Aerodrome.Engine.Scene;

namespace Aerodrome.Engine.World;

/// <summary>
/// A box in the object's local space (world units) that pointer events hit through the world camera.
/// Rotation and scale of the transform apply.
/// </summary>
public sealed class BoxCollider2D : Component
{
    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 Offset { get; set; }

    /// <summary>True when the world point lies inside the box.</summary>
    public bool OverlapPoint(Vector2 world)
    {
        var local = Transform.InverseTransformPoint(world) - Offset;
        return MathF.Abs(local.X) <= Size.X * 0.5f && MathF.Abs(local.Y) <= Size.Y * 0.5f;
    }
}
