using System.Numerics;
using System.Text;
using Aerodrome.Engine.Input;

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

    /// <summary>Editing keys pressed this frame, in order (key repeat included).</summary>
    public IReadOnlyList<TextKey> Keys => _keys;

    internal void AddKey(TextKey key) => _keys.Add(key);

    private readonly List<TextKey> _keys = new(16);

    internal void BeginFrame()
    {
        WheelDelta = 0;
        TypedText.Clear();
        _keys.Clear();
    }
}
