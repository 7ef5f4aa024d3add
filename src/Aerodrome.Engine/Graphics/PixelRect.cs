namespace Aerodrome.Engine.Graphics;

/// <summary>A rectangle of whole pixels in a texture, origin at the texture's top-left corner.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height);
