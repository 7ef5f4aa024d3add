namespace Aerodrome.Engine.Input;

/// <summary>Receives a call when the pointer pressed on this object moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
