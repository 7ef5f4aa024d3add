namespace Aerodrome.Contracts;

/// <summary>The dialog <see cref="id"/> closed its last page.</summary>
public sealed class ClickCloseMessage
{
    public string m_id = "";
}
