using Aerodrome.Engine.Input;

namespace Aerodrome.Engine.UI;

/// <summary>A pressable control that calls <see cref="OnClick"/> on a tap while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            OnClick.Invoke();
        }
    }
}
