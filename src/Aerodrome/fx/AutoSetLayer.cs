using Aerodrome.Engine.Scene;

namespace Aerodrome.Fx;

/// <summary>Puts its object and every descendant on render layer <see cref="m_layer"/> when it starts and when enabled.</summary>
public sealed class AutoSetLayer : Component
{
    public int m_layer;

    protected override void Start() => SetLayer(m_layer);

    protected override void OnEnable() => SetLayer(m_layer);

    public void SetLayer(int layer) => GameObject.SetLayerRecursively(layer);
}
