using Aerodrome.ArtGen.Core;

namespace Aerodrome.ArtGen.Planes;

/// <summary>
/// The sprites of every plane level: board ("plane_L"), board without its level badge ("plane_bare_L", shown when
/// the player wants level numbers only under the pointer), flying ("plane_fly_L") and locked ("plane_lock_L").
/// </summary>
public static class PlaneSprites
{
    public static IEnumerable<SpriteRecipe> Board() =>
        PlaneTable.All.Select(d => new SpriteRecipe($"plane_{d.Level}", PlaneSidePainter.Size, PlaneSidePainter.Size,
            c => PlaneSidePainter.Paint(c, d, withBadge: true)));

    public static IEnumerable<SpriteRecipe> BoardWithoutBadge() =>
        PlaneTable.All.Select(d => new SpriteRecipe($"plane_bare_{d.Level}", PlaneSidePainter.Size, PlaneSidePainter.Size,
            c => PlaneSidePainter.Paint(c, d, withBadge: false)));

    public static IEnumerable<SpriteRecipe> Flying() =>
        PlaneTable.All.Select(d => new SpriteRecipe($"plane_fly_{d.Level}", PlaneTopPainter.Size, PlaneTopPainter.Size,
            c => PlaneTopPainter.Paint(c, d)));

    public static IEnumerable<SpriteRecipe> Locked() =>
        PlaneTable.All.Select(d => new SpriteRecipe($"plane_lock_{d.Level}", PlaneSidePainter.Size, PlaneSidePainter.Size,
            c => PlaneSilhouette.Paint(c, d)));
}
