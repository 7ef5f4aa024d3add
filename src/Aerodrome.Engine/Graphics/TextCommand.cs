using System.Numerics;

namespace Aerodrome.Engine.Graphics;

/// <summary>
/// One laid-out line of text: the characters <c>Chars[Start..Start+Length]</c> drawn with the top-left corner
/// of the line box at <see cref="Position"/> (target space), turned by <see cref="Rotation"/> radians clockwise
/// about that corner. <see cref="FontSize"/> and <see cref="LetterSpacing"/> are in target units with the
/// object's scale applied, so the backend rasterises at FontSize times its own window scale for crisp glyphs.
/// Outline and shadow arrive as extra commands drawn first. <see cref="BaseFontSize"/> is the size at the object's
/// rest scale of 1 (0 when unknown): while a tween scales the text the backend then rasterises at a few fixed steps
/// around it instead of at every size the tween passes through (each new size costs milliseconds of rasterising).
/// </summary>
public struct TextCommand
{
    public char[] Chars;
    public int Start;
    public int Length;
    public Vector2 Position;
    public float Rotation;
    public float FontSize;
    public float BaseFontSize;
    public float LetterSpacing;
    public bool Bold;
    public Color Color;

    public readonly ReadOnlySpan<char> Span => Chars.AsSpan(Start, Length);
}
