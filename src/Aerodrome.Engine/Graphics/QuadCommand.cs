using System.Numerics;

namespace Aerodrome.Engine.Graphics;

/// <summary>
/// A quad in target space (pixels of the 720 x 1280 target, y down). Corners go top-left, top-right,
/// bottom-right, bottom-left as the picture is seen; a triangle repeats its last corner. Texture coordinates are
/// 0..1 of <see cref="Texture"/>; a null texture means a flat colour. The colour is straight alpha with the
/// canvas-group alpha already applied.
/// </summary>
public struct QuadCommand
{
    public Texture? Texture;
    public Vector2 P0;
    public Vector2 P1;
    public Vector2 P2;
    public Vector2 P3;
    public Vector2 Uv0;
    public Vector2 Uv1;
    public Vector2 Uv2;
    public Vector2 Uv3;
    public Color Color;
}
