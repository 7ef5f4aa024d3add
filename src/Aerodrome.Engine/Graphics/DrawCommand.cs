namespace Aerodrome.Engine.Graphics;

/// <summary>One step of a frame's drawing, in order: the kind and the index into the matching array.</summary>
public readonly record struct DrawCommand(DrawCommandKind Kind, int Index);
