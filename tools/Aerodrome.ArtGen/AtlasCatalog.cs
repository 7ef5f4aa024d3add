using Aerodrome.ArtGen.Board;
using Aerodrome.ArtGen.Core;
using Aerodrome.ArtGen.Other;
using Aerodrome.ArtGen.Planes;
using Aerodrome.ArtGen.Ui;

namespace Aerodrome.ArtGen;

/// <summary>Which sprites go into which atlas ("Game/UI/game", "Game/UI/otherui", "Game/UI/allnewui").</summary>
public static class AtlasCatalog
{
    public static IEnumerable<AtlasSpec> All()
    {
        yield return new AtlasSpec("game", Game().ToList());
        yield return new AtlasSpec("otherui", OtherUi().ToList());
        yield return new AtlasSpec("allnewui", MainUi().ToList());
    }

    private static IEnumerable<SpriteSpec> Game() =>
        PlaneSprites.Board()
            .Concat(PlaneSprites.Flying())
            .Append(MapBackground.Sprite())
            .Concat(RunwaySprites.All())
            .Concat(FinishSprites.All())
            .Concat(SlotSprites.All())
            .Concat(SellBinSprites.All())
            .Concat(BoxSprites.All())
            .Concat(CoinSprites.All())
            .Concat(EffectSprites.All());

    private static IEnumerable<SpriteSpec> OtherUi() =>
        PlaneSprites.Locked()
            .Concat(DayRewardIcons.All())
            .Concat(RewardIcons.All())
            .Concat(UfoSprites.All())
            .Concat(WheelSprites.All())
            .Concat(GuideSprites.All())
            .Concat(LoadingSprites.All())
            .Concat(RatingSprites.All());

    private static IEnumerable<SpriteSpec> MainUi() =>
        PanelSkin.All()
            .Concat(ButtonSkin.All())
            .Concat(MainIcons.All())
            .Concat(ControlSkin.All())
            .Concat(SmallIcons.All())
            .Concat(BuffIcons.All());
}
