using Aerodrome.Engine.Graphics;

namespace Aerodrome.UI;

/// <summary>Loads a sprite atlas from the game's stored resources by its resource path, e.g. "Game/UI/game".</summary>
public interface IAtlasSource
{
    SpriteAtlas Load(string resourcePath);
}
