/*
 * Tags each queued input so that PointerInput.Dispatch can choose its handler.
 */
namespace Aerodrome.Engine.Input;

internal enum InputEventKind : byte
{
    Down,
    Move,
    Up,
    Scroll,
    Text,
    Key,
    Cancel,
}
