using Aerodrome.Engine.Scene;

namespace Aerodrome.Engine.UI;

/// <summary>
/// A screen-space UI root drawn over the world. Its graphics draw in hierarchy order (later siblings on top).
/// Root canvases draw in <see cref="SortOrder"/> order; a nested canvas draws inline with its parent unless
/// <see cref="OverrideSorting"/> is set, when it is drawn (and hit) as its own layer by its sort order.
/// A root canvas fills the design canvas.
/// </summary>
public sealed class Canvas : Component
{
    public int SortOrder { get; set; }

    public bool OverrideSorting { get; set; }

    /// <summary>True when this canvas is drawn as a layer of its own (a root canvas or an override).</summary>
    public bool IsSortingRoot => OverrideSorting || GameObject.Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is null;

    protected override void Awake()
    {
        if (Transform is RectTransform rt && rt.Parent is null)
        {
            rt.Stretch();
        }
    }
}
