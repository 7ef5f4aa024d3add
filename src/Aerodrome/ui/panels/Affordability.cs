using Aerodrome.Engine.Graphics;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;

namespace Aerodrome.UI;

/// <summary>
/// Whether the gold covers a purchase, in one place, and how a buy button shows it: the price turns red and the
/// face greys out, while the button still answers a tap (with the "not enough gold" notice). The look comes from
/// <see cref="m_palette"/>, so another look (a high-contrast one) is another palette, not another code path.
/// </summary>
public sealed class Affordability : Component
{
    /// <summary>The button's face: tinted by the palette, and given the short sprite when there is one.</summary>
    public Image? m_face;

    /// <summary>The price text, coloured by the palette.</summary>
    public Text? m_price;

    /// <summary>The face's sprite when the purchase is affordable; taken from the face when not set.</summary>
    public Sprite? m_affordableSprite;

    /// <summary>The face's sprite when it is not (shown untinted); the affordable sprite, tinted, when not set.</summary>
    public Sprite? m_shortSprite;

    public AffordabilityPalette m_palette = AffordabilityPalette.Normal;

    // -1 until the first Show, so the first call always paints.
    private int m_shown = -1;

    /// <summary>True when the last <see cref="Show"/> said the gold covers the price.</summary>
    public bool IsAffordable => m_shown == 1;

    /// <summary>Paints the state; does nothing when it has not changed, so it can be called every frame.</summary>
    public void Show(bool affordable)
    {
        int state = affordable ? 1 : 0;
        if (state == m_shown)
        {
            return;
        }

        m_shown = state;
        Paint();
    }

    /// <summary>Changes the look (a settings switch) and repaints the state at once.</summary>
    public void UsePalette(AffordabilityPalette palette)
    {
        m_palette = palette;
        if (m_shown >= 0)
        {
            Paint();
        }
    }

    private void Paint()
    {
        bool affordable = m_shown == 1;
        if (m_face is not null)
        {
            m_affordableSprite ??= m_face.Sprite;
            if (m_shortSprite is not null)
            {
                // A face of its own for "short" is grey already; it keeps the plain colour.
                m_face.Sprite = affordable ? m_affordableSprite : m_shortSprite;
                m_face.Color = m_palette.Face;
            }
            else
            {
                m_face.Color = affordable ? m_palette.Face : m_palette.ShortFace;
            }
        }

        if (m_price is not null)
        {
            m_price.Color = affordable ? m_palette.Price : m_palette.ShortPrice;
        }
    }
}
