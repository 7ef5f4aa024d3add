using Aerodrome.Engine.Graphics;

namespace Aerodrome.UI;

/// <summary>
/// Loads a sprite atlas from the game's stored resources by its resource path, e.g. "Game/UI/game". The atlas
/// and its sprites come at once; their image may follow later, as <see cref="ContinueLoading"/> says.
/// </summary>
public interface IAtlasSource
{
    SpriteAtlas Load(string resourcePath);

    /// <summary>Does a frame's share of the remaining image work; true when every atlas has its image.</summary>
    bool ContinueLoading();

    /// <summary>Returns once every atlas loaded so far has its image.</summary>
    void FinishLoading();
}
