using System.Numerics;

namespace Aerodrome.Engine.UI;

/// <summary>
/// The usual anchor and pivot points of a rectangle, in its normalised space (0,0 bottom-left, 1,1 top-right), so
/// layout code names them instead of writing the numbers again. Import with <c>using static</c>.
/// </summary>
public static class Anchors
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
}
