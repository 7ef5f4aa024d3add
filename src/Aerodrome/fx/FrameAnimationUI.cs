using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.UI;

namespace Aerodrome.Fx;

/// <summary>Plays sprite-sheet clips on the UI image of its own object.</summary>
public sealed class FrameAnimationUI : FrameAnimationBase
{
    public Image? m_image;

    protected override Sprite? Picture
    {
        get => m_image?.Sprite;
        set
        {
            if (m_image is not null)
            {
                m_image.Sprite = value;
            }
        }
    }

    protected override void TakePicture() => m_image = GetComponent<Image>();
}
