using Aerodrome.ArtGen.Art;
using Aerodrome.ArtGen.Core;

namespace Aerodrome.ArtGen.Board;

/// <summary>The coin of the coin shower and lap rewards, plus six frames of it spinning ("coin_0".."coin_5").</summary>
public static class CoinSprites
{
    public const float Size = 48;

    public static IEnumerable<SpriteRecipe> All()
    {
        yield return new SpriteRecipe("coin", Size, Size, c => CoinPainter.Paint(c, Size / 2, Size / 2, Size * 0.42f));
        for (int i = 0; i < 6; i++)
        {
            // a half turn in six frames; the back of a coin looks like its front, so the loop is seamless
            float squash = MathF.Abs(MathF.Cos(i * MathF.PI / 6));
            yield return new SpriteRecipe($"coin_{i}", Size, Size, c => CoinPainter.Paint(c, Size / 2, Size / 2, Size * 0.42f, squash));
        }
    }
}
