using System.Numerics;
using Aerodrome.Engine.Scene;

namespace Aerodrome.Engine.Input;

/// <summary>
/// Pointer and text input of one engine. The host (or a test) reports events at any time with canvas-space
/// positions (y up, see <see cref="Graphics.DesignCanvas"/>); they are queued and dispatched in order at the
/// input phase of the next frame.
/// <para>
/// Routing: each event first finds the topmost raycast target under the pointer (UI before world), then calls
/// the handlers, so handlers may change the tree freely. A handler is looked up from the hit object up through
/// its parents; every enabled component of the first object that has one is called. The pressed object keeps
/// the pointer until release: moves go to its drag handler, the release to its up handler. A press and release
/// over the same click handler without moving <see cref="DragThreshold"/> units is a click; moving farther begins
/// a drag (if something handles it) and cancels the click. On release after a drag the object under the pointer
/// gets <see cref="IDropHandler.OnDrop"/> before the dragged object gets <see cref="IEndDragHandler.OnEndDrag"/>.
/// </para>
/// </summary>
public sealed class PointerInput
{
    private readonly EngineRuntime _runtime;
    private readonly PointerRaycaster _raycaster;
    private readonly PointerEventData _data = new();
    private QueuedInput[] _queue = new QueuedInput[32];
    private int _queueCount;
    private char[] _text = new char[64];
    private int _textCount;
    private bool _eligibleForClick;
    private GameObject? _clickTarget;
    private Component? _focused;
    private GameObject? _hoverTarget;

    internal PointerInput(EngineRuntime runtime)
    {
        _runtime = runtime;
        _raycaster = new PointerRaycaster(runtime);
    }

    /// <summary>How far (canvas units) a press may move and still be a tap.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The last reported pointer position (canvas space).</summary>
    public Vector2 Position { get; private set; }

    public bool IsPressed => _data.IsPressed;

    public bool IsDragging => _data.IsDragging;

    /// <summary>The state handed to handlers (read it only during a call).</summary>
    public PointerEventData EventData => _data;

    /// <summary>Every key the host passed on, in order, whatever has the text focus (for shortcuts).</summary>
    public event Action<TextKey>? KeyDown;

    /// <summary>The topmost raycast target under the pointer at its last report, if any.</summary>
    public GameObject? Hovered => _data.Hovered;

    /// <summary>The pointer shape the app asks the host to show; the game sets it from what is under the pointer.</summary>
    public CursorShape Cursor { get; set; }

    /// <summary>Characters typed while no text input has the focus, one by one (for letter shortcuts).</summary>
    public event Action<char>? CharTyped;

    /// <summary>The component that receives typed text, if any.</summary>
    public Component? Focused => _focused;

    // ---- feeding (host or tests) ----

    public void PointerDown(Vector2 canvasPosition) => Enqueue(InputEventKind.Down, canvasPosition);

    public void PointerMove(Vector2 canvasPosition) => Enqueue(InputEventKind.Move, canvasPosition);

    public void PointerUp(Vector2 canvasPosition) => Enqueue(InputEventKind.Up, canvasPosition);

    /// <summary>The press was taken away (the window lost focus): ends any drag without a drop or click.</summary>
    public void PointerCancel() => Enqueue(InputEventKind.Cancel, Position);

    /// <summary>The mouse wheel turned by <paramref name="notches"/> (positive away from the user) at a position.</summary>
    public void Scroll(Vector2 canvasPosition, float notches) =>
        Add(new QueuedInput(InputEventKind.Scroll, canvasPosition, notches, 0, 0, default));

    /// <summary>Characters typed (from the OS text input; any script).</summary>
    public void TextTyped(ReadOnlySpan<char> text)
    {
        if (text.IsEmpty)
        {
            return;
        }

        if (_textCount + text.Length > _text.Length)
        {
            Array.Resize(ref _text, Math.Max(_text.Length * 2, _textCount + text.Length));
        }

        text.CopyTo(_text.AsSpan(_textCount));
        Add(new QueuedInput(InputEventKind.Text, default, 0f, _textCount, text.Length, default));
        _textCount += text.Length;
    }

    public void TextTyped(char c) => TextTyped(new ReadOnlySpan<char>(in c));

