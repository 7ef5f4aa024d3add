using System.Numerics;
using System.Text;

namespace Aerodrome.Engine.Hosting;

/// <summary>
/// The input of one frame, already in design-canvas units: the pointer, the wheel and the text typed since the
/// last frame. The host reuses one instance, so reading it allocates nothing.
/// </summary>
public sealed class HostInput
{
    /// <summary>Pointer position in canvas units (origin top left, y down); outside the canvas over the bars.</summary>
    public Vector2 PointerPosition { get; internal set; }

    public bool PointerDown { get; internal set; }

    /// <summary>False until the pointer has been seen over the window.</summary>
    public bool PointerPresent { get; internal set; }

    /// <summary>Wheel movement this frame in notches; positive is away from the user (scroll up).</summary>
    public float WheelDelta { get; internal set; }

    /// <summary>Characters typed this frame, as the system composed them (any script).</summary>
    public StringBuilder TypedText { get; } = new();

    /// <summary>Backspace presses this frame (key repeat included).</summary>
    public int Backspaces { get; internal set; }

    /// <summary>Enter presses this frame.</summary>
    public int Enters { get; internal set; }

    /// <summary>True in the frame Escape (the back key) went down.</summary>
    public bool BackPressed { get; internal set; }

    internal void BeginFrame()
    {
        WheelDelta = 0;
        TypedText.Clear();
        Backspaces = 0;
        Enters = 0;
        BackPressed = false;
    }
}
