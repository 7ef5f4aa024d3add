using System.Numerics;
using Aerodrome.Engine.Effects;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;

namespace Aerodrome.Engine.Gallery;

/// <summary>Bursts a UI emitter at a random point of an area of its parent now and again, like a firework show.</summary>
internal sealed class FireworkShow : Component
{
    private float _wait;

    public ParticleEmitter? Emitter { get; set; }

    /// <summary>Where bursts go, as anchored positions of the emitter's rectangle (min and max corner).</summary>
    public Vector2 AreaMin { get; set; }

    public Vector2 AreaMax { get; set; }

    public float Interval { get; set; } = 0.55f;

    protected override void Update()
    {
        _wait -= Time.DeltaTime;
        if (_wait > 0 || Emitter?.Transform is not RectTransform rt)
        {
            return;
        }

        _wait = Interval;
        var random = Runtime.Random;
        rt.AnchoredPosition = new Vector2(random.Range(AreaMin.X, AreaMax.X), random.Range(AreaMin.Y, AreaMax.Y));
        Emitter.Play();
    }
}
