namespace Aerodrome.Engine.Input;

/// <summary>Receives a call when the mouse wheel turned over this object.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
