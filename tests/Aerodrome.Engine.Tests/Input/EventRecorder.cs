/*
 * Records the pointer events that reach an object, so routing tests can compare their order as
 * plain text. Recorders that are given the same log write into one sequence, with the label
 * telling them apart. A drop also keeps the dragged object and the position, and can run an action
 * supplied by the test.
 */
using Aerodrome.Engine.Input;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.Tests.Scene;

namespace Aerodrome.Engine.Tests.Input;

/// <summary>Logs every pointer event it receives as "label:Event".</summary>
public sealed class EventRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    /// <summary>
    /// Starts as a log of its own; order across objects shows only after a test assigns one shared
    /// log.
    /// </summary>
    public CallLog Log { get; set; } = new();

    public string Label { get; set; } = "?";

    public GameObject? LastDragged { get; private set; }

    public System.Numerics.Vector2 LastPosition { get; private set; }

    public Action<PointerEventData>? OnDropAction { get; set; }

    public void OnPointerDown(PointerEventData e) => Log.Add(Label + ":Down");

    public void OnPointerUp(PointerEventData e) => Log.Add(Label + ":Up");

    public void OnPointerClick(PointerEventData e) => Log.Add(Label + ":Click");

    public void OnBeginDrag(PointerEventData e) => Log.Add(Label + ":BeginDrag");

    public void OnDrag(PointerEventData e) => Log.Add(Label + ":Drag");

    public void OnEndDrag(PointerEventData e) => Log.Add(Label + ":EndDrag");

    public void OnDrop(PointerEventData e)
    {
        // Logged before the action runs, so the entry stands even if the action destroys objects.
        Log.Add(Label + ":Drop");
        LastDragged = e.PointerDrag;
        LastPosition = e.Position;
        OnDropAction?.Invoke(e);
    }
}
