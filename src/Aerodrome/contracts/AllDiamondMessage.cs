namespace Aerodrome.Contracts;

/// <summary>The player's diamonds after a change.</summary>
public sealed class AllDiamondMessage
{
    public int m_diamond;
}
