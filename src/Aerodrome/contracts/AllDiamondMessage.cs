namespace Aerodrome.Contracts;

/// <summary>The player's diamonds after a change (diamonds change only on a tap, so each change is a new message).</summary>
public sealed class AllDiamondMessage(int diamond)
{
    public int Diamond { get; } = diamond;
}
