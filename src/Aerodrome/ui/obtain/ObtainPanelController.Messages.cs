namespace Aerodrome.UI;

/// <summary>The reward notice.</summary>
public partial class ObtainPanelController
{
    /// <summary>The reward notice closed.</summary>
    public sealed class ObtainPanelCloseMessage { }

    /// <summary>What the notice shows; handed over when the panel is opened, never sent on the bus.</summary>
    public sealed class ShowIconMessage
    {
        public int m_type;
        public string m_resName = "";
        public string m_text = "";
    }
}
