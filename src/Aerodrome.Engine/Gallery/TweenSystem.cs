using Aerodrome.Engine.Scene;
using Aerodrome.Engine.Tweening;

namespace Aerodrome.Engine.Gallery;

/// <summary>Steps a tween manager in the engine's frame-system phase.</summary>
internal sealed class TweenSystem(TweenManager tweens) : IFrameSystem
{
    public void Update(float deltaSeconds) => tweens.Update(deltaSeconds);
}
