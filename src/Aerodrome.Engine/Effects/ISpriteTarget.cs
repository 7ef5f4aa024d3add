using Aerodrome.Engine.Graphics;

namespace Aerodrome.Engine.Effects;

/// <summary>A component whose picture a frame animation can swap (a UI image adapter, for instance).</summary>
public interface ISpriteTarget
{
    Sprite? Sprite { get; set; }
}
