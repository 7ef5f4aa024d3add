using System.Numerics;
using Aerodrome.Engine.Graphics;

namespace Aerodrome.Engine.UI;

/// <summary>A UI picture: a sprite (or a flat colour without one) over the object's rectangle.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    /// <summary>Keep the sprite's proportions inside the rectangle (centred) instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    /// <summary>The revealed share for <see cref="ImageType.Filled"/>, clamped to 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sizes the rectangle to the sprite's natural size in canvas units.</summary>
    public void SetNativeSize()
    {
        if (Sprite is null)
        {
            return;
        }

        var rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = Sprite.CanvasSize;
    }

    public override void Render(DrawList list, in Matrix3x2 localToTarget, float alpha)
    {
        var color = DrawColor(alpha);
        if (color.A <= 0f)
        {
            return;
        }

        var rect = DrawRect();
        switch (Type)
        {
            case ImageType.Sliced when Sprite is not null && !Sprite.Border.IsZero:
                SpriteGeometry.AddSliced(list, Sprite, localToTarget, rect, color, 1f / Sprite.PixelsPerUnit);
                break;
            case ImageType.Filled:
                SpriteGeometry.AddFilled(list, Sprite, localToTarget, rect, color, FillMethod, FillOrigin,
                    FillClockwise, _fillAmount);
                break;
            default:
                SpriteGeometry.AddSimple(list, Sprite, localToTarget, rect, color);
                break;
        }
    }

    /// <summary>The rectangle the picture covers: the whole rectangle, or the centred fit with preserve-aspect.</summary>
    public Rect DrawRect()
    {
        var rect = RectTransform.Rect;
        if (!PreserveAspect || Sprite is null || Type == ImageType.Sliced || rect.Width <= 0f || rect.Height <= 0f)
        {
            return rect;
        }

        var native = Sprite.CanvasSize;
        float spriteAspect = native.X / native.Y;
        float rectAspect = rect.Width / rect.Height;
        if (spriteAspect > rectAspect)
        {
            float h = rect.Width / spriteAspect;
            return new Rect(rect.X, rect.Y + (rect.Height - h) * 0.5f, rect.Width, h);
        }

        float w = rect.Height * spriteAspect;
        return new Rect(rect.X + (rect.Width - w) * 0.5f, rect.Y, w, rect.Height);
    }
}
