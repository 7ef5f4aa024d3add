using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.World;

namespace Aerodrome.Fx;

/// <summary>Plays sprite-sheet clips on the sprite renderer of its own object.</summary>
public sealed class FrameAnimation2D : FrameAnimationBase
{
    public SpriteRenderer? m_renderer;

    protected override Sprite? Picture
    {
        get => m_renderer?.Sprite;
        set
        {
            if (m_renderer is not null)
            {
                m_renderer.Sprite = value;
            }
        }
    }

    protected override void TakePicture() => m_renderer = GetComponent<SpriteRenderer>();
}
