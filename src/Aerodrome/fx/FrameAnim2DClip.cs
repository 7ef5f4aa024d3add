using Aerodrome.Engine.Effects;
using Aerodrome.Engine.Graphics;

namespace Aerodrome.Fx;

/// <summary>A named sprite-sheet clip: its frames in order and the rate they are shown at.</summary>
public sealed class FrameAnim2DClip
{
    public FrameAnim2DClip(string name, IReadOnlyList<Sprite> sprites, int frameRate = 30)
    {
        Clip = new FrameAnimationClip(name, sprites, frameRate);
    }

    /// <summary>The engine clip the animators play.</summary>
    public FrameAnimationClip Clip { get; }

    public string name => Clip.Name;

    public int m_frame_rate => Clip.FrameRate;

    public IReadOnlyList<Sprite> m_sprites => Clip.Frames;

    /// <summary>Seconds one pass takes: frames ÷ frame rate.</summary>
    public float Length() => Clip.Length;

    /// <summary>Seconds each frame is shown.</summary>
    public float FrameTime() => Clip.FrameTime;
}
