using Aerodrome.Engine.Input;
using Aerodrome.Engine.Scene;

namespace Aerodrome.UI;

/// <summary>Passes a press on the UFO's picture to whoever listens (the UFO itself).</summary>
public sealed class UfoPointerDown : Component, IPointerDownHandler
{
    public event Action? OnPoDown;

    public void OnPointerDown(PointerEventData eventData) => OnPoDown?.Invoke();
}
