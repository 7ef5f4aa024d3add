using Microsoft.Xna.Framework;

namespace Aerodrome.Engine.Rendering;

/// <summary>
/// Set as a texture's tag: the texture coordinates at which it is opaque white, so flat-coloured quads can be
/// drawn from it and join the draw call of its sprites (see <see cref="QuadBatcher.Add"/>).
/// </summary>
public sealed record WhiteTexel(Vector2 Uv);
