using Aerodrome.ArtGen.Art;
using Aerodrome.ArtGen.Core;

namespace Aerodrome.ArtGen.Board;

/// <summary>The gift boxes that drop onto free slots, one look per box level ("box_1".."box_3").</summary>
public static class BoxSprites
{
    public const float Size = 120;

    public static IEnumerable<SpriteRecipe> All()
    {
        for (int look = 1; look <= 3; look++)
        {
            int l = look;
            yield return new SpriteRecipe($"box_{l}", Size, Size, c => GiftBoxPainter.Paint(c, l, Size / 2, Size / 2 + 4, Size * 0.95f));
        }
    }
}
