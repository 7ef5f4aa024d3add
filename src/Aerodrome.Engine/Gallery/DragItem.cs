using System.Numerics;
using Aerodrome.Engine.Input;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;

namespace Aerodrome.Engine.Gallery;

/// <summary>A UI object that follows the pointer while dragged and springs back home when released.</summary>
internal sealed class DragItem : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private Vector2 _home;

    public bool Dragging { get; private set; }

    protected override void Start() => _home = ((RectTransform)Transform).AnchoredPosition;

    public void OnBeginDrag(PointerEventData eventData)
    {
        Dragging = true;
        if (GetComponent<Graphic>() is { } g)
        {
            // Let the drop target under the pointer receive the drop.
            g.RaycastTarget = false;
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        var rt = (RectTransform)Transform;
        rt.AnchoredPosition += eventData.Delta;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        Dragging = false;
        ((RectTransform)Transform).AnchoredPosition = _home;
        if (GetComponent<Graphic>() is { } g)
        {
            g.RaycastTarget = true;
        }
    }
}
