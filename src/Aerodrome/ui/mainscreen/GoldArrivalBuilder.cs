using System.Numerics;
using Aerodrome.Engine.Effects;
using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.UI;
using Aerodrome.Fx;
using static Aerodrome.Engine.UI.Anchors;

namespace Aerodrome.UI;

/// <summary>
/// The gold counter's answer to arriving coins, the same on every screen that shows one: a pulse of the coin icon
/// and a spray of sparks.
/// </summary>
internal static class GoldArrivalBuilder
{
    public static void Build(Image coin, Sprite? sparkle)
    {
        var sparks = UiBuilder.Node(coin.Transform, "Sparks", Centre, Vector2.Zero, Vector2.Zero);
        var emitter = sparks.AddComponent<ParticleEmitter>();
        emitter.Space = ParticleSpace.Local;
        emitter.Sprite = sparkle;
        emitter.Burst = 14;
        emitter.LifetimeMin = 0.35f;
        emitter.LifetimeMax = 0.7f;
        emitter.SpeedMin = 90f;
        emitter.SpeedMax = 220f;
        emitter.Drag = 3f;
        emitter.Gravity = new Vector2(0, -260f);
        emitter.SizeMin = 10f;
        emitter.SizeMax = 22f;
        emitter.EndSizeFactor = 0.3f;
        emitter.StartColor = Color.FromHex("#FFF3A0");
        emitter.EndColor = Color.FromHex("#FFB300").WithAlpha(0f);
        var end = coin.GameObject.AddComponent<GoldEffectEnd>();
        end.m_mParticle = emitter;
        end.m_gold = coin.RectTransform;
    }
}
