using System.Numerics;

namespace Aerodrome.Engine.Graphics;

/// <summary>
/// A region of a texture drawn as one picture. <see cref="PixelsPerUnit"/> counts texture pixels per
/// design-canvas unit (the art is baked at 2), so a 256-pixel sprite is 128 canvas units wide, which is
/// 1.28 world units (the world camera shows 100 canvas units per world unit).
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture? texture, PixelRect source, Vector2 pivot, SpriteBorder border,
        float pixelsPerUnit)
    {
        if (pixelsPerUnit <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "Pixels per unit must be positive.");
        }

        Name = name;
        Texture = texture;
        Source = source;
        Pivot = pivot;
        Border = border;
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; }

    /// <summary>The texture it is cut from; null for a sprite without an image (drawn as a flat colour).</summary>
    public Texture? Texture { get; internal set; }

    /// <summary>Where the sprite lies in the texture, in pixels from the texture's top-left corner.</summary>
    public PixelRect Source { get; }

    /// <summary>The sprite's origin as a fraction of its size, (0,0) bottom-left, (1,1) top-right.</summary>
    public Vector2 Pivot { get; }

    /// <summary>The 9-slice edges in texture pixels.</summary>
    public SpriteBorder Border { get; }

    public float PixelsPerUnit { get; }

    /// <summary>The sprite's natural size in design-canvas units.</summary>
    public Vector2 CanvasSize => new(Source.Width / PixelsPerUnit, Source.Height / PixelsPerUnit);

    /// <summary>The sprite's natural size in world units.</summary>
    public Vector2 WorldSize => CanvasSize / DesignCanvas.UnitsPerWorldUnit;

    /// <summary>Texture coordinates (0..1) of the source rectangle: top-left and bottom-right corners.</summary>
    public void GetUv(out Vector2 topLeft, out Vector2 bottomRight)
    {
        if (Texture is null || Texture.Width == 0 || Texture.Height == 0)
        {
            topLeft = Vector2.Zero;
            bottomRight = Vector2.One;
            return;
        }

        float iw = 1f / Texture.Width;
        float ih = 1f / Texture.Height;
        topLeft = new Vector2(Source.X * iw, Source.Y * ih);
        bottomRight = new Vector2((Source.X + Source.Width) * iw, (Source.Y + Source.Height) * ih);
    }

    public override string ToString() => $"Sprite {Name}";
}
