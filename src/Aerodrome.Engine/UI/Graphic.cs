using System.Numerics;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;

namespace Aerodrome.Engine.UI;

/// <summary>
/// A visible UI element on a <see cref="RectTransform"/> below a <see cref="Canvas"/>. With
/// <see cref="RaycastTarget"/> it takes pointer presses over its rectangle (and so blocks what lies under it).
/// </summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// A colour multiplied in when drawing, kept apart from <see cref="Color"/> so a control's pressed or
    /// disabled look never overwrites the colour the game sets or tweens.
    /// </summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Whether the pointer hits this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>
    /// Adds the graphic's commands. <paramref name="localToTarget"/> maps its local space (rectangle units,
    /// y up) to target space; <paramref name="alpha"/> is the product of the canvas groups above.
    /// </summary>
    public abstract void Render(DrawList list, in Matrix3x2 localToTarget, float alpha);

    /// <summary>True when a canvas-space point hits this graphic's rectangle.</summary>
    public virtual bool Raycast(Vector2 canvasPoint) =>
        Transform is RectTransform rt && rt.ContainsCanvasPoint(canvasPoint);

    protected static Color Fade(Color c, float alpha) => alpha >= 1f ? c : c.WithAlpha(c.A * alpha);

    /// <summary>The colour to draw with: colour times tint, faded by the canvas groups' alpha.</summary>
    protected Color DrawColor(float alpha) => Fade(Color * Tint, alpha);
}
