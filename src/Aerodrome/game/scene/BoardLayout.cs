using System.Numerics;

namespace Aerodrome.Gameplay.Scene;

/// <summary>
/// Where the board's parts sit in the world (7.2 units across, y up, camera at the origin). The top 110 and
/// the bottom 150 design units of the screen are left to the main screen's overlay.
/// </summary>
public static class BoardLayout
{
    /// <summary>The map sprite's scale: it fills the width below the overlay's top bar.</summary>
    public const float MapScale = 0.9f;
    public static readonly Vector2 MapCentre = new(0f, 2.78f);

    public static readonly Vector2 RunwayCentre = new(0f, -0.27f);
    public static readonly Vector2 RunwaySize = new(3.0f, 0.96f);
    public const float MarkerScale = 0.75f;
    public const float MarkerSpacing = 0.035f;

    public static readonly Vector2 BoardCentre = new(0f, -2.8f);
    public const float SlotSize = 1.4f;
    public const float SlotScale = 0.76f / SlotSize;
    public static readonly Vector2 SlotSpacing = new(0.12f, 0.06f);

    public static readonly Vector2 SellCentre = new(2.55f, -4.15f);
    public const float SellScale = 0.72f;

    /// <summary>World units per design unit of the map sprite.</summary>
    public const float MapUnit = MapScale / 100f;

    public static Vector3 MapPoint(Vector2 design) =>
        new(MapCentre.X + design.X * MapUnit, MapCentre.Y + design.Y * MapUnit, 0f);
}
