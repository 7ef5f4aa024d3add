using System.Numerics;
using Aerodrome.Engine.Graphics;

namespace Aerodrome.Engine.World;

/// <summary>Draws a sprite in the world at its object's transform, tinted by <see cref="Color"/>.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    /// <summary>Tint and alpha multiplied into the sprite's pixels.</summary>
    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>The drawn size in world units for <see cref="SpriteDrawMode.Sliced"/>.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The sprite's rectangle in local space (world units), pivot at the origin.</summary>
    public Rect LocalBounds
    {
        get
        {
            if (Sprite is null)
            {
                return default;
            }

            var size = DrawMode == SpriteDrawMode.Sliced ? Size : Sprite.WorldSize;
            var pivot = Sprite.Pivot;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public override void Render(DrawList list, in Matrix3x2 worldToTarget)
    {
        var sprite = Sprite;
        if (sprite is null || Color.A <= 0f)
        {
            return;
        }

        var matrix = Transform.LocalToWorldMatrix * worldToTarget;
        var rect = LocalBounds;
        if (DrawMode == SpriteDrawMode.Sliced && !sprite.Border.IsZero)
        {
            float unitsPerPixel = 1f / (sprite.PixelsPerUnit * DesignCanvas.UnitsPerWorldUnit);
            SpriteGeometry.AddSliced(list, sprite, matrix, rect, Color, unitsPerPixel);
        }
        else
        {
            SpriteGeometry.AddSimple(list, sprite, matrix, rect, Color, FlipX, FlipY);
        }
    }
}
