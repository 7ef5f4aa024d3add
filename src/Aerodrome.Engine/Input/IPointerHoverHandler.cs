namespace Aerodrome.Engine.Input;

/// <summary>Hears the pointer come over the object (or a child of it) and leave it again.</summary>
public interface IPointerHoverHandler
{
    void OnPointerEnter(PointerEventData eventData);

    void OnPointerExit(PointerEventData eventData);
}
