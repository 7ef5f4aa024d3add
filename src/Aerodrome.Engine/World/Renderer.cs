using System.Numerics;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;

namespace Aerodrome.Engine.World;

/// <summary>
/// A component that draws into the world layer. Each frame the engine gathers the active renderers whose layer
/// the camera draws, sorts them once by <see cref="SortingOrder"/> then tree order, and asks each to add its
/// commands. Subclasses (sprites, particles, trails) add quads; they never begin or end a batch.
/// </summary>
public abstract class Renderer : Component
{
    /// <summary>Higher draws on top; equal orders keep tree order.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Adds the renderer's commands; <paramref name="worldToTarget"/> maps world space to the target.</summary>
    public abstract void Render(DrawList list, in Matrix3x2 worldToTarget);
}
