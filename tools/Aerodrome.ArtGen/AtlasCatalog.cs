using Aerodrome.ArtGen.Board;
using Aerodrome.ArtGen.Core;
using Aerodrome.ArtGen.Other;
using Aerodrome.ArtGen.Planes;
using Aerodrome.ArtGen.Ui;

namespace Aerodrome.ArtGen;

/// <summary>
/// Which sprites go into which atlas ("Game/UI/loading", "Game/UI/game", "Game/UI/otherui", "Game/UI/allnewui").
/// The loading screen's few sprites have an atlas of their own: it is all the first frame waits for, while the
/// big atlases decode behind the loading bar.
/// </summary>
public static class AtlasCatalog
{
    public static IEnumerable<AtlasRecipe> All()
    {
        yield return new AtlasRecipe("loading", LoadingSprites.All().ToList());
        yield return new AtlasRecipe("game", Game().ToList());
        yield return new AtlasRecipe("otherui", OtherUi().ToList());
        yield return new AtlasRecipe("allnewui", MainUi().ToList());
    }

    private static IEnumerable<SpriteRecipe> Game() =>
        PlaneSprites.Board()
            .Concat(PlaneSprites.Flying())
            .Append(MapBackground.Sprite())
            .Append(ApronBackground.Sprite())
            .Concat(RunwaySprites.All())
            .Concat(FinishSprites.All())
            .Concat(SlotSprites.All())
            .Concat(SellBinSprites.All())
            .Concat(BoxSprites.All())
            .Concat(CoinSprites.All())
            .Concat(EffectSprites.All());

    private static IEnumerable<SpriteRecipe> OtherUi() =>
        PlaneSprites.Locked()
            .Concat(PlaneSprites.BoardWithoutBadge())
            .Concat(DayRewardIcons.All())
            .Concat(RewardIcons.All())
            .Concat(UfoSprites.All())
            .Concat(WheelSprites.All())
            .Concat(GuideSprites.All())
            .Concat(RatingSprites.All());

    private static IEnumerable<SpriteRecipe> MainUi() =>
        PanelSkin.All()
            .Concat(ButtonSkin.All())
            .Concat(MainIcons.All())
            .Concat(ControlSkin.All())
            .Concat(SmallIcons.All())
            .Concat(BuffIcons.All());
}
