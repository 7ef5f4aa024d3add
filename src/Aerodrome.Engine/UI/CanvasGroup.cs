using Aerodrome.Engine.Scene;

namespace Aerodrome.Engine.UI;

/// <summary>Fades, disables or makes click-through a whole UI subtree.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>Multiplies the alpha of every graphic below (groups nest by multiplying).</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, controls below ignore the pointer (they still block what lies under them).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, graphics below are not hit at all (the pointer passes through).</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
