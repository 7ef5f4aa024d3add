using System.Numerics;
using Aerodrome.Engine.Core;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Tweening;

namespace Aerodrome.Engine.Tests.Tweening;

/// <summary>A manager with a seeded random source, a plain target with values to animate, and a frame stepper.</summary>
internal sealed class TweenFixture
{
    public TweenManager Manager { get; } = new(new SystemRandomSource(1234));

    public Box Box { get; } = new();

    public TweenHandle FloatTo(float end, float duration) =>
        Manager.To(Box, static o => ((Box)o).Value, static (o, v) => ((Box)o).Value = v, end, duration);

    public TweenHandle FloatTo(Box box, float end, float duration) =>
        Manager.To(box, static o => ((Box)o).Value, static (o, v) => ((Box)o).Value = v, end, duration);

    public TweenHandle VectorTo(Vector3 end, float duration) =>
        Manager.To(Box, static o => ((Box)o).Position, static (o, v) => ((Box)o).Position = v, end, duration);

    /// <summary>Runs frames of <paramref name="step"/> seconds until <paramref name="seconds"/> have passed in all.</summary>
    public void Run(float seconds, float step)
    {
        double left = seconds;
        while (left > 1e-7)
        {
            float dt = (float)Math.Min(step, left);
            Manager.Update(dt);
            left -= dt;
        }
    }
}

internal sealed class Box
{
    public float Value;
    public Vector3 Position;
    public Color Color = Color.White;
}

internal sealed class Owner : ILifetime
{
    public bool IsAlive { get; set; } = true;
}
