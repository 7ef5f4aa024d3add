namespace Aerodrome.UI;

/// <summary>A paged dialog (the guide's).</summary>
public partial class UiDialog
{
    /// <summary>The dialog <see cref="id"/> closed its last page.</summary>
    public sealed class ClickCloseMessage
    {
        public string m_id = "";
    }
}
