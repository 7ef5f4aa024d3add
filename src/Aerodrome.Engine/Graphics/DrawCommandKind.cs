namespace Aerodrome.Engine.Graphics;

public enum DrawCommandKind : byte
{
    /// <summary>A textured (or, without texture, flat-coloured) quad: <see cref="DrawList.Quads"/>.</summary>
    Quad,

    /// <summary>One line of text: <see cref="DrawList.Texts"/>.</summary>
    Text,

    /// <summary>Set or clear the clipping rectangle: <see cref="DrawList.Scissors"/>.</summary>
    Scissor,
}
