using System.Numerics;

namespace Aerodrome.Engine.Input;

/// <summary>One input event waiting for the dispatch phase.</summary>
internal readonly record struct QueuedInput(InputEventKind Kind, Vector2 Position, float Scroll, int TextStart,
    int TextLength, TextKey Key);
