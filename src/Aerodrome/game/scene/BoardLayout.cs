using System.Numerics;

namespace Aerodrome.Gameplay.Scene;

/// <summary>
/// Where the board's parts sit in the world (7.2 units across, y up, camera at the origin; one world unit is
/// 100 design units of the 720 x 1280 canvas). From the top: the airfield map with the flight loop and the
/// runway in its middle, then the concrete apron with the parking slots, the sell bin in its bay at the right
/// and the hangars along the bottom. The top 110 and the bottom 150 design units lie under the main screen's
/// bars, so only scenery is there.
/// </summary>
public static class BoardLayout
{
    /// <summary>The map sprite's scale: its 720 design units fill the width.</summary>
    public const float MapScale = 1f;

    /// <summary>The map (720 x 480 design units) covers the canvas from its top edge down to 480.</summary>
    public static readonly Vector2 MapCentre = new(0f, 4.0f);

    /// <summary>The apron (720 x 800 design units) covers the rest of the canvas below the map.</summary>
    public static readonly Vector2 ApronCentre = new(0f, -2.4f);

    /// <summary>The runway stands in the middle of the flight loop, on the map's clearing.</summary>
    public static readonly Vector2 RunwayCentre = new(0f, 3.45f);
    public static readonly Vector2 RunwaySize = new(3.0f, 0.96f);
    public const float MarkerScale = 0.75f;
    public const float MarkerSpacing = 0.035f;

    /// <summary>The slots' grid is centred in the apron's parking area (design y 490 to 1130).</summary>
    public static readonly Vector2 BoardCentre = new(0f, -1.71f);

    /// <summary>The slot sprite's size; a slot cell on the board is <see cref="SlotCell"/> across.</summary>
    public const float SlotSize = 1.4f;
    public const float SlotCell = 1.24f;
    public const float SlotScale = SlotCell / SlotSize;
    public static readonly Vector2 SlotSpacing = new(0.08f, 0.04f);

    /// <summary>A board plane within its slot (the plane art is a little larger than the slot art).</summary>
    public const float BoardPlaneScale = 0.85f;

    /// <summary>A flying plane on the loop.</summary>
    public const float FlyPlaneScale = 0.8f;

    /// <summary>The sell bin stands in the apron's hazard-striped bay, beside the lowest rows of slots.</summary>
    public static readonly Vector2 SellCentre = new(2.75f, -4.2f);
    public const float SellScale = 1f;

    /// <summary>World units per design unit of the map sprite.</summary>
    public const float MapUnit = MapScale / 100f;

    public static Vector3 MapPoint(Vector2 design) =>
        new(MapCentre.X + design.X * MapUnit, MapCentre.Y + design.Y * MapUnit, 0f);
}