    public void KeyPressed(TextKey key) => Add(new QueuedInput(InputEventKind.Key, default, 0f, 0, 0, key));

    /// <summary>Gives the typed-text focus to a component (null clears it); the previous one hears it lost.</summary>
    public void Focus(Component? target)
    {
        if (target is not null && target is not ITextInputHandler)
        {
            throw new ArgumentException("Only a text input handler can take the focus.", nameof(target));
        }

        if (ReferenceEquals(_focused, target))
        {
            return;
        }

        var previous = _focused;
        _focused = target;
        if (previous is ITextInputHandler old && previous.IsAlive)
        {
            old.OnFocusLost();
        }
    }

    /// <summary>The topmost raycast target at a canvas point right now (UI first, then world).</summary>
    public GameObject? Raycast(Vector2 canvasPosition) => _raycaster.Raycast(canvasPosition, out _);

    // ---- dispatch (frame loop) ----

    internal void Dispatch()
    {
        if (_focused is { IsAlive: false } || (_focused is not null && !_focused.IsActiveAndEnabled))
        {
            Focus(null);
        }

        for (int i = 0; i < _queueCount; i++)
        {
            var e = _queue[i];
            switch (e.Kind)
            {
                case InputEventKind.Down:
                    HandleDown(e.Position);
                    break;
                case InputEventKind.Move:
                    HandleMove(e.Position);
                    break;
                case InputEventKind.Up:
                    HandleUp(e.Position);
                    break;
                case InputEventKind.Cancel:
                    HandleCancel();
                    break;
                case InputEventKind.Scroll:
                    HandleScroll(e.Position, e.Scroll);
                    break;
                case InputEventKind.Text:
                    if (_focused is ITextInputHandler text && _focused.IsAlive)
                    {
                        text.OnTextInput(_text.AsSpan(e.TextStart, e.TextLength));
                    }
                    else if (CharTyped is { } typed)
                    {
                        foreach (char c in _text.AsSpan(e.TextStart, e.TextLength))
                        {
                            typed(c);
                        }
                    }

                    break;
                case InputEventKind.Key:
                    if (e.Key < TextKey.F1 && _focused is ITextInputHandler keys && _focused.IsAlive)
                    {
                        keys.OnKey(e.Key);
                    }

                    KeyDown?.Invoke(e.Key);

                    break;
            }
        }

        _queueCount = 0;
        _textCount = 0;
    }

    private void HandleDown(Vector2 p)
    {
        if (_data.IsPressed)
        {
            // A second press without a release (a lost event): finish the first one quietly.
            HandleCancel();
        }

        UpdatePosition(p);
        var hit = _data.Hovered;
        _data.IsPressed = true;
        _data.IsDragging = false;
        _data.PressPosition = p;
        _data.PressRaycast = hit;
        _data.ScrollDelta = 0f;
        _eligibleForClick = true;

        if (_focused is not null && (hit is null || !hit.Transform.IsChildOf(_focused.Transform)))
        {
            Focus(null);
        }

        _clickTarget = EventRouter.FindHandler<IPointerClickHandler>(hit);
        _data.PointerDrag = EventRouter.FindDragHandler(hit);
        var down = EventRouter.FindHandler<IPointerDownHandler>(hit);
        _data.PointerPress = down ?? _clickTarget;
        if (down is not null)
        {
            EventRouter.Execute<IPointerDownHandler>(down, _data, static (h, d) => h.OnPointerDown(d));
        }
    }

    private void HandleMove(Vector2 p)
    {
        UpdatePosition(p);
        if (!_data.IsPressed)
        {
            return;
        }

        if (!_data.IsDragging && Vector2.Distance(p, _data.PressPosition) >= DragThreshold)
        {
            _eligibleForClick = false;
            if (_data.PointerDrag is { Destroyed: false } dragTarget)
            {
                _data.IsDragging = true;
                EventRouter.Execute<IBeginDragHandler>(dragTarget, _data, static (h, d) => h.OnBeginDrag(d));
            }
        }

        if (_data.IsDragging && _data.PointerDrag is { Destroyed: false } dragged)
        {
            EventRouter.Execute<IDragHandler>(dragged, _data, static (h, d) => h.OnDrag(d));
        }
    }

