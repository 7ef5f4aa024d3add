namespace Aerodrome.Engine.Input;

/// <summary>Receives a call when a drag ended with the pointer over this object; comes before the dragged object's end-drag.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEventData eventData);
}
