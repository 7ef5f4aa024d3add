/*
 * Runs one tween sequence each time the object is enabled: a 1.5 second rise, then a callback that
 * releases the object. The position is reset first, and MapEnd places the coins afterwards.
 */
using System.Numerics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.Tweening;

namespace Aerodrome.Gameplay;

/// <summary>The coins of a paid lap: rise from the finish point, then go back to their pool.</summary>
public sealed class MapEndGold : Component
{
    protected override void OnEnable()
    {
        Transform.Position = Vector3.Zero;
        // With a vertical game scale of 2 the rise is 1.5 × 2 = 3; without a scene the scale
        // counts as 1.
        float rise = MapEndText.Rise * (GameScene.Instance?.m_gameScale.Y ?? 1f);
        var tweens = Runtime.Tweens;
        tweens.Sequence()
            .Append(tweens.To(Transform, static o => ((Transform)o).LocalPosition.Y,
                static (o, v) => ((Transform)o).LocalPosition = ((Transform)o).LocalPosition with { Y = v }, rise, 1.5f)
                .SetRelative().SetEase(Ease.OutQuad))
            .AppendCallback(m_finish ??= Finish)
            .SetOwner(GameObject);
    }

    private Action? m_finish;

    private void Finish() => EffectRelease.Release(GameObject);
}
