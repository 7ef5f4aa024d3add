using System.Numerics;

namespace Aerodrome.Engine.Graphics;

/// <summary>
/// One laid-out line of text: the characters <c>Chars[Start..Start+Length]</c> drawn with the top-left corner
/// of the line box at <see cref="Position"/> (target space), turned by <see cref="Rotation"/> radians clockwise
/// about that corner. <see cref="FontSize"/> and <see cref="LetterSpacing"/> are in target units with the
/// object's scale applied, so the backend rasterises at FontSize times its own window scale for crisp glyphs.
/// Outline and shadow arrive as extra commands drawn first.
/// </summary>
public struct TextCommand
{
    public char[] Chars;
    public int Start;
    public int Length;
    public Vector2 Position;
    public float Rotation;
    public float FontSize;
    public float LetterSpacing;
    public bool Bold;
    public Color Color;

    public readonly ReadOnlySpan<char> Span => Chars.AsSpan(Start, Length);
}
