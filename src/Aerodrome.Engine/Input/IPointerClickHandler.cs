namespace Aerodrome.Engine.Input;

/// <summary>Receives a call when pressed and released over this object without moving past the drag threshold.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