    private void HandleUp(Vector2 p)
    {
        if (!_data.IsPressed)
        {
            UpdatePosition(p);
            return;
        }

        if (p != Position)
        {
            HandleMove(p);
        }
        else
        {
            UpdatePosition(p);
        }

        var hit = _data.Hovered;
        var upTarget = EventRouter.FindHandler<IPointerUpHandler>(_data.PressRaycast);
        if (upTarget is { Destroyed: false })
        {
            EventRouter.Execute<IPointerUpHandler>(upTarget, _data, static (h, d) => h.OnPointerUp(d));
        }

        if (_eligibleForClick && _clickTarget is { Destroyed: false } &&
            EventRouter.FindHandler<IPointerClickHandler>(hit) == _clickTarget)
        {
            EventRouter.Execute<IPointerClickHandler>(_clickTarget, _data, static (h, d) => h.OnPointerClick(d));
        }

        if (_data.IsDragging)
        {
            var drop = EventRouter.FindHandler<IDropHandler>(hit);
            if (drop is { Destroyed: false })
            {
                EventRouter.Execute<IDropHandler>(drop, _data, static (h, d) => h.OnDrop(d));
            }

            if (_data.PointerDrag is { Destroyed: false } dragged)
            {
                EventRouter.Execute<IEndDragHandler>(dragged, _data, static (h, d) => h.OnEndDrag(d));
            }
        }

        ClearPress();
    }

    private void HandleCancel()
    {
        if (!_data.IsPressed)
        {
            return;
        }

        var upTarget = EventRouter.FindHandler<IPointerUpHandler>(_data.PressRaycast);
        if (upTarget is { Destroyed: false })
        {
            EventRouter.Execute<IPointerUpHandler>(upTarget, _data, static (h, d) => h.OnPointerUp(d));
        }

        if (_data.IsDragging && _data.PointerDrag is { Destroyed: false } dragged)
        {
            EventRouter.Execute<IEndDragHandler>(dragged, _data, static (h, d) => h.OnEndDrag(d));
        }

        ClearPress();
    }

    private void HandleScroll(Vector2 p, float notches)
    {
        UpdatePosition(p);
        var target = EventRouter.FindHandler<IScrollHandler>(_data.Hovered);
        if (target is null)
        {
            return;
        }

        _data.ScrollDelta = notches;
        EventRouter.Execute<IScrollHandler>(target, _data, static (h, d) => h.OnScroll(d));
        _data.ScrollDelta = 0f;
    }

    private void UpdatePosition(Vector2 p)
    {
        _data.Delta = p - Position;
        Position = p;
        _data.Position = p;
        _data.WorldPosition = _runtime.Camera.CanvasToWorld(p);
        _data.Hovered = _raycaster.Raycast(p, out bool isUi);
        _data.HoveredIsUi = isUi;
        UpdateHover();
    }

    /// <summary>Tells the hover handler the pointer left and the one it came over, when they differ.</summary>
    private void UpdateHover()
    {
        var target = EventRouter.FindHandler<IPointerHoverHandler>(_data.Hovered);
        if (ReferenceEquals(target, _hoverTarget))
        {
            return;
        }

        if (_hoverTarget is { Destroyed: false } left)
        {
            EventRouter.Execute<IPointerHoverHandler>(left, _data, static (h, d) => h.OnPointerExit(d));
        }

        _hoverTarget = target;
        if (target is not null)
        {
            EventRouter.Execute<IPointerHoverHandler>(target, _data, static (h, d) => h.OnPointerEnter(d));
        }
    }

    private void ClearPress()
    {
        _data.IsPressed = false;
        _data.IsDragging = false;
        _data.PointerPress = null;
        _data.PressRaycast = null;
        _data.PointerDrag = null;
        _clickTarget = null;
        _eligibleForClick = false;
    }

    private void Enqueue(InputEventKind kind, Vector2 p) => Add(new QueuedInput(kind, p, 0f, 0, 0, default));

    private void Add(in QueuedInput e)
    {
        if (_queueCount == _queue.Length)
        {
            Array.Resize(ref _queue, _queue.Length * 2);
        }

        _queue[_queueCount++] = e;
    }
}
