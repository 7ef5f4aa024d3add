using System.Numerics;

namespace Aerodrome.Engine.Graphics;

/// <summary>
/// The fixed portrait design canvas everything is laid out on: 720 x 1280 units.
/// <para>
/// Two conventions meet here. <b>Canvas space</b> (UI layout, pointer positions, the world camera's mapping)
/// has its origin at the bottom-left corner and y pointing up, like world space. <b>Target space</b> (every
/// command in the <see cref="DrawList"/>) has its origin at the top-left corner of the 720 x 1280 render target
/// and y pointing down, the way the backend draws. The two differ only by the flip of y.
/// </para>
/// </summary>
public static class DesignCanvas
{
    public const float Width = 720f;
    public const float Height = 1280f;

    /// <summary>Canvas units per world unit: the world camera shows 7.2 world units across the canvas.</summary>
    public const float UnitsPerWorldUnit = 100f;

    public static Vector2 Size => new(Width, Height);

    public static Rect Bounds => new(0f, 0f, Width, Height);

    /// <summary>Converts a canvas-space point (y up) to target space (y down).</summary>
    public static Vector2 CanvasToTarget(Vector2 canvas) => new(canvas.X, Height - canvas.Y);

    /// <summary>Converts a target-space point (y down, as a window or render target reports it) to canvas space.</summary>
    public static Vector2 TargetToCanvas(Vector2 target) => new(target.X, Height - target.Y);

    /// <summary>The matrix that takes canvas space to target space.</summary>
    public static Matrix3x2 CanvasToTargetMatrix => new(1f, 0f, 0f, -1f, 0f, Height);
}
