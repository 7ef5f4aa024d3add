using System.Numerics;

namespace Aerodrome.Engine.Graphics;

/// <summary>
/// A rectangle of a native texture in its 0..1 coordinates, as an offset and a scale: an image's own texture
/// coordinates u map to <c>Offset + u * Scale</c>.
/// </summary>
public readonly record struct NativeRegion(Vector2 Offset, Vector2 Scale)
{
    public static NativeRegion Whole { get; } = new(Vector2.Zero, Vector2.One);

    /// <summary>The region of a <paramref name="place"/> in a texture of <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public static NativeRegion Of(PixelRect place, int width, int height) =>
        new(new Vector2((float)place.X / width, (float)place.Y / height),
            new Vector2((float)place.Width / width, (float)place.Height / height));

    public Vector2 Map(Vector2 uv) => Offset + uv * Scale;
}
