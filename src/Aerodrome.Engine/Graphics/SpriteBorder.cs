namespace Aerodrome.Engine.Graphics;

/// <summary>The fixed edges of a 9-slice sprite, in texture pixels.</summary>
public readonly record struct SpriteBorder(int Left, int Top, int Right, int Bottom)
{
    public bool IsZero => Left == 0 && Top == 0 && Right == 0 && Bottom == 0;
}
