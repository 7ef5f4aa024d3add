namespace Aerodrome.ArtGen.Core;

/// <summary>A named atlas and the sprites that go into it.</summary>
public sealed class AtlasRecipe
{
    public AtlasRecipe(string name, IReadOnlyList<SpriteRecipe> sprites)
    {
        Name = name;
        Sprites = sprites;
    }

    /// <summary>Base file name, e.g. "game" gives game.png and game.json.</summary>
    public string Name { get; }

    public IReadOnlyList<SpriteRecipe> Sprites { get; }

    public const int PixelsPerUnit = 2;
}
