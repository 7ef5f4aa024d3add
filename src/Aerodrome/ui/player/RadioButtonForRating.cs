using Aerodrome.Engine.Input;
using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;

namespace Aerodrome.UI;

/// <summary>
/// One star of the rating prompt: an unlit and a lit face; a touch lights it and calls its handler. It is made
/// unlit (its lit face hidden) and changes only when told, so stars lit as the prompt first shows stay lit.
/// </summary>
public sealed class RadioButtonForRating : Component, IPointerClickHandler
{
    public Image m_normal_image = null!;
    public Image m_select_image = null!;

    /// <summary>Called when the star is touched.</summary>
    public Action? m_onSelectedCallback;

    public bool IsSelected => m_select_image.GameObject.ActiveSelf;

    public void OnPointerClick(PointerEventData eventData)
    {
        Select();
        m_onSelectedCallback?.Invoke();
    }

    public void Select() => Show(true);

    public void Unselect() => Show(false);

    private void Show(bool selected)
    {
        m_select_image.GameObject.SetActive(selected);
        m_normal_image.GameObject.SetActive(!selected);
    }
}
