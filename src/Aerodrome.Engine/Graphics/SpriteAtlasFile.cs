namespace Aerodrome.Engine.Graphics;

/// <summary>An atlas as read from its JSON description: the sprites and the name of the image they are cut from.</summary>
public sealed record SpriteAtlasFile(string ImageFile, float PixelsPerUnit, int? ImageWidth, int? ImageHeight,
    SpriteAtlas Atlas);
