namespace Aerodrome.Engine.Input;

/// <summary>Receives a call when the pointer that was pressed on this object was released (anywhere).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
