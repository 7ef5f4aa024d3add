namespace Aerodrome.Data;

/// <summary>One generated rival of the ranking.</summary>
public sealed class PlayerInfo
{
    public string m_name = "";

    /// <summary>The rival's total gold, compared with the player's total gold.</summary>
    public BigNumber m_number = new();
}
