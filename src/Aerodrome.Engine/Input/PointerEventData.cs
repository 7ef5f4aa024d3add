using System.Numerics;
using Aerodrome.Engine.Scene;

namespace Aerodrome.Engine.Input;

/// <summary>
/// The state of the pointer handed to every handler. One instance is reused for every event, so read what
/// you need during the call and do not keep it.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>The pointer position in canvas space (y up).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>The movement since the previous pointer event.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The pointer position in world space through the world camera.</summary>
    public Vector2 WorldPosition { get; internal set; }

    /// <summary>The object that took the press (its down or click handler), if any.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object hit when the press began (before looking for handlers).</summary>
    public GameObject? PressRaycast { get; internal set; }

    /// <summary>The object being dragged (its drag handler), if any.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The topmost raycast target under the pointer now.</summary>
    public GameObject? Hovered { get; internal set; }

    /// <summary>True when the object under the pointer is a UI element (false: a world collider or nothing).</summary>
    public bool HoveredIsUi { get; internal set; }

    public bool IsPressed { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>Wheel movement of a scroll event, in notches (positive: away from the user).</summary>
    public float ScrollDelta { get; internal set; }
}
