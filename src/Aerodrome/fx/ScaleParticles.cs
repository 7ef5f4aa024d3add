using System.Numerics;
using Aerodrome.Engine.Effects;
using Aerodrome.Engine.Scene;

namespace Aerodrome.Fx;

/// <summary>
/// Scales a whole particle effect: the object's local scale becomes <see cref="ScaleSize"/> and every particle
/// emitter below it gets its recorded particle sizes, speeds and spawn radius times the same factor, so the
/// effect keeps its look at any size.
/// </summary>
/// <remarks>
/// World-space particles ignore the transform's scale, hence the emitters' own values are scaled. The factor
/// is the uniform scale (the scale vector's length ÷ √3): our particles are plain squares with no stretch, so
/// the vector length itself would make every effect 1.73 times too large at scale 1.
/// </remarks>
public sealed class ScaleParticles : Component
{
    public float m_scaleSize = 1f;

    /// <summary>Per emitter, in child order: size min, size max, speed min, speed max, spawn radius.</summary>
    public readonly List<float> m_initialSizes = new();

    private const int ValuesPerEmitter = 5;
    private ParticleEmitter[] m_emitters = [];

    protected override void Awake()
    {
        m_emitters = GameObject.GetComponentsInChildren<ParticleEmitter>(true);
        m_initialSizes.Clear();
        foreach (var e in m_emitters)
        {
            m_initialSizes.Add(e.SizeMin);
            m_initialSizes.Add(e.SizeMax);
            m_initialSizes.Add(e.SpeedMin);
            m_initialSizes.Add(e.SpeedMax);
            m_initialSizes.Add(e.EmitRadius);
        }
    }

    protected override void Start() => Apply();

    public void Apply()
    {
        Transform.LocalScale = new Vector3(m_scaleSize);
        var factor = Transform.LocalScale.Length() / MathF.Sqrt(3f);
        for (var i = 0; i < m_emitters.Length; i++)
        {
            var e = m_emitters[i];
            var at = i * ValuesPerEmitter;
            e.SizeMin = m_initialSizes[at] * factor;
            e.SizeMax = m_initialSizes[at + 1] * factor;
            e.SpeedMin = m_initialSizes[at + 2] * factor;
            e.SpeedMax = m_initialSizes[at + 3] * factor;
            e.EmitRadius = m_initialSizes[at + 4] * factor;
        }
    }
}
