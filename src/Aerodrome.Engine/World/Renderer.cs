using System.Numerics;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;

namespace Aerodrome.Engine.World;

/// <summary>
/// A component that draws into the world layer. Each frame the engine gathers the active renderers whose layer
/// the camera draws, sorts them once by <see cref="SortingOrder"/> then tree order, and asks each to add its
/// commands. Subclasses (sprites, particles, trails) add quads; they never begin or end a batch.
/// A renderer that <see cref="CanDrawInCanvas"/> and sits under a UI canvas is drawn by the canvas instead, in
/// hierarchy order among the UI graphics (see <see cref="RenderInCanvas"/>).
/// </summary>
public abstract class Renderer : Component
{
    /// <summary>Higher draws on top; equal orders keep tree order.</summary>
    public int SortingOrder { get; set; }

    /// <summary>
    /// True when the renderer knows how to draw inside a UI canvas; under a canvas it then leaves the world layer
    /// and its units become canvas units.
    /// </summary>
    public virtual bool CanDrawInCanvas => false;

    /// <summary>Adds the renderer's commands; <paramref name="worldToTarget"/> maps world space to the target.</summary>
    public abstract void Render(DrawList list, in Matrix3x2 worldToTarget);

    /// <summary>
    /// Adds the renderer's commands when it sits under a canvas: <paramref name="canvasToTarget"/> maps canvas
    /// space (where the object's world matrix lands) to the target, <paramref name="alpha"/> is the product of
    /// the canvas groups above. Only called when <see cref="CanDrawInCanvas"/> is true.
    /// </summary>
    public virtual void RenderInCanvas(DrawList list, in Matrix3x2 canvasToTarget, float alpha)
    {
    }
}
