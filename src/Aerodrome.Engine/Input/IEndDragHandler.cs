namespace Aerodrome.Engine.Input;

/// <summary>Receives a call when the drag of this object ended (after any drop was delivered).</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
