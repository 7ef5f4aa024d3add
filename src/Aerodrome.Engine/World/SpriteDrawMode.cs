namespace Aerodrome.Engine.World;

public enum SpriteDrawMode : byte
{
    /// <summary>The sprite at its natural size.</summary>
    Simple,

    /// <summary>9-slice: the sprite's border stays fixed while it stretches to <see cref="SpriteRenderer.Size"/>.</summary>
    Sliced,
}
