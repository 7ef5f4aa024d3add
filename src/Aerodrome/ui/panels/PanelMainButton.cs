using Aerodrome.Engine.Scene;
using Aerodrome.Engine.UI;

namespace Aerodrome.UI;

/// <summary>
/// Names the button that stands for a panel's main choice, on the panel's holder object, so keyboard handling can
/// press it (Enter or Space for the front panel's main choice; on a celebration Escape too, since its only choice
/// is to carry on) without knowing the panel.
/// </summary>
public sealed class PanelMainButton : Component
{
    /// <summary>The button that the keys press.</summary>
    public Button? m_button;

    /// <summary>Presses the button as a tap would: nothing happens while it is hidden or not interactable.</summary>
    public bool Press()
    {
        if (m_button is null || !m_button.IsActiveAndEnabled || !m_button.IsInteractable())
        {
            return false;
        }

        m_button.OnClick.Invoke();
        return true;
    }
}
