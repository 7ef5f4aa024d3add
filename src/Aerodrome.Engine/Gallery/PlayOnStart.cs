using Aerodrome.Engine.Effects;
using Aerodrome.Engine.Scene;

namespace Aerodrome.Engine.Gallery;

/// <summary>Starts a named looping clip on the object's frame animator when the object starts.</summary>
internal sealed class PlayOnStart : Component
{
    public string Clip { get; set; } = "";

    protected override void Start() => GetComponent<FrameAnimator>()?.Play(Clip, FrameWrapMode.Loop);
}
