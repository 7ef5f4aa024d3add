namespace Aerodrome.Engine.Input;

/// <summary>Receives a call when the pointer moved while this object is being dragged.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
