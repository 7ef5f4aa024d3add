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
    public float ScaleSize = 1f;

    /// <summary>Per emitter, in child order: size min, size max, speed min, speed max, spawn radius.</summary>
    public readonly List<float> initialSizes = new();

    private const int ValuesPerEmitter = 5;
    private ParticleEmitter[] _emitters = [];

    protected override void Awake()
    {
        _emitters = GameObject.GetComponentsInChildren<ParticleEmitter>(true);
        initialSizes.Clear();
        foreach (var e in _emitters)
        {
            initialSizes.Add(e.SizeMin);
            initialSizes.Add(e.SizeMax);
            initialSizes.Add(e.SpeedMin);
            initialSizes.Add(e.SpeedMax);
            initialSizes.Add(e.EmitRadius);
        }
    }

    protected override void Start() => Apply();

    public void Apply()
    {
        Transform.LocalScale = new Vector3(ScaleSize);
        var factor = Transform.LocalScale.Length() / MathF.Sqrt(3f);
        for (var i = 0; i < _emitters.Length; i++)
        {
            var e = _emitters[i];
            var at = i * ValuesPerEmitter;
            e.SizeMin = initialSizes[at] * factor;
            e.SizeMax = initialSizes[at + 1] * factor;
            e.SpeedMin = initialSizes[at + 2] * factor;
            e.SpeedMax = initialSizes[at + 3] * factor;
            e.EmitRadius = initialSizes[at + 4] * factor;
        }
    }
}
